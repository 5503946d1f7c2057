/*
 * Checks which of two overlapping boxes a ray through the view's centre hits when Rz2DRaycaster
 * does the casting. Scene builds the camera and boxes inside an open fixture, the tests then
 * attach ray filters to the front box, and RaycastFirst gives the winner. A refused object lets
 * the ray pass to the one behind it.
 */
using CatBoutique.Engine.Interaction;
using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Rendering;
using CatBoutique.Game.Framework.Util;
using CatBoutique.Game.Tests.Framework.Support;
using Microsoft.Xna.Framework;

namespace CatBoutique.Game.Tests.Framework;

public class Rz2DRaycasterTests
{
    private static readonly Vector2 Centre = new(320, 568);

    // Two overlapping boxes at the centre of the view; "front" is drawn above "back".
    private static (SceneObject front, SceneObject back) Scene()
    {
        var camera = new SceneObject("Main Camera", typeof(Camera)) { Tag = Camera.MainCameraTag };
        camera.AddComponent<Rz2DRaycaster>();
        // Neither box is moved, so they overlap, and the sorting order alone decides which is hit
        // first.
        SceneObject Box(string name, int order)
        {
            var box = new SceneObject(name, typeof(SpriteRenderer), typeof(BoxCollider2D));
            box.GetComponent<SpriteRenderer>()!.SortingOrder = order;
            return box;
        }
        return (Box("front", 2), Box("back", 1));
    }

    [Theory]
    [InlineData(null, "front")]
    [InlineData(true, "front")]
    [InlineData(false, "back")]
    public void ListenersThatRefuseRaysLetThemThrough(bool? frontAccepts, string expected)
    {
        using var f = new DirectorFixture();
        var (front, _) = Scene();
        // The null case skips this call, leaving the front box without a listener; an object with
        // no filter still takes the ray.
        if (frontAccepts is { } accepts) RzEventTriggerListener.Get(front).RaycasetValid = accepts;

        Assert.Equal(expected, f.Engine.Events.RaycastFirst(Centre).Object?.Name);
    }

    [Fact]
    public void OneAcceptingFilterIsEnoughAndTheRaycasterStandsInForTheEnginesOwn()
    {
        using var f = new DirectorFixture();
        var (front, _) = Scene();
        RzEventTriggerListener.Get(front).RaycasetValid = false;
        // The front box now has one filter that refuses and one that accepts, and the hit shows
        // that a single acceptance is enough.
        front.AddComponent<AlwaysAccepts>();

        var hit = f.Engine.Events.RaycastFirst(Centre);

        Assert.Equal("front", hit.Object?.Name);
        Assert.IsType<Rz2DRaycaster>(hit.Raycaster);
        // The engine's own physics raycaster must be absent from the list, or it could report hits
        // that ignore the filters.
        Assert.DoesNotContain(f.Engine.Physics, f.Engine.Events.Raycasters);
    }

    private sealed class AlwaysAccepts : Component, IRzRaycastFilter
    {
        public bool IsRaycastValid() => true;
    }
}
