using CatBoutique.Engine.Objects;
using CatBoutique.Engine.UI;
using Microsoft.Xna.Framework;

namespace CatBoutique.Game.Panels.Store;

/// <summary>
/// A collapsible section of the store's lists: folded it shows its title and the first row of its entries, unfolded
/// all of them. The toggle is on while folded; <see cref="zhankai"/> ("展开") and <see cref="shouqi"/> ("收起")
/// say what a tap will do.
/// </summary>
// The store's templates name this type in lower case.
#pragma warning disable CS8981
public sealed class page : Behaviour
{
    /// <summary>Width of a section, and its height while folded.</summary>
    public const float Width = 584;
    public const float FoldedHeight = 220;

    /// <summary>Room of the title row above the entries.</summary>
    public const float TitleHeight = 85;

    public RectTransform? selfRect;
    public RectTransform? content;
    public Toggle? toggle;
    public SceneObject? shouqi;
    public SceneObject? zhankai;

    protected override void Awake()
    {
        selfRect ??= Transform as RectTransform;
        shouqi?.SetActive(false);
        toggle?.OnValueChanged.AddListener(Fold);
    }

    protected override void Start() => Refresh();

    /// <summary>Sizes the section for its toggle again (after its entries changed).</summary>
    public void Refresh() => Fold(toggle?.IsOn ?? true);

    private void Fold(bool folded)
    {
        if (selfRect is null) return;
        var height = folded ? FoldedHeight : ContentHeight() + TitleHeight;
        selfRect.SizeDelta = new Vector2(Width, height);
        zhankai?.SetActive(folded);
        shouqi?.SetActive(!folded);
    }

    private float ContentHeight() => content is null ? 0 : LayoutUtility.GetPreferredSize(content, 1);
}
#pragma warning restore CS8981
