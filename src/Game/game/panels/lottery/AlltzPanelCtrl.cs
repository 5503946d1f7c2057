using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.Framework.UI;
using CatBoutique.Game.State.Numerical;

namespace CatBoutique.Game.Panels.Lottery;

/// <summary>
/// Lists the blueprints the player owns, highest order first, for the desk it was opened for (the desk index, a
/// text, is the user data). Tapping one opens the production dialog for that desk.
/// </summary>
public sealed class AlltzPanelCtrl(UIVo vo) : UICtrlTemplate<AlltzPanel>(vo)
{
    private string m_deskIndex = "";

    /// <summary>The desk the panel was last opened for.</summary>
    public string DeskIndex => m_deskIndex;

    protected override void created()
    {
        LumoEventManager.SP.AddEvent(LumoEvent.H_refreshnTuzhi, (_, _) => refreshList(), this);
        refreshList();
    }

    protected override void showed()
    {
        if (UserData is [string index, ..]) m_deskIndex = index;
    }

    protected override void destoryed() => LumoEventManager.SP.RemoveAllEvent(this);

    /// <summary>Fills the list from the blueprint stock.</summary>
    public void refreshList()
    {
        if (m_view is not { rect: { } rect, pfb: { } template } view) return;
        var owned = GameNumericalDataMgr.SP.m_data.TuzhiItems.Values
            .OrderByDescending(line => line.clothingcfg.order).ToList();
        PanelList.Fill<AlltzItem, ClothingData>(rect, template, owned, (item, line) => item.Init(line, this));
        view.nothing?.SetActive(owned.Count == 0);
    }

    /// <summary>Opens the production dialog on a blueprint for the kept desk.</summary>
    public void ChooseTuzhi(ClothingData line) =>
        LumoEventManager.SP.ExecuteEvent(UIEvent.UIShow, UIDefine.ProductClothingPanel, line.clothingcfg, m_deskIndex, false);
}
