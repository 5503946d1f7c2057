using CatBoutique.Engine.Objects;
using CatBoutique.Game.Framework.Audio;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.Framework.Schedule;
using CatBoutique.Game.Framework.UI;
using CatBoutique.Game.Panels.Common;
using CatBoutique.Game.Panels.Signin;
using CatBoutique.Game.Platform.Ads;
using CatBoutique.Game.Platform.Analysis;
using CatBoutique.Game.ShopFloor;
using CatBoutique.Game.State.Config;
using CatBoutique.Game.State.Tasks;
using CatBoutique.Game.State.Time;

namespace CatBoutique.Game.Panels.Gift;

/// <summary>
/// The gift panel (8024): the sign-in gift and the gift packs. Each pack can be taken six times a day, each time
/// with its next reward, after a rewarded video or free; the free take cools down for twenty minutes of the game
/// clock, shared by all packs and kept across restarts.
/// </summary>
public sealed class GiftPanelCtrl(UIVo vo) : UICtrlTemplate<GiftPanel>(vo)
{
    public const int PacksPerDay = 6;
    public const long FreeCooldown = 1200;
    public const string AllTakenText = "今天的已经领完了，明天再来吧~";
    public const string CoolingText = "你上次也是这么说的~";
    public const string VideoMission = "看广告领取礼包";
    public const string NotWatchedReason = "没看完广告";
    public const string EntryName = "giftItem";
    public const string SignInText = "去签到";
    public const string TakeButton = "领取";
    public const string AllTakenButton = "已领完";

    // "(19分59秒)" for every second of the cooldown, made once: the ticking text allocates nothing.
    private static readonly Lazy<string[]> CooldownTexts = new(() =>
        Enumerable.Range(0, (int)FreeCooldown + 1).Select(s => "(" + CountdownText.Of(s) + ")").ToArray());

    /// <summary>The pack being taken.</summary>
    public string adsID = "";

    /// <summary>Game-clock second at which the free take is back.</summary>
    public long m_cd;

    private List<GiftCfg>? m_packs;
    private bool m_timing;

    /// <summary>Seconds until the free take is back; 0 when it is free. A clock set back never makes it longer than one cooldown.</summary>
    public long FreeIn => Math.Clamp(m_cd - XTimeManager.GetCurTime(), 0, FreeCooldown);

    protected override void created()
    {
        var view = m_view!;
        view.adsGobj?.SetActive(false);
        QDDay.RestartWhenDone();
        refreshGift();
        LumoEventManager.SP.AddEvent(LumoEvent.H_RefreshGift, (_, _) => refreshGift(), this);
        m_cd = TaskDataMrg.SP.m_data.adsCD;
        ShowCooldown();
        if (FreeIn > 0) StartTimer();
        view.baipiao?.OnClick.AddListener(Baipiao);
        view.SeeAD?.OnClick.AddListener(Qiafan);
        view.adsClose?.OnClick.AddListener(() => view.adsGobj?.SetActive(false));
    }

    protected override void showed()
    {
        // A new day since the view was made: the finished sign-in row starts again.
        QDDay.RestartWhenDone();
        m_view?.adsGobj?.SetActive(false);
    }

    protected override void destoryed()
    {
        LumoEventManager.SP.RemoveAllEvent(this);
        RzSchedule.SP.RemoveAllSchedule(this);
        m_timing = false;
    }

    /// <summary>Fills the list: the sign-in gift first, then the packs, lowest order first.</summary>
    public void refreshGift()
    {
        if (m_view is not { rect: { } rect, giftItem: { } signGift } view) return;
        var tasks = TaskDataMrg.SP;
        var signed = tasks.m_data.QD;
        signGift.Init($"签到礼包({signed}/{QDDay.Days})", SignInText, null, view.SceneObject, _ => OpenSignIn());
        if (QDCfgMgr.SP.GetConfig(signed >= QDDay.Days ? 1 : signed + 1) is { } next) signGift.ShowReward(next.itemid, next.itemnum);

        m_packs ??= GiftCfgMgr.SP.ItemTable.Values.OrderBy(p => p.order).ToList();
        for (var i = 0; i < m_packs.Count; i++)
        {
            var obj = i + 1 < rect.ChildCount ? rect.GetChild(i + 1).SceneObject : SceneObject.Instantiate(signGift.SceneObject, rect);
            // Named by place ("giftItem1" is the first pack), so a script can tap a pack by path.
            if (obj.Name == EntryName) obj.Name = EntryName + (i + 1);
            obj.SetActive(true);
            var pack = m_packs[i];
            var n = tasks.LiBaoJindu(pack.ID);
            var entry = obj.GetComponent<GiftItem>()!;
            entry.Init($"{pack.title}({Math.Min(n, PacksPerDay)}/{PacksPerDay})", n >= PacksPerDay ? AllTakenButton : TakeButton, pack, view.SceneObject, ClickPack);
            var (item, amount) = Reward(pack, n + 1);
            entry.ShowReward(item, amount);
        }
        for (var i = m_packs.Count + 1; i < rect.ChildCount; i++) rect.GetChild(i).SceneObject.SetActive(false);
    }

