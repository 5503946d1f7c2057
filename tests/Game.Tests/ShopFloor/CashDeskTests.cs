/*
 * Covers the cash desk and the currency icons that fly from it. A tap on a desk with fish opens it
 * and launches a burst through UICurrencyCollect; the pile moves into the purse when the icons
 * land, or at once if there is no counter to fly to. The desk tests drive that path through
 * ClickSouyin, and the last two call the collector directly to measure positions. Time passes only
 * when a test advances the world, so each stage of a flight can be inspected.
 */
using CatBoutique.Engine.Animation;
using CatBoutique.Engine.Content;
using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Rendering;
using CatBoutique.Engine.Scenes;
using CatBoutique.Engine.UI;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.ShopFloor.Cashdesk;
using CatBoutique.Game.State.Numerical;
using CatBoutique.Game.Tests.Framework.Support;
using Microsoft.Xna.Framework;

namespace CatBoutique.Game.Tests.ShopFloor;

// The director's callbacks are process-wide; tests that start a director take turns.
[Collection(DirectorCallbacks.Name)]
public class CashDeskTests
{
    /// <summary>
    /// The decoration ID completes the template name: "42" loads CashDesk_42. A missing template or
    /// component stops the test here through a null reference.
    /// </summary>
    private static CashDesk MakeCashDesk(string decorationID = "41") =>
        SceneObject.Instantiate(Resources.Load<ObjectTemplate>("CashDesk_" + decorationID)!).GetComponent<CashDesk>()!;

    /// <summary>The bursts now flying: the shown groups under the collector, with their icons.</summary>
    private static List<Transform> Bursts() =>
        UICurrencyCollect.SP!.Transform.Children.Where(t => t.SceneObject.ActiveSelf && t.ChildCount > 0).ToList();

    /// <summary>
    /// The rows pin the icon count around a step: 150 and 799 fit one icon per full hundred (799 /
    /// 100 = 7), whereas 800 gives 10 and not 8.
    /// </summary>
    [Theory]
    [InlineData(150, 1)]
    [InlineData(799, 7)]
    [InlineData(800, 10)]
    public void ATapFliesTheFishAndMovesThePileWithTheSalesMadeDuringTheFlight(int pile, int icons)
    {
        using var world = new DesksWorld();
        // The icons need this counter as their target; without it the fish would not fly at all.
        world.MakeCounter(LumoDefine.A_FishPoint);
        GameNumericalDataMgr.SP.ChangeDeskFish(pile);
        var desk = MakeCashDesk();
        world.Host.Step();
        Assert.True(desk.UI!.ActiveSelf);
        Assert.Equal(pile.ToString(), desk.text!.text);

        desk.ClickSouyin();
        Assert.True(desk.IsFly);
        Assert.False(desk.UI.ActiveSelf);
        Assert.Equal(CashDesk.OpenState, desk.anim!.GetCurrentAnimatorStateInfo().Name);
        var burst = Assert.Single(Bursts());
        Assert.Equal(icons, burst.ChildCount);

        // A second tap during the flight must be ignored, otherwise another burst would join the
        // first and the pile could be collected twice.
        desk.ClickSouyin();
        Assert.Single(Bursts());

        // A sale while the fish fly brings the bubble back: the pile is moved only when they land.
        world.Advance(0.3f);
        GameNumericalDataMgr.SP.ChangeDeskFish(12);
        Assert.True(desk.UI.ActiveSelf);
        Assert.Equal((pile + 12).ToString(), desk.text.text);
        Assert.Equal(0, world.Data.Fish);

        world.Advance(2);
        // The amount is settled on landing, not at the tap: with a pile of 150 and the later sale
        // of 12, the purse receives 162 and the desk is left at 0.
        Assert.Equal(pile + 12, world.Data.Fish);
        Assert.Equal(0, world.Data.DeskFish);
        Assert.False(desk.IsFly);
        Assert.False(desk.UI.ActiveSelf);
        Assert.Equal(CashDesk.CloseState, desk.anim.GetCurrentAnimatorStateInfo().Name);
        Assert.Empty(Bursts());
    }

    [Fact]
    public void AnEmptyDeskIgnoresTaps()
    {
        using var world = new DesksWorld();
        world.MakeCounter(LumoDefine.A_FishPoint);
        var desk = MakeCashDesk();
        world.Host.Step();
        Assert.False(desk.UI!.ActiveSelf);

        desk.ClickSouyin();
        Assert.False(desk.IsFly);
        // The collector is looked up by its object name, without going through SP, to show that
        // the tap on an empty desk did not bring it into the scene.
        Assert.Null(SceneObject.Find(UICurrencyCollect.TemplateName));
    }

    [Fact]
    public void ADeskReplacedDuringTheFlightStillPutsThePileInThePurse()
    {
        using var world = new DesksWorld();
        world.MakeCounter(LumoDefine.A_FishPoint);
        GameNumericalDataMgr.SP.ChangeDeskFish(40);
        var desk = MakeCashDesk("41");
        world.Host.Step();
        desk.ClickSouyin();

        // The desk that started the flight is gone before the icons land, so the transfer of the
        // 40 fish must not depend on it. The replacement never took part and must not count as
        // flying.
        SceneObject.Destroy(desk.SceneObject);
        var next = MakeCashDesk("42");
        world.Advance(2);

        Assert.Equal(40, world.Data.Fish);
        Assert.Contains(world.Log.Lines, l => l.Message.Contains("刷新收银台"));
        Assert.Empty(world.Log.Errors);
        Assert.False(next.IsFly);
    }

