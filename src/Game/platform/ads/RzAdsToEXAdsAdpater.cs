using CatBoutique.Engine.Rendering;

namespace CatBoutique.Game.Platform.Ads;

/// <summary>
/// The facade's adapter over the ad unit manager: builds the four units once (banner, rectangle, interstitial,
/// rewarded video). Off the phone platform, on a Chinese system, every id carries "-zh", the units of the Chinese
/// advertising networks. Before <see cref="Init"/> every call does nothing, queries answer false and shows
/// answer <see cref="RzAdsCode.Error"/>.
/// </summary>
public sealed class RzAdsToEXAdsAdpater : IADSAdapter
{
    public const string ZhSuffix = "-zh";
    /// <summary>Least seconds between two interstitials.</summary>
    public const float InterstitialInterval = 180f;

    private bool m_IsInit;
    private string m_suffix = "";

    /// <summary>The unit id a facade id stands for.</summary>
    public string UnitID(string adsID) => adsID + m_suffix;

    public void Init(string adsConfig, float scaleFactor, bool isZhAds)
    {
        if (m_IsInit) return;
        m_IsInit = true;
        m_suffix = isZhAds && EXHelpUtils.SystemLanguage == "zh-cn" ? ZhSuffix : "";
        var interstitial = new RzInterstitialUnit(UnitID(EXADSManager.InterstitialAdsID));
        interstitial.Init(false, InterstitialInterval);
        RzAdsManager.SP.Init(
        [
            new RzBannerUnit(UnitID(EXADSManager.BannerAdsID)),
            new RzBannerUnit(UnitID(EXADSManager.RectAdsID)),
            interstitial,
            new RzRewardedvideoUnit(UnitID(EXADSManager.RewardedvideoAdsID)),
        ], adsConfig, scaleFactor);
    }

    public void ShowBanner(string adsID)
    {
        if (m_IsInit) RzAdsManager.SP.ShowAds(UnitID(adsID));
    }

    public void ShowBanner(string adsID, float worldX, float worldY, Camera? camera)
    {
        if (m_IsInit) RzAdsManager.SP.ShowAds(UnitID(adsID), worldX, worldY, camera);
    }

    public void HideBanner(string adsID)
    {
        if (m_IsInit) RzAdsManager.SP.HideAds(UnitID(adsID));
    }

    public void ForceUpdatePosition(string adsID, float x, float y)
    {
        if (m_IsInit) RzAdsManager.SP.ForceUpdatePosition(UnitID(adsID), x, y);
    }

    // Units load by themselves, and again after every close.
    public void PreLoadInterstitial() { }

    public void PreLoadRewardedVideo() { }

    public RzAdsCode ShowInterstitial() =>
        m_IsInit ? RzAdsManager.SP.ShowAds(UnitID(EXADSManager.InterstitialAdsID)) : RzAdsCode.Error;

    public RzAdsCode ShowRewardedVideo() =>
        m_IsInit ? RzAdsManager.SP.ShowAds(UnitID(EXADSManager.RewardedvideoAdsID)) : RzAdsCode.Error;

    public bool AdsIsPermission(string adsID) => m_IsInit && RzAdsManager.SP.AdsIsPermission(UnitID(adsID));

    public bool AdsIsReady(string adsID) => m_IsInit && RzAdsManager.SP.AdsIsReady(UnitID(adsID));
}
