using Microsoft.Xna.Framework;

namespace CatBoutique.Engine.Rendering;

/// <summary>
/// The axis-aligned box, in view pixels (origin top left), around a sprite-batch quad placed as the batch places
/// it: a source rectangle of the given size, moved by -origin, scaled, turned clockwise by the rotation and put
/// at the position.
/// </summary>
internal readonly record struct QuadBox(float MinX, float MinY, float MaxX, float MaxY)
{
    public static QuadBox Of(Vector2 position, Vector2 origin, Vector2 scale, float rotation, float width, float height)
    {
        float x0 = -origin.X * scale.X, x1 = (width - origin.X) * scale.X;
        float y0 = -origin.Y * scale.Y, y1 = (height - origin.Y) * scale.Y;
        if (rotation == 0f)
        {
            return new QuadBox(position.X + MathF.Min(x0, x1), position.Y + MathF.Min(y0, y1),
                position.X + MathF.Max(x0, x1), position.Y + MathF.Max(y0, y1));
        }
        float cos = MathF.Cos(rotation), sin = MathF.Sin(rotation);
        float ax = x0 * cos - y0 * sin, ay = x0 * sin + y0 * cos;
        float bx = x1 * cos - y0 * sin, by = x1 * sin + y0 * cos;
        float cx = x0 * cos - y1 * sin, cy = x0 * sin + y1 * cos;
        float dx = x1 * cos - y1 * sin, dy = x1 * sin + y1 * cos;
        return new QuadBox(position.X + MathF.Min(MathF.Min(ax, bx), MathF.Min(cx, dx)), position.Y + MathF.Min(MathF.Min(ay, by), MathF.Min(cy, dy)),
            position.X + MathF.Max(MathF.Max(ax, bx), MathF.Max(cx, dx)), position.Y + MathF.Max(MathF.Max(ay, by), MathF.Max(cy, dy)));
    }

    /// <summary>True when some of the box lies inside the area; a box that only meets its edge draws nothing there.</summary>
    public bool Touches(Rectangle area) => MaxX > area.Left && MinX < area.Right && MaxY > area.Top && MinY < area.Bottom;

    /// <summary>True when the boxes may share a pixel: a pixel's margin is kept, for quads whose edges meet.</summary>
    public bool Overlaps(in QuadBox other) =>
        MaxX + 1f > other.MinX && MinX - 1f < other.MaxX && MaxY + 1f > other.MinY && MinY - 1f < other.MaxY;

    /// <summary>The box around both.</summary>
    public QuadBox Union(in QuadBox other) =>
        new(MathF.Min(MinX, other.MinX), MathF.Min(MinY, other.MinY), MathF.Max(MaxX, other.MaxX), MathF.Max(MaxY, other.MaxY));
}
