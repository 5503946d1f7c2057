using CatBoutique.Engine.Objects;
using Microsoft.Xna.Framework;

namespace CatBoutique.Engine.Interaction;

/// <summary>What a pointer handler learns about the pointer: where it is, where it was pressed, who took part.</summary>
public sealed class PointerEventData
{
    /// <summary>Screen position in pixels, origin at the bottom left.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous sample.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>The closest hit under the pointer now.</summary>
    public RaycastResult CurrentRaycast { get; internal set; }

    /// <summary>The hit under the pointer when it was pressed.</summary>
    public RaycastResult PressRaycast { get; internal set; }

    /// <summary>The object that received the press (the down handler, or the click handler when none).</summary>
    public SceneObject? PointerPress { get; internal set; }

    public SceneObject? PointerDrag { get; internal set; }

    public SceneObject? PointerEnter { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>False once the press turned into a drag of some other object: no click follows.</summary>
    public bool EligibleForClick { get; internal set; }

    public int ClickCount { get; internal set; }

    /// <summary>Scroll wheel movement, in notches, for scroll handlers.</summary>
    public float ScrollDelta { get; internal set; }

    /// <summary>Set by a handler that consumed the event.</summary>
    public bool Used { get; private set; }

    public void Use() => Used = true;

    internal void Reset() => Used = false;
}
