using CatBoutique.Engine.Interaction;
using CatBoutique.Engine.Objects;
using Microsoft.Xna.Framework;

namespace CatBoutique.Engine.UI;

/// <summary>
/// Base of the widgets a player presses: tracks hover and press, and tints its target graphic for its state.
/// A widget that is not interactable (itself, or through a canvas group) is tinted grey, may be drawn in greys,
/// and ignores the pointer; usable ones stay white.
/// </summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private bool m_interactable = true;
    [NotCloned] private bool m_pointerInside;
    [NotCloned] private bool m_pointerDown;

    /// <summary>Tint when idle.</summary>
    public Color NormalColor { get; set; } = Color.White;

    /// <summary>Tint under the pointer.</summary>
    public Color HighlightedColor { get; set; } = new(245, 245, 245);

    /// <summary>Tint while pressed.</summary>
    public Color PressedColor { get; set; } = new(200, 200, 200);

    /// <summary>Tint when not interactable.</summary>
    public Color DisabledColor { get; set; } = new(200, 200, 200, 128);

    /// <summary>Whether the target graphic is also drawn in greys when not interactable.</summary>
    public bool GreyWhenDisabled { get; set; }

    /// <summary>The graphic the tint goes to; the graphic on the same object unless set.</summary>
    public Graphic? TargetGraphic { get; set; }

    /// <summary>Whether the widget responds to the player.</summary>
    public bool Interactable
    {
        get => m_interactable;
        set
        {
            if (m_interactable == value) return;
            m_interactable = value;
            ApplyState();
        }
    }

    /// <summary>Interactable here and allowed by every canvas group above.</summary>
    public bool IsInteractable() => m_interactable && IsActiveAndEnabled && CanvasGroup.InteractableAt(Transform);

    /// <summary>The current state.</summary>
    public SelectionState State =>
        !IsInteractable() ? SelectionState.Disabled
        : m_pointerDown ? SelectionState.Pressed
        : m_pointerInside ? SelectionState.Highlighted
        : SelectionState.Normal;

    /// <summary>True while the pointer is held down on the widget.</summary>
    protected bool IsPressed => m_pointerDown;

    /// <inheritdoc />
    protected override void Awake()
    {
        UISystem.EnsureRect(SceneObject);
        TargetGraphic ??= SceneObject.GetComponent<Graphic>();
    }

    /// <inheritdoc />
    protected override void OnEnable() => ApplyState();

    /// <inheritdoc />
    protected override void OnDisable()
    {
        m_pointerDown = false;
        m_pointerInside = false;
        ApplyState();
    }

    /// <summary>Re-applies the state colours (canvas groups do not notify; widgets call this each frame).</summary>
    protected override void LateUpdate() => ApplyState();

    /// <inheritdoc />
    public virtual void OnPointerDown(PointerEventData eventData)
    {
        m_pointerDown = true;
        ApplyState();
    }

    /// <inheritdoc />
    public virtual void OnPointerUp(PointerEventData eventData)
    {
        m_pointerDown = false;
        ApplyState();
    }

    /// <inheritdoc />
    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        m_pointerInside = true;
        ApplyState();
    }

    /// <inheritdoc />
    public virtual void OnPointerExit(PointerEventData eventData)
    {
        m_pointerInside = false;
        ApplyState();
    }

    private void ApplyState()
    {
        if (TargetGraphic == null || TargetGraphic.IsDestroyed) return;
        var state = State;
        TargetGraphic.Tint = state switch
        {
            SelectionState.Disabled => DisabledColor,
            SelectionState.Pressed => PressedColor,
            SelectionState.Highlighted => HighlightedColor,
            _ => NormalColor,
        };
        if (GreyWhenDisabled) TargetGraphic.Grey = state == SelectionState.Disabled;
    }
}
