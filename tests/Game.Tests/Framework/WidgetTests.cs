/*
 * Tests four small framework helpers, the pointer listener, the hide-on-create script, the routine
 * manager and the safe-area layout, each on an engine that the test builds through DirectorFixture
 * and disposes at its end. Pointer input and screen sizes are set first and take effect when the
 * host steps a frame. The routine and layout tests initialise RzDirector before using the helper;
 * one test leaves that out to see the failure.
 */
using System.Collections;
using CatBoutique.Engine.Interaction;
using CatBoutique.Engine.Objects;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Schedule;
using CatBoutique.Game.Framework.Util;
using CatBoutique.Game.Tests.Framework.Support;
using Microsoft.Xna.Framework;

namespace CatBoutique.Game.Tests.Framework;

public class WidgetTests
{
    // Hits one object wherever the pointer is, standing in for a collider.
    private sealed class HitEverything(SceneObject target) : IPointerRaycaster
    {
        public int Order => 0;

        public void Raycast(Vector2 screenPosition, List<RaycastResult> results) =>
            results.Add(new RaycastResult(target, this, Vector3.Zero, 0, 0));
    }

    [Fact]
    public void TriggerListenerForwardsPointerEventsWithItsObject()
    {
        using var f = new DirectorFixture();
        var button = new SceneObject("button");
        f.Engine.Events.AddRaycaster(new HitEverything(button));
        var listener = RzEventTriggerListener.Get(button);
        Assert.Same(listener, RzEventTriggerListener.Get(button));
        var seen = new List<string>();
        listener.OnDown += (o, _) => seen.Add($"down {o.Name}");
        listener.OnUp += (o, _) => seen.Add("up");
        listener.OnClick += (o, e) => seen.Add($"click at {e.Position.X}");
        // Kept in a local because unsubscribing needs an equal delegate; a second lambda with the
        // same body would not match.
        RzPointerHandler removed = (_, _) => seen.Add("removed handler");
        listener.OnClick += removed;
        listener.OnClick -= removed;

        f.Engine.Input.QueuePointer(new Vector2(5, 5), true);
        f.Host.Step();
        f.Engine.Input.QueuePointer(new Vector2(5, 5), false);
        f.Host.Step();

        Assert.Equal(["down button", "up", "click at 5"], seen);
    }

    [Fact]
    public void HideOnCreateDeactivatesItsObject()
    {
        using var f = new DirectorFixture();
        var hidden = new SceneObject("hint", typeof(HideOnCreateScript));
        Assert.False(hidden.ActiveSelf);
    }

    private static IEnumerator Steps(List<int> log)
    {
        // The loop has no end condition, so the log stops growing only when the routine is
        // stopped.
        for (var i = 1; ; i++)
        {
            log.Add(i);
            yield return null;
        }
    }

    [Fact]
    public void RoutinesRunOnTheDirectorsHostAndStopByTheirIterator()
    {
        using var f = new DirectorFixture().WithEngineConfig();
        RzDirector.Initialize();
        var log = new List<int>();
        var steps = Steps(log);

        RzRoutineManager.SP.StartRoutine(steps);
        f.Host.Run(2);
        RzRoutineManager.SP.StopRoutine(steps);
        f.Host.Run(2);

        // Two frames give three numbers, so the routine advances once besides the two frame steps;
        // the two frames after the stop add no 4.
        Assert.Equal([1, 2, 3], log);
    }

    [Fact]
    public void RoutinesBeforeTheDirectorStartsAreAClearError()
    {
        using var f = new DirectorFixture();
        Assert.Throws<InvalidOperationException>(() => RzRoutineManager.SP.StartRoutine(Steps(new List<int>())));
    }

    [Fact]
    public void SafeAreaLayoutFitsAStretchedRectangleToTheSafeAreaAndFollowsResizes()
    {
        using var f = new DirectorFixture(width: 1280, height: 2272).WithEngineConfig();
        RzDirector.Initialize();
        var panel = new SceneObject("panel", typeof(RectTransform));
        var rect = (RectTransform)panel.Transform;
        // With the anchors at opposite corners, SizeDelta and AnchoredPosition are offsets from
        // the parent's full area, so zero in both is an exact fit. The uneven pivot and offsets
        // make sure the layout has something to correct.
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.Pivot = new Vector2(0.25f, 0.75f);
        rect.SizeDelta = new Vector2(-40, -100);
        rect.AnchoredPosition = new Vector2(12, -30);
        panel.AddComponent<RzLayoutSafeArea>();

        f.Host.Step();
        Assert.Equal(Vector2.Zero, rect.SizeDelta);
        Assert.Equal(Vector2.Zero, rect.AnchoredPosition);

        // The screen has not changed since the fit, so a size set by hand survives the next frame;
        // the new screen size below brings the next fit.
        rect.SizeDelta = new Vector2(-8, -8);
        f.Host.Step();
        Assert.Equal(new Vector2(-8, -8), rect.SizeDelta);

        f.Engine.Screen.SetSize(1000, 2000);
        f.Host.Step();
        Assert.Equal(Vector2.Zero, rect.SizeDelta);
    }
}
