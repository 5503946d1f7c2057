using CatBoutique.Engine.Objects;
using CatBoutique.Engine.UI;
using CatBoutique.Game.Framework.UI;

namespace CatBoutique.Game.Panels.Lottery;

/// <summary>The player's blueprints, to pick one for a desk. Widgets are set in the template.</summary>
public sealed class AlltzPanel : UIBaseView
{
    /// <summary>Container of the entries.</summary>
    public RectTransform? rect;
    /// <summary>Hidden entry the list clones.</summary>
    public SceneObject? pfb;
    /// <summary>Shown while the player owns no blueprint.</summary>
    public SceneObject? nothing;
    public Button? CloseBtn;

    protected override void Awake()
    {
        pfb?.SetActive(false);
        CloseBtn?.OnClick.AddListener(CloseView);
    }
}
