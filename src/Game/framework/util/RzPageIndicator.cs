using CatBoutique.Engine.Interaction;
using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Rendering;
using CatBoutique.Engine.UI;
using Microsoft.Xna.Framework;

namespace CatBoutique.Game.Framework.Util;

/// <summary>
/// A row of page dots for a page view: the dot of the page on show uses the selected sprite, the others the
/// default one. With <see cref="interactive"/>, tapping a dot turns to its page.
/// </summary>
public sealed class RzPageIndicator : Behaviour
{
    public Sprite? defaultState;
    public Sprite? selectedState;
    public bool interactive = true;
    public float space;
    private float m_PageItemWidth;
    private float m_PageItemHeight;
    private int m_prevPage;
    private IRzPage? m_IPage;

    /// <summary>The page view the dots belong to.</summary>
    public IRzPage? iPage
    {
        get => m_IPage;
        set => m_IPage = value;
    }

    /// <summary>Makes <paramref name="count"/> dots centred on the indicator (needs both sprites).</summary>
    public void Build(int count)
    {
        if (defaultState is null || selectedState is null) return;
        m_PageItemWidth = defaultState.Rect.Width;
        m_PageItemHeight = defaultState.Rect.Height;
        for (var i = 0; i < count; i++)
        {
            var dot = new SceneObject("PageItem", typeof(RectTransform));
            var rect = (RectTransform)dot.Transform;
            rect.SetParent(Transform, false);
            rect.LocalScale = Vector3.One;
            rect.SizeDelta = new Vector2(m_PageItemWidth, m_PageItemHeight);
            rect.AnchoredPosition = new Vector2((m_PageItemWidth + space) * (i - (count - 1) / 2f), 0);
            dot.AddComponent<Image>().Sprite = i == m_prevPage ? selectedState : defaultState;
            if (interactive) RzEventTriggerListener.Get(dot).OnClick += OnDotTapped;
        }
    }

    /// <summary>Moves the selected sprite to the dot of <paramref name="index"/>.</summary>
    public void ShowPage(int index)
    {
        if (index == m_prevPage) return;
        SetDot(m_prevPage, defaultState);
        SetDot(index, selectedState);
        m_prevPage = index;
    }

    private void SetDot(int index, Sprite? sprite)
    {
        if (index < 0 || index >= Transform.ChildCount) return;
        if (Transform.GetChild(index).SceneObject.GetComponent<Image>() is { } image) image.Sprite = sprite;
    }

    private void OnDotTapped(SceneObject dot, PointerEventData eventData)
    {
        if (Input.TouchCount > 1) return;
        m_IPage?.ShowPage(dot.Transform.GetSiblingIndex());
    }
}
