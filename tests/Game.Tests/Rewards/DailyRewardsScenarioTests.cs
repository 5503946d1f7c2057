using CatBoutique.Engine.Objects;
using CatBoutique.Engine.UI;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.Panels.Gift;
using CatBoutique.Game.Panels.Pray;
using CatBoutique.Game.Panels.Production;
using CatBoutique.Game.Platform.Desktop;
using CatBoutique.Game.State.Config;
using CatBoutique.Game.State.Numerical;
using CatBoutique.Game.State.Settings;
using CatBoutique.Game.State.Tasks;
using CatBoutique.Game.State.Timer;
using CatBoutique.Game.Tests.Scenarios;
using static CatBoutique.Game.Tests.Rewards.RewardsPlay;

namespace CatBoutique.Game.Tests.Rewards;

/// <summary>
/// The daily rewards played by taps on the real game over three runs: sign-in on two days, a gift pack free and
/// by video, a video closed early, the prayer free and after a video, a production sped up; the free pack's
/// cooldown across a restart; and a clock set back that renews nothing.
/// </summary>
public class DailyRewardsScenarioTests
{
    private const string Gift = "GameUICanvas/Root/GiftPanel";
    private const string Pack1 = Gift + "/Board/Scroll/Viewport/rect/giftItem1/btn";
    private const string SignGift = Gift + "/Board/Scroll/Viewport/rect/giftItem/btn";
    private const string Free = Gift + "/adsGobj/Card/baipiao";
    private const string Video = Gift + "/adsGobj/Card/SeeAD";
    private const string QD = "GameUICanvas/Root/QDPanel/Board";
    private const string Pray = "GameUICanvas/Root/prayPanel/Board";

    private static readonly DateTime Day1 = new(2026, 12, 20, 10, 0, 0);

    private static TaskData Tasks => TaskDataMrg.SP.m_data;

    private static GameNumericalData State => GameNumericalDataMgr.SP.m_data;

    private static void OpenGifts(LaunchFixture f)
    {
        f.Tap("GameUICanvas/Root/MainGamePanel/RTRect/RTBtnRect/GiftlBtn");
        f.RunUntil(() => f.Panel(UIDefine.GiftPanel).IsShow, "the gift panel opened");
    }

    private static void SignToday(LaunchFixture f, int day)
    {
        f.Tap(SignGift);
        f.RunUntil(() => f.Panel(UIDefine.QDPanel).IsShow, "the sign-in opened from its gift");
        Assert.True(SceneObject.Find($"{QD}/rect/qditem{day}/Kuang")!.ActiveSelf, $"day {day} is framed");
        f.Tap($"{QD}/rect/qditem{day}");
        // Tomorrow's day is not collectable today.
        f.Tap($"{QD}/rect/qditem{day + 1}");
        f.Tap(QD + "/closeBtn");
    }

