using CatBoutique.Engine;
using CatBoutique.Engine.Interaction;
using CatBoutique.Engine.Objects;
using CatBoutique.Engine.UI;
using Microsoft.Xna.Framework;

namespace CatBoutique.Game.Framework.Util;

/// <summary>
/// Makes the scroll view on its object snap to pages: every child of the content rectangle is one page. A quick
/// flick or a drag past half the view turns one page; otherwise the content springs back. Between drags the
/// content glides to its page, covering <see cref="pageDamp"/> of the remaining distance each frame. The scroll
/// view's coasting and wheel are switched off: pages move only by drags and by code.
/// </summary>
public sealed class RzPageView : Behaviour, IRzPage, IBeginDragHandler, IDragHandler, IEndDragHandler,
    IPointerEnterHandler, IPointerExitHandler, IPointerUpHandler
{
    private int m_totalPage;
    private int m_currentPage;
    private Vector2 m_end;
    private bool _enableUpdate;
    private bool m_drag;
    private double m_dragTime;
    private Vector2 m_contentPos;
    private PointerEventData? m_dragEventData;
    private bool m_isIn;
    private ScrollRect? m_scroll;
    private bool m_heldScroll; // the scroll view is paused because a drag left the view

    public RzPageIndicator? pageIndicator;
    public float pageDamp = 0.2f;
    public bool dragEnableOutSide = true;
    public bool autoInit = true;

    /// <summary>Raised when the content has come to rest on its page.</summary>
    public event Action? onScrollOver;

    /// <summary>Raised with the new page index when the page changes.</summary>
    public event Action<int>? onPageChange;

    /// <summary>Index of the last page.</summary>
    public int totalPage => m_totalPage;

    public int currentPage => m_currentPage;

    private bool IsHorizontal => m_scroll?.Horizontal ?? true;

    private RectTransform? Content => m_scroll?.Content;

    /// <summary>Lays the pages out and shows <paramref name="page"/> (clamped to the pages there are) at once.</summary>
    public void Init(int page)
    {
        m_scroll ??= GetComponent<ScrollRect>();
        if (Content is not { } content) return;
        m_scroll!.Inertia = false;
        m_scroll.ScrollSensitivity = 0;
        content.Pivot = IsHorizontal ? new Vector2(0, 0.5f) : new Vector2(0.5f, 1);
        m_totalPage = content.ChildCount - 1;
        m_currentPage = Math.Clamp(page, 0, Math.Max(0, m_totalPage));
        if (m_totalPage >= 0) content.AnchoredPosition = PagePosition(m_currentPage);
        m_end = content.AnchoredPosition;
        _enableUpdate = false;
        if (pageIndicator is not null)
        {
            pageIndicator.Build(m_totalPage + 1);
            pageIndicator.iPage = this;
            pageIndicator.ShowPage(m_currentPage);
        }
    }

    public void ShowPage(int index) => GotoPage(index, true);

    /// <summary>Turns to <paramref name="index"/>, gliding there or (without animation) at once.</summary>
    public void GotoPage(int index, bool animate)
    {
        m_drag = false;
        if (index == m_currentPage || index < 0 || index > m_totalPage || Content is null) return;
        m_currentPage = index;
        m_end = PagePosition(index);
        _enableUpdate = true;
        onPageChange?.Invoke(index);
        pageIndicator?.ShowPage(index);
        if (animate) return;
        _enableUpdate = false;
        Content.AnchoredPosition = m_end;
    }

    public void NextPage()
    {
        if (HasNextPage()) GotoPage(m_currentPage + 1, true);
    }

    public void PrevPage()
    {
        if (HasPrevPage()) GotoPage(m_currentPage - 1, true);
    }

    public bool HasNextPage() => m_currentPage < m_totalPage;

    public bool HasPrevPage() => m_currentPage > 0;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (Input.TouchCount > 1 || !HasRaycastTarget() || Content is null) return;
        m_drag = true;
        _enableUpdate = true;
        m_isIn = true;
        m_contentPos = Content.AnchoredPosition;
        m_dragTime = Time.RealtimeSinceStartup;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (Input.TouchCount > 1 || (!m_isIn && !dragEnableOutSide)) return;
        m_dragEventData = eventData;
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (!HasRaycastTarget() || !m_drag || Content is null) return;
        m_drag = false;
        HoldScroll(false);
        m_scroll?.StopMovement();
        var horizontal = IsHorizontal;
        var finger = horizontal ? eventData.Position.X - eventData.PressPosition.X : eventData.Position.Y - eventData.PressPosition.Y;
        var moved = Content.AnchoredPosition - m_contentPos;
        var view = m_scroll!.Viewport ?? Transform as RectTransform;
        var viewSize = view is null ? Vector2.Zero : UIRect.Size(view);
        var target = PageSnapRule.PageAfterDrag(horizontal, m_currentPage, m_totalPage, finger,
            (float)(Time.RealtimeSinceStartup - m_dragTime), horizontal ? moved.X : moved.Y, horizontal ? viewSize.X : viewSize.Y);

        if (target != m_currentPage)
        {
            GotoPage(target, true);
            return;
        }
        m_end = PagePosition(m_currentPage);
        _enableUpdate = true;
    }

    public void OnPointerEnter(PointerEventData eventData)
    {
        m_isIn = true;
        HoldScroll(false);
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        m_isIn = false;
        if (m_drag && !dragEnableOutSide) HoldScroll(true);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (m_drag) OnEndDrag(eventData);
    }

    protected override void Start()
    {
        if (!autoInit) return;
        autoInit = false;
        Init(m_currentPage);
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (hasFocus) return;
        m_isIn = false;
        if (m_dragEventData is { } last) OnEndDrag(last);
    }

    protected override void LateUpdate()
    {
        if (m_drag || !_enableUpdate || Content is not { } content) return;
        var position = content.AnchoredPosition;
        var current = IsHorizontal ? position.X : position.Y;
        var target = IsHorizontal ? m_end.X : m_end.Y;
        if (Math.Abs(current - target) > 1)
        {
            var next = MathHelper.Lerp(current, target, pageDamp);
            content.AnchoredPosition = IsHorizontal ? new Vector2(next, position.Y) : new Vector2(position.X, next);
            return;
        }
        content.AnchoredPosition = IsHorizontal ? new Vector2(target, position.Y) : new Vector2(position.X, target);
        _enableUpdate = false;
        onScrollOver?.Invoke();
    }

    // With dragEnableOutSide off, the scroll view stops following a drag while the pointer is outside the view.
    private void HoldScroll(bool hold)
    {
        if (m_scroll is null || hold == m_heldScroll) return;
        m_heldScroll = hold;
        m_scroll.Enabled = !hold;
    }

    private Vector2 PagePosition(int page) =>
        Content!.GetChild(page) is RectTransform child ? -child.AnchoredPosition : Vector2.Zero;

    private bool HasRaycastTarget() => GetComponent<Graphic>() is { RaycastTarget: true };
}
