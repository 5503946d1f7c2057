using System.Globalization;
using CatBoutique.Engine;
using CatBoutique.Engine.Objects;
using CatBoutique.Engine.UI;
using CatBoutique.Game.Framework.Audio;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.Framework.Schedule;
using CatBoutique.Game.Framework.UI;
using CatBoutique.Game.Panels.Common;
using CatBoutique.Game.State.Config;
using CatBoutique.Game.State.Numerical;
using CatBoutique.Game.State.Time;
using CatBoutique.Game.State.Timer;

namespace CatBoutique.Game.Panels.Lottery;

/// <summary>
/// Draws blueprints. An ordinary draw costs a free ticket (one comes back each minute, up to ten); the other three
/// cost draw cards, and a top draw may instead take ten fragments. A blueprint new to the handbook is revealed in
/// the item pop-up, a repeat flies into the bag. Once the panel has been made it counts the free tickets down
/// itself, for the rest of the run, also while it is hidden.
/// </summary>
public sealed class LotteryPanelCtrl(UIVo vo) : UICtrlTemplate<LotteryPanel>(vo)
{
    public const string CoolingText = "冷却中";
    public const string NoItemText = "道具不足";
    public const string ZJItemID = "2";
    public const string GJItemID = "3";
    public const string DJItemID = "4";
    public const string FragmentItemID = "5";
    /// <summary>Fragments that stand in for one top draw card.</summary>
    public const int FragmentsPerDraw = 10;
    public const int MaxTickets = 10;
    public const long TicketSeconds = 60;

    private static readonly Dictionary<string, float> SeniorOrTop = new() { ["gj"] = 0.9f, ["dj"] = 0.1f };

    /// <summary>Game-clock second at which the next free ticket is due.</summary>
    public long curTime;
    /// <summary>The one-second ticket timer is running.</summary>
    public bool istimert;
    /// <summary>Every ordinary garment, in table order; built once.</summary>
    public readonly List<ClothingCfg> ptjc = new();
    /// <summary>Every intermediate garment, in table order; built once.</summary>
    public readonly List<ClothingCfg> zjjc = new();

    private bool m_tookOverCountdown;
    private bool m_poolsBuilt;
    private bool m_refreshingPools;

    private static GameNumericalDataMgr Mgr => GameNumericalDataMgr.SP;

    private static GameNumericalData Data => GameNumericalDataMgr.SP.m_data;

    protected override void created()
    {
        var view = m_view!;
        var bus = LumoEventManager.SP;
        view.CloseBtn?.OnClick.AddListener(clickCloseUI);
        refreshJiangchi();
        bus.AddEvent(LumoEvent.H_RefreshJiangchi, (_, _) => refreshJiangchi(), this);
        bus.AddEvent(LumoEvent.H_RefreshQF, refreshPrayResult, this);

        TakeOverCountdown();
        ShowTickets();

        view.PTBtn?.OnClick.AddListener(ClickPTSJT);
        view.ZJBtn?.OnClick.AddListener(ClickZJSJT);
        view.GJBtn?.OnClick.AddListener(ClickGJSJT);
        view.DJBtn?.OnClick.AddListener(ClickDJSJT);
        view.QifuBtn?.OnClick.AddListener(ClickQifu);
        bus.AddEvent(LumoEvent.H_refreshPopItem, (_, _) => refreshNum(), this);
        refreshNum();

        if (!m_poolsBuilt) BuildPools();

        var qianID = Data.qifu.QianID;
        if (qianID != -1 && view.result is { } result && PrayCfgMgr.SP.GetConfig(qianID) is { } pray) result.text = pray.quality;
    }

    // The countdown keeps running when the view goes (the controller lives for the run), so a ticket is never
    // lost while the panel is not made; only its subscriptions leave with the view.
    protected override void destoryed() => LumoEventManager.SP.RemoveAllEvent(this);

    /// <summary>Takes a free ticket for one ordinary blueprint; "冷却中" without a ticket.</summary>
    public void ClickPTSJT()
    {
        if (Data.PTSJTCount <= 0)
        {
            Refuse(CoolingText);
            return;
        }
        if (!CanDrawFrom(ptjc)) return;
        Mgr.AddPTSJTNum(-1);
        if (!istimert)
        {
            curTime = XTimeManager.GetCurTime() + TicketSeconds;
            StartTimer();
        }
        ShowTickets();
        GiveTuzhi(RandomCJ.Pick(ptjc), m_view?.PTBtn);
    }

