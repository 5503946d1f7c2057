using CatBoutique.Engine.Objects;
using CatBoutique.Engine.UI;
using CatBoutique.Game.Framework.UI;

namespace CatBoutique.Game.Panels.Handbook;

/// <summary>
/// The handbook: three tabs (cats, garment brands, characters), each a page with its list, plus the brand page of
/// one brand's garments and the character page with its stories.
/// </summary>
public sealed class HandbookPanel : UIBaseView
{
    public Transform? clothingRect;
    public Transform? catRect;
    public Transform? storyRect;

    public Toggle? clothingToggle;
    public Toggle? catToggle;
    public Toggle? storyToggle;

    public SceneObject? clothingBox;
    public SceneObject? catBox;
    public SceneObject? storyBox;

    /// <summary>Tab titles with their collected counts.</summary>
    public Text? clothingTXT;
    public Text? catTXT;

    /// <summary>Entry templates: a garment of a brand, a breed, a character.</summary>
    public SceneObject? clothingpfb;
    public SceneObject? catpfb;
    public SceneObject? storyfb;

    /// <summary>The brand page, over the brand list.</summary>
    public SceneObject? StyleGobj;

    /// <summary>The brand shown on the brand page.</summary>
    public Text? styleName;
    public Button? styleBackBtn;

    /// <summary>The character page, over the character list.</summary>
    public SceneObject? StoryGobj;
    public Button? storyBackBtn;

    public SceneObject? storyBtnPfb;
    public Transform? storyBtnRect;
    public Image? npcImg;
    public Text? npcName;
    public Text? npcDes;

    public Button? closeBtn;
}
