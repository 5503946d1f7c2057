using CatBoutique.Engine.Objects;
using CatBoutique.Engine.UI;
using CatBoutique.Game.Framework.UI;

namespace CatBoutique.Game.Panels.Shop;

/// <summary>
/// The shop position panel: the summary of one selling position and two tabs, the owned cats and the garment
/// stock, whose entries seat a cat or put a garment on display there.
/// </summary>
public sealed class ShopPanel : UIBaseView
{
    public Toggle? catToggle;
    public Toggle? clothingToggle;

    /// <summary>The cat list's scroll view, shown by <see cref="catToggle"/>.</summary>
    public SceneObject? SCrollCat;

    /// <summary>The garment list's scroll view, shown by <see cref="clothingToggle"/>.</summary>
    public SceneObject? SCrollClothing;

    /// <summary>Shown instead of the garment list while the stock is empty.</summary>
    public SceneObject? noClothing;

    /// <summary>The hidden entry cloned for each cat.</summary>
    public SceneObject? catItemPfb;

    /// <summary>The hidden entry cloned for each garment.</summary>
    public SceneObject? clothingItempfb;

    public Transform? catContent;
    public Transform? clothingContent;

    /// <summary>The summary of the position.</summary>
    public ShopItem? shop;

    public Button? closeBtn;
}
