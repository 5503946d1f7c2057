/*
 * Checks the engine running under a host with no window: repeatable frames, fixed-step clocks,
 * quitting early and waiting for outside work. Three of the tests drive a host directly, with
 * RunOnce building a seeded one and returning the trace its Wanderer wrote. The last test uses
 * TestEngine instead, because it needs a real delay on another thread. The engine must exist
 * before any SceneObject is made, as the constructor is not given one.
 */
using CatBoutique.Engine.Hosts;
using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Routines;
using CatBoutique.Engine.Services;
using Microsoft.Xna.Framework;

namespace CatBoutique.Engine.Tests.Hosts;

public class HeadlessHostTests
{
    /// <summary>Wanders by random steps and waits random times; writes what it did each frame.</summary>
    private sealed class Wanderer : Behaviour
    {
        public List<string> Trace { get; } = new();

        protected override void Start() => StartRoutine(Pause());

        protected override void Update()
        {
            Transform.LocalPosition += new Vector3(EngineRandom.Range(-1f, 1f) * Time.DeltaTime, 0, 0);
            Trace.Add($"{Time.FrameCount} {Time.Elapsed:F4} {Time.RealtimeSinceStartup:F4} {Transform.LocalPosition.X:F5}");
        }

        private System.Collections.IEnumerator Pause()
        {
            while (true)
            {
                yield return new WaitForSeconds(EngineRandom.Range(0.05f, 0.5f));
                Trace.Add($"rest {Time.FrameCount}");
            }
        }
    }

    private static List<string> RunOnce()
    {
        // The fixed seed makes both runs draw the same random steps and pauses. 120 frames of 1/30
        // s are 4 s of game time, and a pause is at most 0.5 s, so several "rest" lines fall
        // within the run.
        var host = HeadlessHost.Create(new EngineOptions { LogSinks = [], RandomSeed = 42, DataDirectory = Path.GetTempPath() }, 1f / 30f);
        using var engine = host.Engine;
        var w = new SceneObject("w").AddComponent<Wanderer>();
        host.Run(120);
        return w.Trace;
    }

    [Fact]
    public void Two_runs_are_identical_frame_by_frame()
    {
        var first = RunOnce();
        var second = RunOnce();
        Assert.Equal(first, second);
        Assert.Contains(first, l => l.StartsWith("rest"));
    }

    [Fact]
    public void Game_time_and_real_time_advance_by_the_fixed_frame_time()
    {
        var host = HeadlessHost.Create(new EngineOptions { LogSinks = [], DataDirectory = Path.GetTempPath() }, 0.5f);
        using var engine = host.Engine;
        // 3600 s in steps of 0.5 s take 7200 frames, and RunSeconds returns that frame count.
        Assert.Equal(3600 * 2, host.RunSeconds(3600));
        Assert.Equal(3600, engine.Time.Elapsed, 6);
        Assert.Equal(3600, engine.Time.RealtimeSinceStartup, 6);
    }

    [Fact]
    public void A_quit_request_ends_the_run_after_that_frame()
    {
        var host = HeadlessHost.Create(new EngineOptions { LogSinks = [], DataDirectory = Path.GetTempPath() });
        using var engine = host.Engine;
        host.FrameEnded += () =>
        {
            if (engine.Time.FrameCount == 5) Application.Quit();
        };
        Assert.Equal(5, host.Run(100));
    }

    [Fact]
    public void A_reply_from_outside_is_waited_for_in_real_time_so_simulated_time_does_not_run_past_it()
    {
        using var t = Support.TestEngine.Create();
        var reply = new TaskCompletionSource();
        t.Engine.OutsideWork.Track(reply.Task);
        var answered = Task.Run(async () =>
        {
            await Task.Delay(300);
            reply.SetResult();
        });

        // Ten frames of 0.1 s: the first one waits for the reply, so the reply arrives in simulated second 0.
        var before = t.Engine.Time.RealtimeSinceStartup;
        t.Frames(1);
        Assert.True(reply.Task.IsCompleted);
        // The wait took about 0.3 s of real time, yet the engine's clock moved by a single frame
        // of 0.1 s.
        Assert.Equal(0.1, t.Engine.Time.RealtimeSinceStartup - before, 3);
        t.Frames(9);
        Assert.False(t.Engine.OutsideWork.IsWaiting);
        answered.Wait();
    }
}
