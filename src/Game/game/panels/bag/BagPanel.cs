using CatBoutique.Engine.Objects;
using CatBoutique.Engine.UI;
using CatBoutique.Game.Framework.UI;

namespace CatBoutique.Game.Panels.Bag;

/// <summary>
/// The bag: three tabs, blueprints, garments and items, each a scrolling grid of entries that open the item
/// pop-up, with a note while the tab is empty.
/// </summary>
public sealed class BagPanel : UIBaseView
{
    public Button? closeBtn;

    public Toggle? tuzhiBtn;
    public Toggle? clothingBtn;
    public Toggle? DJBtn;

    public SceneObject? tuzhiBox;
    public SceneObject? clothingBox;
    public SceneObject? DJBox;

    public Transform? tuzhiContent;
    public Transform? clothingContent;
    public Transform? DJContent;

    /// <summary>Hidden entry templates the lists clone.</summary>
    public SceneObject? tuzhipfb;
    public SceneObject? clothingpfb;
    public SceneObject? DJpfb;

    /// <summary>Shown in place of a list that has nothing in it.</summary>
    public SceneObject? tuzhiEmpty;
    public SceneObject? clothingEmpty;
    public SceneObject? DJEmpty;
}