    /// <summary>An intermediate blueprint for one intermediate card; "道具不足" without one.</summary>
    public void ClickZJSJT()
    {
        if (Data.GetItemNum(ZJItemID) <= 0)
        {
            Refuse(NoItemText);
            return;
        }
        if (!CanDrawFrom(zjjc)) return;
        GiveTuzhi(RandomCJ.Pick(zjjc), m_view?.ZJBtn);
        TakeItem(ZJItemID, 1);
    }

    /// <summary>
    /// A blueprint of today's advanced pool for one advanced card; one draw in ten comes from the top pool
    /// instead, at the same price.
    /// </summary>
    public void ClickGJSJT()
    {
        if (Data.GetItemNum(GJItemID) <= 0)
        {
            Refuse(NoItemText);
            return;
        }
        var pool = RandomCJ.GetArrayRandom(1, SeniorOrTop)["dj"] == 1 ? Data.dingjianJinangchi : Data.gaojiJiangchi;
        if (!CanDrawFrom(pool)) return;
        GiveTuzhi(RandomCJ.Pick(pool), m_view?.GJBtn);
        TakeItem(GJItemID, 1);
    }

    /// <summary>A blueprint of today's top pool for one top card, or else for ten fragments; "道具不足" otherwise.</summary>
    public void ClickDJSJT()
    {
        string costID;
        int cost;
        if (Data.GetItemNum(DJItemID) > 0) (costID, cost) = (DJItemID, 1);
        else if (Data.GetItemNum(FragmentItemID) >= FragmentsPerDraw) (costID, cost) = (FragmentItemID, FragmentsPerDraw);
        else
        {
            Refuse(NoItemText);
            return;
        }
        var pool = Data.dingjianJinangchi;
        if (!CanDrawFrom(pool)) return;
        GiveTuzhi(RandomCJ.Pick(pool), m_view?.DJBtn);
        TakeItem(costID, cost);
    }

    /// <summary>Opens the prayer panel.</summary>
    public void ClickQifu() => LumoEventManager.SP.ExecuteEvent(UIEvent.UIShow, UIDefine.prayPanel);

    /// <summary>Every second while tickets are missing: one more when it is due, until there are ten.</summary>
    public void timer(float dlt)
    {
        var now = XTimeManager.GetCurTime();
        var left = curTime - now;
        if (left > 0)
        {
            SetCountdown(CountdownText(left));
            return;
        }
        if (Mgr.AddPTSJTNum(1))
        {
            SetCountdown("");
            RzSchedule.SP.RemoveAllSchedule(this);
            istimert = false;
        }
        ShowTickets();
        curTime = now + TicketSeconds;
    }

    /// <summary>Refills the prize pool view from today's advanced and top pools, highest order first.</summary>
    public void refreshJiangchi()
    {
        if (Data.gaojiJiangchi.Count == 0 && !m_refreshingPools)
        {
            // Redrawing raises "H_RefreshJiangchi", which lands here again; draw only once.
            m_refreshingPools = true;
            try
            {
                Mgr.RefreshJiangchi();
            }
            finally
            {
                m_refreshingPools = false;
            }
        }
        if (m_view is not { jiangchiRect: { } rect, tuzhiItem: { } template }) return;
        var entries = new List<ClothingCfg>();
        foreach (var cfg in Data.gaojiJiangchi.Concat(Data.dingjianJinangchi))
            entries.Add(ClothingCfgMgr.SP.GetConfig(cfg.ID) ?? cfg);
        var sorted = entries.OrderByDescending(c => c.order).ToList();
        PanelList.Fill<PopItemPanel_tuzhiItem, ClothingCfg>(rect, template, sorted, (entry, cfg) => entry.Init(cfg, 0));
    }

    /// <summary>Shows the counts of the three draw cards and the fragments.</summary>
    public void refreshNum()
    {
        if (m_view is not { } view) return;
        SetText(view.ZJNum, Data.GetItemNum(ZJItemID).ToString(CultureInfo.InvariantCulture));
        SetText(view.GJNum, Data.GetItemNum(GJItemID).ToString(CultureInfo.InvariantCulture));
        SetText(view.DJNum, Data.GetItemNum(DJItemID).ToString(CultureInfo.InvariantCulture));
        SetText(view.SPNum, Data.GetItemNum(FragmentItemID).ToString(CultureInfo.InvariantCulture));
        ShowUsable();
    }

