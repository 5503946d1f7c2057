using CatBoutique.Engine.Objects;
using CatBoutique.Engine.UI;
using CatBoutique.Game.Framework.UI;

namespace CatBoutique.Game.Panels.Breeding;

/// <summary>
/// The cat house: the father and mother with their favourability, the stage line, the main button, the catnip
/// list, the cat chooser and the failure-point reward.
/// </summary>
public sealed class CatLovePanel : UIBaseView
{
    public Image? FatherImg;
    public Image? MotherImg;
    public Button? FatherBtn;
    public Button? MotherBtn;

    public Slider? haoganduSlider;
    public Slider? haoganduSlider2;
    public Text? haoganduTxt;
    public Text? haoganduTxt2;

    /// <summary>The cat chooser, its list and its hidden entry.</summary>
    public SceneObject? CatSelectGobj;
    public Transform? CatSelectContent;
    public SceneObject? catItem;
    /// <summary>The chooser's title: which parent is being chosen.</summary>
    public Text? CatSelectTitle;
    public Button? CatSelectCloseBtn;

    /// <summary>The catnip list, its content and its hidden entry.</summary>
    public SceneObject? UseItemPanel;
    public Transform? BoheContent;
    public SceneObject? boheItem;
    /// <summary>Shown in the catnip list while the bag holds none.</summary>
    public SceneObject? noBohe;
    public Button? UseItemCloseBtn;
    public Button? PYBtn;

    public Text? StartTxt;
    public Button? start;

    /// <summary>The chance of the pairing, or the line of the running stage.</summary>
    public Text? chenggonglv;

    public Text? loveminmisum;
    public Image? MYImg;
    public Button? MYBtn;

    public Button? closeBtn;

    protected override void Awake()
    {
        SetUseItemPanelActive(false);
        SetCatSelectGobjActive(false);
        PYBtn?.OnClick.AddListener(() => SetUseItemPanelActive(true));
        UseItemCloseBtn?.OnClick.AddListener(() => SetUseItemPanelActive(false));
        CatSelectCloseBtn?.OnClick.AddListener(() => SetCatSelectGobjActive(false));
        closeBtn?.OnClick.AddListener(CloseView);
    }

    public void SetUseItemPanelActive(bool active) => UseItemPanel?.SetActive(active);

    public void SetCatSelectGobjActive(bool active) => CatSelectGobj?.SetActive(active);
}
