using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.Framework.UI;
using CatBoutique.Game.Panels.Lottery;
using CatBoutique.Game.State.Numerical;

namespace CatBoutique.Game.Panels.Shop;

/// <summary>
/// The shop position panel (panel 8007), shown with a selling position as user data: its summary, the owned cats
/// and the garment stock sorted by order, highest first. Taps on the entries go to the state manager, whose
/// "H_RefreshShop" redraws the panel; new cats and stock changes redraw it too.
/// </summary>
public sealed class ShopPanelCtrl(UIVo vo) : UICtrlTemplate<ShopPanel>(vo)
{
    private int m_index;

    /// <summary>The selling position shown.</summary>
    public int Index => m_index;

    protected override void created()
    {
        var view = m_view!;
        view.catToggle?.OnValueChanged.AddListener(on => view.SCrollCat?.SetActive(on));
        view.clothingToggle?.OnValueChanged.AddListener(on => view.SCrollClothing?.SetActive(on));
        view.SCrollCat?.SetActive(view.catToggle?.IsOn ?? true);
        view.SCrollClothing?.SetActive(view.clothingToggle?.IsOn ?? false);
        view.catItemPfb?.SetActive(false);
        view.clothingItempfb?.SetActive(false);
        view.closeBtn?.OnClick.AddListener(clickCloseUI);
        var bus = LumoEventManager.SP;
        // Any position's change can move a cat or a garment shown here, so every refresh redraws this position.
        bus.AddEvent(LumoEvent.H_RefreshShop, Redraw, this);
        bus.AddEvent(LumoEvent.H_AddNewAdultCat, Redraw, this);
        bus.AddEvent(LumoEvent.H_refreshClothing, Redraw, this);
    }

    protected override void destoryed() => LumoEventManager.SP.RemoveAllEvent(this);

    protected override void showed()
    {
        if (m_userData is not [int index, ..])
        {
            clickCloseUI();
            return;
        }
        if (!GameNumericalDataMgr.SP.IsShopOpen(index))
        {
            LumoEventManager.SP.ExecuteEvent(LumoEvent.H_POPMessage, LumoDefine.PutonggPop, ShopMessages.PositionLocked(index));
            clickCloseUI();
            return;
        }
        m_index = index;
        Refresh();
    }

    private void Redraw(string tag, object[] args)
    {
        if (IsShow) Refresh();
    }

    private void Refresh()
    {
        var view = m_view!;
        var data = GameNumericalDataMgr.SP.m_data;
        view.shop?.Init(data.GetShop(m_index));

        if (view.catContent != null && view.catItemPfb != null)
        {
            PanelList.Fill<ShopCatItem, CatData>(view.catContent, view.catItemPfb, data.CatItems.Values.ToList(),
                (entry, cat) => entry.Init(cat, m_index));
        }

        var stock = data.ClothingItems.Values.OrderByDescending(line => line.clothingcfg.order).ToList();
        view.noClothing?.SetActive(stock.Count == 0);
        if (view.clothingContent != null && view.clothingItempfb != null)
        {
            PanelList.Fill<ShopClothingItem, ClothingData>(view.clothingContent, view.clothingItempfb, stock,
                (entry, line) => entry.Init(line, m_index));
        }
    }
}
