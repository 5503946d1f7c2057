using CatBoutique.Engine;
using CatBoutique.Engine.Rendering;
using CatBoutique.Engine.Services;
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.Framework.Util;

namespace CatBoutique.Game.Platform.Ads;

/// <summary>
/// Keeps the ad units by id and is the platform's advertising listener: every callback, whatever thread it comes
/// on, is handed to the main thread through the engine's dispatch queue before it reaches its unit. "RemoveADS"
/// drops every unit but the rewarded video.
/// </summary>
public sealed class RzAdsManager : Singleton<RzAdsManager>, IRzADSListener
{
    public const string RemoveADS = "RemoveADS";
    public const string RewardedVideoOverADS = EXADSManager.RewardedVideoOver_ADS;
    public const string InterstitialOpened = "InterstitialOpened";
    public const string InterstitialClosed = "InterstitialClosed";

    private readonly Dictionary<string, RzAdsUnit> m_ADSUnits = new(4, StringComparer.Ordinal);
    private bool m_removeAds;
    private MainThreadDispatcher? m_dispatcher;

    /// <summary>The units by id, for scripted play and tests.</summary>
    public IReadOnlyDictionary<string, RzAdsUnit> Units => m_ADSUnits;

    /// <summary>Ads other than rewarded videos are switched off.</summary>
    public bool AdsRemoved => m_removeAds;

    /// <summary>Starts the platform's advertising, listens to it, and makes and loads the units in list order.</summary>
    public void Init(IReadOnlyList<RzAdsUnit> units, string adsConfig, float scaleFactor)
    {
        RzPluginSDKMgr.InitADS(adsConfig, scaleFactor);
        RzPluginSDKMgr.ADSListener = this;
        m_dispatcher = EngineContext.Current.Dispatcher;
        LumoEventManager.SP.AddEvent(RemoveADS, (_, _) => RemoveAds(), this);
        foreach (var unit in units)
        {
            if (!unit.IsRewardedVideoAds && m_removeAds) continue;
            unit.Create(RzPluginSDKMgr.RzADSPlugin);
            unit.Load();
            m_ADSUnits[unit.AdsID] = unit;
        }
    }

    public RzAdsCode ShowAds(string adsID) => Find(adsID)?.ShowAds() ?? RzAdsCode.Null;

    /// <summary>Shows the ad, then moves it to the screen place of a world point.</summary>
    public RzAdsCode ShowAds(string adsID, float worldX, float worldY, Camera? camera)
    {
        if (Find(adsID) is not { } unit) return RzAdsCode.Null;
        var code = unit.ShowAds();
        var (x, y) = RzPluginSDKUtils.GetCustomBannerPosition(worldX, worldY, camera);
        unit.ForceUpdatePosition(x, y);
        return code;
    }

    public void HideAds(string adsID) => Find(adsID)?.HideAds();

    public bool IsShow(string adsID) => Find(adsID)?.IsShow() ?? false;

    public bool AdsIsReady(string adsID) => Find(adsID)?.AdsIsReady() ?? false;

    public bool AdsIsPermission(string adsID) => Find(adsID)?.IsPermission() ?? false;

    public void ForceUpdatePosition(string adsID, float x, float y) => Find(adsID)?.ForceUpdatePosition(x, y);

    // ---- the platform's callbacks: any thread ----

    public void onAdLoaded(string adsID) => OnMainThread(adsID, static u => u.onAdLoaded());

    public void onAdFailedToLoad(string adsID, string errorReason)
    {
        EngineLog.Warning($"Ad unit {adsID} failed to load: {errorReason}");
        OnMainThread(adsID, static u => u.onAdFailedToLoad());
    }

    public void onAdStarted(string adsID) => OnMainThread(adsID, static u => u.onAdStarted());

    public void onAdOpened(string adsID) => OnMainThread(adsID, static u => u.onAdOpened());

    public void onAdClosed(string adsID) => OnMainThread(adsID, static u => u.onAdClosed());

    public void onAdLeftApplication(string adsID) => OnMainThread(adsID, static u => u.onAdLeftApplication());

    public void onAdRewarded(string adsID, string type, float amount) => OnMainThread(adsID, u => u.onAdRewarded(type));

    public void onAdCompleted(string adsID) => OnMainThread(adsID, static u => u.onAdCompleted());

    public void onAdClicked(string adsID) => OnMainThread(adsID, static u => u.onAdClicked());

    private void OnMainThread(string adsID, Action<RzAdsUnit> callback)
    {
        // Nothing of the game is touched here: the unit is looked up on the main thread, where its id may meanwhile
        // have been dropped.
        m_dispatcher?.Enqueue(() =>
        {
            if (Find(adsID) is { } unit) callback(unit);
        });
    }

    private RzAdsUnit? Find(string adsID) => m_ADSUnits.TryGetValue(adsID, out var unit) ? unit : null;

    private void RemoveAds()
    {
        m_removeAds = true;
        foreach (var unit in m_ADSUnits.Values.Where(u => !u.IsRewardedVideoAds).ToList())
        {
            unit.Destory();
            m_ADSUnits.Remove(unit.AdsID);
        }
    }
}
