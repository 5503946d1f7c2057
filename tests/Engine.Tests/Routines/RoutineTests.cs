/*
 * Checks when routines, delayed calls by name and messages run, and what ends them. Each test
 * creates its own engine, puts a Worker on a new object, starts work there and moves the clock
 * with Frames. The Worker's log then holds entries such as tick@2, which show the frame each step
 * ran in. A routine runs up to its first yield inside StartRoutine, so entries for frame 0 exist
 * before Frames is called.
 */
using System.Collections;
using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Routines;
using CatBoutique.Engine.Tests.Support;

namespace CatBoutique.Engine.Tests.Routines;

public class RoutineTests
{
    /// <summary>A behaviour whose routines and delayed calls note the frame they ran in.</summary>
    private sealed class Worker : Behaviour
    {
        public List<string> Log { get; } = new();
        public bool Flag { get; set; }

        private void Note(string what) => Log.Add($"{what}@{Time.FrameCount}");

        public IEnumerator Steps()
        {
            Note("begin");
            yield return null;
            Note("after-null");
            yield return new WaitForSeconds(0.3f);
            Note("after-seconds");
            yield return new WaitUntil(() => Flag);
            Note("after-until");
            yield return Nested();
            Note("after-nested");
        }

        public IEnumerator Nested()
        {
            Note("nested");
            yield return null;
        }

        public IEnumerator Forever()
        {
            while (true)
            {
                Note("tick");
                yield return null;
            }
        }

        public IEnumerator Throws()
        {
            yield return null;
            throw new InvalidOperationException("routine fault");
        }

        public void Ping() => Note("ping");

        public void OnSubmit(string text) => Log.Add($"submit:{text}");
    }

    private static Worker NewWorker(string name = "worker") => new SceneObject(name).AddComponent<Worker>();

    [Fact]
    public void Each_yield_kind_resumes_when_it_should()
    {
        using var t = TestEngine.Create(); // 0.1 s per frame
        var w = NewWorker();
        w.StartRoutine(w.Steps());
        // Frame 1 ends the null wait, and 0.3 s later is frame 4. Flag stays false through frame
        // 6, so setting it here lets the routine go on in frame 7. Nested starts in that same
        // frame, and its one yield puts after-nested in frame 8.
        t.Frames(6);
        w.Flag = true;
        t.Frames(3);

        Assert.Equal(new[]
        {
            "begin@0", "after-null@1", "after-seconds@4", "after-until@7", "nested@7", "after-nested@8",
        }, w.Log);
    }

    [Fact]
    public void Waiting_for_another_routine_or_an_operation()
    {
        using var t = TestEngine.Create();
        var w = NewWorker();
        var inner = w.StartRoutine(Count(w, "inner", 3));
        var op = new TestOperation();
        w.StartRoutine(WaitFor(w, inner, op));
        // Count logs in frames 0 to 2 and returns in frame 3, where the waiting routine goes on at
        // once. It then waits on op until the frame after Done, frame 6.
        t.Frames(5);
        Assert.DoesNotContain(w.Log, l => l.StartsWith("op-done"));
        op.Done();
        t.Frames(1);

        Assert.Equal(new[] { "inner0@0", "inner1@1", "inner2@2", "joined@3", "op-done@6" }, w.Log);
        Assert.True(inner.IsDone);
    }

    [Fact]
    public void Stopping_by_handle_name_or_all_and_by_deactivation()
    {
        using var t = TestEngine.Create();
        var w = NewWorker();
        var handle = w.StartRoutine(w.Forever());
        t.Frames(1);
        w.StopRoutine(handle);
        t.Frames(1);
        Assert.Equal(2, w.Log.Count);
        Assert.True(handle.IsDone);

        w.Log.Clear();
        w.StartRoutine(w.Forever());
        w.StartRoutine("Forever");
        // Stopping by name ends both routines, the one started from an enumerator too, so only
        // their immediate ticks in frame 2 remain.
        w.StopRoutine("Forever");
        t.Frames(2);
        Assert.Equal(new[] { "tick@2", "tick@2" }, w.Log);

        w.Log.Clear();
        w.StartRoutine(w.Forever());
        w.StopAllRoutines();
        t.Frames(1);
        Assert.Single(w.Log);

        w.Log.Clear();
        w.StartRoutine(w.Forever());
        // Turning the object off ends its routines for good: turning it on again before the next
        // frame does not bring them back.
        w.SceneObject.SetActive(false);
        w.SceneObject.SetActive(true);
        t.Frames(2);
        Assert.Single(w.Log);
    }

