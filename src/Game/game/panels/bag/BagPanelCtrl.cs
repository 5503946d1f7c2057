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
    private readonly List<ClothingData> m_garments = new();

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

    /// <summary>
    /// The garments. A sale only lowers a count, many times a minute while the tab is in view: when the lines shown
    /// are still the same, only their counts are redrawn, and nothing is allocated.
    /// </summary>
    public void RefreshClothing()
    {
        if (m_view is not { clothingContent: { } content, clothingpfb: { } template } view) return;
        m_garments.Clear();
        foreach (var line in GameNumericalDataMgr.SP.m_data.ClothingItems.Values) m_garments.Add(line);
        m_garments.Sort(GarmentsByOrder);
        if (ShowsLines(content, m_garments))
        {
            for (var i = 0; i < m_garments.Count; i++)
                content.GetChild(i).SceneObject.GetComponent<PopItemPanel_clothingItem>()?.num?.SetNumber(m_garments[i].CurNum);
        }
        else
        {
            PanelList.Fill<PopItemPanel_clothingItem, ClothingData>(content, template, m_garments, (entry, line) => entry.Init(line));
        }
        view.clothingEmpty?.SetActive(m_garments.Count == 0);
    }

    // The container's active entries are exactly these lines, in this order.
    private static bool ShowsLines(Transform content, List<ClothingData> lines)
    {
        for (var i = 0; i < content.ChildCount; i++)
        {
            var child = content.GetChild(i).SceneObject;
            var shown = child.ActiveSelf ? child.GetComponent<PopItemPanel_clothingItem>()?.Data : null;
            if (i < lines.Count ? shown != lines[i] : shown != null) return false;
        }
        return content.ChildCount >= lines.Count;
    }

    // Highest order first; equal orders in the record's key order, as the stable sort of the other lists keeps them.
    // Kept as one delegate: sorting with a comparer object would wrap it in a new one at every sale.
    private static readonly Comparison<ClothingData> GarmentsByOrder = (a, b) =>
    {
        var byOrder = b.clothingcfg.order.CompareTo(a.clothingcfg.order);
        return byOrder != 0 ? byOrder : string.CompareOrdinal(a.clothingcfg.ID, b.clothingcfg.ID);
    };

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
