using CatBoutique.Engine.Objects;
using CatBoutique.Engine.UI;
using CatBoutique.Game.Framework.UI;

namespace CatBoutique.Game.Panels.Story;

/// <summary>A story: the two speakers' portraits and their lines in bubbles, one more line per tap.</summary>
public sealed class StoryPanel : UIBaseView
{
    /// <summary>Where the bubbles line up, in the order of the lines.</summary>
    public Transform? duihuaRect;

    public Image? duihuaLImg;
    public Image? duihuaRImg;

    /// <summary>The dialogue itself: a tap shows the next line, a drag scrolls the lines.</summary>
    public Button? jiaotanBtn;

    /// <summary>Bubble templates of the left and right speaker.</summary>
    public SceneObject? LtxtPfb;
    public SceneObject? RtxtPfb;

    /// <summary>The story's title.</summary>
    public Text? title;

    /// <summary>"点击继续" while lines remain, the end mark after the last.</summary>
    public Text? hint;

    public Button? closeBtn;
}
