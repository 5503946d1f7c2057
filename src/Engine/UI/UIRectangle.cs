using Microsoft.Xna.Framework;

namespace CatBoutique.Engine.UI;

/// <summary>An axis-aligned rectangle in UI units, y up: lower-left corner and size.</summary>
public readonly record struct UIRectangle(Vector2 Min, Vector2 Size)
{
    /// <summary>Upper-right corner.</summary>
    public Vector2 Max => Min + Size;

    /// <summary>Centre point.</summary>
    public Vector2 Center => Min + Size / 2;

    /// <summary>Width.</summary>
    public float Width => Size.X;

    /// <summary>Height.</summary>
    public float Height => Size.Y;

    /// <summary>Whether a point lies inside or on the edge.</summary>
    public bool Contains(Vector2 point) =>
        point.X >= Min.X && point.Y >= Min.Y && point.X <= Min.X + Size.X && point.Y <= Min.Y + Size.Y;

    /// <summary>The part both rectangles cover (empty size when they do not overlap).</summary>
    public UIRectangle Intersect(UIRectangle other)
    {
        var min = Vector2.Max(Min, other.Min);
        var max = Vector2.Min(Max, other.Max);
        return new UIRectangle(min, Vector2.Max(Vector2.Zero, max - min));
    }
}
