using CatBoutique.Game.Framework.Events;

namespace CatBoutique.Game.Platform.Ads;

/// <summary>The rewarded video: shown on request, reports its result on the bus, loads the next one when closed.</summary>
public sealed class RzRewardedvideoUnit(string adsID) : RzAdsUnit(adsID, true)
{
    /// <summary>The reward type of a video watched to the end.</summary>
    public const string CompleteType = "complete";

    public override RzAdsCode ShowAds()
    {
        if (!IsPermission()) return RzAdsCode.NoPermission;
        if (!AdsIsReady()) return RzAdsCode.NoReady;
        m_IsShow = true;
        m_RzADSPlugin?.ShowAds(m_AdsID);
        return RzAdsCode.OK;
    }

    public override void onAdStarted() => RzPluginSDKMgr.SetAppPauseOnBackground(true);

    public override void onAdClosed()
    {
        m_IsShow = false;
        RzPluginSDKMgr.SetAppPauseOnBackground(false);
        Load();
    }

    public override void onAdRewarded(string type) =>
        LumoEventManager.SP.ExecuteEvent(EXADSManager.RewardedVideoOver_ADS, type == CompleteType);
}
