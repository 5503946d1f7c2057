using CatBoutique.Engine.Services;
using CatBoutique.Game.Framework.Audio;
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.Framework.UI;
using CatBoutique.Game.Platform.Ads;
using CatBoutique.Game.Platform.Analysis;
using CatBoutique.Game.State.Config;
using CatBoutique.Game.State.Numerical;
using CatBoutique.Game.State.Tasks;

namespace CatBoutique.Game.Panels.Pray;

/// <summary>
/// The prayer panel (8018), opened from the lottery: one free prayer a day, and another after every rewarded
/// video. A prayer shakes the tube; the slip that falls out is today's fortune, its quality shown in the lottery.
/// </summary>
public sealed class prayPanelCtrl(UIVo vo) : UICtrlTemplate<prayPanel>(vo)
{
    public const string ShakeState = "chouqian";
    public const string StillState = "default";
    public const string VideoMission = "看广告祈福";
    public const string NotWatchedReason = "没看完广告";

    private bool m_shaking;

    /// <summary>The tube is shaking: a prayer is under way and the buttons wait for it.</summary>
    public bool Shaking => m_shaking;

    protected override void created()
    {
        var view = m_view!;
        LumoEventManager.SP.AddEvent(LumoEvent.H_RefreshQifu, (_, args) => ShowButtons(args is [bool free, ..] ? free : Data.qifu.ISads), this);
        view.prayBtn?.OnClick.AddListener(ClickPray);
        view.againBtn?.OnClick.AddListener(ClickAgain);
    }

    protected override void showed()
    {
        var qifu = Data.qifu;
        ShowButtons(qifu.ISads);
        if (m_shaking) return;
        if (qifu.QianID == -1) m_view?.jieqian?.SetActive(false);
        else SetQianwen(qifu.QianID);
    }

    protected override void hided()
    {
        // Closed while shaking: the prayer still counts, its fortune is drawn at once.
        if (m_shaking) PlayOver();
    }

    protected override void destoryed()
    {
        LumoEventManager.SP.RemoveAllEvent(this);
        m_shaking = false;
    }

    /// <summary>Today's free prayer.</summary>
    public void ClickPray()
    {
        if (!Data.qifu.ISads || m_shaking) return;
        QifuFuc();
    }

    /// <summary>Another prayer after a video.</summary>
    public void ClickAgain()
    {
        if (m_shaking) return;
        EXAnalysis.onBegin(VideoMission);
        AdsUtils.SP.ShowRewardedVideo(watched =>
        {
            if (!watched)
            {
                EXAnalysis.onFaild(VideoMission, NotWatchedReason);
                return;
            }
            EXAnalysis.onCompleted(VideoMission);
            QifuFuc();
            TaskDataMrg.SP.ADS();
        });
    }

    /// <summary>Shakes the tube; the fortune is drawn when the shaking ends.</summary>
    public void QifuFuc()
    {
        RzAudioManager.SP.PlaySound(XAudioEnum.yaoyiyao, RzAudioPlayMode.Onec);
        if (m_view is not { anim: { } anim } view || !m_isShow)
        {
            // Nothing to watch (the panel was closed during the video): the prayer is made all the same.
            m_shaking = true;
            PlayOver();
            return;
        }
        m_shaking = true;
        view.jieqian?.SetActive(false);
        if (view.prayBtn != null) view.prayBtn.Interactable = false;
        if (view.againBtn != null) view.againBtn.Interactable = false;
        anim.Play(ShakeState, 0, 0f);
    }

    /// <summary>The end of the shaking: a fortune is drawn, shown and kept as today's.</summary>
    public void PlayOver()
    {
        if (!m_shaking) return;
        m_shaking = false;
        var count = PrayCfgMgr.SP.ItemTable.Count;
        var k = count > 0 ? EngineRandom.Range(0, count) : -1;
        GameNumericalDataMgr.SP.RefreshQifu(false, k);
        if (m_view is { } view)
        {
            if (view.prayBtn != null) view.prayBtn.Interactable = true;
            if (view.againBtn != null) view.againBtn.Interactable = true;
            view.anim?.Play(StillState, 0, 0f);
        }
        SetQianwen(k);
        if (PrayCfgMgr.SP.GetConfig(k) is { } fortune && m_view?.SpriteOf(fortune.quality) is not null)
            LumoEventManager.SP.ExecuteEvent(LumoEvent.H_RefreshQF, fortune.quality);
        TaskDataMrg.SP.QF(1);
    }

    /// <summary>Shows a fortune on the result card; nothing for a fortune the table does not have.</summary>
    public void SetQianwen(int qianID)
    {
        if (m_view is not { } view || PrayCfgMgr.SP.GetConfig(qianID) is not { } fortune) return;
        view.jieqian?.SetActive(true);
        if (view.quality != null && view.SpriteOf(fortune.quality) is { } slip) view.quality.Sprite = slip;
        SetText(view.qualityTxt, fortune.quality);
        SetText(view.Name, fortune.name);
        SetText(view.txt1, fortune.txt1);
        SetText(view.txt2, fortune.txt2);
        SetText(view.txt3, fortune.txt3);
        SetText(view.txt4, fortune.txt4);
    }

    private static GameNumericalData Data => GameNumericalDataMgr.SP.m_data;

    private void ShowButtons(bool free)
    {
        m_view?.prayBtn?.SceneObject.SetActive(free);
        m_view?.againBtn?.SceneObject.SetActive(!free);
    }

    private static void SetText(CatBoutique.Engine.UI.Text? label, string text)
    {
        if (label != null) label.text = text;
    }
}
