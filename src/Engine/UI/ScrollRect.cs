using CatBoutique.Engine.Interaction;
using CatBoutique.Engine.Objects;
using Microsoft.Xna.Framework;

namespace CatBoutique.Engine.UI;

/// <summary>
/// A scrolling list: the content (a child of the viewport, pinned to its top left) moves under the finger,
/// by the mouse wheel, and coasts after a flick, within the ends (elastic by default). The viewport should carry
/// a <see cref="RectMask2D"/> so entries outside it are clipped. Normalised positions follow the usual sense:
/// vertical 1 is the top, horizontal 0 the left end.
/// </summary>
public sealed class ScrollRect : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler, IPointerDownHandler
{
    private readonly ScrollAxis m_x = new();
    private readonly ScrollAxis m_y = new();
    private Vector2 m_lastNormalized = new(float.NaN);

    /// <summary>The moving content.</summary>
    public RectTransform? Content { get; set; }

    /// <summary>The visible window; the scroll view's own rectangle unless set.</summary>
    public RectTransform? Viewport { get; set; }

    /// <summary>Whether the content moves sideways.</summary>
    public bool Horizontal { get; set; }

    /// <summary>Whether the content moves up and down.</summary>
    public bool Vertical { get; set; } = true;

    /// <summary>Behaviour at the ends.</summary>
    public ScrollMovement MovementType { get; set; } = ScrollMovement.Elastic;

    /// <summary>Whether flicks coast.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>Fraction of coasting speed left after a second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 40f;

    /// <summary>Listeners called with the normalised position when it changes.</summary>
    public UICallback<Vector2> OnValueChanged { get; } = new();

    /// <summary>Speed of the content in canvas units per second.</summary>
    public Vector2 Velocity => new(m_x.Velocity, m_y.Velocity);

    /// <summary>Vertical position: 1 shows the top of the content, 0 the bottom.</summary>
    public float VerticalNormalizedPosition
    {
        get => NormalizedOf(m_y);
        set => SetNormalized(m_y, value);
    }

    /// <summary>Horizontal position: 0 shows the left end of the content, 1 the right end.</summary>
    public float HorizontalNormalizedPosition
    {
        get => NormalizedOf(m_x);
        set => SetNormalized(m_x, value);
    }

    /// <summary>Both normalised positions.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            HorizontalNormalizedPosition = value.X;
            VerticalNormalizedPosition = value.Y;
        }
    }

    /// <summary>Stops coasting at once.</summary>
    public void StopMovement()
    {
        m_x.Velocity = 0;
        m_y.Velocity = 0;
    }

    /// <inheritdoc />
    public void OnPointerDown(PointerEventData eventData) => StopMovement();

    /// <inheritdoc />
    public void OnBeginDrag(PointerEventData eventData)
    {
        Refresh();
        if (Horizontal) m_x.BeginDrag();
        if (Vertical) m_y.BeginDrag();
    }

    /// <inheritdoc />
    public void OnDrag(PointerEventData eventData)
    {
        Refresh();
        var delta = eventData.Delta / ScaleFactor;
        float dt = SceneObject.World.Context.Time.UnscaledDeltaTime;
        if (Horizontal) m_x.Drag(delta.X, dt);
        if (Vertical) m_y.Drag(delta.Y, dt);
        Apply();
    }

    /// <inheritdoc />
    public void OnEndDrag(PointerEventData eventData)
    {
        m_x.EndDrag();
        m_y.EndDrag();
    }

    /// <inheritdoc />
    public void OnScroll(PointerEventData eventData)
    {
        Refresh();
        // A notch away from the player shows what is above (or, for a sideways list, to the left).
        if (Vertical) m_y.Wheel(-eventData.ScrollDelta);
        else if (Horizontal) m_x.Wheel(eventData.ScrollDelta);
        Apply();
    }

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (Content == null) return;
        Refresh();
        float dt = SceneObject.World.Context.Time.UnscaledDeltaTime;
        if (Horizontal) m_x.Step(dt);
        else m_x.Position = m_x.Max;
        if (Vertical) m_y.Step(dt);
        else m_y.Position = m_y.Min;
        Apply();
    }

    // Axis positions grow as the content moves up or right, so the top (vertical 1) and the left end (horizontal 0)
    // both sit where the axis fraction is the opposite: one minus it.
    private float NormalizedOf(ScrollAxis axis)
    {
        Refresh();
        return 1f - axis.Normalized;
    }

    private void SetNormalized(ScrollAxis axis, float value)
    {
        Refresh();
        axis.Normalized = 1f - value;
        axis.Velocity = 0;
        Apply();
    }

    private float ScaleFactor => Canvas.Of(Transform)?.ScaleFactor ?? 1f;

    // Works out the resting ranges from the content and viewport sizes, and reads the content's position and
    // the settings (kept on the component, so a copied scroll view keeps them).
    private void Refresh()
    {
        foreach (var axis in (ReadOnlySpan<ScrollAxis>)[m_x, m_y])
        {
            axis.Movement = MovementType;
            axis.Inertia = Inertia;
            axis.DecelerationRate = DecelerationRate;
            axis.WheelStep = ScrollSensitivity;
        }
        if (Content == null) return;
        var view = UIRect.Rect(Viewport ?? UISystem.EnsureRect(SceneObject));
        var size = UIRect.Size(Content);
        var parent = UIRect.ParentRect(Content);
        var anchored = Content.AnchoredPosition;
        var pivotAt = RectMath.PivotPosition(parent, Content.AnchorMin, Content.AnchorMax, Content.Pivot, anchored);

        float top = pivotAt.Y + (1 - Content.Pivot.Y) * size.Y;
        float topAligned = anchored.Y - (top - view.Max.Y);
        m_y.SetRange(topAligned, topAligned + MathF.Max(0, size.Y - view.Height), view.Height);
        m_y.Position = anchored.Y;

        float left = pivotAt.X - Content.Pivot.X * size.X;
        float leftAligned = anchored.X - (left - view.Min.X);
        m_x.SetRange(leftAligned - MathF.Max(0, size.X - view.Width), leftAligned, view.Width);
        m_x.Position = anchored.X;
    }

    private void Apply()
    {
        if (Content == null) return;
        var target = new Vector2(Horizontal ? m_x.Position : Content.AnchoredPosition.X, Vertical ? m_y.Position : Content.AnchoredPosition.Y);
        if (target != Content.AnchoredPosition) Content.AnchoredPosition = target;
        var normalized = new Vector2(1f - m_x.Normalized, 1f - m_y.Normalized);
        if (normalized != m_lastNormalized)
        {
            bool first = float.IsNaN(m_lastNormalized.X);
            m_lastNormalized = normalized;
            if (!first) OnValueChanged.Invoke(normalized);
        }
    }
}
