using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Rendering;
using CatBoutique.Engine.UI;
using CatBoutique.Game.Framework.UI;

namespace CatBoutique.Game.Panels.Level;

/// <summary>
/// The shop level panel: the level with its experience bar, the style in vogue and the month, what the next level
/// asks and gives with the level-up button (or the top-level note), and the fish-for-fragment exchange.
/// </summary>
public sealed class LevelPanel : UIBaseView
{
    public Text? levelTxt;
    public Slider? slider;
    public Text? expTxt;
    public Text? styleTxt;
    public Text? CurYuefen;

    /// <summary>Shown at the top level instead of <see cref="notmaxGObj"/>.</summary>
    public SceneObject? maxGObj;

    /// <summary>The next level's conditions, rewards and the level-up button.</summary>
    public SceneObject? notmaxGObj;

    public Text? catLevelTxt;
    public Text? nextExpTxt;
    public Text? nextRewardTxt;
    public Button? UPBtn;

    /// <summary>The exchange: 2000 fish for one top-draw fragment.</summary>
    public Button? duihuanBtn;

    /// <summary>The fragment's picture, which flies to the bag from <see cref="FlyPoint"/>.</summary>
    public Sprite? pzSP;
    public Transform? FlyPoint;

    public Button? closeBtn;
}
