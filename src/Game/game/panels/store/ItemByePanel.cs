using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Rendering;
using CatBoutique.Engine.UI;
using CatBoutique.Game.Framework.UI;

namespace CatBoutique.Game.Panels.Store;

/// <summary>
/// The decoration dialog: the decoration's picture and name, and either its price and experience with a buy
/// button, or, once owned, a button that puts it in use.
/// </summary>
public sealed class ItemByePanel : UIBaseView
{
    public Text? title;
    public Image? img;

    /// <summary>The picture's frame.</summary>
    public Image? kuang;
    public Sprite? defaultKuang;

    /// <summary>Price, experience and the buy button, shown while the decoration is not owned.</summary>
    public SceneObject? buyGroup;
    public Text? price;
    public Text? exp;
    public Button? buyBtn;

    /// <summary>Puts the owned decoration in use; grey while it is.</summary>
    public Button? useBtn;

    /// <summary>The use button's label: "使用", or "使用中" while the decoration is in use.</summary>
    public Text? useText;

    /// <summary>The words shown with the use button.</summary>
    public Text? ownedNote;

    public Button? closeBtn;
}
