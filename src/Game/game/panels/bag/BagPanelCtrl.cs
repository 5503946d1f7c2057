using CatBoutique.Engine.Objects;
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.Framework.UI;
using CatBoutique.Game.Panels.Lottery;
using CatBoutique.Game.Panels.Popup;
using CatBoutique.Game.State.Numerical;

namespace CatBoutique.Game.Panels.Bag;

/// <summary>
/// The bag (8010): what the player owns in three tabs, blueprints, garments and items, each sorted by order,
/// highest first. Each list is rebuilt when its stock changes while the bag is open; an entry's tap opens the item
/// pop-up.
/// </summary>
public sealed class BagPanelCtrl(UIVo vo) : UICtrlTemplate<BagPanel>(vo)
{
    protected override void created()
    {
        var view = m_view!;
        view.closeBtn?.OnClick.AddListener(clickCloseUI);
        view.tuzhiBtn?.OnValueChanged.AddListener(on => view.tuzhiBox?.SetActive(on));
        view.clothingBtn?.OnValueChanged.AddListener(on => view.clothingBox?.SetActive(on));
        view.DJBtn?.OnValueChanged.AddListener(on => view.DJBox?.SetActive(on));
        view.tuzhipfb?.SetActive(false);
        view.clothingpfb?.SetActive(false);
        view.DJpfb?.SetActive(false);
        var bus = LumoEventManager.SP;
        // Only an open bag follows the stock (a sale changes it many times a minute); opening it fills all three.
        bus.AddEvent(LumoEvent.H_refreshnTuzhi, (_, _) => { if (IsShow) RefreshTuzhi(); }, this);
        bus.AddEvent(LumoEvent.H_refreshClothing, (_, _) => { if (IsShow) RefreshClothing(); }, this);
        bus.AddEvent(LumoEvent.H_refreshPopItem, (_, _) => { if (IsShow) RefreshItems(); }, this);
    }

    protected override void destoryed() => LumoEventManager.SP.RemoveAllEvent(this);

    /// <summary>Every opening starts on the blueprints.</summary>
    protected override void showed()
    {
        var view = m_view!;
        if (view.tuzhiBtn != null) view.tuzhiBtn.IsOn = true;
        view.tuzhiBox?.SetActive(true);
        view.clothingBox?.SetActive(false);
        view.DJBox?.SetActive(false);
        RefreshTuzhi();
        RefreshClothing();
        RefreshItems();
    }

    public void RefreshTuzhi()
    {
        var lines = Sorted(GameNumericalDataMgr.SP.m_data.TuzhiItems.Values, line => line.clothingcfg.order);
        Fill<PopItemPanel_tuzhiItem, ClothingData>(m_view?.tuzhiContent, m_view?.tuzhipfb, m_view?.tuzhiEmpty, lines,
            (entry, line) => entry.Init(line.clothingcfg, line.CurNum));
    }

    public void RefreshClothing()
    {
        var lines = Sorted(GameNumericalDataMgr.SP.m_data.ClothingItems.Values, line => line.clothingcfg.order);
        Fill<PopItemPanel_clothingItem, ClothingData>(m_view?.clothingContent, m_view?.clothingpfb, m_view?.clothingEmpty,
            lines, (entry, line) => entry.Init(line));
    }

    public void RefreshItems()
    {
        var lines = Sorted(GameNumericalDataMgr.SP.m_data.PopItems.Values, line => line.itemcfg.order);
        Fill<PopItemPanel_DJItem, ItemData>(m_view?.DJContent, m_view?.DJpfb, m_view?.DJEmpty, lines,
            (entry, line) => entry.Init(line));
    }

    // Highest order first; lines of equal order keep the record's key order.
    private static List<T> Sorted<T>(IEnumerable<T> lines, Func<T, int> order) => lines.OrderByDescending(order).ToList();

    private void Fill<TEntry, TLine>(Transform? content, SceneObject? template, SceneObject? empty, List<TLine> lines,
        Action<TEntry, TLine> init) where TEntry : Component
    {
        if (m_view is null || content is null || template is null) return;
        PanelList.Fill(content, template, lines, init);
        empty?.SetActive(lines.Count == 0);
    }
}