    [Fact]
    public void A_throwing_routine_ends_and_is_logged_others_run_on()
    {
        using var t = TestEngine.Create();
        var w = NewWorker("crashy");
        var bad = w.StartRoutine(w.Throws());
        w.StartRoutine(w.Forever());
        // Throws fails in frame 1, after its first yield. Forever still ticks in frames 0 to 3,
        // which gives the four entries.
        t.Frames(3);
        Assert.True(bad.IsDone);
        Assert.Equal(4, w.Log.Count);
        Assert.Contains(t.Log.Errors, e => e.Contains("crashy") && e.Contains("routine fault"));
    }

    [Fact]
    public void Routines_end_with_their_object()
    {
        using var t = TestEngine.Create();
        var w = NewWorker();
        var handle = w.StartRoutine(w.Forever());
        // Destruction is not immediate: the routine still ticks once, in frame 1, before it ends.
        SceneObject.Destroy(w.SceneObject);
        t.Frames(3);
        Assert.True(handle.IsDone);
        Assert.Equal(new[] { "tick@0", "tick@1" }, w.Log);
    }

    [Fact]
    public void Delayed_calls_by_name_fire_once_repeat_and_cancel()
    {
        using var t = TestEngine.Create(); // 0.1 s per frame
        var w = NewWorker();
        // 0.25 s falls between frames 2 and 3, so the call runs in frame 3, the first at or past
        // its due time.
        w.Invoke("Ping", 0.25f);
        Assert.True(w.IsInvoking("Ping"));
        t.Frames(5);
        Assert.Equal(new[] { "ping@3" }, w.Log);
        Assert.False(w.IsInvoking("Ping"));

        w.Log.Clear();
        // The first call is due now, at 0.5 s, but runs only in the next frame, 6. Those due at
        // 0.7 and 0.9 s run in 7 and 9, and the cancel after frame 10 comes before the one due at
        // 1.1 s.
        w.InvokeRepeating("Ping", 0f, 0.2f);
        t.Frames(5);
        w.CancelInvoke("Ping");
        t.Frames(5);
        // Repeats count from the first due time (0.5 s), not from when each call ran.
        Assert.Equal(new[] { "ping@6", "ping@7", "ping@9" }, w.Log);
    }

    [Fact]
    public void Unknown_methods_are_reported_not_thrown()
    {
        using var t = TestEngine.Create();
        var w = NewWorker("named");
        w.Invoke("NoSuchMethod", 0);
        Assert.Null(w.StartRoutine("NoSuchRoutine"));
        t.Frames(1);
        Assert.Equal(2, t.Log.Errors.Count(e => e.Contains("named")));
    }

    [Fact]
    public void Messages_reach_a_named_object_with_or_without_an_argument()
    {
        using var t = TestEngine.Create();
        var w = NewWorker("RzDialogManager");
        Assert.True(SceneObject.SendMessageTo("RzDialogManager", "OnSubmit", "ok"));
        // Delivery happens inside the call, hence ping@0; the result tells whether a receiver with
        // that method was found.
        Assert.True(w.SceneObject.SendMessage("Ping"));
        Assert.False(SceneObject.SendMessageTo("Nobody", "OnSubmit", "x"));
        Assert.False(w.SceneObject.SendMessage("Missing"));
        Assert.Equal(new[] { "submit:ok", "ping@0" }, w.Log);
    }

    private static IEnumerator Count(Worker w, string name, int n)
    {
        for (var i = 0; i < n; i++)
        {
            w.Log.Add($"{name}{i}@{Time.FrameCount}");
            yield return null;
        }
    }

    private static IEnumerator WaitFor(Worker w, RoutineHandle inner, AsyncOperation op)
    {
        yield return inner;
        w.Log.Add($"joined@{Time.FrameCount}");
        yield return op;
        w.Log.Add($"op-done@{Time.FrameCount}");
    }

    private sealed class TestOperation : AsyncOperation
    {
        /// <summary>
        /// Lets a test pick the moment at which the operation ends.
        /// </summary>
        public void Done() => Finish();
    }
}
