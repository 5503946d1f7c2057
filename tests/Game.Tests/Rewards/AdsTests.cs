/*
 * Follows a rewarded video from the request to the answer its handler hears, and checks how ad
 * units are loaded, retried, spaced out and removed. AdsWorld supplies a plugin that notes its
 * calls, and the tests report back as the platform would, through RzPluginSDKMgr.ADSListener. A
 * reported reward reaches the handler only when the host runs a frame, so tests step the host
 * before checking it. Waiting times pass separately, by handing seconds to RzSchedule.SP.Update.
 */
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.Framework.Schedule;
using CatBoutique.Game.Platform;
using CatBoutique.Game.Platform.Ads;

namespace CatBoutique.Game.Tests.Rewards;

public class AdsTests
{
    [Fact]
    public void ARewardReportedFromAWorkerThread_IsPaidOnTheMainThread_ExactlyOnce()
    {
        using var world = new AdsWorld();
        // The test's own thread runs the host, so it is the main thread that the answer must
        // arrive on.
        var mainThread = Environment.CurrentManagedThreadId;
        var heard = new List<(int Thread, bool Watched)>();
        AdsUtils.SP.ShowRewardedVideo(watched => heard.Add((Environment.CurrentManagedThreadId, watched)));
        Assert.Contains("ShowAds " + world.VideoID, world.Plugin.Calls);

        // The platform reports twice from its own thread (a double callback), before and after closing.
        var listener = RzPluginSDKMgr.ADSListener!;
        var worker = new Thread(() =>
        {
            listener.onAdRewarded(world.VideoID, "complete", 1);
            listener.onAdClosed(world.VideoID);
            listener.onAdRewarded(world.VideoID, "complete", 1);
        });
        worker.Start();
        worker.Join();
        // The worker has finished by now, so an empty list means the answer is waiting for a frame
        // and not that the report is late.
        Assert.Empty(heard);

        world.Host.Run(2);
        // Two reports give one answer, because the first one uses up the waiting handler.
        Assert.Equal([(mainThread, true)], heard);
        Assert.False(AdsUtils.SP.IsPending);
    }

    /// <summary>
    /// Only the type complete counts as watched. Any other type, even an empty one, still answers
    /// the handler, with false.
    /// </summary>
    [Theory]
    [InlineData("complete", true)]
    [InlineData("closed", false)]
    [InlineData("", false)]
    public void TheHandlerHearsWhetherTheVideoWasWatchedToTheEnd(string type, bool watched)
    {
        using var world = new AdsWorld();
        var heard = new List<object[]>();
        // Tag and arguments are put into one list, so a single comparison covers the event's name,
        // its value and the number of arguments.
        AdsUtils.SP.ShowRewardedVideo((tag, args) => heard.Add([tag, .. args]));

        RzPluginSDKMgr.ADSListener!.onAdRewarded(world.VideoID, type, 0);
        world.Host.Step();

        Assert.Equal([[EXADSManager.RewardedVideoOver_ADS, watched]], heard);
    }

    /// <summary>
    /// Permission is looked at before readiness: without it the dialog is the same whether or not a
    /// video is ready, and the unfilled message needs permission granted.
    /// </summary>
    [Theory]
    [InlineData(true, false, "[] 视频广告未填充! (关闭)")]
    [InlineData(false, true, "[] 没有权限，无法获得广告! (关闭)")]
    [InlineData(false, false, "[] 没有权限，无法获得广告! (关闭)")]
    public void AVideoThatCannotBeShown_SaysWhyInThePlatformsDialog_AndNeverAnswers(bool permitted, bool ready, string dialog)
    {
        using var world = new AdsWorld();
        world.Plugin.Permitted = permitted;
        world.Plugin.Ready = ready;
        var heard = 0;

        AdsUtils.SP.ShowRewardedVideo(_ => heard++);
        // A reward reported after the refusal must find no handler, so a refused request may not
        // leave one waiting.
        RzPluginSDKMgr.ADSListener!.onAdRewarded(world.VideoID, "complete", 1);
        world.Host.Step();

        Assert.Equal([dialog], world.System.Dialogs.Shown);
        Assert.DoesNotContain("ShowAds " + world.VideoID, world.Plugin.Calls);
        Assert.Equal(0, heard);
    }

    [Fact]
    public void BeforeAdvertisingStarts_AVideoRequestSaysThereIsNoPermission_InEnglishOnAnEnglishSystem()
    {
        // Advertising is not started here. The system language is French, which gets the English
        // wording like other languages that are not Chinese.
        using var world = new AdsWorld(language: "fr-fr", start: false);
        AdsUtils.SP.ShowRewardedVideo(_ => { });
        Assert.Equal(["[] No Permission! (close)"], world.System.Dialogs.Shown);
        // Before the start the two layers answer differently: the manager says None and the
        // adapter Error.
        Assert.Equal(RzAdsCode.None, EXADSManager.ShowRewardedVideo());
        Assert.Equal(RzAdsCode.Error, world.Adapter.ShowRewardedVideo());
    }

