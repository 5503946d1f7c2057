using CatBoutique.Engine.Objects;

namespace CatBoutique.Engine.UI;

/// <summary>
/// Keeps at most one of its toggles on: turning one on turns the others off. Unless switching off is allowed,
/// the last one on cannot be turned off by a tap, and the group turns its first toggle on when it starts with none.
/// </summary>
public sealed class ToggleGroup : Behaviour
{
    // Filled by the toggles that register; a copied group gathers its own.
    [NotCloned] private readonly List<Toggle> m_toggles = [];

    /// <summary>Whether all toggles may be off.</summary>
    public bool AllowSwitchOff { get; set; }

    /// <summary>The registered toggles in registration order.</summary>
    public IReadOnlyList<Toggle> Toggles => m_toggles;

    /// <summary>Whether some toggle is on.</summary>
    public bool AnyTogglesOn() => m_toggles.Exists(static t => t.IsOn);

    /// <summary>The toggles that are on.</summary>
    public IEnumerable<Toggle> ActiveToggles() => m_toggles.Where(static t => t.IsOn);

    /// <summary>Turns every toggle off, calling their listeners when asked.</summary>
    public void SetAllTogglesOff(bool sendCallback = true)
    {
        bool allow = AllowSwitchOff;
        AllowSwitchOff = true;
        foreach (var t in m_toggles.ToArray()) t.Set(false, sendCallback);
        AllowSwitchOff = allow;
    }

    /// <summary>Turns every other toggle off because <paramref name="toggle"/> came on.</summary>
    public void NotifyToggleOn(Toggle toggle, bool sendCallback = true)
    {
        bool allow = AllowSwitchOff;
        AllowSwitchOff = true;
        foreach (var t in m_toggles.ToArray())
        {
            if (t != toggle) t.Set(false, sendCallback);
        }
        AllowSwitchOff = allow;
    }

    /// <inheritdoc />
    protected override void Start() => EnsureValidState();

    /// <summary>With switching off not allowed and no toggle on, turns the first one on.</summary>
    public void EnsureValidState()
    {
        if (!AllowSwitchOff && m_toggles.Count > 0 && !AnyTogglesOn()) m_toggles[0].IsOn = true;
    }

    internal bool OnlyOn(Toggle toggle) => toggle.IsOn && m_toggles.Count(static t => t.IsOn) == 1 && m_toggles.Contains(toggle);

    internal void Register(Toggle toggle)
    {
        if (!m_toggles.Contains(toggle)) m_toggles.Add(toggle);
    }

    internal void Unregister(Toggle toggle) => m_toggles.Remove(toggle);
}
