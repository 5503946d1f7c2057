using CatBoutique.Engine.Objects;
using CatBoutique.Engine.UI;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.Framework.Schedule;
using CatBoutique.Game.Framework.UI;
using CatBoutique.Game.Panels.Lottery;
using CatBoutique.Game.State.Config;
using CatBoutique.Game.State.Numerical;

namespace CatBoutique.Game.Panels.Store;

/// <summary>
/// The store (panel 8001): the decorations by kind, the general goods, today's discounted goods and the cat-poop
/// draw. The lists are built once per view; entries follow purchases and changes themselves. So that the store opens
/// within a frame, the top sections are filled at once and the others one per frame after, and the goods are made
/// when their tab is first shown.
/// </summary>
public sealed class StorePanelCtrl(UIVo vo) : UICtrlTemplate<StorePanel>(vo)
{
    /// <summary>The general goods, in the order shown.</summary>
    public static readonly IReadOnlyList<string> GeneralGoods = ["1", "10", "11", "12", "13", "14"];

    /// <summary>What one cat-poop draw gives, item id → chance.</summary>
    public static readonly IReadOnlyDictionary<string, float> DrawWeights =
        new Dictionary<string, float> { ["6"] = 0.7f, ["7"] = 0.2f, ["8"] = 0.075f, ["9"] = 0.025f };

    public const int TenDraws = 10;

    /// <summary>Width of the goods lists; each row of three entries is this high, with room under the last.</summary>
    private const float GoodsListWidth = 584;
    private const float GoodsRowHeight = 250;
    private const float GoodsListRoom = 50;
    private const int GoodsPerRow = 3;

    /// <summary>Sections filled when the view is made; the ones below follow, one per frame.</summary>
    private const int KindsAtOnce = 2;

    private readonly List<string> m_kindsLeft = new();
    private bool m_goodsBuilt;

    /// <summary>Every decoration section is filled.</summary>
    public bool DecorationsBuilt => m_view is not null && m_kindsLeft.Count == 0;

    /// <summary>The goods lists are made (the goods tab has been shown).</summary>
    public bool GoodsBuilt => m_goodsBuilt;

    private static GameNumericalDataMgr Mgr => GameNumericalDataMgr.SP;

    protected override void created()
    {
        var view = m_view!;
        view.decorateItemPfb?.SetActive(false);
        view.goodsItemPfb?.SetActive(false);
        view.decorateToggle?.OnValueChanged.AddListener(on => view.decorateBox?.SetActive(on));
        view.goodsToggle?.OnValueChanged.AddListener(ShowGoods);
        view.decorateBox?.SetActive(view.decorateToggle?.IsOn ?? true);
        ShowGoods(view.goodsToggle?.IsOn ?? false);
        m_kindsLeft.Clear();
        m_kindsLeft.AddRange(StorePanel.DecorationKinds);
        for (var i = 0; i < KindsAtOnce; i++) BuildNextKind(0);
        if (m_kindsLeft.Count > 0) RzSchedule.SP.AddScheduleEntry(BuildNextKind, this);
        view.OneDraw?.OnClick.AddListener(() => cj(1));
        view.TenDraw?.OnClick.AddListener(() => cj(TenDraws));
        refreshMaoshi(Mgr.m_data.CatShit);
        view.closeBtn?.OnClick.AddListener(clickCloseUI);
        var bus = LumoEventManager.SP;
        bus.AddEvent(LumoEvent.H_RefreshLiuzhe, (_, _) => refreshLiuzhe(), this);
        bus.AddEvent(LumoEvent.H_RefreshShit, RefreshShit, this);
    }

    protected override void destoryed()
    {
        LumoEventManager.SP.RemoveAllEvent(this);
        RzSchedule.SP.RemoveAllSchedule(this);
        m_kindsLeft.Clear();
        m_goodsBuilt = false;
    }

