/*
 * Drives the clothing desks and the production dialog as a player would, by raising UI events,
 * tapping desks and pressing buttons, then reads back the saved state and what the scene shows.
 * Each test builds its own DesksWorld and disposes it at the end, so no state passes from one test
 * to the next. Most batches start through Produce, and time moves only when a test advances the
 * world. Desks and the dialog update on ticks, so the waits run slightly past the moment under
 * test.
 */
using CatBoutique.Game.Tests.Rewards;
using CatBoutique.Engine.Objects;
using CatBoutique.Engine.UI;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.Framework.UI;
using CatBoutique.Game.Panels.Production;
using CatBoutique.Game.ShopFloor.Cashdesk;
using CatBoutique.Game.ShopFloor.Desks;
using CatBoutique.Game.State.Numerical;
using CatBoutique.Game.State.Tasks;
using CatBoutique.Game.Tests.Framework.Support;
using Microsoft.Xna.Framework;

namespace CatBoutique.Game.Tests.ShopFloor;

// The director's callbacks are process-wide; tests that start a director take turns.
[Collection(DirectorCallbacks.Name)]
public class DesksTests
{
    /// <summary>Opens the production dialog from the blueprint list for <paramref name="desk"/> and confirms it.</summary>
    private static producedClothing Produce(DesksWorld world, string garmentID, string desk)
    {
        // Confirming uses up one blueprint, so one is added first. The last event argument picks
        // the dialog's mode: false offers a new production, true shows a running one. The view is
        // read only after the event has opened the dialog. The desk string is also the key of the
        // stored record, and the lookup throws if nothing was stored there.
        var cfg = DesksWorld.Garment(garmentID);
        GameNumericalDataMgr.SP.AddNewTuzhi(cfg, 1);
        LumoEventManager.SP.ExecuteEvent(UIEvent.UIShow, UIDefine.ProductClothingPanel, cfg, desk, false);
        world.Panel.View!.scBtn!.Press();
        return world.Data.ProducedClothingItems[desk];
    }

    /// <summary>
    /// Follows one batch through its whole cycle on desk 1: idle, producing, finished, collected
    /// and idle again. The rows pair each garment with its production time in seconds and the frame
    /// sprite expected on its bubble.
    /// </summary>
    [Theory]
    [InlineData("2101", 300, "ms_gong_yansekuang3")]
    [InlineData("2105", 600, "ms_gong_yansekuang2")]
    [InlineData("2108", 1200, "ms_gong_yansekuang1")]
    [InlineData("2112", 1800, "ms_gong_beijingkuang2")]
    public void AProductionRunsForItsQualitysTimeThenCollectingPutsTheBatchInStock(string garmentID, int seconds, string frame)
    {
        using var world = new DesksWorld();
        var row = world.MakeDeskRow();
        var desk = row.clothingDesks[1];

        desk.ClickDesk();
        Assert.Equal([UIDefine.AlltzPanel, "1"], world.Shown[^1]);

        var record = Produce(world, garmentID, "1");
        // EndTime is a length in seconds counted from StartTime, not a moment on the clock;
        // garment 2101 gives 300.
        Assert.Equal(seconds, record.EndTime);
        // The batch size can be any number from 6 to 10, both included, so the later checks
        // compare with record.Num instead of a fixed number.
        Assert.InRange(record.Num, 6, 10);
        // A used-up blueprint may be missing from the table or remain with a count of zero; both
        // pass.
        Assert.Equal(0, (world.Data.TuzhiItems.TryGetValue(garmentID, out var t_) ? t_.CurNum : 0));
        Assert.False(world.Panel.IsShow);
        Assert.Equal(DeskLook.Producing, desk.Look);
        Assert.True(desk.timeObj!.ActiveSelf);
        Assert.True(desk.anim!.ActiveSelf);
        Assert.False(desk.defaultTu!.ActiveSelf);

        // For the 300 second garment this stops at 298, where the desk must still read two
        // seconds; the next three seconds carry it to 301, past the end.
        world.Advance(seconds - 2);
        Assert.Equal(DeskLook.Producing, desk.Look);
        Assert.Equal("2秒", desk.time!.text);
        world.Advance(3);
        Assert.Equal(DeskLook.Finished, desk.Look);
        Assert.Equal(record.Num.ToString(), desk.NumTxt!.text);
        Assert.Equal(frame, desk.kuangImg!.OverrideSprite?.Name);
        Assert.Equal(DesksWorld.Garment(garmentID).MinSprite, desk.clothingImg!.OverrideSprite?.Name);

        // A tap on a finished desk leaves the collecting to the bubble.
        var shownBefore = world.Shown.Count;
        desk.ClickDesk();
        Assert.Equal(shownBefore, world.Shown.Count);

        // The counter is put on the canvas before the bubble is pressed, so it is there when the
        // collecting starts.
        world.MakeCounter(LumoDefine.A_BagPoint);
        desk.PopObj!.GetComponent<Button>()!.Press();
        Assert.Equal(record.Num, world.Data.GetClothingNum(garmentID));
        Assert.False(world.Data.ProducedClothingItems.ContainsKey("1"));
        Assert.Equal(DeskLook.Idle, desk.Look);
        // Stock and desk are already updated while the collecting effect still runs, so neither
        // waits for it; two seconds later it is over.
        Assert.Equal(1, UICurrencyCollect.SP!.Running);
        world.Advance(2);
        Assert.Equal(0, UICurrencyCollect.SP!.Running);

        desk.ClickDesk();
        Assert.Equal([UIDefine.AlltzPanel, "1"], world.Shown[^1]);
    }

