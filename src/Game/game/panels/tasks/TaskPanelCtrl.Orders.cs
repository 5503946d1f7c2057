using CatBoutique.Engine.Objects;
using CatBoutique.Engine;
using CatBoutique.Engine.Services;
using CatBoutique.Game.State.Config;
using CatBoutique.Game.State.Numerical;
using CatBoutique.Game.State.Tasks;

namespace CatBoutique.Game.Panels.Tasks;

// The orders tab: the open orders the shop level allows, and the garment chooser of their slots.
public sealed partial class TaskPanelCtrl
{
    public const string OrdersLabel = "订单";

    /// <summary>The visible order entries, in the order they were shown.</summary>
    public readonly List<DDItem> dditemLis = new();

    /// <summary>The entry whose slot is being chosen, or none.</summary>
    public DDItem? dditem;

    /// <summary>The chooser's entries, one per garment kind in stock.</summary>
    public readonly List<DDSelectItem> selectItemLis = new();

    /// <summary>The slot being chosen, 1 or 2.</summary>
    public int btnid = 1;

    private readonly List<string> m_unshown = new();

    // The chooser's list is drawn when the chooser opens; stock changes while it is closed only mark it.
    private bool m_chooserStale = true;
    private readonly List<ClothingData> m_stock = new();

    /// <summary>
    /// Shows every open order not shown yet whose shop level is reached, after the ones already shown, and counts
    /// them on the tab. Orders above the shop level wait in the record; an id the order table does not know is
    /// left there unshown. While the tab is hidden only the count is taken; the entries follow when it shows.
    /// </summary>
    public void refreshDD()
    {
        if (m_view is not { } view) return;
        var open = TaskDataMrg.SP.m_data.ddTasks;
        var level = GameNumericalDataMgr.SP.m_data.storeLevel;
        if (view.ddBox is { ActiveSelf: false })
        {
            var visible = 0;
            foreach (var id in open)
            {
                if (ddCfgMgr.SP.GetConfig(id) is { } row && level >= row.storeLevel) visible++;
            }
            ShowCount(view, visible);
            return;
        }
        m_unshown.Clear();
        m_unshown.AddRange(open);
        var count = 0;
        for (var i = dditemLis.Count - 1; i >= 0; i--)
        {
            var entry = dditemLis[i];
            if (m_unshown.Remove(entry.DDid)) continue;
            // Its order closed without this entry (a delivery elsewhere): the entry goes back to the pool.
            entry.SceneObject.SetActive(false);
            dditemLis.RemoveAt(i);
        }
        count += dditemLis.Count;
        foreach (var id in m_unshown)
        {
            if (ddCfgMgr.SP.GetConfig(id) is not { } cfg)
            {
                EngineLog.Warning($"order {id} is not in the order table; it stays unshown");
                continue;
            }
            if (level < cfg.storeLevel) continue;
            if (GetDDItem() is not { } entry) return;
            entry.Init(this, cfg);
            dditemLis.Add(entry);
            count++;
        }
        ShowCount(view, count);
    }

    private static void ShowCount(TaskPanel view, int count)
    {
        if (view.ddText != null) view.ddText.text = count == 0 ? OrdersLabel : $"{OrdersLabel}\n(X{count})";
        view.noDD?.SetActive(count == 0);
    }

    /// <summary>The first unused entry of the order list, or a new copy of the template.</summary>
    public DDItem? GetDDItem()
    {
        if (m_view is not { ddContent: { } content, dditem: { } template }) return null;
        for (var i = 0; i < content.ChildCount; i++)
        {
            var child = content.GetChild(i).SceneObject;
            if (!child.ActiveSelf) return child.GetComponent<DDItem>();
        }
        return SceneObject.Instantiate(template, content).GetComponent<DDItem>();
    }

    /// <summary>Opens the chooser for a slot of an order entry.</summary>
    public void OpenDDchangePanelGobj(int slot, DDItem entry)
    {
        btnid = slot;
        dditem = entry;
        m_view?.SetddChangePanelGobjActive(true);
        if (m_chooserStale) refreshDDitems();
        RefreshSelect();
    }

    /// <summary>The chooser's list: every garment kind in stock, highest order first.</summary>
    public void refreshDDitems()
    {
        if (m_view is not { } view) return;
        m_chooserStale = view.ddChangePanelGobj is { ActiveSelf: false };
        if (m_chooserStale) return;
        m_stock.Clear();
        foreach (var line in GameNumericalDataMgr.SP.m_data.ClothingItems.Values) m_stock.Add(line);
        SortHighestOrderFirst(m_stock);
        selectItemLis.Clear();
        if (view is { ddSelectItemContent: { } content, ddSelectItem: { } template })
        {
            for (var i = 0; i < m_stock.Count; i++)
            {
                var obj = i < content.ChildCount ? content.GetChild(i).SceneObject : SceneObject.Instantiate(template, content);
                var entry = obj.GetComponent<DDSelectItem>()
                            ?? throw new InvalidOperationException($"List entry \"{obj.Name}\" has no DDSelectItem.");
                entry.Init(this, m_stock[i], Holds(dditem, m_stock[i].clothingcfg.ID));
                selectItemLis.Add(entry);
            }
            for (var i = m_stock.Count; i < content.ChildCount; i++) content.GetChild(i).SceneObject.SetActive(false);
        }
        view.noClothing?.SetActive(m_stock.Count == 0);
    }

    /// <summary>
    /// A garment tapped in the chooser: the slot being chosen takes it, or is emptied when the order already holds
    /// it in either slot, so one garment never sits in both.
    /// </summary>
    public void SelectDDClothingItem(ClothingCfg garment)
    {
        if (dditem is not { } entry) return;
        entry.SetImg(btnid, Holds(entry, garment.ID) ? null : garment);
        RefreshSelect();
    }

    /// <summary>Highlights the garments the order being filled holds.</summary>
    public void RefreshSelect()
    {
        foreach (var item in selectItemLis) item.SetSelect(Holds(dditem, item.clothingID));
    }

    /// <summary>An order entry was delivered: it leaves the list, and the chooser when it was filling it.</summary>
    public void Delivered(DDItem entry)
    {
        dditemLis.Remove(entry);
        if (!ReferenceEquals(dditem, entry)) return;
        dditem = null;
        RefreshSelect();
        m_view?.SetddChangePanelGobjActive(false);
    }

    // An insertion sort, stable: the stock holds a few dozen kinds at most, and List.Sort with a comparer makes a
    // delegate on every call, which here is every sale.
    private static void SortHighestOrderFirst(List<ClothingData> lines)
    {
        for (var i = 1; i < lines.Count; i++)
        {
            var line = lines[i];
            var j = i - 1;
            for (; j >= 0 && lines[j].clothingcfg.order < line.clothingcfg.order; j--) lines[j + 1] = lines[j];
            lines[j + 1] = line;
        }
    }

    private static bool Holds(DDItem? entry, string garmentID) =>
        entry is not null && garmentID.Length > 0 && (entry.clothingID1 == garmentID || entry.clothingID2 == garmentID);
}
