using System.Runtime.CompilerServices;
using CatBoutique.Engine.Rendering;
using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace CatBoutique.Engine.UI;

/// <summary>
/// Draws the canvases: those sorted with the world's sprites in the world's turn (through their
/// <see cref="CanvasWorldRenderer"/>), the others over the world afterwards. Quads and glyphs alike go to the
/// render context, which batches them with the world's sprites, begins a new batch only where the clipping
/// rectangle changes and leaves out what lies outside the view or its clip. Grey images use a grey copy of their
/// texture, made once.
/// </summary>
public sealed class UIRenderPass : IRenderPass
{
    /// <summary>Drawn after the world sprites.</summary>
    public const int PassOrder = 100;

    private readonly ConditionalWeakTable<Texture2D, Texture2D> m_greys = new();
    private readonly UIRenderer m_renderer;
    private readonly UIGlyphRenderer m_glyphs = new();

    /// <summary>Creates the pass for a UI system.</summary>
    public UIRenderPass(UISystem system) => m_renderer = new UIRenderer(system);

    /// <inheritdoc />
    public int Order => PassOrder;

    /// <inheritdoc />
    public void Render(RenderContext context) => Draw(context, m_renderer.Build(overWorldOnly: context.Camera != null).Items);

    /// <summary>Draws one canvas now (called in the world pass's turn for canvases sorted with the sprites).</summary>
    internal void DrawCanvas(RenderContext context, Canvas canvas) => Draw(context, m_renderer.Build(canvas).Items);

    private void Draw(RenderContext context, ReadOnlySpan<UIDrawItem> items)
    {
        if (items.Length == 0) return;
        bool clipped = false;
        UIRectangle clip = default;
        Rectangle? scissor = null;
        foreach (ref readonly var item in items)
        {
            if (item.Clipped != clipped || item.Clipped && item.Clip != clip)
            {
                clipped = item.Clipped;
                clip = item.Clip;
                scissor = clipped ? Scissor(context, clip) : null;
                context.SetClip(scissor);
            }
            if (clipped && scissor == null) continue; // wholly clipped away
            if (item.Kind == UIDrawKind.Quad) DrawQuad(context, item);
            else DrawGlyph(context, item);
        }
        context.SetClip(null);
    }

    [System.Diagnostics.CodeAnalysis.SuppressMessage("Reliability", "CA2000", Justification = "the grey copy lives in the cache as long as its original")]
    private void DrawQuad(RenderContext context, in UIDrawItem item)
    {
        // The GPU copy is made on first use: a texture only the UI shows has none until it is drawn here.
        var native = item.Texture?.GetNative(context.Device);
        var texture = native ?? context.WhitePixel;
        var source = native != null ? item.Source : new Rectangle(0, 0, 1, 1);
        if (item.Grey && native != null) texture = GreyOf(texture);
        var tl = context.ToPixels(item.TopLeft);
        var tr = context.ToPixels(item.TopRight);
        var bl = context.ToPixels(item.BottomLeft);
        var across = tr - tl;
        var down = bl - tl;
        if (source.Width == 0 || source.Height == 0) return;
        float angle = MathF.Atan2(across.Y, across.X);
        var scale = new Vector2(across.Length() / source.Width, down.Length() / source.Height);
        var color = item.Grey ? GreyColor(item.Color) : item.Color;
        context.Draw(texture, tl, source, RenderContext.Premultiply(color), angle, Vector2.Zero, scale, SpriteEffects.None);
    }

    private void DrawGlyph(RenderContext context, in UIDrawItem item)
    {
        if (item.Font == null || item.Text == null) return;
        var at = context.ToPixels(item.TopLeft);
        var color = RenderContext.Premultiply(item.Grey ? GreyColor(item.Color) : item.Color);
        var segment = new StringSegment(item.Text, item.Index, item.Length);
        var glyphs = m_glyphs.For(context);
        item.Font.DrawText(glyphs, segment, at, color, -item.Rotation, Vector2.Zero, item.Scale);
        context.Stats.TextRuns++;
        if (item.Bold)
        {
            var nudge = new Vector2(MathF.Cos(-item.Rotation), MathF.Sin(-item.Rotation)) * MathF.Max(1f, item.Scale.X);
            item.Font.DrawText(glyphs, segment, at + nudge, color, -item.Rotation, Vector2.Zero, item.Scale);
            context.Stats.TextRuns++;
        }
    }

    private static Rectangle? Scissor(RenderContext context, UIRectangle clip)
    {
        int left = (int)MathF.Floor(clip.Min.X);
        int top = (int)MathF.Floor(context.ViewHeight - clip.Max.Y);
        int right = (int)MathF.Ceiling(clip.Max.X);
        int bottom = (int)MathF.Ceiling(context.ViewHeight - clip.Min.Y);
        var rect = Rectangle.Intersect(new Rectangle(left, top, right - left, bottom - top), new Rectangle(0, 0, context.ViewWidth, context.ViewHeight));
        return rect.Width > 0 && rect.Height > 0 ? rect : null;
    }

    private static Color GreyColor(Color c)
    {
        byte l = (byte)Math.Clamp(c.R * 0.299f + c.G * 0.587f + c.B * 0.114f, 0, 255);
        return new Color(l, l, l, c.A);
    }

    private Texture2D GreyOf(Texture2D texture)
    {
        if (m_greys.TryGetValue(texture, out var grey)) return grey;
        var pixels = new Color[texture.Width * texture.Height];
        texture.GetData(pixels);
        for (int i = 0; i < pixels.Length; i++)
        {
            var p = pixels[i];
            pixels[i] = GreyColor(p);
        }
        grey = new Texture2D(texture.GraphicsDevice, texture.Width, texture.Height);
        grey.SetData(pixels);
        m_greys.AddOrUpdate(texture, grey);
        return grey;
    }
}