    /// <summary>
    /// With the tutorial at step 1 a desk tap opens nothing and only raises a message, whose text
    /// depends on GuidPass. At step 2 production is allowed but shortened.
    /// </summary>
    [Fact]
    public void TheTutorialsFirstStepHoldsDeskTapsSayingWhyAndItsProductionStepTakesFiveSeconds()
    {
        using var world = new DesksWorld();
        var desk = world.MakeDeskRow().clothingDesks[0];
        var tasks = TaskDataMrg.SP.m_data;
        var toasts = new List<string>();
        // The text is the second argument of the message event, hence index 1.
        LumoEventManager.SP.AddEvent(LumoEvent.H_POPMessage, (_, a) => toasts.Add((string)a[1]), toasts);

        tasks.CurGuid = 1;
        var shown = world.Shown.Count;
        desk.ClickDesk();
        tasks.GuidPass = true;
        desk.ClickDesk();
        // The count is the same after both taps, so neither of them opened a panel.
        Assert.Equal(shown, world.Shown.Count);
        Assert.Equal([ClothingDeskMono.DrawFirst, ClothingDeskMono.ClaimFirst], toasts);

        tasks.CurGuid = 2;
        tasks.GuidPass = false;
        // Garment 2112 normally takes 1800 seconds, so an EndTime of 5 can only come from the
        // tutorial step.
        var record = Produce(world, "2112", "0");
        Assert.Equal(5, record.EndTime);
        world.Advance(5.5f);
        Assert.Equal(DeskLook.Finished, desk.Look);
    }

