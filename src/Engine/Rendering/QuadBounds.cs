using Microsoft.Xna.Framework;

namespace CatBoutique.Engine.Rendering;

/// <summary>
/// Where a sprite-batch quad lands, as the batch places it: a source rectangle of the given size, moved by
/// -origin, scaled, turned clockwise by the rotation (pixels, y down) and put at the position.
/// </summary>
internal static class QuadBounds
{
    /// <summary>True when some of the quad lies inside the area; a quad that only meets its edge draws nothing.</summary>
    public static bool Touches(Vector2 position, Vector2 origin, Vector2 scale, float rotation, float width, float height, Rectangle area)
    {
        float x0 = -origin.X * scale.X, x1 = (width - origin.X) * scale.X;
        float y0 = -origin.Y * scale.Y, y1 = (height - origin.Y) * scale.Y;
        float minX, maxX, minY, maxY;
        if (rotation == 0f)
        {
            minX = MathF.Min(x0, x1); maxX = MathF.Max(x0, x1);
            minY = MathF.Min(y0, y1); maxY = MathF.Max(y0, y1);
        }
        else
        {
            float cos = MathF.Cos(rotation), sin = MathF.Sin(rotation);
            minX = maxX = x0 * cos - y0 * sin;
            minY = maxY = x0 * sin + y0 * cos;
            Extend(x1, y0); Extend(x0, y1); Extend(x1, y1);

            void Extend(float x, float y)
            {
                float rx = x * cos - y * sin, ry = x * sin + y * cos;
                minX = MathF.Min(minX, rx); maxX = MathF.Max(maxX, rx);
                minY = MathF.Min(minY, ry); maxY = MathF.Max(maxY, ry);
            }
        }
        return position.X + maxX > area.Left && position.X + minX < area.Right
            && position.Y + maxY > area.Top && position.Y + minY < area.Bottom;
    }
}
