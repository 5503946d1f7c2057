/*
 * Drives scene objects through whole frames of a test engine and compares what they journal with
 * an exact expected sequence. Each test creates its own engine before building any object, then
 * advances time only through t.Frames. Recorder components write entries of the form
 * "name:Callback" to a list the test shares among them, so one list shows the order between
 * objects as well as within one. Because mostly whole lists are compared, a callback that comes
 * too often or too early fails a test just as a missing one does.
 */
using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Tests.Support;

namespace CatBoutique.Engine.Tests.Objects;

public class LifecycleTests
{
    /// <summary>
    /// Activation comes last, so with an active parent, or none, the journal already holds Awake
    /// and OnEnable on return. Under an inactive parent the object stays inactive in the hierarchy
    /// and nothing is journaled until the parent is activated.
    /// </summary>
    private static Recorder Add(string name, List<string> journal, SceneObject? parent = null)
    {
        // Built inactive so the journal is in place before Awake.
        var obj = new SceneObject(name);
        obj.SetActive(false);
        if (parent != null) obj.Transform.SetParent(parent.Transform, false);
        var r = obj.AddComponent<Recorder>();
        r.Journal = journal;
        obj.SetActive(true);
        return r;
    }

    [Fact]
    public void Callbacks_come_in_the_fixed_order_over_a_life()
    {
        using var t = TestEngine.Create();
        var journal = new List<string>();
        var obj = new SceneObject("a");
        var r = obj.AddComponent<Recorder>();
        r.Journal = journal;
        // Awake and OnEnable ran inside AddComponent, before the journal was handed over.
        Assert.Empty(journal);
        t.Frames(2);
        // Disabling journals OnDisable and the following frame adds nothing. Enabling again brings
        // OnEnable but no second Start.
        r.Enabled = false;
        t.Frames(1);
        r.Enabled = true;
        // Destroy is only a request here: the object still gets the Update and LateUpdate of the
        // next frame, and OnDisable and OnDestroy follow at the end of it.
        SceneObject.Destroy(obj);
        Assert.False(obj.IsDestroyed);
        t.Frames(1);

        Assert.Equal(new[]
        {
            "a:Start", "a:Update", "a:LateUpdate", "a:Update", "a:LateUpdate",
            "a:OnDisable", "a:OnEnable", "a:Update", "a:LateUpdate", "a:OnDisable", "a:OnDestroy",
        }, journal);
        Assert.True(obj.IsDestroyed);
        Assert.True(r.IsDestroyed);
    }

    [Fact]
    public void Awake_waits_for_activation_and_start_for_the_next_frame()
    {
        using var t = TestEngine.Create();
        var journal = new List<string>();
        var parent = new SceneObject("p");
        parent.SetActive(false);
        var child = Add("c", journal, parent);
        Assert.Empty(journal);
        Assert.False(child.SceneObject.ActiveInHierarchy);

        t.Frames(1);
        Assert.Empty(journal);

        // Activating the parent wakes the child inside this call, with no frame needed; only Start
        // is held back for the next frame.
        parent.SetActive(true);
        Assert.Equal(new[] { "c:Awake", "c:OnEnable" }, journal);
        t.Frames(1);
        Assert.Equal(new[] { "c:Awake", "c:OnEnable", "c:Start", "c:Update", "c:LateUpdate" }, journal);
    }

    [Fact]
    public void Deactivating_a_parent_disables_the_subtree_and_stops_its_updates()
    {
        using var t = TestEngine.Create();
        var journal = new List<string>();
        var root = new SceneObject("root");
        Add("x", journal, root);
        t.Frames(1);
        journal.Clear();

        root.SetActive(false);
        // Three frames run, yet a single OnDisable is expected, which shows that the updates
        // really stop.
        t.Frames(3);
        Assert.Equal(new[] { "x:OnDisable" }, journal);

        journal.Clear();
        root.SetActive(true);
        // The component was awake and started before, so reactivation brings neither Awake nor
        // Start again.
        t.Frames(1);
        Assert.Equal(new[] { "x:OnEnable", "x:Update", "x:LateUpdate" }, journal);
    }