    [Fact]
    public void ASpeedUpShortensOnlyItsDeskAndBringsAFiveMinuteBatchToItsNextTick()
    {
        using var world = new DesksWorld();
        var row = world.MakeDeskRow();
        var quick = Produce(world, "2101", "0");
        Produce(world, "2105", "2");
        // Remaining is the moment the batch finishes on the game clock, not a count of seconds
        // left, so it can be compared later without allowing for elapsed time.
        var otherFinish = row.clothingDesks[2].Remaining;

        // The running dialog offers the video; one closed early changes nothing but the report of the failure.
        var analytics = AnalyticsRecorder.Install();
        // The replaced video call answers at once, with false for a video closed early and true
        // for one watched to the end.
        world.Panel.ShowRewardedVideo = handler => handler(false);
        row.clothingDesks[0].ClickDesk();
        Assert.Equal([UIDefine.ProductClothingPanel, quick.cfg, "0", true], world.Shown[^1]);
        var view = world.Panel.View!;
        Assert.False(view.scBtn!.SceneObject.ActiveSelf);
        Assert.True(view.jsBtn!.SceneObject.ActiveSelf);
        view.jsBtn.Press();
        // The unfinished video leaves the full 300 seconds in place.
        Assert.Equal(300, quick.EndTime);
        Assert.Equal(["onFaild 看广告加速生产 没看完广告"], analytics.Lines);

        world.Panel.ShowRewardedVideo = handler => handler(true);
        row.clothingDesks[0].ClickDesk();
        world.Panel.View!.jsBtn!.Press();
        Assert.Equal(0, quick.EndTime);
        // With EndTime cut to 0 the finish moment equals StartTime; desk 2 keeps the finish moment
        // noted earlier.
        Assert.Equal(quick.StartTime, row.clothingDesks[0].Remaining);
        Assert.Equal(otherFinish, row.clothingDesks[2].Remaining);
        // Nothing is left to wait for, yet the look changes only on the desk's next tick, which
        // the 1.1 seconds below are long enough to reach.
        Assert.Equal(DeskLook.Producing, row.clothingDesks[0].Look);
        world.Advance(1.1f);
        Assert.Equal(DeskLook.Finished, row.clothingDesks[0].Look);
        Assert.Equal(DeskLook.Producing, row.clothingDesks[2].Look);
        Assert.Equal("onCompleted 看广告加速生产", analytics.Lines[^1]);
    }

