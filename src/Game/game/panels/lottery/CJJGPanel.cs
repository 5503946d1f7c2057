using CatBoutique.Engine.Objects;
using CatBoutique.Engine.UI;
using CatBoutique.Game.Framework.UI;

namespace CatBoutique.Game.Panels.Lottery;

/// <summary>The draw result: the items won, each with its count. Widgets are set in the template.</summary>
public sealed class CJJGPanel : UIBaseView
{
    /// <summary>The title line.</summary>
    public Text? text;
    /// <summary>Hidden entry the list clones.</summary>
    public SceneObject? pfb;
    /// <summary>Container of the entries.</summary>
    public RectTransform? content;
    public Button? CloseBtn;

    protected override void Awake()
    {
        pfb?.SetActive(false);
        CloseBtn?.OnClick.AddListener(CloseView);
    }
}
