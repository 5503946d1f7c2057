/*
 * Pins down how scene objects are found, placed, ordered and re-parented, and what happens to them
 * when a scene is loaded. Each test creates its engine before any object, because objects and the
 * static calls on SceneObject and SceneManager are not told which engine to use. The transform
 * tests work on small trees without running a frame. The load tests differ in timing: a plain load
 * outside a frame is finished when the call returns, while an async one needs frames to pass.
 */
using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Scenes;
using CatBoutique.Engine.Tests.Support;
using Microsoft.Xna.Framework;

namespace CatBoutique.Engine.Tests.Objects;

public class HierarchyTests
{
    [Fact]
    public void Find_by_name_path_and_tag_skips_inactive_objects()
    {
        using var t = TestEngine.Create();
        var canvas = new SceneObject("Canvas");
        var panel = new SceneObject("Panel");
        panel.Transform.SetParent(canvas.Transform);
        var button = new SceneObject("Button") { Tag = "Finish" };
        button.Transform.SetParent(panel.Transform);

        Assert.Same(button, SceneObject.Find("Button"));
        Assert.Same(button, SceneObject.Find("Canvas/Panel/Button"));
        Assert.Same(button.Transform, canvas.Transform.Find("Panel/Button"));
        // A path given to SceneObject.Find starts at a root object, and Panel is not one.
        // Transform.Find above starts below its own transform, so there the same path works.
        Assert.Null(SceneObject.Find("Panel/Button"));
        Assert.Same(button, SceneObject.FindWithTag("Finish"));

        // The button's own switch stays on; it drops out of the searches because its parent is
        // inactive.
        panel.SetActive(false);
        Assert.Null(SceneObject.Find("Button"));
        Assert.Null(SceneObject.FindWithTag("Finish"));
        // A transform path still reaches inactive children.
        Assert.Same(button.Transform, canvas.Transform.Find("Panel/Button"));
    }

    [Fact]
    public void World_position_rotation_and_scale_follow_the_parent()
    {
        using var t = TestEngine.Create();
        var parent = new SceneObject("parent");
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        parent.Transform.LocalRotation = 90;
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var child = new SceneObject("child");
        child.Transform.SetParent(parent.Transform, false);
        child.Transform.LocalPosition = new Vector3(1, 0, 0);

        // The local (1, 0, 0) is scaled to (2, 0, 0), turned by 90 degrees to (0, 2, 0) and then
        // moved by the parent's (10, 0, 0).
        AssertNear(new Vector3(10, 2, 0), child.Transform.Position);
        Assert.Equal(90, child.Transform.Rotation, 3);

        child.Transform.Position = new Vector3(10, 4, 0);
        // The same steps backwards: (10, 4, 0) less the parent's position is (0, 4, 0), turned
        // back it is (4, 0, 0), and halved it is (2, 0, 0).
        AssertNear(new Vector3(2, 0, 0), child.Transform.LocalPosition);

        // Keeping the world position through a re-parent.
        child.Transform.SetParent(null, true);
        AssertNear(new Vector3(10, 4, 0), child.Transform.Position);
        Assert.Equal(90, child.Transform.Rotation, 3);
        // The child's own scale was 1. With no parent left to supply the factor of 2, its local
        // scale has to take it over to keep its size.
        Assert.Equal(new Vector3(2, 2, 1), child.Transform.LocalScale);
    }

    [Fact]
    public void Sibling_order_can_be_read_and_changed()
    {
        using var t = TestEngine.Create();
        var list = new SceneObject("list");
        var items = Enumerable.Range(0, 3).Select(i =>
        {
            var o = new SceneObject($"i{i}");
            o.Transform.SetParent(list.Transform);
            return o;
        }).ToArray();

        items[2].Transform.SetAsFirstSibling();
        // An index past the end means the last place. The order goes from i0 i1 i2 to i2 i0 i1
        // with the first call, and to i2 i1 i0 with this one.
        items[0].Transform.SetSiblingIndex(99);
        Assert.Equal(new[] { "i2", "i1", "i0" }, list.Transform.Children.Select(c => c.Name));
        Assert.Equal(1, items[1].Transform.GetSiblingIndex());
    }