    [Fact]
    public void TwoRequestsBeforeAResult_OnlyTheSecondHearsIt_Once()
    {
        using var world = new AdsWorld();
        var first = 0;
        var second = new List<bool>();
        AdsUtils.SP.ShowRewardedVideo(_ => first++);
        // The second request replaces the first handler, which is dropped without hearing even a
        // false.
        AdsUtils.SP.ShowRewardedVideo(second.Add);

        RzPluginSDKMgr.ADSListener!.onAdRewarded(world.VideoID, "complete", 1);
        RzPluginSDKMgr.ADSListener!.onAdRewarded(world.VideoID, "complete", 1);
        world.Host.Run(2);

        Assert.Equal(0, first);
        Assert.Equal([true], second);
    }

    /// <summary>
    /// The suffix needs both the zh-cn language and the Chinese networks; either one alone leaves
    /// the ids plain.
    /// </summary>
    [Theory]
    [InlineData("zh-cn", true, "-zh")]
    [InlineData("zh-cn", false, "")]
    [InlineData("en", true, "")]
    public void TheFourUnitsAreMadeAndLoadedInOrder_WithTheChineseNetworksSuffixOffThePhone(string language, bool isZhAds, string suffix)
    {
        using var world = new AdsWorld(language, isZhAds);
        string[] ids = ["banner", "rect", "interstitial", "rewardedvideo"];
        // Each unit is created and loaded before the next is created, and the full list allows no
        // further calls.
        Assert.Equal(ids.SelectMany(id => new[] { "Create " + id + suffix, "LoadAds " + id + suffix }), world.Plugin.Calls);
        // The units are kept under the suffixed id, so lookups have to use it too.
        Assert.Equal(ids.Select(id => id + suffix), RzAdsManager.SP.Units.Keys);
    }

    [Fact]
    public void AnUnknownUnit_AnswersNull_AndHasNoPermission()
    {
        using var world = new AdsWorld();
        Assert.Equal(RzAdsCode.Null, RzAdsManager.SP.ShowAds("nobody"));
        Assert.False(RzAdsManager.SP.AdsIsPermission("nobody"));
        // Nothing is asserted after this; a report for an unknown unit just must not throw when
        // the frame handles it.
        RzPluginSDKMgr.ADSListener!.onAdLoaded("nobody");
        world.Host.Step();
    }

    [Fact]
    public void AFailedLoad_IsTriedAgainEvery45Seconds_UntilOneSucceeds()
    {
        using var world = new AdsWorld();
        // Counts afresh on each call and begins at 1, the load made when advertising started.
        var loads = () => world.Plugin.Calls.Count(c => c == "LoadAds " + world.VideoID);
        var listener = RzPluginSDKMgr.ADSListener!;
        var unit = RzAdsManager.SP.Units[world.VideoID];

        listener.onAdFailedToLoad(world.VideoID, "no fill");
        world.Host.Step();
        Assert.True(unit.IsFailed);
        // 44 seconds are too few; 1.5 more make 45.5 and bring the second load, and another 45 the
        // third.
        RzSchedule.SP.Update(44f);
        Assert.Equal(1, loads());
        RzSchedule.SP.Update(1.5f);
        Assert.Equal(2, loads());
        RzSchedule.SP.Update(45f);
        Assert.Equal(3, loads());

        listener.onAdLoaded(world.VideoID);
        world.Host.Step();
        // Another 90 seconds pass without a load, so the success must have ended the retries.
        RzSchedule.SP.Update(45f);
        RzSchedule.SP.Update(45f);
        Assert.False(unit.IsFailed);
        Assert.Equal(3, loads());
    }

    [Fact]
    public void TheInterstitialMayBeShownOnlyThreeMinutesAfterTheLastOne()
    {
        using var world = new AdsWorld();
        // The wait applies from the start as well, so even the first interstitial is refused.
        Assert.Equal(RzAdsCode.None, EXADSManager.ShowInterstitial());
        // 181 steps of one second pass the 180 needed. The show that follows starts the wait
        // again, so asking once more is refused.
        for (var i = 0; i < 181; i++) RzSchedule.SP.Update(1f);
        Assert.Equal(RzAdsCode.OK, EXADSManager.ShowInterstitial());
        Assert.Equal(RzAdsCode.None, EXADSManager.ShowInterstitial());
        Assert.Single(world.Plugin.Calls, c => c.StartsWith("ShowAds interstitial", StringComparison.Ordinal));
    }

    [Fact]
    public void RemovingAds_DropsEveryUnitButTheRewardedVideo()
    {
        using var world = new AdsWorld();
        LumoEventManager.SP.ExecuteEvent(RzAdsManager.RemoveADS);
        Assert.Equal([world.VideoID], RzAdsManager.SP.Units.Keys);
        // Four units less the rewarded video leave three to drop, each with its own call to the
        // plugin.
        Assert.Equal(3, world.Plugin.Calls.Count(c => c.StartsWith("Destory", StringComparison.Ordinal)));
    }
}