    /// <summary>
    /// <paramref name="n"/> cat-poop draws: the items won go to the bag and the result panel shows them, then the
    /// poop is paid. A purse that cannot pay draws nothing.
    /// </summary>
    public void cj(int n)
    {
        if (n <= 0 || Mgr.m_data.CatShit < n) return;
        var won = RandomCJ.GetArrayRandom(n, DrawWeights);
        foreach (var (id, count) in won)
        {
            if (ItemCfgMgr.SP.GetConfig(id) is { } cfg) Mgr.AddNewIten(cfg, count);
        }
        LumoEventManager.SP.ExecuteEvent(UIEvent.UIShow, UIDefine.CJJGPanel, won);
        Mgr.ChangeCatShit(-n, true);
    }

    /// <summary>The draw buttons by the poop total: none below 1, only the single draw below 10, both from 10.</summary>
    public void refreshMaoshi(int total)
    {
        if (m_view is not { } view) return;
        UsableButton.Set(view.OneDraw, total >= 1);
        UsableButton.Set(view.TenDraw, total >= TenDraws);
    }

    /// <summary>Today's discounted goods, in key order; entries are reused.</summary>
    public void refreshLiuzhe()
    {
        if (!m_goodsBuilt || m_view is not { goodsliuzheContent: { } list, goodsItemPfb: { } template }) return;
        var goods = new List<ItemCfg>();
        foreach (var id in Mgr.m_data.CurLiuzhe.Keys)
        {
            if (ItemCfgMgr.SP.GetConfig(id) is { } cfg) goods.Add(cfg);
        }
        PanelList.Fill<GoodsItem, ItemCfg>(list, template, goods, (entry, cfg) => InitNamed(entry, cfg, true));
        SizeGoodsList(list, goods.Count);
    }

    private void RefreshShit(string tag, object[] args)
    {
        if (args is [int total, ..]) refreshMaoshi(total);
    }

    // Fills the next section with its decorations, lowest order first.
    private void BuildNextKind(float dlt)
    {
        if (m_kindsLeft.Count == 0 || m_view is not { decorateItemPfb: { } template } view)
        {
            RzSchedule.SP.RemoveAllSchedule(this);
            return;
        }
        var kind = m_kindsLeft[0];
        m_kindsLeft.RemoveAt(0);
        if (m_kindsLeft.Count == 0) RzSchedule.SP.RemoveAllSchedule(this);
        if (view.ListOf(kind) is not { } list) return;
        var data = Mgr.m_data;
        foreach (var cfg in DecorateCfgMgr.SP.ItemTable.Values.Where(d => d.decType == kind).OrderBy(d => d.order))
        {
            var obj = SceneObject.Instantiate(template, list);
            // Named by the decoration, so a script can tap "…/zhantai/content/32".
            obj.Name = cfg.ID;
            obj.SetActive(true);
            obj.GetComponent<DecorateItem>()?.init(cfg, data.HaveDec(cfg));
        }
        list.Parent?.SceneObject.GetComponent<page>()?.Refresh();
    }

    private void ShowGoods(bool on)
    {
        if (m_view is not { } view) return;
        view.goodsBox?.SetActive(on);
        if (!on || m_goodsBuilt) return;
        m_goodsBuilt = true;
        BuildGeneralGoods(view);
        refreshLiuzhe();
    }

    private static void BuildGeneralGoods(StorePanel view)
    {
        if (view is not { goodsbaihuoContent: { } list, goodsItemPfb: { } template }) return;
        var goods = new List<ItemCfg>();
        foreach (var id in GeneralGoods)
        {
            if (ItemCfgMgr.SP.GetConfig(id) is { } cfg) goods.Add(cfg);
        }
        PanelList.Fill<GoodsItem, ItemCfg>(list, template, goods, (entry, cfg) => InitNamed(entry, cfg, false));
        SizeGoodsList(list, goods.Count);
    }

    // Goods entries are named by their item, so a script can tap "…/goodsbaihuoContent/11/buy".
    private static void InitNamed(GoodsItem entry, ItemCfg cfg, bool discounted)
    {
        entry.SceneObject.Name = cfg.ID;
        entry.Init(cfg, discounted);
    }

    private static void SizeGoodsList(RectTransform list, int count)
    {
        var rows = (count + GoodsPerRow - 1) / GoodsPerRow;
        list.SizeDelta = new Microsoft.Xna.Framework.Vector2(GoodsListWidth, rows * GoodsRowHeight + GoodsListRoom);
    }
}
