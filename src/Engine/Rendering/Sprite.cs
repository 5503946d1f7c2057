using Microsoft.Xna.Framework;

namespace CatBoutique.Engine.Rendering;

/// <summary>
/// A picture cut from a texture: its rectangle in texture pixels (from the top left), its pivot as a fraction of
/// the rectangle (x from the left, y from the bottom), an optional 9-slice border in pixels (left, bottom, right,
/// top) and 100 pixels per world unit.
/// </summary>
public sealed class Sprite
{
    public const float DefaultPixelsPerUnit = 100f;

    public Sprite(string name, Texture texture, Rectangle rect, Vector2 pivot, Vector4 border = default, float pixelsPerUnit = DefaultPixelsPerUnit)
    {
        Name = name;
        Texture = texture;
        Rect = rect;
        Pivot = pivot;
        Border = border;
        PixelsPerUnit = pixelsPerUnit;
    }

    public string Name { get; }
    public Texture Texture { get; }
    public Rectangle Rect { get; }
    public Vector2 Pivot { get; }

    /// <summary>Left, bottom, right, top border in pixels; zero when the sprite does not stretch by slices.</summary>
    public Vector4 Border { get; }

    public float PixelsPerUnit { get; }

    public bool HasBorder => Border != Vector4.Zero;

    /// <summary>Size in world units.</summary>
    public Vector2 WorldSize => new(Rect.Width / PixelsPerUnit, Rect.Height / PixelsPerUnit);

    public override string ToString() => Name;
}
