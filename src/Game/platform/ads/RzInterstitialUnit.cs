using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.Framework.Schedule;

namespace CatBoutique.Game.Platform.Ads;

/// <summary>
/// The full-screen interstitial. Its clock keeps a least interval between two of them: without automatic showing
/// the game may show one once the interval has passed; with it, the unit shows one by itself each time.
/// </summary>
public sealed class RzInterstitialUnit(string adsID) : RzAdsUnit(adsID, false)
{
    private bool m_TimeFullAuto;
    private float m_FullTime;
    private bool m_Timing;
    private float m_CurTime;
    private bool m_TimeFull;

    /// <summary>An interstitial may be shown now.</summary>
    public bool TimeFull => m_TimeFull;

    /// <summary>Sets the showing rule; an interval above 0 starts the clock.</summary>
    public void Init(bool autoShow, float interval)
    {
        m_TimeFullAuto = autoShow;
        m_FullTime = interval;
        if (interval <= 0) return;
        m_Timing = true;
        RzSchedule.SP.AddScheduleEntry(Timing, this);
    }

    public override RzAdsCode ShowAds()
    {
        if (m_TimeFullAuto) return RzAdsCode.None;
        if (m_FullTime <= 0) return Show();
        if (!m_TimeFull) return RzAdsCode.None;
        var code = Show();
        if (code == RzAdsCode.OK)
        {
            m_TimeFull = false;
            m_Timing = true;
            m_CurTime = 0;
        }
        return code;
    }

    public override void onAdOpened()
    {
        RzPluginSDKMgr.SetAppPauseOnBackground(true);
        LumoEventManager.SP.ExecuteEvent(RzAdsManager.InterstitialOpened);
    }

    public override void onAdClosed()
    {
        m_IsShow = false;
        RzPluginSDKMgr.SetAppPauseOnBackground(false);
        LumoEventManager.SP.ExecuteEvent(RzAdsManager.InterstitialClosed);
        Load();
    }

    // Every frame while the clock runs. Showing by itself retries each frame until a show is answered OK.
    private void Timing(float dlt)
    {
        if (!m_Timing) return;
        m_CurTime += dlt;
        if (m_CurTime < m_FullTime) return;
        if (!m_TimeFullAuto)
        {
            m_TimeFull = true;
            m_Timing = false;
            m_CurTime = 0;
        }
        else if (!m_IsFailed && Show() == RzAdsCode.OK)
        {
            m_CurTime = 0;
        }
    }

    private RzAdsCode Show()
    {
        if (!AdsIsReady()) return RzAdsCode.NoReady;
        m_IsShow = true;
        m_RzADSPlugin?.ShowAds(m_AdsID);
        return RzAdsCode.OK;
    }
}
