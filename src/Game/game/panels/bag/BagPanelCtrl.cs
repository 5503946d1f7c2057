using CatBoutique.Engine.Objects;
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.Framework.UI;
using CatBoutique.Game.Panels.Lottery;
using CatBoutique.Game.Panels.Popup;
using CatBoutique.Game.State.Numerical;

namespace CatBoutique.Game.Panels.Bag;

/// <summary>
/// The bag (8010): what the player owns in three tabs, blueprints, garments and items, each sorted by order,
/// highest first. A list is filled when its tab shows and rebuilt when its stock changes while it is in view; an
/// entry's tap opens the item pop-up.
/// </summary>
public sealed class BagPanelCtrl(UIVo vo) : UICtrlTemplate<BagPanel>(vo)
{
    protected override void created()
    {
        var view = m_view!;
        view.closeBtn?.OnClick.AddListener(clickCloseUI);
        // A tab fills its list when it shows: the first opening builds only the blueprints, within one frame.
        view.tuzhiBtn?.OnValueChanged.AddListener(on => Switch(view.tuzhiBox, on, RefreshTuzhi));
        view.clothingBtn?.OnValueChanged.AddListener(on => Switch(view.clothingBox, on, RefreshClothing));
        view.DJBtn?.OnValueChanged.AddListener(on => Switch(view.DJBox, on, RefreshItems));
        view.tuzhipfb?.SetActive(false);
        view.clothingpfb?.SetActive(false);
        view.DJpfb?.SetActive(false);
        var bus = LumoEventManager.SP;
        // Only the list in view follows the stock (a sale changes it many times a minute).
        bus.AddEvent(LumoEvent.H_refreshnTuzhi, (_, _) => { if (Showing(view.tuzhiBox)) RefreshTuzhi(); }, this);
        bus.AddEvent(LumoEvent.H_refreshClothing, (_, _) => { if (Showing(view.clothingBox)) RefreshClothing(); }, this);
        bus.AddEvent(LumoEvent.H_refreshPopItem, (_, _) => { if (Showing(view.DJBox)) RefreshItems(); }, this);
    }

    protected override void destoryed() => LumoEventManager.SP.RemoveAllEvent(this);

    /// <summary>Every opening starts on the blueprints.</summary>
    protected override void showed()
    {
        var view = m_view!;
        view.tuzhiBtn?.SetIsOnWithoutNotify(true);
        view.clothingBtn?.SetIsOnWithoutNotify(false);
        view.DJBtn?.SetIsOnWithoutNotify(false);
        view.clothingBox?.SetActive(false);
        view.DJBox?.SetActive(false);
        Switch(view.tuzhiBox, true, RefreshTuzhi);
    }

    private bool Showing(SceneObject? box) => IsShow && box is { ActiveSelf: true };

    private static void Switch(SceneObject? box, bool on, Action refresh)
    {
        box?.SetActive(on);
        if (on) refresh();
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
