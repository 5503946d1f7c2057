using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.Framework.Util;
using CatBoutique.Game.Platform.Dialog;

namespace CatBoutique.Game.Platform.Ads;

/// <summary>
/// The one way the game shows a rewarded video: checks that one can be shown, shows it, and tells the caller once
/// whether it was watched to the end. When none can be shown the platform's dialog says why and the caller hears
/// nothing. A second request before the result replaces the first one's handler.
/// </summary>
public sealed class AdsUtils : Singleton<AdsUtils>
{
    private bool m_IsInit;
    private string m_NoPermission = "";
    private string m_NoReady = "";
    private string m_CloseBtn = "";
    private LumoEventHandler? m_Handler;

    /// <summary>A request waits for its video's result.</summary>
    public bool IsPending => m_Handler is not null;

    /// <summary>The text shown when advertising has no permission, in the system language.</summary>
    public string NoPermissionText => Texts().m_NoPermission;

    /// <summary>The text shown when no video is loaded, in the system language.</summary>
    public string NoReadyText => Texts().m_NoReady;

    /// <summary>Whether a rewarded video can be shown right now.</summary>
    public static bool CanShow =>
        EXADSManager.AdsIsPermission(EXADSManager.RewardedvideoAdsID) && EXADSManager.AdsIsReady(EXADSManager.RewardedvideoAdsID);

    /// <summary>
    /// Shows a rewarded video; <paramref name="handler"/> is called once with "RewardedVideoOverADS" and one bool,
    /// true when the video was watched to the end.
    /// </summary>
    public void ShowRewardedVideo(LumoEventHandler handler)
    {
        Texts();
        var id = EXADSManager.RewardedvideoAdsID;
        var permitted = EXADSManager.AdsIsPermission(id);
        if (permitted && EXADSManager.AdsIsReady(id))
        {
            m_Handler = handler;
            LumoEventManager.SP.AddEvent(EXADSManager.RewardedVideoOver_ADS, RewardedVideoOver, this);
            EXADSManager.ShowRewardedVideo();
            return;
        }
        RzDialogManager.SP?.ShowDialogClose("", permitted ? m_NoReady : m_NoPermission, m_CloseBtn, null);
    }

    /// <summary>The same for callers that only want the result.</summary>
    public void ShowRewardedVideo(Action<bool> watched) =>
        ShowRewardedVideo((_, args) => watched(args is [true, ..]));

    private void RewardedVideoOver(string tag, object[] args)
    {
        LumoEventManager.SP.RemoveEvent(EXADSManager.RewardedVideoOver_ADS, this);
        var handler = m_Handler;
        m_Handler = null;
        handler?.Invoke(tag, args);
    }

    private AdsUtils Texts()
    {
        if (m_IsInit) return this;
        m_IsInit = true;
        var chinese = EXHelpUtils.SystemLanguage == "zh-cn";
        m_NoPermission = chinese ? "没有权限，无法获得广告!" : "No Permission!";
        m_NoReady = chinese ? "视频广告未填充!" : "No RewardedVideo!";
        m_CloseBtn = chinese ? "关闭" : "close";
        return this;
    }
}