    /// <summary>
    /// The dialog opened from a busy desk shows that desk's countdown and hides the batch size,
    /// which matters only before production starts.
    /// </summary>
    [Fact]
    public void TheRunningDialogCountsDownWithItsDeskAndClosesWhenTheBatchIsDone()
    {
        using var world = new DesksWorld();
        var desk = world.MakeDeskRow().clothingDesks[0];
        Produce(world, "2101", "0");

        desk.ClickDesk();
        var view = world.Panel.View!;
        Assert.True(world.Panel.IsShow);
        Assert.Equal(ProductClothingPanelCtrl.CountdownTitle, view.timeTitle!.text);
        Assert.Equal("5分0秒", view.timeTxt!.text);
        Assert.False(view.numTxt!.SceneObject.ActiveSelf);

        // The steps add up from 300 seconds: 10 leaves 290, shown as 4 minutes 50; 230 more leaves
        // exactly 60, still shown as seconds and not as one minute; 55 more leaves 5.
        foreach (var (seconds, shown) in new[] { (10f, "4分50秒"), (230f, "60秒"), (55f, "5秒") })
        {
            world.Advance(seconds);
            Assert.Equal(shown, view.timeTxt.text);
            // Assert.Same compares references, so the dialog must show the very string the desk
            // holds; an equal text formatted separately would fail.
            Assert.Same(desk.time!.text, view.timeTxt.text);
        }

        world.Advance(5.5f);
        Assert.Equal(DeskLook.Finished, desk.Look);
        Assert.False(world.Panel.IsShow);
        Assert.False(view.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Two ways for a running dialog to open with no time left: the desk's record is cleared with
    /// null, or the record stays but its length becomes 0. The text is the failure message for the
    /// case.
    /// </summary>
    public static TheoryData<string, Action<GameNumericalData>> NothingLeftToWaitFor => new()
    {
        { "the desk lost its production", _ => GameNumericalDataMgr.SP.AddNewProductClothing("0", null) },
        { "the batch finished before the dialog opened", d => d.ProducedClothingItems["0"].EndTime = 0 },
    };

    [Theory]
    [MemberData(nameof(NothingLeftToWaitFor))]
    public void ARunningDialogWithNothingLeftToWaitForClosesItself(string situation, Action<GameNumericalData> happen)
    {
        using var world = new DesksWorld();
        world.MakeDeskRow();
        var record = Produce(world, "2105", "0");

        happen(world.Data);
        // The garment comes from the record kept in the local variable, because in the first case
        // the desk no longer has one to look up.
        LumoEventManager.SP.ExecuteEvent(UIEvent.UIShow, UIDefine.ProductClothingPanel, record.cfg, "0", true);
        // One tick is enough for the dialog to notice that there is nothing to count and close.
        world.Advance(1.1f);

        Assert.False(world.Panel.IsShow, situation);
    }

    /// <summary>
    /// The same panel serves both modes, so a countdown left running after closing could overwrite
    /// or close the dialog opened next.
    /// </summary>
    [Fact]
    public void AClosedRunningDialogStopsCountingAndLeavesTheNextBlueprintAlone()
    {
        using var world = new DesksWorld();
        var row = world.MakeDeskRow();
        Produce(world, "2101", "0");
        row.clothingDesks[0].ClickDesk();
        world.Panel.View!.closeBtn!.Press();

        var next = DesksWorld.Garment("2108");
        LumoEventManager.SP.ExecuteEvent(UIEvent.UIShow, UIDefine.ProductClothingPanel, next, "1", false);
        var view = world.Panel.View!;
        var duration = view.timeTxt!.text;
        Assert.Equal(ProductClothingPanelCtrl.DurationTitle, view.timeTitle!.text);
        // Garment 2108 takes 1200 seconds, shown here as a fixed duration and not as a countdown.
        Assert.Equal("20分0秒", duration);

        // Desk 0 finishes while the player reads about the next blueprint: its countdown must not reach this dialog.
        world.Advance(301);
        Assert.True(world.Panel.IsShow);
        Assert.Equal(duration, view.timeTxt.text);
        Assert.True(view.scBtn!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Confirming on an occupied desk closes the dialog but neither replaces the batch nor spends
    /// the blueprint.
    /// </summary>
    [Fact]
    public void ConfirmingForABusyDeskKeepsItsBatchAndTheBlueprint()
    {
        using var world = new DesksWorld();
        world.MakeDeskRow();
        var first = Produce(world, "2101", "3");
        var other = DesksWorld.Garment("2102");
        GameNumericalDataMgr.SP.AddNewTuzhi(other, 1);

        LumoEventManager.SP.ExecuteEvent(UIEvent.UIShow, UIDefine.ProductClothingPanel, other, "3", false);
        world.Panel.View!.scBtn!.Press();

        // Checks for the same record object, so even a new batch with equal values would fail.
        Assert.Same(first, world.Data.ProducedClothingItems["3"]);
        Assert.Equal(1, (world.Data.TuzhiItems.TryGetValue("2102", out var t_) ? t_.CurNum : 0));
        Assert.False(world.Panel.IsShow);
    }

    [Fact]
    public void TheRowShowsTheLevelsDeskCountAndHiddenDesksKeepTheirProduction()
    {
        using var world = new DesksWorld();
        var row = world.MakeDeskRow(5);
        Produce(world, "2101", "4");

        // Lowering the count hides desks from the end of the row; the batch of hidden desk 4 stays
        // stored.
        row.SetNum(2);
        Assert.Equal([true, true, false, false, false], row.clothingDesks.Select(d => d.SceneObject.ActiveSelf));
        Assert.True(world.Data.ProducedClothingItems.ContainsKey("4"));

        // The row has five desks, so a count of 9 simply shows them all, and desk 4 comes back
        // still producing.
        row.Init(9);
        Assert.All(row.clothingDesks, d => Assert.True(d.SceneObject.ActiveSelf));
        Assert.Equal(DeskLook.Producing, row.clothingDesks[4].Look);
        Assert.Equal(["0", "1", "2", "3", "4"], row.clothingDesks.Select(d => d.m_index));

        // A desk told it has no production any more looks and acts idle, and its countdown stops.
        LumoEventManager.SP.ExecuteEvent(LumoEvent.H_RefreshProduct, "4", "none");
        Assert.Equal(DeskLook.Idle, row.clothingDesks[4].Look);
        row.clothingDesks[4].ClickDesk();
        Assert.Equal([UIDefine.AlltzPanel, "4"], world.Shown[^1]);
        // The batch was 300 seconds long, so a countdown still running would have turned the desk
        // to Finished by now.
        world.Advance(301);
        Assert.Equal(DeskLook.Idle, row.clothingDesks[4].Look);
    }

    [Fact]
    public void ABatchThatFinishedWhileTheGameWasClosedShowsItsBubbleAtOnce()
    {
        using var world = new DesksWorld();
        var cfg = DesksWorld.Garment("2108");
        var now = DesksWorld.Now;
        // Records are stored before the row exists, as after a restart. Desk 0 started 1300
        // seconds ago with a length of 1200, so it ended 100 seconds ago; desk 1 has 1200 - 100 =
        // 1100 seconds left, which is 18 minutes 20.
        world.Data.ProducedClothingItems["0"] = new producedClothing { cfg = cfg, StartTime = now - 1300, EndTime = 1200, Num = 7 };
        world.Data.ProducedClothingItems["1"] = new producedClothing { cfg = cfg, StartTime = now - 100, EndTime = 1200, Num = 8 };

        var row = world.MakeDeskRow();

        Assert.Equal(DeskLook.Finished, row.clothingDesks[0].Look);
        Assert.False(row.clothingDesks[0].timeObj!.ActiveSelf);
        Assert.Equal("7", row.clothingDesks[0].NumTxt!.text);
        Assert.Equal(DeskLook.Producing, row.clothingDesks[1].Look);
        Assert.Equal("18分20秒", row.clothingDesks[1].time!.text);
        Assert.Equal(DeskLook.Idle, row.clothingDesks[2].Look);
    }

    [Fact]
    public void TheDialogShowsTheGarmentAndHidesWithoutItsArguments()
    {
        using var world = new DesksWorld();
        var cfg = DesksWorld.Garment("2113");
        LumoEventManager.SP.ExecuteEvent(UIEvent.UIShow, UIDefine.ProductClothingPanel, cfg, "0", false);
        var view = world.Panel.View!;

        Assert.Equal(cfg.name, view.Name!.text);
        Assert.Equal(cfg.price.ToString(), view.pricetxt!.text);
        Assert.Equal(Color.Red, view.Name.Color);
        Assert.Equal("ms_gong_beijingkuang2", view.kuang!.OverrideSprite?.Name);
        Assert.Equal(cfg.LogoSPAll, view.logoimg!.OverrideSprite?.Name);
        Assert.Equal("mote_1_S", view.img1!.OverrideSprite?.Name);
        Assert.Equal(cfg.MidSprite, view.img2!.OverrideSprite?.Name);
        Assert.True(view.scBtn!.SceneObject.ActiveSelf);
        Assert.Equal("30分0秒", view.timeTxt!.text);
        Assert.Equal("可得6~10件", view.numTxt!.text);
        Assert.True(view.numTxt.SceneObject.ActiveSelf);

        LumoEventManager.SP.ExecuteEvent(UIEvent.UIHide, UIDefine.ProductClothingPanel);
        // Shown again without garment, desk and mode, the dialog has nothing to display and must
        // stay hidden.
        LumoEventManager.SP.ExecuteEvent(UIEvent.UIShow, UIDefine.ProductClothingPanel);
        Assert.False(view.SceneObject.ActiveSelf);
        Assert.False(world.Panel.IsShow);
    }

    /// <summary>
    /// The countdown lives on the UI canvas while the desk stands in the world, so its place has to
    /// follow the camera.
    /// </summary>
    [Fact]
    public void TheBubbleStaysOverItsDeskAsTheCameraPans()
    {
        using var world = new DesksWorld();
        var desk = world.MakeDeskRow().clothingDesks[2];
        Produce(world, "2101", "2");
        var camera = CatBoutique.Engine.Rendering.Camera.Main!;
        Span<Vector2> corners = stackalloc Vector2[4];

        foreach (var cameraX in new[] { 3.2f, 5.0f })
        {
            camera.Transform.Position = new Vector3(cameraX, 0, -10);
            // A frame must run after the camera moves, or the countdown would be measured at its
            // old place.
            world.Host.Step();
            var deskOnScreen = camera.WorldToScreenPoint(desk.Transform.Position);
            UIRect.ScreenCorners((RectTransform)desk.timeObj!.Transform, corners);
            // Corners 0 and 2 lie diagonally opposite, so the mean of their X values is the
            // middle; it may be off by less than half a pixel.
            var middle = (corners[0].X + corners[2].X) / 2;
            Assert.True(Math.Abs(middle - deskOnScreen.X) < 0.5f, $"countdown at x {middle}, desk at {deskOnScreen.X} (camera {cameraX})");
            Assert.True(corners[0].Y > deskOnScreen.Y, "the countdown stands above the desk");
        }
    }
}
