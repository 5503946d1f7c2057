using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace CatBoutique.Engine.Rendering;

/// <summary>
/// What a render pass draws with: the device, one sprite batch, the camera and the view, and the helpers that
/// turn world sprites and quads into batch calls. Quads are gathered across passes and canvases and sent as one
/// batch until the clipping changes, in an order with fewer texture switches that keeps every two overlapping
/// quads as they were (<see cref="BatchOrder"/>); quads that cannot show (outside the view or its clip, fully
/// transparent) are left out. Textures are premultiplied; tints go through <see cref="Premultiply"/>.
/// </summary>
public sealed class RenderContext
{
    private static readonly RasterizerState Scissored = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private readonly SpriteBatch _batch;
    private readonly BatchOrder _order = new();
    private Quad[] _quads = new Quad[256];
    private Rectangle? _pendingClip;
    private Rectangle? _clip;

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
        var box = QuadBox.Of(position, origin, scale, rotation, source.Width, source.Height);
        // A premultiplied tint of zero adds nothing to what is under it.
        if (premultiplied.PackedValue == 0 || !box.Touches(_clip ?? ViewBounds))
        {
            Stats.Culled++;
            return;
        }
        if (_order.Count > 0 && _pendingClip != _clip) Flush();
        _pendingClip = _clip;
        var index = _order.Count;
        if (index == _quads.Length) Array.Resize(ref _quads, index * 2);
        _quads[index] = new Quad(texture, position, source, premultiplied, rotation, origin, scale, effects);
        _order.Add(texture, box);
        Stats.Quads++;
    }

    /// <summary>Draws a sprite placed by a world matrix, through the current camera; nothing without a camera or texture.</summary>
    public void DrawSprite(Sprite sprite, Matrix localToWorld, Color tint, bool flipX, bool flipY)
    {
        if (Camera == null || sprite.Texture.GetNative(Device) is not { } texture) return;
        if (!SpritePlacement.TryPlace(Camera, ViewHeight, sprite, localToWorld, flipX, flipY, out var p)) return;
        Draw(texture, p.Position, sprite.Rect, Premultiply(tint), p.Rotation, p.Origin, p.Scale, p.Effects);
    }

    /// <summary>Sends the gathered quads to the device as one batch; called when a frame's passes are done.</summary>
    public void Flush()
    {
        if (_order.Count == 0) return;
        // Premultiplied alpha, linear clamp: the engine's one batch state; a clip adds the scissor test.
        _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None,
            _pendingClip == null ? RasterizerState.CullNone : Scissored);
        if (_pendingClip is { } c) Device.ScissorRectangle = new Rectangle(c.X + ViewOrigin.X, c.Y + ViewOrigin.Y, c.Width, c.Height);
        foreach (var i in _order.Arrange())
        {
            ref readonly var q = ref _quads[i];
            _batch.Draw(q.Texture, q.Position, q.Source, q.Color, q.Rotation, q.Origin, q.Scale, q.Effects, 0f);
        }
        _batch.End();
        Stats.Batches++;
        Stats.DrawCalls += _order.Runs;
        // The quads keep their textures only until they are sent.
        Array.Clear(_quads, 0, _order.Count);
        _order.Clear();
    }

    /// <summary>A straight-alpha colour as the premultiplied tint the batch expects.</summary>
    public static Color Premultiply(Color c) => new((byte)(c.R * c.A / 255), (byte)(c.G * c.A / 255), (byte)(c.B * c.A / 255), c.A);

    /// <summary>Screen point (origin bottom left) to batch pixel (origin top left).</summary>
    public Vector2 ToPixels(Vector2 screen) => new(screen.X, ViewHeight - screen.Y);

    private readonly record struct Quad(Texture2D Texture, Vector2 Position, Rectangle Source, Color Color, float Rotation, Vector2 Origin, Vector2 Scale, SpriteEffects Effects);
}
