using CatBoutique.Engine.UI;
using CatBoutique.Game.Framework.UI;

namespace CatBoutique.Game.Panels.Production;

/// <summary>
/// The production dialog: the garment on a model with its name, quality frame, brand logo and price, the button
/// that starts production and, while a production runs, its countdown and the button that asks for a video to
/// speed it up.
/// </summary>
public sealed class ProductClothingPanel : UIBaseView
{
    public new Text? Name;

    /// <summary>The quality frame behind the garment.</summary>
    public Image? kuang;

    /// <summary>The model the garment is shown on.</summary>
    public Image? img1;

    /// <summary>The garment as worn.</summary>
    public Image? img2;

    /// <summary>The brand logo.</summary>
    public Image? logoimg;
    public Text? pricetxt;

    /// <summary>Starts production.</summary>
    public Button? scBtn;

    /// <summary>Names the time below: how long a batch takes, or how long the running one still needs.</summary>
    public Text? timeTitle;

    /// <summary>How long a batch takes, or the running production's countdown.</summary>
    public Text? timeTxt;

    /// <summary>How many pieces a new batch makes; hidden while a production runs.</summary>
    public Text? numTxt;

    /// <summary>Asks for a rewarded video that takes five minutes off the running production.</summary>
    public Button? jsBtn;
    public Text? jsTxt;

    public Button? closeBtn;

    protected override void Awake() => closeBtn?.OnClick.AddListener(CloseView);
}
