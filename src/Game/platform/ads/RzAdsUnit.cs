using CatBoutique.Game.Framework.Schedule;

namespace CatBoutique.Game.Platform.Ads;

/// <summary>
/// One ad of the platform, by its unit id: loads itself, and after a failed load tries again every
/// <see cref="SetReLoadTime">reload time</see> (45 s) on the scheduler until a load succeeds.
/// </summary>
public abstract class RzAdsUnit
{
    public const float DefaultReLoadTime = 45f;

    protected readonly string m_AdsID;
    protected readonly bool m_IsRewardedVideoAds;
    protected RzADSPlugin? m_RzADSPlugin;
    protected float m_ReLoadTime = DefaultReLoadTime;
    protected bool m_IsFailed;
    /// <summary>The game wants the ad visible.</summary>
    protected bool m_IsShow;

    protected RzAdsUnit(string adsID, bool isRewardedVideoAds)
    {
        m_AdsID = adsID;
        m_IsRewardedVideoAds = isRewardedVideoAds;
    }

    public string AdsID => m_AdsID;

    public bool IsRewardedVideoAds => m_IsRewardedVideoAds;

    /// <summary>The last load failed (a reload is scheduled).</summary>
    public bool IsFailed => m_IsFailed;

    public void SetReLoadTime(float seconds) => m_ReLoadTime = seconds;

    /// <summary>Binds the unit to the advertising plugin and makes the native ad.</summary>
    public void Create(RzADSPlugin? plugin)
    {
        m_RzADSPlugin = plugin;
        plugin?.Create(m_AdsID);
    }

    public void Load() => m_RzADSPlugin?.LoadAds(m_AdsID);

    public abstract RzAdsCode ShowAds();

    public virtual void HideAds()
    {
        m_IsShow = false;
        m_RzADSPlugin?.HideAds(m_AdsID);
    }

    public virtual bool IsShow() => m_IsShow;

    public virtual bool AdsIsReady() => m_RzADSPlugin?.AdsIsReady(m_AdsID) ?? false;

    public virtual void ForceUpdatePosition(float x, float y) => m_RzADSPlugin?.ForceUpdatePosition(m_AdsID, (int)x, (int)y);

    /// <summary>Drops the native ad and everything the unit listens to or schedules.</summary>
    public virtual void Destory()
    {
        m_RzADSPlugin?.Destory(m_AdsID);
        RzSchedule.SP.RemoveAllSchedule(this);
    }

    public virtual bool IsPermission() => m_RzADSPlugin?.IsPermission(m_AdsID) ?? false;

    public virtual void onAdLoaded()
    {
        m_IsFailed = false;
        RzSchedule.SP.RemoveSchedule(ReLoad, this);
    }

    /// <summary>A failed load: try again every reload time; a later failure starts the wait afresh.</summary>
    public virtual void onAdFailedToLoad()
    {
        m_IsFailed = true;
        RzSchedule.SP.RemoveSchedule(ReLoad, this);
        RzSchedule.SP.AddScheduleTimer(ReLoad, this, m_ReLoadTime);
    }

    public virtual void onAdOpened() { }

    public virtual void onAdClosed() { }

    public virtual void onAdLeftApplication() { }

    public virtual void onAdStarted() { }

    public virtual void onAdRewarded(string type) { }

    public virtual void onAdCompleted() { }

    public virtual void onAdClicked() { }

    private void ReLoad(float dlt) => Load();
}