    [Fact]
    public async Task TwoDaysOfSignInPacksPrayersAndASpeedUp_ArePaidOnceEach_AndReportedInOrder()
    {
        await using var f = new LaunchFixture();
        var time = await StartTime(f, Day1);
        EnterShop(f);
        Tasks.CurGuid = 99; // the tutorial is over

        // Day 1: sign in (day 1 gives an intermediate draw card); a second tap and tomorrow's day give nothing.
        OpenGifts(f);
        var cards = State.GetItemNum("2");
        SignToday(f, 1);
        Assert.Equal((1, "2026-12-20", cards + 1), (Tasks.QD, Tasks.qdcg, State.GetItemNum("2")));
        Assert.Equal("签到礼包(1/7)", SceneObject.Find(SignGift.Replace("/btn", "/title"))!.GetComponent<Text>()!.text);

        // The first pack free (20 cat poop); free again at once is refused and changes nothing.
        var poop = State.CatShit;
        f.Tap(Pack1);
        f.Tap(Free);
        Assert.Equal((1, poop + 20), (TaskDataMrg.SP.LiBaoJindu("1"), State.CatShit));
        f.Tap(Pack1);
        f.Tap(Free);
        Assert.Contains("PT " + GiftPanelCtrl.CoolingText, f.Messages);
        Assert.Equal((1, poop + 20), (TaskDataMrg.SP.LiBaoJindu("1"), State.CatShit));

        // By a watched video (30), then a video closed early: nothing.
        AwaitVideo(f);
        f.Tap(Pack1);
        f.Tap(Video);
        Watch(f, toTheEnd: true);
        Assert.Equal((2, poop + 50), (TaskDataMrg.SP.LiBaoJindu("1"), State.CatShit));
        AwaitVideo(f);
        f.Tap(Pack1);
        f.Tap(Video);
        Watch(f, toTheEnd: false);
        f.Frames(5);
        Assert.Equal((2, poop + 50), (TaskDataMrg.SP.LiBaoJindu("1"), State.CatShit));
        f.Tap(Gift + "/Board/closeBtn");

        // The prayer from the lottery: free, then again after a video; the lottery shows today's fortune.
        TapInScene(f, "Shop/Lottery");
        f.Tap("GameUICanvas/Root/LotteryPanel/Board/PrayRow/QifuBtn");
        f.RunUntil(() => f.Panel(UIDefine.prayPanel).IsShow, "the prayer opened");
        var prayers = 0;
        LumoEventManager.SP.AddEvent(LumoEvent.H_RefreshQifu, (_, _) => prayers++, this);
        f.Tap(Pray + "/prayBtn");
        var pray = (prayPanelCtrl)f.Panel(UIDefine.prayPanel);
        f.RunUntil(() => !pray.Shaking, "the tube stopped shaking");
        Assert.False(State.qifu.ISads);
        var first = State.qifu.QianID;
        Assert.InRange(first, 0, PrayCfgMgr.SP.ItemTable.Count - 1);
        Assert.True(pray.View!.againBtn!.SceneObject.ActiveSelf);
        Assert.False(pray.View.prayBtn!.SceneObject.ActiveSelf);
        AwaitVideo(f);
        f.Tap(Pray + "/againBtn");
        Watch(f, toTheEnd: true);
        Assert.True(pray.Shaking);
        f.RunUntil(() => !pray.Shaking, "the second prayer ended");
        Assert.Equal(2, prayers);
        var fortune = PrayCfgMgr.SP.GetConfig(State.qifu.QianID)!;
        Assert.Equal(fortune.name, SceneObject.Find(Pray + "/jieqian/Name")!.GetComponent<Text>()!.text);
        f.Tap(Pray + "/closeBtn");
        Assert.Equal(fortune.quality, SceneObject.Find("GameUICanvas/Root/LotteryPanel/Board/PrayRow/result")!.GetComponent<Text>()!.text);
        f.Tap("GameUICanvas/Root/LotteryPanel/Board/CloseBtn");

        // A production sped up by a video.
        GameNumericalDataMgr.SP.AddNewTuzhi(ClothingCfgMgr.SP.GetConfig("2107")!, 1);
        TapInScene(f, "Shop/Desks/Desk0");
        f.Tap("GameUICanvas/Root/AlltzPanel/Board/Scroll/Viewport/rect/pfb");
        f.Tap("GameUICanvas/Root/ProductClothingPanel/Board/scBtn");
        AwaitVideo(f);
        TapInScene(f, "Shop/Desks/Desk0");
        f.Tap("GameUICanvas/Root/ProductClothingPanel/Board/jsBtn");
        Watch(f, toTheEnd: true);
        f.Frames(2);
        Assert.Equal(300, State.ProducedClothingItems["0"].EndTime);

        Assert.Equal(
        [
            "onBegin 看广告领取礼包", "onCompleted 看广告领取礼包",
            "onBegin 看广告领取礼包", "onFaild 看广告领取礼包 没看完广告",
            "onBegin 看广告祈福", "onCompleted 看广告祈福",
            "onCompleted " + ProductClothingPanelCtrl.SpeedUpEvent,
        ], Analytics(f));

        // A quit in the middle of a video pays nothing.
        OpenGifts(f);
        AwaitVideo(f);
        f.Tap(Pack1);
        f.Tap(Video);
        f.RunUntil(() => DesktopVideoPlayer.Current is { Elapsed: > 2 }, "the film played two seconds");

        // Ten minutes later by the server's clock: the free pack still cools down, the rest is as it was.
        await time.DisposeAsync();
        f.Restart();
        time = await StartTime(f, Day1.AddMinutes(10).AddSeconds(30));
        EnterShop(f);
        Assert.StartsWith("onBegin " + GameTimer.OnlineMission, Analytics(f)[^2]);
        OpenGifts(f);
        var gifts = (GiftPanelCtrl)f.Panel(UIDefine.GiftPanel);
        Assert.InRange(gifts.FreeIn, 8 * 60, 10 * 60);
        f.Tap(Pack1);
        f.Tap(Free);
        Assert.Equal((2, poop + 50, 1), (TaskDataMrg.SP.LiBaoJindu("1"), State.CatShit, Tasks.QD));
        Assert.False(SceneObject.Find(QD + "/rect/qditem2/Kuang")?.ActiveSelf ?? false);

        // With the play reports turned off in the settings, a watched video pays but writes nothing, on every run.
        f.Tap(Gift + "/Board/closeBtn");
        f.Tap("GameUICanvas/Root/MainGamePanel/RTRect/RTBtnRect/SetBtn");
        f.Frames(2);
        new Touch(f).Path("GameUICanvas/Root/SetPanel/Board/Scroll/Viewport/rows/analyticsRow/toggle");
        Assert.False(MainGameDataMgr.SP.Data.Analytics);
        f.Tap("GameUICanvas/Root/SetPanel/Board/closeBtn");
        var reported = Analytics(f).Count;
        var catnip = State.GetItemNum("6");
        OpenGifts(f);
        AwaitVideo(f);
        f.Tap(Pack1);
        f.Tap(Video);
        Watch(f, toTheEnd: true);
        Assert.Equal((3, poop + 50, catnip + 3), (TaskDataMrg.SP.LiBaoJindu("1"), State.CatShit, State.GetItemNum("6")));
        Assert.Equal(reported, Analytics(f).Count);

        // Six takes a day: the seventh is refused by both ways and pays nothing.
        for (var n = TaskDataMrg.SP.LiBaoJindu("1"); n < GiftPanelCtrl.PacksPerDay; n++) TaskDataMrg.SP.Setlibao("1");
        var before = (State.CatShit, State.GetItemNum("6"), State.GetItemNum("7"));
        Assert.Equal("猫屎福袋(6/6)", SceneObject.Find(Pack1.Replace("/btn", "/title"))!.GetComponent<Text>()!.text);
        f.Messages.Clear();
        f.Tap(Pack1);
        Assert.Equal(["PT " + GiftPanelCtrl.AllTakenText], f.Messages);
        Assert.False(((GiftPanelCtrl)f.Panel(UIDefine.GiftPanel)).View!.adsGobj!.ActiveSelf);
        Assert.Equal(before, (State.CatShit, State.GetItemNum("6"), State.GetItemNum("7")));

        // The next day: day 2 of the sign-in, the packs and the prayer start afresh, the free pack is back.
        await time.DisposeAsync();
        f.Restart();
        time = await StartTime(f, Day1.AddDays(1));
        EnterShop(f);
        Assert.Equal((0, true, -1), (TaskDataMrg.SP.LiBaoJindu("1"), State.qifu.ISads, State.qifu.QianID));
        OpenGifts(f);
        SignToday(f, 2);
        Assert.Equal((2, "2026-12-21"), (Tasks.QD, Tasks.qdcg));
        Assert.Equal(reported, Analytics(f).Count);
        f.Tap(Pack1);
        f.Tap(Free);
        Assert.Equal(1, TaskDataMrg.SP.LiBaoJindu("1"));

        // The clock set back a day: no second sign-in, no fresh packs, the day is not started again.
        await time.DisposeAsync();
        f.Restart();
        await using var back = await StartTime(f, Day1.AddHours(3));
        EnterShop(f);
        f.Frames(20);
        Assert.Equal((2, "2026-12-21", 1, "2026-12-21"), (Tasks.QD, Tasks.qdcg, TaskDataMrg.SP.LiBaoJindu("1"), State.Today));
        OpenGifts(f);
        // The free take of day 2 cools down no longer than twenty minutes from the clock's new "now".
        Assert.Equal(GiftPanelCtrl.FreeCooldown, ((GiftPanelCtrl)f.Panel(UIDefine.GiftPanel)).FreeIn);
        f.Tap(SignGift);
        f.RunUntil(() => f.Panel(UIDefine.QDPanel).IsShow, "the sign-in opened");
        f.Tap(QD + "/rect/qditem3");
        Assert.Equal(2, Tasks.QD);
        Assert.Empty(f.Log.Errors);
    }
}
