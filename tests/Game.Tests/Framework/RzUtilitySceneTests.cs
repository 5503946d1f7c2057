/*
 * Checks the helpers that need a running engine: scene lookups and clean-up, pointer state,
 * renderer order and saving a picture. The tests create a DirectorFixture first, because scene
 * objects, input and sorting layers belong to its headless engine. Where a result depends on
 * frames, the host is stepped by hand between the action and the assertion.
 */
using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Rendering;
using CatBoutique.Game.Framework.Util;
using CatBoutique.Game.Tests.Framework.Support;
using Microsoft.Xna.Framework;

namespace CatBoutique.Game.Tests.Framework;

public class RzUtilitySceneTests
{
    [Fact]
    public void SceneHelpersFindRootsResetTransformsAndClearChildren()
    {
        using var f = new DirectorFixture();
        var shelf = new SceneObject("shelf");
        var child = new SceneObject("child");
        child.Transform.SetParent(shelf.Transform);
        new SceneObject("grandchild").Transform.SetParent(child.Transform);
        new SceneObject("other").Transform.SetParent(shelf.Transform);
        child.Transform.LocalPosition = new Vector3(1, 2, 3);
        child.Transform.LocalScale = new Vector3(2, 2, 2);
        child.Transform.LocalRotation = 45;

        Assert.Same(shelf, RzUtility.GetTopObject("shelf"));
        // The child exists, but the lookup covers root objects only, so its name gives null.
        Assert.Null(RzUtility.GetTopObject("child"));

        RzUtility.ResetLocalTransform(child.Transform);
        Assert.Equal((Vector3.Zero, Vector3.One, 0f), (child.Transform.LocalPosition, child.Transform.LocalScale, child.Transform.LocalRotation));

        RzUtility.DestroyChildren(shelf.Transform);
        // A frame passes before the check, so destruction that takes effect only at the end of a
        // frame is counted too.
        f.Host.Step();
        Assert.Equal(0, shelf.Transform.ChildCount);
        Assert.True(child.IsDestroyed);
    }

    [Fact]
    public void InputDownReportsTheMouseAsTouchZeroOnlyOnTheFrameItGoesDown()
    {
        using var f = new DirectorFixture();
        var seen = new List<int>();
        // Sampling at the end of the frame gives one reading per frame: pressed, still held,
        // released. Only the first is a press, and -1 means no touch went down.
        f.Host.FrameEnded += () => seen.Add(RzUtility.InputDown());

        f.Engine.Input.QueuePointer(Vector2.Zero, true);
        f.Host.Run(2);
        f.Engine.Input.QueuePointer(Vector2.Zero, false);
        f.Host.Step();

        Assert.Equal([0, -1, -1], seen);
    }

    [Fact]
    public void RenderersSortByLayerThenOrderThenDepth()
    {
        using var f = new DirectorFixture();
        // Layers rank in the order they are defined here, so "Front" sorts after "Default".
        f.Engine.Render.SortingLayers.Define("Default", "Front");
        SpriteRenderer Make(string name, string layer, int order, float z)
        {
            var o = new SceneObject(name, typeof(SpriteRenderer));
            o.Transform.Position = new Vector3(0, 0, z);
            var r = o.GetComponent<SpriteRenderer>()!;
            r.SortingLayerName = layer;
            r.SortingOrder = order;
            return r;
        }
        var renderers = new List<SpriteRenderer>
        {
            Make("front", "Front", 0, 0), Make("near", "Default", 1, -5), Make("far", "Default", 1, 5), Make("low", "Default", 0, 9),
        };

        // "low" comes first despite its depth of 9, because its order of 0 beats 1. "near" and
        // "far" tie on layer and order, so the smaller z decides.
        renderers.Sort(RzUtility.RenederSorting);

        Assert.Equal(["low", "near", "far", "front"], renderers.Select(r => r.Name));
    }

    [Fact]
    public void SavingATextureWithoutPixelsFailsWithoutLeavingAFile()
    {
        using var f = new DirectorFixture();
        var path = Path.Combine(f.AssetsDirectory, "photo.jpg");

        // This texture has a name and a size but no pixel data; the failure must come before
        // anything is written to the path.
        Assert.Throws<InvalidOperationException>(() => RzUtility.SaveJPG(path, new Texture("photo", 4, 4)));
        Assert.False(RzUtility.isFileExists(path));
    }
}
