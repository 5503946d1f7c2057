using CatBoutique.Engine.Rendering;
using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace CatBoutique.Engine.UI;

/// <summary>
/// Hands the font library's glyph quads to the render context, so they share its batch, its culling and its
/// counts with the other UI quads.
/// </summary>
internal sealed class UIGlyphRenderer : IFontStashRenderer
{
    private RenderContext? m_context;

    /// <inheritdoc />
    public GraphicsDevice GraphicsDevice => m_context!.Device;

    /// <summary>This renderer, drawing into the given context.</summary>
    public UIGlyphRenderer For(RenderContext context)
    {
        m_context = context;
        return this;
    }

    /// <inheritdoc />
    public void Draw(Texture2D texture, Vector2 pos, Rectangle? src, Color color, float rotation, Vector2 scale, float depth) =>
        m_context!.Draw(texture, pos, src ?? texture.Bounds, color, rotation, Vector2.Zero, scale, SpriteEffects.None);
}
