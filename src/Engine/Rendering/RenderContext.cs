using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace CatBoutique.Engine.Rendering;

/// <summary>
/// What a render pass draws with: the device, one sprite batch, the camera and the view, and the helpers that
/// turn world sprites and quads into batch calls. The batch stays open across passes and canvases and is begun
/// again only where the clipping changes; quads that cannot show (outside the view or its clip, fully
/// transparent) are left out. Textures are premultiplied; tints go through <see cref="Premultiply"/>.
/// </summary>
public sealed class RenderContext
{
    private static readonly RasterizerState Scissored = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private readonly SpriteBatch _batch;
    private bool _open;
    private Rectangle? _openClip;
    private Rectangle? _clip;
    private Texture2D? _lastTexture;

    public RenderContext(GraphicsDevice device, SpriteBatch batch, Texture2D whitePixel)
    {
        Device = device;
        _batch = batch;
        WhitePixel = whitePixel;
    }

    public GraphicsDevice Device { get; }

    /// <summary>A 1×1 white texture for solid fills.</summary>
    public Texture2D WhitePixel { get; }

    public Camera? Camera { get; internal set; }

    public int ViewWidth { get; internal set; }
    public int ViewHeight { get; internal set; }

    /// <summary>Where the view's top-left pixel sits in the target drawn to (the window's letterbox offset).</summary>
    public Point ViewOrigin { get; internal set; }

    /// <summary>Counts of the frame being drawn; reset when a frame starts.</summary>
    public RenderStats Stats { get; } = new();

    /// <summary>The view in its own pixels (origin top left).</summary>
    public Rectangle ViewBounds => new(0, 0, ViewWidth, ViewHeight);

    /// <summary>Clips what is drawn from now on to a rectangle of view pixels (origin top left); null: the whole view.</summary>
    public void SetClip(Rectangle? clip) => _clip = clip;

    /// <summary>Draws a quad of a texture as <see cref="SpriteBatch.Draw(Texture2D, Vector2, Rectangle?, Color, float, Vector2, Vector2, SpriteEffects, float)"/> does, unless it cannot show.</summary>
    public void Draw(Texture2D texture, Vector2 position, Rectangle source, Color premultiplied, float rotation, Vector2 origin, Vector2 scale, SpriteEffects effects)
    {
        // A premultiplied tint of zero adds nothing to what is under it.
        if (premultiplied.PackedValue == 0 || !QuadBounds.Touches(position, origin, scale, rotation, source.Width, source.Height, _clip ?? ViewBounds))
        {
            Stats.Culled++;
            return;
        }
        Open();
        if (!ReferenceEquals(texture, _lastTexture))
        {
            _lastTexture = texture;
            Stats.DrawCalls++;
        }
        Stats.Quads++;
        _batch.Draw(texture, position, source, premultiplied, rotation, origin, scale, effects, 0f);
    }

    /// <summary>Draws a sprite placed by a world matrix, through the current camera; nothing without a camera or texture.</summary>
    public void DrawSprite(Sprite sprite, Matrix localToWorld, Color tint, bool flipX, bool flipY)
    {
        if (Camera == null || sprite.Texture.GetNative(Device) is not { } texture) return;
        if (!SpritePlacement.TryPlace(Camera, ViewHeight, sprite, localToWorld, flipX, flipY, out var p)) return;
        Draw(texture, p.Position, sprite.Rect, Premultiply(tint), p.Rotation, p.Origin, p.Scale, p.Effects);
    }

    /// <summary>Sends what is batched to the device; called when a frame's passes are done and before the target changes.</summary>
    public void Flush()
    {
        if (!_open) return;
        _batch.End();
        _open = false;
    }

    /// <summary>A straight-alpha colour as the premultiplied tint the batch expects.</summary>
    public static Color Premultiply(Color c) => new((byte)(c.R * c.A / 255), (byte)(c.G * c.A / 255), (byte)(c.B * c.A / 255), c.A);

    /// <summary>Screen point (origin bottom left) to batch pixel (origin top left).</summary>
    public Vector2 ToPixels(Vector2 screen) => new(screen.X, ViewHeight - screen.Y);

    // Premultiplied alpha, linear clamp: the engine's one batch state; a clip adds the scissor test.
    private void Open()
    {
        if (_open && _openClip == _clip) return;
        Flush();
        _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None,
            _clip == null ? RasterizerState.CullNone : Scissored);
        if (_clip is { } c) Device.ScissorRectangle = new Rectangle(c.X + ViewOrigin.X, c.Y + ViewOrigin.Y, c.Width, c.Height);
        _open = true;
        _openClip = _clip;
        _lastTexture = null;
        Stats.Batches++;
    }
}