    [Fact]
    public void WithoutTheFishCounterOnScreenThePileStillReachesThePurse()
    {
        using var world = new DesksWorld();
        GameNumericalDataMgr.SP.ChangeDeskFish(25);
        var desk = MakeCashDesk();
        world.Host.Step();

        desk.ClickSouyin();

        // No counter was made and no time is advanced after the tap, so the pile must have been
        // moved inside ClickSouyin itself.
        Assert.Equal(25, world.Data.Fish);
        Assert.False(desk.IsFly);
    }

    [Fact]
    public void TheIconsScatterThenLandOnTheTargetAndTheBurstIsCleanedUp()
    {
        using var world = new DesksWorld();
        var collector = UICurrencyCollect.SP!;
        var from = new Vector3(-100, -200, 0);
        var to = new Vector3(150, 400, 0);
        var landed = new List<Vector3>();
        collector.BoombToCollectCurrency(null, 4, from, to, null);
        world.Advance(0.2f);
        // The second burst starts 0.2 seconds after the first, so that two overlap. Its landing
        // callback converts icon positions into the collector's local space, the space in which
        // the target is given.
        collector.BoombToCollectCurrency(null, 3, from, to, new FlyAC(null, () => landed.Add(Vector3.One), () =>
        {
            foreach (var icon in Bursts().SelectMany(b => b.Children)) landed.Add(collector.Transform.InverseTransformPoint(icon.Position));
        }));

        // Only the rest of the scatter time is advanced, counted from the first burst. Both bursts
        // are still up then, giving 4 + 3 = 7 icons.
        world.Advance(collector.timeToBoom - 0.2f);
        var spread = Bursts().SelectMany(b => b.Children).Select(i => i.LocalPosition).ToList();
        Assert.Equal(7, spread.Count);
        // Local positions are relative to the burst's own group, so their length is the distance
        // scattered; the small addition absorbs rounding.
        Assert.All(spread, p => Assert.InRange(p.Length(), 0, collector.range + 0.01f));
        Assert.True(spread.Distinct().Count() > 1, "the icons scatter apart");

        world.Advance(collector.timeToStop + collector.timeToCollect + 0.5f);
        Assert.Equal(0, collector.Running);
        Assert.Empty(Bursts());
        // The root action has no root to run for; the other action saw every icon of its burst on the target.
        Assert.Equal(3, landed.Count);
        Assert.All(landed, p => Assert.True(Vector3.Distance(p, to) < 0.01f, $"{p} is on {to}"));
    }

    [Fact]
    public void IconsStartOverASceneObjectAndLandOnAWidgetOfAnotherCanvas()
    {
        using var world = new DesksWorld();
        var counter = world.MakeCounter(LumoDefine.A_FishPoint);
        var source = new SceneObject("Source");
        source.Transform.Position = new Vector3(4.5f, -2f, 0);
        world.Host.Step();
        var collector = UICurrencyCollect.SP!;
        var canvas = collector.Canvas!;
        Span<Vector2> corners = stackalloc Vector2[4];
        UIRect.ScreenCorners((RectTransform)counter.Transform, corners);
        // Corners 0 and 2 lie diagonally opposite, so their midpoint is the counter's centre on
        // screen.
        var counterOnScreen = (corners[0] + corners[2]) / 2;
        var sourceOnScreen = Camera.Main!.WorldToScreenPoint(source.Transform.Position);
        // The source lives in the scene, the counter on its own canvas and the icons on the
        // collector's canvas. Screen pixels are the one space in which the three can be compared.
        var landedOnScreen = new List<Vector2>();
        Vector2 OnScreen(Transform icon) => canvas.CanvasToScreen(ToPoint(canvas.Transform.InverseTransformPoint(icon.Position)));

        collector.BoombToCollectCurrency(null, 2, source.Transform, counter.Transform, new FlyAC(null, null, () =>
            landedOnScreen.AddRange(Bursts().SelectMany(b => b.Children).Select(OnScreen))));
        // Read straight after the launch, before a frame can move the icons away from their
        // starting point.
        var startOnScreen = OnScreen(Bursts()[0].GetChild(0));
        world.Advance(2);

        Assert.True(Vector2.Distance(startOnScreen, new Vector2(sourceOnScreen.X, sourceOnScreen.Y)) < 0.5f,
            $"starts at {startOnScreen}, the scene object is at {sourceOnScreen}");
        Assert.Equal(2, landedOnScreen.Count);
        Assert.All(landedOnScreen, p => Assert.True(Vector2.Distance(p, counterOnScreen) < 0.5f, $"lands at {p}, the counter is at {counterOnScreen}"));
    }

    private static Vector2 ToPoint(Vector3 v) => new(v.X, v.Y);
}