    [Fact]
    public void Parenting_under_a_descendant_is_refused()
    {
        using var t = TestEngine.Create();
        var a = new SceneObject("a");
        var b = new SceneObject("b");
        b.Transform.SetParent(a.Transform);
        // b is already below a, so this would close a loop and any walk up the parents would never
        // reach a root.
        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(b.Transform));
    }

    [Fact]
    public void Adding_a_rect_transform_keeps_place_and_children()
    {
        using var t = TestEngine.Create();
        var parent = new SceneObject("parent");
        var obj = new SceneObject("ui");
        obj.Transform.SetParent(parent.Transform);
        var child = new SceneObject("child");
        child.Transform.SetParent(obj.Transform);
        obj.Transform.LocalPosition = new Vector3(3, 4, 0);

        // The new component takes the place of the plain transform, so the parent's child list and
        // the child's parent link must both point to it afterwards.
        var rect = obj.AddComponent<RectTransform>();

        Assert.Same(rect, obj.Transform);
        Assert.Same(parent.Transform, rect.Parent);
        Assert.Same(rect, parent.Transform.GetChild(0));
        Assert.Same(rect, child.Transform.Parent);
        Assert.Equal(new Vector3(3, 4, 0), rect.LocalPosition);
        // A RectTransform counts as a Transform here, so a single match proves that the old one
        // was removed.
        Assert.Single(obj.Components.OfType<Transform>());
    }

    [Fact]
    public void Kept_objects_survive_a_scene_load_and_the_rest_is_destroyed()
    {
        using var t = TestEngine.Create();
        var journal = new List<string>();
        var scenes = t.Engine.Scenes;
        // The function builds the scene's contents when the scene is loaded, so "fresh" does not
        // exist before that.
        scenes.Register("Next", () => new SceneObject("fresh"));
        var kept = new SceneObject("kept");
        SceneObject.DontDestroyOnLoad(kept);
        var gone = new SceneObject("gone").AddComponent<Recorder>();
        gone.Journal = journal;
        var changes = new List<string>();
        scenes.ActiveSceneChanged += (from, to) => changes.Add($"{from.Name}->{to.Name}");

        SceneManager.LoadScene("Next");

        // No frame has run since LoadScene, so the swap took place within the call. "Untitled" is
        // the name of the scene the engine starts with.
        Assert.Equal(new[] { "Untitled->Next" }, changes);
        Assert.Same(kept, SceneObject.Find("kept"));
        Assert.NotNull(SceneObject.Find("fresh"));
        Assert.True(gone.IsDestroyed);
        Assert.Equal(new[] { "gone:OnDisable", "gone:OnDestroy" }, journal);
        Assert.Equal("Next", SceneManager.ActiveScene.Name);
    }

    [Fact]
    public void An_async_load_reports_progress_and_swaps_on_a_later_frame()
    {
        using var t = TestEngine.Create();
        t.Engine.Scenes.Register("Shop", () => new SceneObject("counter"));
        var op = SceneManager.LoadSceneAsync("Shop");
        var done = 0;
        op.Completed += _ => done++;

        t.Frames(1);
        // After one frame the load stands at 0.9 with the old scene still active; the last tenth
        // is the swap in the next frame.
        Assert.Equal(0.9f, op.Progress);
        Assert.False(op.IsDone);
        Assert.Null(SceneObject.Find("counter"));
        t.Frames(1);
        Assert.True(op.IsDone);
        Assert.True(op.Succeeded);
        // Completed is raised once, in the frame of the swap, and not again for being done.
        Assert.Equal(1, done);
        Assert.NotNull(SceneObject.Find("counter"));
    }

    [Fact]
    public void Loading_an_unknown_scene_changes_nothing_and_says_so()
    {
        using var t = TestEngine.Create();
        var stay = new SceneObject("stay");
        // An unknown name is reported in the error log and not by an exception, so the call
        // returns normally.
        SceneManager.LoadScene("Nowhere");
        Assert.Same(stay, SceneObject.Find("stay"));
        Assert.Contains(t.Log.Errors, e => e.Contains("Nowhere"));
    }

    [Fact]
    public void A_broken_scene_file_asked_for_in_a_frame_keeps_the_current_scene_and_the_loop_running()
    {
        // Declared before the engine and therefore disposed after it, so the folder outlives the
        // engine that reads from it.
        using var assets = new AssetFolder();
        assets.Write("Scenes/Broken.json", "{ \"objects\": [ oops ] }");
        using var t = TestEngine.Create(assets.Root);
        var stay = new SceneObject("stay");
        // Asks for the load from inside the frame loop, where an exception that got out would end
        // the Frames call below.
        t.Engine.Hooks.DirectorTick.Add(() => SceneManager.LoadScene("Broken"));
        t.Frames(2);
        Assert.Same(stay, SceneObject.Find("stay"));
        // The message has to name both the file and the line of the bad JSON, so that the mistake
        // can be found.
        Assert.Contains(t.Log.Errors, e => e.Contains("Broken.json") && e.Contains("line 1"));
    }

    /// <summary>
    /// Allows a distance under 0.001, since turning by 90 degrees in floating point does not give
    /// exact zeros.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
