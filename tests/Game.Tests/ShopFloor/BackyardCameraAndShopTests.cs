/*
 * Tests how the two rooms pan under drag and wheel, how panning and tapping share one pointer, and
 * how a shop position shows its cat. The camera tests enter a scene in a BackyardWorld, send input
 * through its host and compare the camera's x; at their scale 100 pixels of drag are one unit. The
 * position tests either build a bare Cat_Main with ShopPosition or send a cat from the backyard to
 * the shop through events. Raised events are recorded by the world, which is how a tap is told
 * from a drag.
 */
using Microsoft.Xna.Framework;
using CatBoutique.Engine.Interaction;
using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Rendering;
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.ShopFloor.Backyard;
using CatBoutique.Game.State.Config;
using CatBoutique.Game.State.Numerical;
using CatBoutique.Game.Tests.Framework.Support;

namespace CatBoutique.Game.Tests.ShopFloor;

/// <summary>
/// xUnit runs the classes of one collection one after another. These tests work on shared state
/// such as Camera.Main and GameNumericalDataMgr.SP.
/// </summary>
[Collection(DirectorCallbacks.Name)]
public class BackyardCameraAndShopTests
{
    // Both rooms span x −3.6 … 10.8 and the view is 6.4 wide, so the camera's centre stays within −0.4 … 7.6.
    [Theory]
    [InlineData("GameBackyard", -0.4f, -300f, 2.6f)]
    [InlineData("GameBackyard", -0.4f, -5000f, 7.6f)]
    [InlineData("GameBackyard", -0.4f, 2000f, -0.4f)]
    [InlineData("GameMain", -0.4f, -300f, 2.6f)]
    [InlineData("GameMain", -0.4f, -5000f, 7.6f)]
    public void DraggingPansTheCameraButNeverPastTheRoomsEdges(string scene, float startX, float dragPixels, float expectedX)
    {
        using var w = new BackyardWorld();
        w.Enter(scene);
        var camera = Camera.Main!.Transform;
        Assert.Equal(startX, camera.Position.X, 3);

        // Dragging left moves the camera right. −300 pixels give −0.4 + 3 = 2.6; −5000 would give
        // 49.6 and is held at 7.6; 2000 would give −20.4 and is held at −0.4.
        w.Host.DragX(dragPixels);

        Assert.Equal(expectedX, camera.Position.X, 3);
        Assert.Equal(0f, camera.Position.Y);
    }

    // The view follows the finger, so the object a drag starts on is still under it when the finger lifts.
    [Theory]
    [InlineData("GameMain", "Shop/Cats/Cat0", "UIShow")]
    [InlineData("GameMain", "Shop/Lottery", "UIShow")]
    [InlineData("GameBackyard", "", "H_touwei")]
    public void ADragStartingOnSomethingTappablePansWithoutTappingIt_AndATapStillTaps(string scene, string path, string tapped)
    {
        using var w = new BackyardWorld();
        foreach (var cat in new[] { "1001", "1002", "1003" }) w.OwnCat(cat, CatState.idle);
        w.Enter(scene);
        // An empty path stands for a sleeping cat, whose spot is looked up once the scene has
        // placed the cats, not named in advance.
        var target = path.Length > 0 ? w.Find(path) : FirstSleepingCatSpot(w);
        var camera = Camera.Main!.Transform;
        // Counted beforehand, as entering the scene may already have raised the same event; the
        // asserts compare against this number.
        var before = w.Raised(tapped).Count;

        // The drag starts on the target itself and moves the camera by 2 units, from −0.4 to 1.6.
        // The event count must not change, although press and release both happen over the object.
        w.Host.DragX(-200, BackyardInput.ScreenPoint(target.Transform.Position));
        Assert.Equal(1.6f, camera.Position.X, 3);
        Assert.Equal(before, w.Raised(tapped).Count);

        w.Host.Tap(target);
        Assert.Equal(before + 1, w.Raised(tapped).Count);
    }

    // The camera stops at the garden's edges, so a spot whose cushion reaches past them shows its cat cut off.
    [Fact]
    public void EverySleepSpotLiesWhollyInsideTheGarden()
    {
        using var w = new BackyardWorld();
        w.Enter("GameBackyard");
        var garden = w.Find("Garden");
        float half = garden.GetComponent<BoxCollider2D>()!.Size.X / 2;
        float left = garden.Transform.Position.X - half, right = garden.Transform.Position.X + half;
        var spots = w.Find("SleepSpots").GetComponentsInChildren<Touwei>();
        // The fixed count keeps the loop below from passing on an empty or partly found list; it
        // has to change together with the scene's spots.
        Assert.Equal(32, spots.Count());
        foreach (var spot in spots)
        {
            float x = spot.Transform.Position.X, cushion = spot.GetComponent<BoxCollider2D>()!.Size.X / 2;
            // The cushion reaches half its collider's width to either side of the spot's centre,
            // so both edges are compared, not the centre.
            Assert.True(x - cushion >= left && x + cushion <= right, $"{spot.SceneObject.Name} at x {x} reaches past {left} … {right}");
        }
    }