    [Fact]
    public void Behaviours_added_during_a_frame_start_on_the_next_one()
    {
        using var t = TestEngine.Create();
        var journal = new List<string>();
        var spawner = Add("spawner", journal);
        var spawned = false;
        spawner.OnUpdate = _ =>
        {
            // Without this guard each Update would add another object and the second frame would
            // hold extra entries.
            if (spawned) return;
            spawned = true;
            Add("late", journal);
        };
        t.Frames(2);
        // Skip(2) drops the spawner's own Awake and OnEnable. The new object wakes in the middle
        // of the spawner's Update but gets no LateUpdate in that frame; its Start opens the second
        // frame, ahead of all updates.
        Assert.Equal(new[]
        {
            "spawner:Start", "spawner:Update", "late:Awake", "late:OnEnable", "spawner:LateUpdate",
            "late:Start", "spawner:Update", "late:Update", "spawner:LateUpdate", "late:LateUpdate",
        }, journal.Skip(2));
    }

    [Fact]
    public void Destruction_is_deferred_to_the_end_of_the_frame_and_takes_the_children()
    {
        using var t = TestEngine.Create();
        var journal = new List<string>();
        var parent = Add("parent", journal);
        var child = Add("child", journal, parent.SceneObject);
        var killer = Add("killer", journal);
        killer.OnUpdate = _ =>
        {
            SceneObject.Destroy(parent.SceneObject);
            // Still usable for the rest of this frame.
            Assert.NotNull(SceneObject.Find("child"));
        };
        t.Frames(1);

        Assert.True(parent.SceneObject.IsDestroyed);
        Assert.True(child.SceneObject.IsDestroyed);
        Assert.Null(SceneObject.Find("parent"));
        Assert.Null(SceneObject.Find("child"));
        // Both updated in the frame of the request, then went down in order.
        Assert.Contains("child:LateUpdate", journal);
        // Teardown goes object by object, parent first: each gets OnDisable and OnDestroy before
        // the next one is touched.
        Assert.Equal(new[] { "parent:OnDisable", "parent:OnDestroy", "child:OnDisable", "child:OnDestroy" },
            journal.Where(j => j.EndsWith("OnDisable") || j.EndsWith("OnDestroy")));
    }

    [Fact]
    public void A_throwing_callback_is_logged_with_the_object_name_and_the_frame_goes_on()
    {
        using var t = TestEngine.Create();
        var journal = new List<string>();
        var bad = Add("broken", journal);
        bad.OnUpdate = _ => throw new InvalidOperationException("boom");
        Add("healthy", journal);
        t.Frames(2);

        Assert.Equal(2, journal.Count(j => j == "healthy:Update"));
        // Two LateUpdate entries from the throwing object show that an exception in Update neither
        // disables it nor skips its later callbacks.
        Assert.Equal(2, journal.Count(j => j == "broken:LateUpdate"));
        // The callback throws in both frames, so Distinct folds repeats of the same message before
        // the single match is required.
        var error = Assert.Single(t.Log.Errors.Distinct(), e => e.Contains("boom"));
        Assert.Contains("broken", error);
    }

    [Fact]
    public void Application_notifications_reach_active_behaviours_only()
    {
        using var t = TestEngine.Create();
        var journal = new List<string>();
        Add("on", journal);
        var off = Add("off", journal);
        off.Enabled = false;
        journal.Clear();

        t.Engine.App.NotifyFocus(false);
        t.Engine.App.NotifyPause(true);
        t.Engine.App.NotifyFocus(false);
        t.Engine.App.NotifyQuit();

        // The second NotifyFocus(false) repeats a state already reported and leaves no entry, so
        // three entries come from four calls.
        Assert.Equal(new[] { "on:Focus(False)", "on:Pause(True)", "on:OnApplicationQuit" }, journal);
    }
}
