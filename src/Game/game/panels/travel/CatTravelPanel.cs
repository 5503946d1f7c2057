using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Rendering;
using CatBoutique.Engine.UI;
using CatBoutique.Game.Framework.UI;

namespace CatBoutique.Game.Panels.Travel;

/// <summary>
/// The travel camera: three choice slots (cat, garment, town) with their pickers, the preview of the cat in the
/// garment, the in-game month and the departure button.
/// </summary>
public sealed class CatTravelPanel : UIBaseView
{
    /// <summary>Shown in the garment picker while the handbook is empty.</summary>
    public SceneObject? noClothing;

    public Sprite? NothingSP;
    public Sprite? defaultCatSP;
    public Sprite? defaultClothingSP;
    public Sprite? defaultMapSP;
    public Sprite? EYZ;
    public Sprite? HKS;
    public Sprite? JSJZ;
    public Sprite? QFZ;

    public Text? MapName;
    public Image? CatImg;
    public Image? ClothingImg;

    public SceneObject? MapGObj;
    public Toggle? QFZToggle;
    public Toggle? EYZToggle;
    public Toggle? JSJZToggle;
    public Toggle? HKSToggle;
    /// <summary>The tickets held of each town, on its toggle.</summary>
    public Text? QFZNum;
    public Text? EYZNum;
    public Text? JSJZNum;
    public Text? HKSNum;
    /// <summary>The towns' pictures on their toggles, grey while no ticket of the town is held.</summary>
    public Image? QFZPicture;
    public Image? EYZPicture;
    public Image? JSJZPicture;
    public Image? HKSPicture;
    public Text? CurYuefen;

    public SceneObject? CatGObj;
    public SceneObject? catItem;
    public Transform? catRect;
    public SceneObject? ClothingGObj;
    public SceneObject? clothingItem;
    public Transform? clothingRect;

    public Button? CatSelectBtn;
    public Image? CatSelectImg;
    public Button? ClothingSelectBtn;
    public Image? ClothingSelectImg;
    public Button? MapBtn;
    public Image? MapImg;
    public Button? TakeaPhotoBtn;

    public Button? CatCloseBtn;
    public Button? ClothingCloseBtn;
    public Button? MapCloseBtn;
    public Button? closeBtn;

    protected override void Awake()
    {
        SetCatObjActive(false);
        SetClothingObjActive(false);
        SetMapObjActive(false);
        CatSelectBtn?.OnClick.AddListener(() => SetCatObjActive(true));
        ClothingSelectBtn?.OnClick.AddListener(() => SetClothingObjActive(true));
        MapBtn?.OnClick.AddListener(() => SetMapObjActive(true));
        CatCloseBtn?.OnClick.AddListener(() => SetCatObjActive(false));
        ClothingCloseBtn?.OnClick.AddListener(() => SetClothingObjActive(false));
        MapCloseBtn?.OnClick.AddListener(() => SetMapObjActive(false));
        closeBtn?.OnClick.AddListener(CloseView);
    }

    public void SetCatObjActive(bool active) => CatGObj?.SetActive(active);

    public void SetClothingObjActive(bool active) => ClothingGObj?.SetActive(active);

    public void SetMapObjActive(bool active) => MapGObj?.SetActive(active);
}
