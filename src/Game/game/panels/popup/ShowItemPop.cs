using CatBoutique.Engine.Objects;
using CatBoutique.Engine.UI;
using CatBoutique.Game.State.Config;

namespace CatBoutique.Game.Panels.Popup;

/// <summary>
/// Put on any icon of a fixed item (a reward picture, a store good): a tap opens the item pop-up on the item whose
/// id the template sets, with its store price. An id the item table lacks opens nothing.
/// </summary>
public sealed class ShowItemPop : Behaviour
{
    /// <summary>The item's id in the item table; set in the template.</summary>
    public string itemID = "";

    /// <summary>The button that takes the tap; the one on the same object when the template sets none.</summary>
    public Button? btn;

    protected override void Awake()
    {
        btn ??= GetComponent<Button>();
        btn?.OnClick.AddListener(Click);
    }

    public void Click()
    {
        if (ItemCfgMgr.SP.GetConfig(itemID) is { } cfg) popItem.ForItem(cfg, cfg.price).Show();
    }
}
