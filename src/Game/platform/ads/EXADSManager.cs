using CatBoutique.Engine.Rendering;
using CatBoutique.Game.Framework.Util;

namespace CatBoutique.Game.Platform.Ads;

/// <summary>
/// The one door of the game's features to advertising. Without an adapter every call does nothing, queries
/// answer false and shows answer <see cref="RzAdsCode.None"/>.
/// </summary>
public static class EXADSManager
{
    /// <summary>Raised on the bus with one bool when a rewarded video reports its result.</summary>
    public const string RewardedVideoOver_ADS = "RewardedVideoOverADS";
    public const string BannerAdsID = "banner";
    public const string RectAdsID = "rect";
    public const string InterstitialAdsID = "interstitial";
    public const string RewardedvideoAdsID = "rewardedvideo";

    public static IADSAdapter? Adapter => State.SP.Adapter;

    public static void Init(IADSAdapter adapter) => State.SP.Adapter = adapter;

    public static void ShowBanner(string adsID) => Adapter?.ShowBanner(adsID);

    public static void ShowBanner(string adsID, float worldX, float worldY, Camera? camera) =>
        Adapter?.ShowBanner(adsID, worldX, worldY, camera);

    public static void HideBanner(string adsID) => Adapter?.HideBanner(adsID);

    public static void ForceUpdatePosition(string adsID, float x, float y) => Adapter?.ForceUpdatePosition(adsID, x, y);

    public static bool AdsIsPermission(string adsID) => Adapter?.AdsIsPermission(adsID) ?? false;

    public static bool AdsIsReady(string adsID) => Adapter?.AdsIsReady(adsID) ?? false;

    public static void PreLoadInterstitial() => Adapter?.PreLoadInterstitial();

    public static void PreLoadRewardedVideo() => Adapter?.PreLoadRewardedVideo();

    public static RzAdsCode ShowInterstitial() => Adapter?.ShowInterstitial() ?? RzAdsCode.None;

    public static RzAdsCode ShowRewardedVideo() => Adapter?.ShowRewardedVideo() ?? RzAdsCode.None;

    // In a single instance so each test's singleton scope starts without advertising.
    private sealed class State : Singleton<State>
    {
        public IADSAdapter? Adapter;
    }
}
