/*
 * Combines two flags, the game's wish (m_IsShow) and a covering interstitial, and asks the plugin
 * to show the banner only when the first is set and the second is not.
 */
using CatBoutique.Game.Framework.Events;

namespace CatBoutique.Game.Platform.Ads;

/// <summary>A banner (or the rectangle banner): steps aside while an interstitial covers the screen.</summary>
public sealed class RzBannerUnit : RzAdsUnit
{
    private bool m_InterstitialIsShow;

    public RzBannerUnit(string adsID) : base(adsID, false)
    {
        var bus = LumoEventManager.SP;
        bus.AddEvent(RzAdsManager.InterstitialOpened, (_, _) => InterstitialOpened(), this);
        bus.AddEvent(RzAdsManager.InterstitialClosed, (_, _) => InterstitialClosed(), this);
    }

    public override RzAdsCode ShowAds()
    {
        // Set even under an interstitial, so that InterstitialClosed shows the banner afterwards.
        m_IsShow = true;
        if (!m_InterstitialIsShow) m_RzADSPlugin?.ShowAds(m_AdsID);
        return RzAdsCode.None;
    }

    public override void Destory()
    {
        base.Destory();
        LumoEventManager.SP.RemoveAllEvent(this);
    }

    private void InterstitialOpened()
    {
        m_InterstitialIsShow = true;
        // Calls the plugin directly because HideAds() would clear m_IsShow and the banner would
        // not return.
        if (m_IsShow) m_RzADSPlugin?.HideAds(m_AdsID);
    }

    private void InterstitialClosed()
    {
        m_InterstitialIsShow = false;
        if (m_IsShow) m_RzADSPlugin?.ShowAds(m_AdsID);
    }
}