    /// <summary>
    /// Draws that cannot be taken now look grey (no free ticket, no card, too few fragments); they still answer a
    /// tap with the reason, as every refused draw does.
    /// </summary>
    public void ShowUsable()
    {
        if (m_view is not { } view) return;
        DisabledLook.Show(view.PTBtn, Data.PTSJTCount > 0);
        DisabledLook.Show(view.ZJBtn, Data.GetItemNum(ZJItemID) > 0);
        DisabledLook.Show(view.GJBtn, Data.GetItemNum(GJItemID) > 0);
        DisabledLook.Show(view.DJBtn, Data.GetItemNum(DJItemID) > 0 || Data.GetItemNum(FragmentItemID) >= FragmentsPerDraw);
    }

    /// <summary>"H_RefreshQF": the prayer's result text.</summary>
    public void refreshPrayResult(string tag, object[] args)
    {
        if (args.Length > 0 && args[0] is string text) SetText(m_view?.result, text);
    }

    /// <summary>The countdown as shown beside the ticket count: "(00:09)", "(00:10)", "(01:00)".</summary>
    public static string CountdownText(long seconds) => $"({seconds / 60:00}:{seconds % 60:00})";

    // The first time the panel is made it takes the ticket countdown over from the game timer; a view made again
    // later shows the countdown that kept running.
    private void TakeOverCountdown()
    {
        if (!m_tookOverCountdown)
        {
            m_tookOverCountdown = true;
            var due = GameTimerSlot.SP.Current?.GetPTSJTdaojishi() ?? XTimeManager.GetCurTime() + TicketSeconds;
            if (Data.PTSJTCount < MaxTickets)
            {
                curTime = due;
                StartTimer();
            }
        }
        SetCountdown(istimert ? CountdownText(Math.Max(0, curTime - XTimeManager.GetCurTime())) : "");
    }

    private void StartTimer()
    {
        if (!istimert) RzSchedule.SP.AddScheduleTimer(timer, this, 1f);
        istimert = true;
        SetCountdown(CountdownText(Math.Max(0, curTime - XTimeManager.GetCurTime())));
    }

    private void BuildPools()
    {
        m_poolsBuilt = true;
        foreach (var cfg in ClothingCfgMgr.SP.ItemTable.Values)
        {
            if (cfg.quality == ClothingQuality.Putong) ptjc.Add(cfg);
            else if (cfg.quality == ClothingQuality.Zhongji) zjjc.Add(cfg);
        }
    }

    private void GiveTuzhi(ClothingCfg cfg, Button? from)
    {
        if (Mgr.AddNewTuzhi(cfg, 1)) TuzhiReveal.POP(cfg);
        // A repeat shows itself for a moment ("重复 +1") before it flies into the bag.
        else if (m_view?.repeatReveal is { } reveal) reveal.Show(cfg);
        else TuzhiReveal.flySP(cfg, from?.Transform);
    }

    private static void TakeItem(string itemID, int count)
    {
        var item = Data.GetItem(itemID)?.itemcfg ?? ItemCfgMgr.SP.GetConfig(itemID);
        if (item is not null) Mgr.AddNewIten(item, -count);
    }

    // A pool without garments (a table without that quality) cannot give anything: the draw is not taken.
    private bool CanDrawFrom(IReadOnlyList<ClothingCfg> pool)
    {
        if (pool.Count > 0) return true;
        EngineLog.Error($"[ERROR] Lottery panel {UIID}: a draw found its prize pool empty.");
        return false;
    }

    private static void Refuse(string text) =>
        LumoEventManager.SP.ExecuteEvent(LumoEvent.H_POPMessage, LumoDefine.PutonggPop, text);

    private void ShowTickets()
    {
        SetText(m_view?.PTTZNum, Data.PTSJTCount + "/" + MaxTickets);
        ShowUsable();
    }

    private void SetCountdown(string text) => SetText(m_view?.PTTZTimer, text);

    private static void SetText(Text? label, string text)
    {
        if (label is not null) label.text = text;
    }
}
