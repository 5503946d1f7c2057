using CatBoutique.Engine.Objects;
using Microsoft.Xna.Framework;

namespace CatBoutique.Engine.UI;

/// <summary>
/// A UI element that draws something in its rectangle and can be hit by the pointer. Its colour multiplies
/// what it draws; a selectable's tint multiplies in as well.
/// </summary>
public abstract class Graphic : Behaviour
{
    /// <summary>Colour (and opacity) of what the graphic draws.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Tint set by a selectable's transition, multiplied with <see cref="Color"/>.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Whether the pointer can hit the graphic.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Whether the graphic is drawn in greys (a disabled button).</summary>
    public bool Grey { get; set; }

    /// <summary>The graphic's rectangle transform.</summary>
    public RectTransform RectTransform => UISystem.EnsureRect(SceneObject);

    /// <summary>Colour with tint applied.</summary>
    public Color DrawColor => Multiply(Color, Tint);

    /// <summary>
    /// Whether a point of the element's own space counts as a hit once it is inside the rectangle; an image
    /// refuses its see-through pixels here when asked to.
    /// </summary>
    public virtual bool HitTest(Vector2 local) => true;

    /// <summary>Adds what the graphic draws to the frame's list.</summary>
    internal abstract void Draw(UIDrawList list, in UIDrawState state);

    /// <inheritdoc />
    protected override void Awake() => UISystem.EnsureRect(SceneObject);

    /// <summary>Component-wise product of two colours.</summary>
    public static Color Multiply(Color a, Color b) =>
        new((byte)(a.R * b.R / 255), (byte)(a.G * b.G / 255), (byte)(a.B * b.B / 255), (byte)(a.A * b.A / 255));
}
