using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Rendering;
using CatBoutique.Engine.UI;
using CatBoutique.Game.State.Numerical;

namespace CatBoutique.Game.Panels.Photo;

/// <summary>One photo of the album: the photo drawn small, its grade badge and its place; a tap opens it in the focus view.</summary>
public sealed class PhotoItem : Behaviour
{
    /// <summary>The cat point is given in the focus view's pixels; entries are this much smaller.</summary>
    public const float Shrink = 1.768f;

    public CatPhotoPanelCtrl? Ctrl;
    public PhotoData? data;
    public Image? BGImg;
    public Image? CatImg;
    public Image? ClothingImg;
    public Image? MaskImg;
    public Sprite? NothingImg;
    public Image? PingfenImg;
    public Text? index;
    /// <summary>The tag of a photo in a contest ("参赛中") or with its reward waiting ("可领奖"); hidden otherwise.</summary>
    public SceneObject? stateTag;
    public Text? stateTxt;
    public Button? btn;

    protected override void Awake()
    {
        btn ??= GetComponent<Button>();
        btn?.OnClick.AddListener(Click);
    }

    public void Init(CatPhotoPanelCtrl ctrl, PhotoData photo, int position)
    {
        Ctrl = ctrl;
        data = photo;
        if (index != null) index.SetNumber(position + 1);
        PhotoLayers.Show(photo, BGImg, CatImg, ClothingImg, MaskImg, NothingImg, Shrink);
        PhotoLayers.ShowGrade(PingfenImg, photo.PF, NothingImg);
        var tag = photo.state switch
        {
            PhotoState.cansaiIng => "参赛中",
            PhotoState.Award => "可领奖",
            _ => "",
        };
        stateTag?.SetActive(tag.Length > 0);
        if (stateTxt != null) stateTxt.text = tag;
    }

    public void Click()
    {
        if (data is { } photo) Ctrl?.ClickItem(photo);
    }
}
