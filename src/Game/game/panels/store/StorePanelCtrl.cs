using CatBoutique.Engine.Objects;
using CatBoutique.Engine.UI;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.Framework.UI;
using CatBoutique.Game.Panels.Lottery;
using CatBoutique.Game.State.Config;
using CatBoutique.Game.State.Numerical;

namespace CatBoutique.Game.Panels.Store;

/// <summary>
/// The store (panel 8001): the decorations by kind, the general goods, today's discounted goods and the cat-poop
/// draw. The lists are built once, when the view is made; entries follow purchases and changes themselves.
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

    private static GameNumericalDataMgr Mgr => GameNumericalDataMgr.SP;

    protected override void created()
    {
        var view = m_view!;
        view.goodsBox?.SetActive(false);
        view.decorateToggle?.OnValueChanged.AddListener(on => view.decorateBox?.SetActive(on));
        view.goodsToggle?.OnValueChanged.AddListener(on => view.goodsBox?.SetActive(on));
        view.decorateBox?.SetActive(view.decorateToggle?.IsOn ?? true);
        view.goodsBox?.SetActive(view.goodsToggle?.IsOn ?? false);
        view.decorateItemPfb?.SetActive(false);
        view.goodsItemPfb?.SetActive(false);
        BuildDecorations(view);
        BuildGeneralGoods(view);
        refreshLiuzhe();
        view.OneDraw?.OnClick.AddListener(() => cj(1));
        view.TenDraw?.OnClick.AddListener(() => cj(TenDraws));
        refreshMaoshi(Mgr.m_data.CatShit);
        view.closeBtn?.OnClick.AddListener(clickCloseUI);
        var bus = LumoEventManager.SP;
        bus.AddEvent(LumoEvent.H_RefreshLiuzhe, (_, _) => refreshLiuzhe(), this);
        bus.AddEvent(LumoEvent.H_RefreshShit, RefreshShit, this);
    }

    protected override void destoryed() => LumoEventManager.SP.RemoveAllEvent(this);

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
        if (m_view is not { goodsliuzheContent: { } list, goodsItemPfb: { } template }) return;
        var goods = new List<ItemCfg>();
        foreach (var id in Mgr.m_data.CurLiuzhe.Keys)
        {
            if (ItemCfgMgr.SP.GetConfig(id) is { } cfg) goods.Add(cfg);
        }
        PanelList.Fill<GoodsItem, ItemCfg>(list, template, goods, (entry, cfg) => entry.Init(cfg, true));
        SizeGoodsList(list, goods.Count);
    }

    private void RefreshShit(string tag, object[] args)
    {
        if (args is [int total, ..]) refreshMaoshi(total);
    }

    private static void BuildDecorations(StorePanel view)
    {
        if (view.decorateItemPfb is not { } template) return;
        var data = Mgr.m_data;
        foreach (var cfg in DecorateCfgMgr.SP.ItemTable.Values.OrderBy(d => d.order))
        {
            if (view.ListOf(cfg.decType) is not { } list) continue;
            var obj = SceneObject.Instantiate(template, list);
            obj.SetActive(true);
            obj.GetComponent<DecorateItem>()?.init(cfg, data.HaveDec(cfg));
        }
    }

    private static void BuildGeneralGoods(StorePanel view)
    {
        if (view is not { goodsbaihuoContent: { } list, goodsItemPfb: { } template }) return;
        var goods = new List<ItemCfg>();
        foreach (var id in GeneralGoods)
        {
            if (ItemCfgMgr.SP.GetConfig(id) is { } cfg) goods.Add(cfg);
        }
        PanelList.Fill<GoodsItem, ItemCfg>(list, template, goods, (entry, cfg) => entry.Init(cfg, false));
        SizeGoodsList(list, goods.Count);
    }

    private static void SizeGoodsList(RectTransform list, int count)
    {
        var rows = (count + GoodsPerRow - 1) / GoodsPerRow;
        list.SizeDelta = new Microsoft.Xna.Framework.Vector2(GoodsListWidth, rows * GoodsRowHeight + GoodsListRoom);
    }
}
