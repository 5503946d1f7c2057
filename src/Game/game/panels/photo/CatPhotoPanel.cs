using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Rendering;
using CatBoutique.Engine.UI;
using CatBoutique.Game.Framework.UI;

namespace CatBoutique.Game.Panels.Photo;

/// <summary>
/// The photo album: the travel photos in album order, and the focus view of one photo with its contest button,
/// moving it to the top, saving it as a picture, and deleting it after a confirmation.
/// </summary>
public sealed class CatPhotoPanel : UIBaseView
{
    /// <summary>Shown while the album is empty.</summary>
    public SceneObject? Nozp;
    public Transform? photoContent;
    public SceneObject? photoItem;

    public SceneObject? FocusGObj;
    public Sprite? NothingImg;
    public Image? FocusBGImg;
    public Image? FocusCatImg;
    public Image? FocusClothingImg;
    public Image? FocusMaskImg;
    /// <summary>The photo's grade in the focus view, and what it shows: town, month and season, cat, garment.</summary>
    public Image? FocusPingfenImg;
    public Text? FocusInfo;
    public Button? CansaiBtn;
    public Text? cansaiTxt;
    public Button? TopBtn;
    public Button? SaveBtn;
    public Button? DeleteAskBtn;
    public Button? FocusCloseBtn;

    public SceneObject? deleteGObj;
    public Button? deleteBtn;
    public Button? deleteCancelBtn;
    public Button? closeBtn;

    protected override void Awake()
    {
        SetFocusGObjActive(false);
        SetDeleteGObjActive(false);
        DeleteAskBtn?.OnClick.AddListener(() => SetDeleteGObjActive(true));
        deleteCancelBtn?.OnClick.AddListener(() => SetDeleteGObjActive(false));
        FocusCloseBtn?.OnClick.AddListener(() => SetFocusGObjActive(false));
        closeBtn?.OnClick.AddListener(CloseView);
    }

    public void SetFocusGObjActive(bool active) => FocusGObj?.SetActive(active);

    public void SetDeleteGObjActive(bool active) => deleteGObj?.SetActive(active);
}
