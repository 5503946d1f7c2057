using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace CatBoutique.Engine.Rendering;

/// <summary>
/// A world sprite as the sprite batch draws it through a camera: position in view pixels (origin top left), the
/// origin within the sprite's rectangle, scale, rotation and mirroring taken from its world matrix.
/// </summary>
internal readonly record struct SpritePlacement(Vector2 Position, Vector2 Origin, Vector2 Scale, float Rotation, SpriteEffects Effects)
{
    /// <summary>Places a sprite seen by the camera in a view of the given height; false when its depth is outside the clip planes.</summary>
    public static bool TryPlace(Camera camera, int viewHeight, Sprite sprite, Matrix localToWorld, bool flipX, bool flipY, out SpritePlacement placement)
    {
        var position = localToWorld.Translation;
        if (!camera.IsWithinClip(position.Z))
        {
            placement = default;
            return false;
        }
        var screen = camera.WorldToScreenPoint(position);
        var det = localToWorld.M11 * localToWorld.M22 - localToWorld.M12 * localToWorld.M21;
        var scaleX = MathF.Sqrt(localToWorld.M11 * localToWorld.M11 + localToWorld.M12 * localToWorld.M12);
        var scaleY = MathF.Sqrt(localToWorld.M21 * localToWorld.M21 + localToWorld.M22 * localToWorld.M22);
        if (det < 0) flipY = !flipY;
        var angle = MathF.Atan2(localToWorld.M12, localToWorld.M11);
        var k = camera.PixelsPerUnit / sprite.PixelsPerUnit;
        var rect = sprite.Rect;
        var origin = new Vector2(sprite.Pivot.X * rect.Width, (1f - sprite.Pivot.Y) * rect.Height);
        if (flipX) origin.X = rect.Width - origin.X;
        if (flipY) origin.Y = rect.Height - origin.Y;
        var effects = (flipX ? SpriteEffects.FlipHorizontally : SpriteEffects.None) | (flipY ? SpriteEffects.FlipVertically : SpriteEffects.None);
        placement = new SpritePlacement(new Vector2(screen.X, viewHeight - screen.Y), origin, new Vector2(scaleX * k, scaleY * k), -angle, effects);
        return true;
    }

    /// <summary>True when some of the sprite's rectangle lands inside the area (view pixels, origin top left).</summary>
    public bool Touches(Rectangle source, Rectangle area) => QuadBox.Of(Position, Origin, Scale, Rotation, source.Width, source.Height).Touches(area);
}
