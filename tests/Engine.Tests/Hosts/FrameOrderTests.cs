/*
 * Pins down the order in which the engine runs the phases of a frame, and that one failing hook
 * does not stop the rest. The first test arranges for each phase to write a word into one shared
 * list, runs a single frame and compares the whole list. Game code that relies on one phase coming
 * before another depends on this order.
 */
using System.Collections;
using CatBoutique.Engine.Interaction;
using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Rendering;
using CatBoutique.Engine.Tests.Support;
using Microsoft.Xna.Framework;

namespace CatBoutique.Engine.Tests.Hosts;

public class FrameOrderTests
{
    /// <summary>Notes, in one journal, each place of the frame it is called from.</summary>
    private sealed class Witness : Behaviour, IPointerDownHandler
    {
        public List<string> Journal { get; set; } = new();

        public void OnPointerDown(PointerEventData eventData) => Journal.Add("input");
        protected override void Update() => Journal.Add("update");
        protected override void LateUpdate() => Journal.Add("late");
        protected override void OnDestroy() => Journal.Add("destroy");
        public void Delayed() => Journal.Add("delayed");

        /// <summary>
        /// The entry comes after the yield, so it marks where waiting routines are resumed and not
        /// where the routine was started.
        /// </summary>
        public IEnumerator Routine()
        {
            yield return null;
            Journal.Add("routine");
        }
    }

    [Fact]
    public void One_frame_runs_its_phases_in_the_fixed_order()
    {
        using var t = TestEngine.Create();
        // The queued pointer press reaches the witness through this camera and the collider below.
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.Transform.LocalPosition = new Vector3(0, 0, -10);
        var obj = new SceneObject("witness");
        obj.AddComponent<BoxCollider2D>();
        var w = obj.AddComponent<Witness>();
        // The hooks write to this same list, so it is cleared later and never replaced.
        var journal = w.Journal;
        t.Frames(1); // Start has run; from here every phase is visible.
        journal.Clear();

        var hooks = t.Engine.Hooks;
        hooks.DirectorTick.Add(() => journal.Add("director"));
        hooks.Animation.Add(() => journal.Add("animation"));
        hooks.EndOfFrame.Add(() => journal.Add("end"));
        t.Engine.Dispatcher.Enqueue(() => journal.Add("dispatch"));
        t.Engine.Input.QueuePointer(new Vector2(320, 568), true);
        w.StartRoutine(w.Routine());
        // A delay of 0 still waits for its place in the frame, after the routines, instead of
        // running at once.
        w.Invoke(nameof(Witness.Delayed), 0);
        // Added after the hook that writes "animation", so that word comes first. The object must
        // then be destroyed before the frame's end hooks run.
        t.Engine.Hooks.Animation.Add(() => SceneObject.Destroy(obj));
        t.Frames(1);

        // Comparing the full list also catches a phase that runs twice or not at all.
        Assert.Equal(new[] { "dispatch", "input", "update", "director", "late", "routine", "delayed", "animation", "destroy", "end" }, journal);
    }

    [Fact]
    public void A_throwing_hook_is_logged_and_the_next_hooks_still_run()
    {
        using var t = TestEngine.Create();
        var ran = new List<string>();
        // The failing hook is added first, so "second" can only appear if the engine goes on after
        // the exception.
        t.Engine.Hooks.DirectorTick.Add(() => throw new InvalidOperationException("tick fault"));
        t.Engine.Hooks.DirectorTick.Add(() => ran.Add("second"));
        t.Frames(2);
        Assert.Equal(new[] { "second", "second" }, ran);
        // The log entry has to name the phase as well as the exception's message.
        Assert.Contains(t.Log.Errors, e => e.Contains("Director tick") && e.Contains("tick fault"));
    }
}
