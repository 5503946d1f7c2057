using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace CatBoutique.Engine.Rendering;

/// <summary>
/// What a render pass draws with: the device, one sprite batch, the camera and the view size, and helpers that
/// turn world sprites into batch calls. Textures are premultiplied; tints go through <see cref="Premultiply"/>.
/// </summary>
public sealed class RenderContext
{
    public RenderContext(GraphicsDevice device, SpriteBatch batch, Texture2D whitePixel)
    {
        Device = device;
        Batch = batch;
        WhitePixel = whitePixel;
    }

    public GraphicsDevice Device { get; }
    public SpriteBatch Batch { get; }

    /// <summary>A 1×1 white texture for solid fills.</summary>
    public Texture2D WhitePixel { get; }

    public Camera? Camera { get; internal set; }

    public int ViewWidth { get; internal set; }
    public int ViewHeight { get; internal set; }

    /// <summary>Opens the batch in the engine's usual state (premultiplied alpha, linear clamp).</summary>
    public void Begin(Rectangle? scissor = null)
    {
        Batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None,
            scissor == null ? RasterizerState.CullNone : Scissored);
        if (scissor is { } s) Device.ScissorRectangle = s;
    }

    public void End() => Batch.End();

    /// <summary>A straight-alpha colour as the premultiplied tint the batch expects.</summary>
    public static Color Premultiply(Color c) => new((byte)(c.R * c.A / 255), (byte)(c.G * c.A / 255), (byte)(c.B * c.A / 255), c.A);

    /// <summary>Screen point (origin bottom left) to batch pixel (origin top left).</summary>
    public Vector2 ToPixels(Vector2 screen) => new(screen.X, ViewHeight - screen.Y);

    /// <summary>Draws a sprite placed by a world matrix, through the current camera; nothing without a camera or texture.</summary>
    public void DrawSprite(Sprite sprite, Matrix localToWorld, Color tint, bool flipX, bool flipY)
    {
        if (Camera == null || sprite.Texture.GetNative(Device) is not { } texture) return;
        var position = localToWorld.Translation;
        if (!Camera.IsWithinClip(position.Z)) return;
        var screen = Camera.WorldToScreenPoint(position);
        var det = localToWorld.M11 * localToWorld.M22 - localToWorld.M12 * localToWorld.M21;
        var scaleX = MathF.Sqrt(localToWorld.M11 * localToWorld.M11 + localToWorld.M12 * localToWorld.M12);
        var scaleY = MathF.Sqrt(localToWorld.M21 * localToWorld.M21 + localToWorld.M22 * localToWorld.M22);
        if (det < 0) flipY = !flipY;
        var angle = MathF.Atan2(localToWorld.M12, localToWorld.M11);
        var k = Camera.PixelsPerUnit / sprite.PixelsPerUnit;
        var rect = sprite.Rect;
        var origin = new Vector2(sprite.Pivot.X * rect.Width, (1f - sprite.Pivot.Y) * rect.Height);
        if (flipX) origin.X = rect.Width - origin.X;
        if (flipY) origin.Y = rect.Height - origin.Y;
        var effects = (flipX ? SpriteEffects.FlipHorizontally : SpriteEffects.None) | (flipY ? SpriteEffects.FlipVertically : SpriteEffects.None);
        Batch.Draw(texture, ToPixels(new Vector2(screen.X, screen.Y)), rect, Premultiply(tint), -angle, origin,
            new Vector2(scaleX * k, scaleY * k), effects, 0f);
    }

    private static readonly RasterizerState Scissored = new() { CullMode = CullMode.None, ScissorTestEnable = true };
}
