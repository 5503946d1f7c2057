using CatBoutique.Engine.Interaction;

namespace CatBoutique.Engine.UI;

/// <summary>
/// An on/off widget. Tapping flips it (within a group, tapping the one that is on keeps it on unless the group
/// allows none); the checkmark graphic shows while it is on. <see cref="SetIsOnWithoutNotify"/> changes the state
/// without calling the listeners.
/// </summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool m_isOn;
    private ToggleGroup? m_group;

    private Graphic? m_graphic;

    /// <summary>The graphic shown while on (a checkmark).</summary>
    public Graphic? Graphic
    {
        get => m_graphic;
        set
        {
            m_graphic = value;
            ShowGraphic();
        }
    }

    /// <summary>Listeners called with the new state on every change.</summary>
    public UICallback<bool> OnValueChanged { get; } = new();

    /// <summary>The group it belongs to, if any.</summary>
    public ToggleGroup? Group
    {
        get => m_group;
        set
        {
            if (m_group == value) return;
            m_group?.Unregister(this);
            m_group = value;
            if (IsActiveAndEnabled) m_group?.Register(this);
            if (m_isOn && IsActiveAndEnabled) m_group?.NotifyToggleOn(this);
        }
    }

    /// <summary>The state; setting it to a new value notifies the listeners and the group.</summary>
    public bool IsOn
    {
        get => m_isOn;
        set => Set(value, true);
    }

    /// <summary>Changes the state without calling the listeners.</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    /// <inheritdoc />
    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable()) IsOn = !IsOn;
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        base.OnEnable();
        m_group?.Register(this);
        ShowGraphic();
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        m_group?.Unregister(this);
        base.OnDisable();
    }

    internal void Set(bool value, bool notify)
    {
        if (m_isOn == value) return;
        if (!value && m_group != null && !m_group.AllowSwitchOff && m_group.IsActiveAndEnabled && m_group.OnlyOn(this)) return;
        m_isOn = value;
        if (value) m_group?.NotifyToggleOn(this, notify);
        ShowGraphic();
        if (notify) OnValueChanged.Invoke(value);
    }

    private void ShowGraphic()
    {
        if (m_graphic != null && !m_graphic.IsDestroyed) m_graphic.Enabled = m_isOn;
    }
}
