/*
 * Drives the main game screen on a headless host and checks its counters, buttons, scene switch,
 * feeding prompt, tutorial bubble and camera arrows. A test builds a MainPanelFixture, whose
 * optional callback edits the record or the config tables before the panel opens, then raises
 * events or presses buttons and runs frames so that counting, typing and slides can progress.
 * Results are read from the view, the controller and the events and messages the world has
 * recorded. Much of the state sits in singletons, so a record is changed before raising the event
 * that makes the panel read it.
 */
using CatBoutique.Engine.Animation;
using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Rendering;
using CatBoutique.Engine.Scenes;
using CatBoutique.Engine.UI;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.Framework.UI;
using CatBoutique.Game.Panels.Main;
using CatBoutique.Game.ShopFloor.Cashdesk;
using CatBoutique.Game.State.Config;
using CatBoutique.Game.State.Numerical;
using CatBoutique.Game.State.Tasks;
using CatBoutique.Game.State.Time;
using CatBoutique.Game.State.Timer;
using CatBoutique.Game.Tests.Framework.Support;
using Microsoft.Xna.Framework;

namespace CatBoutique.Game.Tests.Panels;

/// <summary>
/// xUnit runs the tests of one collection one after another, which matters here because they share
/// static state such as TaskDataMrg.SP, Camera.Main and SceneManager.ActiveScene.
/// </summary>
[Collection(DirectorCallbacks.Name)]
public class MainGamePanelTests
{
    [Fact]
    public void OpensWithTheRecordsCurrenciesStyleAndLevelWithoutCounting()
    {
        // The record is filled before the panel opens, and the test runs no frames of its own, so
        // a label that counted up from zero would still be short of 1234.
        using var f = new MainPanelFixture(w =>
        {
            w.Data.Fish = 1234;
            w.Data.Style = "和风";
            w.Data.storeExp = LevelCfgMgr.SP.GetConfig(1)!.upExp / 2;
        });

        Assert.Equal("1234", f.View.fishNum!.text);
        Assert.Equal("100", f.View.shitNum!.text);
        Assert.Equal("和风", f.View.Style!.text);
        Assert.Equal(0.5f, f.View.EXPSlider!.Value, 2);
        Assert.Equal("Lv.1", f.View.LevelTxt!.text);
        Assert.False(f.View.fish2shitGobj!.ActiveSelf);
        Assert.False(f.View.HidUIBtn!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The first value is the name of a public field of MainGamePanel, looked up by reflection, so
    /// renaming a field there breaks this test at run time and not at compile time.
    /// </summary>
    [Theory]
    [InlineData("LevelBtn", 8008)]
    [InlineData("BagBtn", 8010)]
    [InlineData("StoreBtn", 8001)]
    [InlineData("HandBookBtn", 8011)]
    [InlineData("GiftlBtn", 8024)]
    [InlineData("SetBtn", 8002)]
    [InlineData("TaskBtn", 8005)]
    [InlineData("MMBtn", 8004)]
    public void EachButtonOpensItsPanel(string button, int panel)
    {
        using var f = new MainPanelFixture();
        // Drops whatever opening the panel raised, so that the single UIShow expected below can
        // come from the button press alone.
        f.World.Events.Clear();

        ((Button)typeof(MainGamePanel).GetField(button)!.GetValue(f.View)!).Press();

        Assert.Equal([panel], f.World.Raised("UIShow").Single());
    }

    // The longest values a player meets: the top shop level, the longest popular style, seven-digit purses.
    [Theory]
    [InlineData("LevelTxt")]
    [InlineData("Style")]
    [InlineData("fishNum")]
    [InlineData("shitNum")]
    public void TheLevelTheStyleAndTheCountersHoldTheirLongestValuesOnOneLine(string label)
    {
        using var f = new MainPanelFixture();
        // The level and the style are taken from the tables, so a higher level or a longer style
        // added there is measured without touching this test. MaxBy picks by character count, not
        // by drawn width.
        var (text, longest) = label switch
        {
            "LevelTxt" => (f.View.LevelTxt!, "Lv." + LevelCfgMgr.SP.ItemTable.Keys.Max()),
            "Style" => (f.View.Style!, ClothingCfgMgr.SP.ItemTable.Values.Select(c => c.style).MaxBy(s => s.Length)!),
            "fishNum" => (f.View.fishNum!, "9999999"),
            _ => (f.View.shitNum!, "9999999"),
        };

        text.text = longest;

        // The lower bound of 1 keeps the check from passing on a label that measured nothing.
        Assert.InRange(text.PreferredWidth, 1, UIRect.Size((RectTransform)text.Transform).X);
    }

    [Fact]
    public void CountersCountUpOverAboutFiftyFramesAndANewTotalStartsFromTheLastTarget()
    {
        using var f = new MainPanelFixture();
        var label = f.View.fishNum!;

        f.World.Raise(LumoEvent.H_RefreshFish, 1000);
        // Half of the roughly fifty frames should show about half of 1000; the wide range leaves
        // room for a frame or so of difference in when counting starts.
        f.World.Host.Run(25);
        var halfway = int.Parse(label.text);
        Assert.InRange(halfway, 400, 600);

        // Interrupts the first count near 500. The label jumps to 1000, the old target, before any
        // frame runs, and then heads for 500: ten of fifty frames take off about 100, giving some
        // 900.
        f.World.Raise(LumoEvent.H_RefreshFish, 500);
        Assert.Equal("1000", label.text);
        f.World.Host.Run(10);
        Assert.InRange(int.Parse(label.text), 850, 950);
        // Together with the ten frames above this makes 55, just past the length of a full count,
        // so the label must have settled on the exact total.
        f.World.Host.Run(45);
        Assert.Equal("500", label.text);
        Assert.Equal(500, f.Ctrl.CurFish);

        f.World.Raise(LumoEvent.H_RefreshShit, 130);
        f.World.Host.Run(60);
        Assert.Equal("130", f.View.shitNum!.text);
    }

    [Fact]
    public void TheCountUpWritesTruncatedStepsAndEndsOnTheExactTotal()
    {
        using var f = new MainPanelFixture();
        var label = f.View.fishNum!;
        var written = new List<string>();
        // Steps the coroutine by hand without the engine. From 0 to -7 in about fifty steps, the
        // early values are small fractions such as -0.14, which truncate to 0 where rounding down
        // would write -1.
        var steps = MainGamePanelCtrl.AdddNum(label, 0, -7);
        while (steps.MoveNext()) written.Add(label.text);
        // The loop reads the label only after a step that yielded, so the text written between the
        // last yield and the end has to be collected separately.
        written.Add(label.text);

        Assert.Equal("0", written[0]);
        Assert.Equal("-7", written[^1]);
        Assert.DoesNotContain("-8", written);
        Assert.InRange(written.Count, 50, 52);
    }

    [Fact]
    public void WhileOtherPanelsAreOpenTheCountersMakeRoomUntilTheLastOneCloses()
    {
        using var f = new MainPanelFixture();
        var fish = f.View.fishRect!;
        var shit = f.View.shitRect!;

        // Two shows and one hide leave one panel open, so the counters must still stand aside; a
        // plain on/off flag would have brought them back at the first hide.
        f.World.Raise(LumoEvent.H_ShowOtherUI, true);
        f.World.Raise(LumoEvent.H_ShowOtherUI, true);
        f.World.Raise(LumoEvent.H_ShowOtherUI, false);
        f.World.Host.RunSeconds(0.5);

        Assert.Equal(new Vector2(213, -24.4f), fish.AnchoredPosition);
        Assert.Equal(new Vector2(418, -22f), shit.AnchoredPosition);
        Assert.Equal(-100, f.View.RTBtnRect!.AnchoredPosition.Y, 3);
        Assert.False(f.View.LevelBtn!.Interactable);
        // Both shows send a false, but the hide that leaves a panel open sends nothing. The true
        // follows only when the count returns to zero.
        Assert.Equal([false, false], f.World.Raised("H_SetMove").Select(a => (bool)a[0]));

        f.World.Raise(LumoEvent.H_ShowOtherUI, false);
        f.World.Host.RunSeconds(0.5);

        Assert.Equal(new Vector2(10, -103.9004f), fish.AnchoredPosition);
        Assert.Equal(new Vector2(10, -192.8008f), shit.AnchoredPosition);
        Assert.Equal(0, f.View.RTBtnRect!.AnchoredPosition.Y, 3);
        Assert.True(f.View.LevelBtn!.Interactable);
        Assert.Equal([false, false, true], f.World.Raised("H_SetMove").Select(a => (bool)a[0]));
    }

    [Fact]
    public void AnUnmatchedHideDoesNotStrandTheCountersAside()
    {
        using var f = new MainPanelFixture();

        // A hide with nothing open must leave the count at 0. If it dropped to -1, the matched
        // pair after it would end on -1 again and not on zero.
        f.World.Raise(LumoEvent.H_ShowOtherUI, false);
        f.World.Raise(LumoEvent.H_ShowOtherUI, true);
        f.World.Raise(LumoEvent.H_ShowOtherUI, false);
        f.World.Host.RunSeconds(0.5);

        Assert.Equal(0, f.Ctrl.OpenNum);
        Assert.Equal(new Vector2(10, -103.9004f), f.View.fishRect!.AnchoredPosition);
    }

    [Fact]
    public void TheSceneSwitchIsGreyAndOnlyExplainsUntilTheBackyardOpens()
    {
        using var f = new MainPanelFixture();
        var button = f.View.BacklayordBtn!;
        // Code 2 reports the backyard as the current scene, which makes the button lead to
        // GameMain.
        f.World.Raise(LumoEvent.H_ScenceChange, 2);

        button.Press();
        f.World.Host.Run(3);

        Assert.NotEqual(Color.White, button.TargetGraphic!.Color);
        Assert.Equal(["6级解锁后院~"], f.World.Messages);
        Assert.Equal("GameBackyard", SceneManager.ActiveScene.Name);

        // The flag goes in before the event, because the event makes the panel take on the
        // unlocked look and the press then has to find the backyard open.
        f.World.Data.IsBackyard = true;
        f.World.Raise(LumoEvent.H_AddBackyard);
        Assert.Equal(Color.White, button.TargetGraphic.Color);
        button.Press();
        // The scene changes behind a closing curtain, so the test waits for the curtain's full
        // time and then a few frames for the load.
        f.World.Host.RunSeconds(RzDirector.CurtainCloseSeconds);
        f.World.Host.Run(5);

        Assert.Equal("GameMain", SceneManager.ActiveScene.Name);
        // Still the one message from the locked press: the second press switched scenes without
        // explaining anything.
        Assert.Single(f.World.Messages);
    }

    /// <summary>
    /// The code names the scene the player is in, and the button shows the other one: 1 leads to
    /// the backyard, 2 to the shop. Code 3, raised afterwards, must leave target, icon and caption
    /// as they were.
    /// </summary>
    [Theory]
    [InlineData(1, "GameBackyard", "ui_scene_yard", "后院")]
    [InlineData(2, "GameMain", "ui_scene_shop", "店铺")]
    public void TheSwitchLeadsToTheOtherScene(int code, string target, string icon, string caption)
    {
        using var f = new MainPanelFixture();

        f.World.Raise(LumoEvent.H_ScenceChange, code);
        f.World.Raise(LumoEvent.H_ScenceChange, 3);

        Assert.Equal(target, f.Ctrl.Tp);
        Assert.Equal(icon, ((Image)f.View.BacklayordBtn!.TargetGraphic!).Sprite!.Name);
        Assert.Equal(caption, f.View.BacklayordTxt!.text);
    }

    /// <summary>
    /// The two rows sit on either side of the price: 1000 fish are just enough and leave 0 with one
    /// more CatShit, from 100 to 101, while 999 change nothing and bring the message.
    /// </summary>
    [Theory]
    [InlineData(1000, 0, 101, null)]
    [InlineData(999, 999, 100, "小鱼干不够了~")]
    public void FeedingASleepingCatTradesAThousandFishForOneCatPoop(int fish, int fishAfter, int shitAfter, string? message)
    {
        using var f = new MainPanelFixture(w => w.Data.Fish = fish);

        f.World.Raise(LumoEvent.H_touwei, 1.5f, -2f);
        Assert.True(f.View.fish2shitGobj!.ActiveSelf);
        Assert.Equal(new Vector2(1.5f, -2f), f.Ctrl.FeedingSpot);
        f.View.touweiBtn!.Press();
        // A paid trade starts one currency animation at once, before any frame has run; a refused
        // one starts none.
        Assert.Equal(message is null ? 1 : 0, UICurrencyCollect.SP!.Running);
        // Sixty frames outlast the count-up of about fifty, so both labels can be compared with
        // the record's exact totals.
        f.World.Host.Run(60);

        Assert.Equal(fishAfter, f.World.Data.Fish);
        Assert.Equal(shitAfter, f.World.Data.CatShit);
        Assert.Equal(fishAfter.ToString(), f.View.fishNum!.text);
        Assert.Equal(shitAfter.ToString(), f.View.shitNum!.text);
        Assert.Equal(message is null ? [] : [message], f.World.Messages);
        Assert.True(f.View.fish2shitGobj.ActiveSelf);
    }

    [Fact]
    public void TheFeedingPromptGoesAwayOnItsCrossAndComesBackWithTheNextSleepingCat()
    {
        using var f = new MainPanelFixture();
        f.World.Raise(LumoEvent.H_touwei, 1.5f, -2f);

        f.View.touweiCloseBtn!.Press();
        Assert.False(f.View.fish2shitGobj!.ActiveSelf);

        f.World.Raise(LumoEvent.H_touwei, 3f, -1f);
        Assert.True(f.View.fish2shitGobj.ActiveSelf);
        Assert.Equal(new Vector2(3f, -1f), f.Ctrl.FeedingSpot);
    }

    [Fact]
    public void ARunningTutorialStepShowsTheBubbleAndTypesItsWordsOnce()
    {
        using var f = new MainPanelFixture();
        var words = GuidCfgMgr.SP.GetConfig(1)!.duihua;

        Assert.True(f.View.duihua!.ActiveSelf);
        Assert.True(f.View.openDuihua!.ActiveSelf);
        f.World.Host.RunSeconds(2.5);
        // The typed text carries a trailing space after the configured words, which the expected
        // strings here have to include.
        Assert.Equal(words + " ", f.View.duihuaTxt!.VisibleText);

        // No frame runs between this refresh and the check, so words typed afresh would show up as
        // an incomplete text.
        f.World.Raise(LumoEvent.H_RefreshGuid);
        Assert.Equal(words + " ", f.View.duihuaTxt.VisibleText);
        Assert.Equal("xiaowuBtn", f.View.xiaowuAnim!.GetCurrentAnimatorStateInfo().Name);
    }

    [Fact]
    public void ACompletedStepWaitingForItsRewardOnlyGivesTheThumbsUp()
    {
        using var f = new MainPanelFixture();
        f.World.Host.RunSeconds(2.5);
        var shown = f.View.duihuaTxt!.text;
        TaskDataMrg.SP.m_data.GuidPass = true;
        // Moving on to step 2 gives the panel different words to find, so a bubble that retyped
        // during the wait for the reward would no longer match the text saved above.
        TaskDataMrg.SP.m_data.CurGuid = 2;

        f.World.Raise(LumoEvent.H_RefreshGuid);
        f.World.Host.RunSeconds(2.5);

        Assert.Equal("xiaowuBtn_dianzan", f.View.xiaowuAnim!.GetCurrentAnimatorStateInfo().Name);
        Assert.Equal(shown, f.View.duihuaTxt.text);
        Assert.True(f.View.duihua!.ActiveSelf);
    }

    [Theory]
    [InlineData("抽到图纸啦！", true)]
    [InlineData("", false)]
    public void FinishingAStepCheersAndClearsTheScreenOnlyForClosingWords(string closing, bool hidesOthers)
    {
        using var f = new MainPanelFixture(_ => GuidCfgMgr.SP.GetConfig(1)!.CompleteDuihua = closing);
        f.World.Host.RunSeconds(2.5);
        var before = f.View.duihuaTxt!.text;

        f.World.Raise(LumoEvent.H_missioComplete);
        f.World.Host.RunSeconds(2.5);

        Assert.Equal("xiaowuBtn_dianzan", f.View.xiaowuAnim!.GetCurrentAnimatorStateInfo().Name);
        // Empty closing words leave the previous text in the bubble, and the other panels are not
        // told to hide.
        Assert.Equal(hidesOthers ? closing + " " : before, f.View.duihuaTxt.text);
        Assert.Equal(hidesOthers, f.World.Raised("HideAllUI").Count == 1);
    }

    [Fact]
    public void ReadWordsFoldTheBubbleAndATapOnItsDotsShowsThemAgainUntilNewWordsCome()
    {
        using var f = new MainPanelFixture();
        var words = GuidCfgMgr.SP.GetConfig(1)!.duihua + " ";
        var dots = f.View.hideDuihua!.GetComponent<Button>()!;

        // Typing takes about two seconds and reading ReadSeconds more. This stops half a second
        // before the fold, and the next run ends half a second after it.
        f.World.Host.RunSeconds(2 + MainGamePanelCtrl.ReadSeconds - 0.5);
        Assert.True(f.View.openDuihua!.ActiveSelf);
        f.World.Host.RunSeconds(1);
        Assert.False(f.View.openDuihua.ActiveSelf);
        Assert.True(f.View.hideDuihua.ActiveSelf);

        dots.Press();
        Assert.True(f.View.openDuihua.ActiveSelf);
        Assert.Equal(words, f.View.duihuaTxt!.VisibleText);
        // Words shown again by a tap are not typed again, so the bubble folds after the reading
        // time alone, without the two seconds added elsewhere.
        f.World.Host.RunSeconds(MainGamePanelCtrl.ReadSeconds + 0.5);
        Assert.False(f.View.openDuihua.ActiveSelf);

        // New words open the bubble by themselves, and their reading time starts after their typing.
        f.World.Raise(LumoEvent.H_missioComplete);
        Assert.True(f.View.openDuihua.ActiveSelf);
        f.World.Host.RunSeconds(2 + MainGamePanelCtrl.ReadSeconds - 0.5);
        Assert.True(f.View.openDuihua.ActiveSelf);
        Assert.Equal(GuidCfgMgr.SP.GetConfig(1)!.CompleteDuihua + " ", f.View.duihuaTxt.VisibleText);
    }

    [Fact]
    public void AReportOfTheTimeAwayShowsOnceOnItsCardWhichTheFirstTapOrTheBackKeyPutsAway()
    {
        using var f = new MainPanelFixture();
        Assert.False(f.View.AwayCard!.ActiveSelf);
        var data = f.World.Data;
        // The batch ends at 300, between 200 and 7400, so the report counts it as finished. It is
        // listed as one batch, not as its eight garments.
        data.ProducedClothingItems["0"] = new producedClothing { StartTime = 100, EndTime = 300, cfg = ClothingCfgMgr.SP.ItemTable.Values.First(), Num = 8 };
        data.DeskFish = 120;

        AwayNews.SP.PayAway(7200, 200, 7400, () => { });
        Assert.True(f.View.AwayCard.ActiveSelf);
        Assert.Equal("离开了：2小时\n卖出衣服：0件，0小鱼干\n收银台上的小鱼干：120\n做好的衣服：1批", f.View.AwayLines!.text);
        // The first tap anywhere, which still reaches what it lands on (the card takes no touches).
        var input = f.World.Host.Engine.Input;
        // Press and release are queued in separate steps so that the engine sees the pointer go
        // down in one frame and up in the next.
        input.QueuePointer(new Vector2(320, 700), true);
        f.World.Host.Step();
        input.QueuePointer(new Vector2(320, 700), false);
        f.World.Host.Step();
        Assert.False(f.View.AwayCard.ActiveSelf);

        AwayNews.SP.PayAway(7200, 200, 7400, () => { });
        UIBackKey.SP.OnBack();
        Assert.False(f.View.AwayCard.ActiveSelf);
        // The back key was spent on closing the card and brought up no pop-up message.
        Assert.Empty(f.World.Messages);
    }

    [Fact]
    public void TheArrowBobsOverWhatTheWordsNameUntilThePlayerTapsIt()
    {
        using var f = new MainPanelFixture(scene: "GameMain");
        var lottery = SceneObject.Find("Shop/Lottery")!;
        Assert.Same(lottery, f.View.Pointed);
        Assert.True(f.View.GuidArrow!.SceneObject.ActiveSelf);
        f.World.Host.Run(3);
        var camera = Camera.Main!;
        var corners = new Vector2[4];
        UIRect.ScreenCorners(f.View.GuidArrow, corners);
        // Corners 0 and 2 lie diagonally opposite, so their midpoint is the arrow's centre on the
        // screen.
        var arrowAt = (corners[0] + corners[2]) / 2;
        var lotteryAt = camera.WorldToScreenPoint(lottery.Transform.Position);
        Assert.InRange(arrowAt.X - lotteryAt.X, -2, 2);
        // The height is a range because the arrow bobs; a positive difference means it is above
        // the lottery.
        Assert.InRange(arrowAt.Y - lotteryAt.Y, 40, 120);

        // A tap elsewhere leaves it; a tap on the lottery ends it.
        Tap(f, new Vector2(500, 760));
        Assert.True(f.View.GuidArrow.SceneObject.ActiveSelf);
        Tap(f, new Vector2(lotteryAt.X, lotteryAt.Y));
        Assert.Null(f.View.Pointed);
        Assert.False(f.View.GuidArrow.SceneObject.ActiveSelf);
    }

    [Fact]
    public void WordsAboutTheCashDeskLiftTheOpenBubbleOffIt()
    {
        // The replaced closing words mention 收银台, the cash desk, which is what makes the panel
        // point at Shop/CashDesk.
        using var f = new MainPanelFixture(_ => GuidCfgMgr.SP.GetConfig(1)!.CompleteDuihua = "记得点收银台收小鱼干哦。", scene: "GameMain");
        f.View.CameraMove(1);
        f.World.Host.RunSeconds(2.5);
        var bubble = (RectTransform)f.View.duihua!.Transform;
        // Read after the opening words have been typed and before the desk is mentioned, so it is
        // the unlifted position.
        var home = bubble.AnchoredPosition;

        f.World.Raise(LumoEvent.H_missioComplete);
        f.World.Host.Run(2);

        Assert.Equal(SceneObject.Find("Shop/CashDesk"), f.View.Pointed);
        Assert.Equal(home.Y + f.View.duihuaLift, bubble.AnchoredPosition.Y, 1);
        var desk = Camera.Main!.WorldToScreenPoint(SceneObject.Find("Shop/CashDesk")!.Transform.Position);
        // The lift has to be enough for the desk's own screen point to lie outside the bubble, not
        // merely to move it.
        Assert.False(UIRect.ContainsScreenPoint(bubble, new Vector2(desk.X, desk.Y)));

        // Folded, the bubble is small again and goes back home.
        f.World.Host.RunSeconds(2 + MainGamePanelCtrl.ReadSeconds + 0.5);
        Assert.Equal(home.Y, bubble.AnchoredPosition.Y, 1);
    }

    /// <summary>
    /// Sends a whole tap through the engine's input, one step for the press and one for the
    /// release, so it hits whatever lies at that screen point, unlike Button.Press.
    /// </summary>
    private static void Tap(MainPanelFixture f, Vector2 at)
    {
        f.World.Host.Engine.Input.QueuePointer(at, true);
        f.World.Host.Step();
        f.World.Host.Engine.Input.QueuePointer(at, false);
        f.World.Host.Step();
    }

    [Fact]
    public void TheTutorialCatShowsAMarkWhileAReachedStepWaitsToBeClaimed()
    {
        using var f = new MainPanelFixture();
        Assert.False(f.View.GuidMark!.ActiveSelf);

        // Being reached is a flag in the task record; the mark appears when the events below make
        // the panel look at it, and claiming the step through CompleteGuid removes it.
        TaskDataMrg.SP.m_data.GuidPass = true;
        f.World.Raise(LumoEvent.H_missioComplete);
        f.World.Raise(LumoEvent.H_RefreshGuid);
        Assert.True(f.View.GuidMark.ActiveSelf);

        TaskDataMrg.SP.CompleteGuid();
        Assert.False(f.View.GuidMark.ActiveSelf);
    }

    [Fact]
    public void ATapOnTheBubbleWhileItTypesShowsTheWordsInFullAndASecondTapFoldsIt()
    {
        using var f = new MainPanelFixture();
        var words = GuidCfgMgr.SP.GetConfig(1)!.duihua + " ";
        var bubble = f.View.openDuihua!.GetComponent<Button>()!;
        var label = f.View.duihuaTxt!;
        f.World.Host.RunSeconds(0.3);
        // After 0.3 of about two seconds of typing well under half of the characters may be
        // visible, which proves the tap below lands in the middle of it.
        Assert.InRange(label.MaxVisibleCharacters, 0, words.Length / 2);

        bubble.Press();
        Assert.True(f.View.openDuihua.ActiveSelf);
        Assert.Equal(words, label.text);
        // A negative limit counts as no limit, so either that or a limit covering the whole text
        // means everything is shown.
        Assert.True(label.MaxVisibleCharacters < 0 || label.MaxVisibleCharacters >= words.Length);
        // The reading time starts now: the words stay up as long as after typing of their own.
        f.World.Host.RunSeconds(MainGamePanelCtrl.ReadSeconds - 0.5);
        Assert.True(f.View.openDuihua.ActiveSelf);

        bubble.Press();
        Assert.False(f.View.openDuihua.ActiveSelf);
        Assert.True(f.View.hideDuihua!.ActiveSelf);
    }

    [Fact]
    public void TheProductionStepIsReachedWhenTheBatchStartsSoItsClosingWordsDoNotCallTheClothesDone()
    {
        using var f = new MainPanelFixture(_ =>
        {
            // Puts the tutorial on step 2 with no progress before the panel opens, so that
            // starting a batch is what completes it.
            TaskDataMrg.SP.Init();
            var tasks = TaskDataMrg.SP.m_data;
            tasks.CurGuid = 2;
            tasks.GuidJindu = 0;
        });
        var cfg = ClothingCfgMgr.SP.ItemTable.Values.First();
        f.World.Host.RunSeconds(2.5);

        GameNumericalDataMgr.SP.AddNewProductClothing("0", new producedClothing
        {
            cfg = cfg,
            StartTime = XTimeManager.GetCurTime(),
            Num = 6,
            EndTime = ClothingQuality.TutorialSeconds,
        });
        f.World.Host.RunSeconds(2.5);

        Assert.True(TaskDataMrg.SP.m_data.GuidPass);
        // The batch is still listed as in production although the step has passed, so the step was
        // reached by starting it and not by collecting it.
        Assert.True(GameNumericalDataMgr.SP.m_data.ProducedClothingItems.ContainsKey("0"));
        Assert.Equal(GuidCfgMgr.SP.GetConfig(2)!.CompleteDuihua + " ", f.View.duihuaTxt!.VisibleText);
        Assert.DoesNotContain("做好了", f.View.duihuaTxt.VisibleText);
    }

    [Fact]
    public void HideUIModeSlidesTheGroupsAwayAndItsButtonBringsThemBack()
    {
        // The tutorial is switched off so that its bubble plays no part while the groups slide.
        using var f = new MainPanelFixture(_ => TaskDataMrg.SP.m_data.IsGuid = false);

        f.World.Raise(LumoEvent.H_HideMainUI, true);
        f.World.Host.RunSeconds(0.5);
        Assert.Equal(new Vector2(0, -400), f.View.DBtnRect!.AnchoredPosition);
        Assert.Equal(new Vector2(0, 400), f.View.RLBtnRect!.AnchoredPosition);
        Assert.Equal(new Vector2(400, 0), f.View.RTRect!.AnchoredPosition);
        Assert.True(f.View.HidUIBtn!.SceneObject.ActiveSelf);

        f.View.HidUIBtn.Press();
        f.World.Host.RunSeconds(0.5);

        Assert.Single(f.World.Raised("H_HideMainUIRefreshSet"));
        Assert.Equal(Vector2.Zero, f.View.DBtnRect.AnchoredPosition);
        Assert.Equal(Vector2.Zero, f.View.RLBtnRect.AnchoredPosition);
        Assert.Equal(Vector2.Zero, f.View.RTRect.AnchoredPosition);
        Assert.False(f.View.HidUIBtn.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The view starts at the left end, and the arrow towards the end already reached is hidden.
    /// The two ends lie 8 units apart, from -0.4 to 7.6.
    /// </summary>
    [Fact]
    public void TheArrowsScrollTheCameraToEitherEndAndSwapPlaces()
    {
        using var f = new MainPanelFixture();
        var camera = Camera.Main!.Transform;
        Assert.True(f.View.RBtn!.SceneObject.ActiveSelf);
        Assert.False(f.View.LBtn!.SceneObject.ActiveSelf);

        f.View.RBtn.Press();
        f.World.Host.RunSeconds(0.5);
        Assert.Equal(7.6f, camera.Position.X, 3);
        Assert.False(f.View.RBtn.SceneObject.ActiveSelf);
        Assert.True(f.View.LBtn.SceneObject.ActiveSelf);

        f.View.LBtn.Press();
        f.World.Host.RunSeconds(0.5);
        Assert.Equal(-0.4f, camera.Position.X, 3);
        Assert.True(f.View.RBtn.SceneObject.ActiveSelf);
    }
}
