using CatBoutique.Engine.Objects;
using CatBoutique.Engine.UI;
using CatBoutique.Game.Framework.UI;

namespace CatBoutique.Game.Panels.Popup;

/// <summary>
/// The item pop-up's card: a quality frame with a picture, the name, and either the garment layout (model,
/// garment, brand logo, price) or the item layout (description). A tap anywhere closes it.
/// </summary>
public sealed class PopItemPanel : UIBaseView
{
    public new Text? Name;

    /// <summary>The garment and blueprint layout.</summary>
    public SceneObject? clothing;

    /// <summary>The item layout.</summary>
    public SceneObject? dj;

    /// <summary>The quality frame around the picture.</summary>
    public Image? kuang;

    /// <summary>The model, the blueprint paper or the item.</summary>
    public Image? img1;

    /// <summary>The garment, over <see cref="img1"/>.</summary>
    public Image? img2;

    public Image? logoimg;
    public Text? pricetxt;
    public Text? des;

    /// <summary>Covers the whole screen: a tap anywhere hides the pop-up.</summary>
    public Button? closeBtn;
}
