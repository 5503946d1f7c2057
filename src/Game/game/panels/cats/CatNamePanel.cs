using CatBoutique.Engine.Objects;
using CatBoutique.Engine.UI;
using CatBoutique.Game.Framework.UI;

namespace CatBoutique.Game.Panels.Cats;

/// <summary>
/// The cat card: breed with its sex mark, the big picture, the level with its experience bar, the name, and the
/// rename box with its text field and confirm button.
/// </summary>
public sealed class CatNamePanel : UIBaseView
{
    /// <summary>Breed name followed by the sex mark.</summary>
    public Text? CatPinzhongTxt;

    public Image? CaImg;

    /// <summary>Opens the rename box.</summary>
    public Button? Xiugai;

    public Text? CatName;
    public Slider? ExpSlider;
    public Text? ExpTxt;
    public Text? LevelTxt;

    /// <summary>The rename box, hidden until <see cref="Xiugai"/> is tapped.</summary>
    public SceneObject? xiugaiGobj;

    public Button? OKBtn;

    /// <summary>Where the new name is typed.</summary>
    public InputField? lable;

    /// <summary>How many cat tags the player holds, shown in the rename box.</summary>
    public Text? tagTxt;

    public Button? closeBtn;

    /// <summary>Shows or hides the rename box.</summary>
    public void XiuGaiState(bool on) => xiugaiGobj?.SetActive(on);
}