    /// <summary>
    /// CanClick picks a spot that would answer a tap. First throws if there is none, so a cat must
    /// be owned before the scene is entered.
    /// </summary>
    private static SceneObject FirstSleepingCatSpot(BackyardWorld w) =>
        w.Find("SleepSpots").GetComponentsInChildren<Touwei>().First(t => t.CanClick).SceneObject;

    [Fact]
    public void WhileOtherPanelsAreOpenDraggingDoesNotPan()
    {
        using var w = new BackyardWorld();
        w.Enter("GameBackyard");
        var camera = Camera.Main!.Transform;

        w.Raise(LumoEvent.H_SetMove, false);
        w.Host.DragX(-300);
        Assert.Equal(-0.4f, camera.Position.X, 3);

        // The same drag is repeated with moving allowed again. Its full 3 units show that the flag
        // alone held the camera before, and that the blocked drag was not saved up.
        w.Raise(LumoEvent.H_SetMove, true);
        w.Host.DragX(-300);
        Assert.Equal(2.6f, camera.Position.X, 3);
    }

    // A slow frame (a screenshot, a scene load) gathers the press and the moves after it, or the last moves and
    // the release: the drag still pans all the way the pointer went.
    [Fact]
    public void MovesThatArriveInTheSameFrameAsThePressOrTheReleaseStillPan()
    {
        using var w = new BackyardWorld();
        w.Enter("GameMain");
        var camera = Camera.Main!.Transform;
        var start = camera.Position.X;
        var input = w.Host.Engine.Input;

        input.QueuePointer(new Vector2(500, 600), true);
        // A second pointer entry that is still down counts as a move. Press and move are handled
        // in one Step, and the 100 pixels between them must give 1 unit.
        input.QueuePointer(new Vector2(400, 600), true);
        w.Host.Step();
        Assert.Equal(start + 1f, camera.Position.X, 3);
        input.QueuePointer(new Vector2(300, 600), true);
        // The release carries its own position: 400 to 300 to 250 is 150 pixels, so 1.5 units are
        // added to the first 1. Dropping the last stretch would leave the camera at 2.0 from the
        // start.
        input.QueuePointer(new Vector2(250, 600), false);
        w.Host.Step();
        Assert.Equal(start + 2.5f, camera.Position.X, 3);
    }

    // A notch towards the player pans right, one away pans back; the room's ends hold, and an open panel stops it.
    [Theory]
    [InlineData("GameMain")]
    [InlineData("GameBackyard")]
    public void TheWheelPansTheRoomWithinItsEnds(string scene)
    {
        using var w = new BackyardWorld();
        w.Enter(scene);
        var camera = Camera.Main!.Transform;
        var start = camera.Position.X;

        // One notch is 1.2 units: −2 moves right by 2.4, +1 goes back to 1.2, and +5 would end at
        // −4.8 but is held at the start, which is the room's left end.
        w.Host.Engine.Input.QueueScroll(-2);
        w.Host.Step();
        Assert.Equal(start + 2.4f, camera.Position.X, 3);
        w.Host.Engine.Input.QueueScroll(1);
        w.Host.Step();
        Assert.Equal(start + 1.2f, camera.Position.X, 3);
        w.Host.Engine.Input.QueueScroll(5);
        w.Host.Step();
        Assert.Equal(start, camera.Position.X, 3);

        w.Raise(LumoEvent.H_SetMove, false);
        w.Host.Engine.Input.QueueScroll(-2);
        w.Host.Step();
        Assert.Equal(start, camera.Position.X, 3);
    }

    /// <summary>
    /// The garment decides which cat sprite is used: the same cat 1001 stands sideways for 2107 and
    /// takes its "min" sprite for 2101. The garment's own sprite follows one naming pattern in both
    /// cases, and a dressed cat has no sleeping figure.
    /// </summary>
    [Theory]
    [InlineData("2107", "cat_1001_side")]
    [InlineData("2101", "cat_1001_min")]
    public void AShopPositionDressesItsCatFacingTheWayTheGarmentIsWorn(string garment, string catSprite)
    {
        using var w = new BackyardWorld();
        var position = ShopPosition(out var cat, out var cloth, out var sleep);
        GameNumericalDataMgr.SP.AddNewClothing(ClothingCfgMgr.SP.GetConfig(garment)!, 5);

        position.Init(new Shop { CatID = "1001", ClothingID = garment });

        Assert.Equal(catSprite, cat.Sprite!.Name);
        Assert.Equal($"clo_{garment}_mid", cloth.Sprite!.Name);
        Assert.Equal(0, sleep.ChildCount);
    }

