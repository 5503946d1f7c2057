using CatBoutique.Engine.Objects;
using CatBoutique.Engine.UI;
using CatBoutique.Game.Framework.UI;

namespace CatBoutique.Game.Panels.Store;

/// <summary>
/// The store: two tabs, the decorations (one collapsible section per kind) and the goods (general goods,
/// today's discounted goods and the cat-poop draw). Widgets are set in the template; the controller wires them.
/// </summary>
public sealed class StorePanel : UIBaseView
{
    public Toggle? decorateToggle;
    public Toggle? goodsToggle;

    /// <summary>The decoration tab's scroll view, shown by <see cref="decorateToggle"/>.</summary>
    public SceneObject? decorateBox;

    /// <summary>The goods tab's scroll view, shown by <see cref="goodsToggle"/>.</summary>
    public SceneObject? goodsBox;

    // The decoration lists, one per kind.
    public RectTransform? decZhantaiContent;
    public RectTransform? decZhiwuContent;
    public RectTransform? decditanContent;
    public RectTransform? decmenContent;
    public RectTransform? decguitaiContent;
    public RectTransform? decqiangmianContent;
    public RectTransform? decdibanContent;

    /// <summary>The hidden decoration entry cloned into the lists.</summary>
    public SceneObject? decorateItemPfb;

    public RectTransform? goodsbaihuoContent;
    public RectTransform? goodsliuzheContent;

    /// <summary>The hidden goods entry cloned into the two goods lists.</summary>
    public SceneObject? goodsItemPfb;

    /// <summary>One cat-poop draw.</summary>
    public Button? OneDraw;

    /// <summary>Ten cat-poop draws at once.</summary>
    public Button? TenDraw;

    public Button? closeBtn;

    /// <summary>The decoration kinds the store lists, in the order of their sections.</summary>
    public static readonly IReadOnlyList<string> DecorationKinds = ["zhantai", "zhiwu", "ditan", "men", "guitai", "qiangmian", "diban"];

    /// <summary>The list that holds decorations of a kind; null for a kind the store does not list.</summary>
    public RectTransform? ListOf(string decType) => decType switch
    {
        "zhantai" => decZhantaiContent,
        "zhiwu" => decZhiwuContent,
        "ditan" => decditanContent,
        "men" => decmenContent,
        "guitai" => decguitaiContent,
        "qiangmian" => decqiangmianContent,
        "diban" => decdibanContent,
        _ => null,
    };
}