    /// <summary>A pack's button: the choice of how to take it, while today's six are not all taken.</summary>
    public void ClickPack(GiftItem entry)
    {
        if (entry.m_cfg is not { } pack) return;
        if (TaskDataMrg.SP.LiBaoJindu(pack.ID) >= PacksPerDay)
        {
            Toast(AllTakenText);
            return;
        }
        adsID = pack.ID;
        ShowCooldown();
        m_view?.adsGobj?.SetActive(true);
    }

    /// <summary>Watch a video for the pack.</summary>
    public void Qiafan()
    {
        if (TaskDataMrg.SP.LiBaoJindu(adsID) >= PacksPerDay)
        {
            Toast(AllTakenText);
            return;
        }
        m_view?.adsGobj?.SetActive(false);
        // The pack is the one chosen now, whatever is chosen while the video plays.
        var pack = adsID;
        EXAnalysis.onBegin(VideoMission);
        AdsUtils.SP.ShowRewardedVideo(watched =>
        {
            if (!watched)
            {
                EXAnalysis.onFaild(VideoMission, NotWatchedReason);
                return;
            }
            TaskDataMrg.SP.ADS();
            GiveAward(pack);
            EXAnalysis.onCompleted(VideoMission);
        });
    }

    /// <summary>Take the pack free, once every twenty minutes.</summary>
    public void Baipiao()
    {
        if (TaskDataMrg.SP.LiBaoJindu(adsID) >= PacksPerDay)
        {
            Toast(AllTakenText);
            return;
        }
        if (FreeIn > 0)
        {
            Toast(CoolingText);
            return;
        }
        if (!GiveAward(adsID)) return;
        TaskDataMrg.SP.Baipiao();
        m_cd = XTimeManager.GetCurTime() + FreeCooldown;
        ShowCooldown();
        StartTimer();
        m_view?.adsGobj?.SetActive(false);
    }

    /// <summary>The free take's cooldown, once a second; at its end the free take is back.</summary>
    public void Timer(float dlt)
    {
        if (FreeIn > 0)
        {
            ShowCooldown();
            return;
        }
        TaskDataMrg.SP.SaveADCD();
        RzSchedule.SP.RemoveSchedule(Timer, this);
        m_timing = false;
        ShowCooldown();
    }

    /// <summary>The pack's reward for its <paramref name="count"/>-th take today (1 to 6; beyond, the sixth).</summary>
    public static (string Item, int Amount) Reward(GiftCfg pack, int count) => Math.Clamp(count, 1, PacksPerDay) switch
    {
        1 => (pack.item1, pack.item1num),
        2 => (pack.item2, pack.item2num),
        3 => (pack.item3, pack.item3num),
        4 => (pack.item4, pack.item4num),
        5 => (pack.item5, pack.item5num),
        _ => (pack.item6, pack.item6num),
    };

    // Counts the pack up and pays its next reward; never a seventh time in a day.
    private bool GiveAward(string packID)
    {
        var tasks = TaskDataMrg.SP;
        if (GiftCfgMgr.SP.GetConfig(packID) is not { } pack || tasks.LiBaoJindu(packID) >= PacksPerDay) return false;
        tasks.Setlibao(packID);
        var (item, amount) = Reward(pack, tasks.LiBaoJindu(packID));
        var from = m_view?.Transform ?? UIManager.SP.GetUICtrl(UIDefine.MainGamePanel)?.View?.Transform;
        RewardFlight.Pay(item, amount, FlyNum.GetFlyNum(amount), from, shitAtOnce: false);
        RzAudioManager.SP.PlaySound(XAudioEnum.jiangli, RzAudioPlayMode.Onec);
        return true;
    }

    private void StartTimer()
    {
        if (m_timing) return;
        m_timing = true;
        RzSchedule.SP.AddScheduleTimer(Timer, this, 1f);
    }

    private void ShowCooldown()
    {
        if (m_view?.baipiaoCD is { } text) text.text = FreeIn > 0 ? CooldownTexts.Value[FreeIn] : "";
    }

    private static void OpenSignIn() => LumoEventManager.SP.ExecuteEvent(UIEvent.UIShow, UIDefine.QDPanel);

    private static void Toast(string text) => LumoEventManager.SP.ExecuteEvent(LumoEvent.H_POPMessage, LumoDefine.PutonggPop, text);
}
