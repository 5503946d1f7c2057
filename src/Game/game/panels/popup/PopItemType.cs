namespace CatBoutique.Game.Panels.Popup;

/// <summary>What the item pop-up describes; saved nowhere, but the numbers are the ones requesters pass around.</summary>
public enum PopItemType
{
    /// <summary>A garment from the stock: shown worn on the model.</summary>
    clothing = 0,

    /// <summary>A bag item.</summary>
    dj = 1,

    /// <summary>A blueprint: the garment on its quality paper.</summary>
    tuzhi = 2,
}