    [Fact]
    public void ACatWithoutAGarmentSleepsAtItsPositionAndAnEmptyPositionIsCleared()
    {
        using var w = new BackyardWorld();
        var position = ShopPosition(out var cat, out var cloth, out var sleep);
        GameNumericalDataMgr.SP.AddNewClothing(ClothingCfgMgr.SP.GetConfig("2101")!, 5);
        // The position is dressed first, so the next Init has to clear both sprites and not merely
        // leave them empty.
        position.Init(new Shop { CatID = "1001", ClothingID = "2101" });

        position.Init(new Shop { CatID = "1002" });
        // A frame passes before the children are counted, so objects added or removed by Init have
        // settled.
        w.Host.Step();

        Assert.Null(cat.Sprite);
        Assert.Null(cloth.Sprite);
        var figure = Assert.Single(sleep.Children).SceneObject;
        Assert.Equal("SleepCat_1002", figure.Name);
        // The sleeping figure takes over the sorting order of the cat's renderer, so it is drawn
        // at the same depth as the cat it replaces.
        Assert.Equal(cat.SortingOrder, figure.GetComponent<SpriteRenderer>()!.SortingOrder);

        position.Init(null);
        w.Host.Step();
        Assert.Equal(0, sleep.ChildCount);
    }

    [Fact]
    public void TappingAShopPositionOpensTheShopPanelForIt()
    {
        using var w = new BackyardWorld();
        var position = ShopPosition(out _, out _, out _);
        position.m_index = 1;

        position.Click();

        // The second argument is the position's m_index, which tells the panel which place was
        // tapped. Single also fails if one click raises the event twice.
        Assert.Equal([8007, 1], w.Raised("UIShow").Single());
    }

    /// <summary>
    /// Follows one cat through both scenes: the event for position 0 takes it out of the backyard's
    /// curCatPoints, entering the shop shows it asleep there, and the garment event wakes and
    /// dresses it in place.
    /// </summary>
    [Fact]
    public void ACatSentToWorkLeavesTheBackyardAndSleepsAtItsPositionUntilItHasAGarment()
    {
        using var w = new BackyardWorld();
        w.Enter("GameBackyard");
        Assert.Contains("1001", w.Component<GameBackyard>("GameBackyard").curCatPoints.Keys);

        // The event carries the cat and the index of the shop position, here 0, which is Cat0 in
        // the shop scene.
        w.Raise(LumoEvent.H_RefreshShop_Cat, w.Data.CatItems["1001"], 0);
        w.Host.Step();
        Assert.DoesNotContain("1001", w.Component<GameBackyard>("GameBackyard").curCatPoints.Keys);

        w.Enter("GameMain");
        var position = w.Component<Cat_Main>("Shop/Cats/Cat0");
        Assert.Equal("SleepCat_1001", Assert.Single(position.m_sleepPoint!.Children).SceneObject.Name);
        Assert.Null(position.Cat_MainSP!.Sprite);

        GameNumericalDataMgr.SP.AddNewClothing(ClothingCfgMgr.SP.GetConfig("2107")!, 5);
        w.Raise(LumoEvent.H_RefreshShop_Clothing, w.Data.ClothingItems["2107"], 0);
        w.Host.Step();

        Assert.Equal("cat_1001_side", position.Cat_MainSP.Sprite!.Name);
        Assert.Equal("clo_2107_mid", position.Clothing_MainSP!.Sprite!.Name);
        Assert.Equal(0, position.m_sleepPoint.ChildCount);
        // The other seven positions must stay empty, which proves that both events acted on index
        // 0 alone.
        Assert.All(Enumerable.Range(1, 7), i => Assert.Null(w.Component<Cat_Main>($"Shop/Cats/Cat{i}").Cat_MainSP!.Sprite));
    }

    /// <summary>
    /// Builds the least a Cat_Main needs: two renderers and a sleep point under one root. The
    /// references are set by hand, since no scene fills them, and must be in place before Init is
    /// called. The out parameters let a test inspect the parts directly.
    /// </summary>
    private static Cat_Main ShopPosition(out SpriteRenderer cat, out SpriteRenderer cloth, out Transform sleep)
    {
        var root = new SceneObject("Position");
        var catObject = new SceneObject("Cat", typeof(SpriteRenderer));
        var clothObject = new SceneObject("Clothing", typeof(SpriteRenderer));
        var sleepObject = new SceneObject("Sleep");
        foreach (var child in new[] { catObject, clothObject, sleepObject }) child.Transform.SetParent(root.Transform);
        cat = catObject.GetComponent<SpriteRenderer>()!;
        cloth = clothObject.GetComponent<SpriteRenderer>()!;
        sleep = sleepObject.Transform;
        var position = root.AddComponent<Cat_Main>();
        position.Cat_MainSP = cat;
        position.Clothing_MainSP = cloth;
        position.m_sleepPoint = sleep;
        return position;
    }
}
