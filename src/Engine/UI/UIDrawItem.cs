using CatBoutique.Engine.Rendering;
using FontStashSharp;
using Microsoft.Xna.Framework;

namespace CatBoutique.Engine.UI;

/// <summary>
/// One thing the UI draws this frame, already placed on the screen (pixels, origin bottom left): a quad given by
/// its corners and the part of a texture it shows, or a glyph at its top-left corner with its font and scale.
/// </summary>
public struct UIDrawItem
{
    /// <summary>Quad or glyph.</summary>
    public UIDrawKind Kind;

    /// <summary>Texture of a quad; null for a plain colour.</summary>
    public Texture? Texture;

    /// <summary>Part of the texture, in texture pixels from the top left.</summary>
    public Rectangle Source;

    /// <summary>Lower-left corner on the screen.</summary>
    public Vector2 BottomLeft;

    /// <summary>Upper-left corner on the screen (a glyph's anchor).</summary>
    public Vector2 TopLeft;

    /// <summary>Upper-right corner on the screen.</summary>
    public Vector2 TopRight;

    /// <summary>Straight-alpha colour.</summary>
    public Color Color;

    /// <summary>Draw in greys.</summary>
    public bool Grey;

    /// <summary>Whether <see cref="Clip"/> applies.</summary>
    public bool Clipped;

    /// <summary>Screen rectangle outside which nothing shows.</summary>
    public UIRectangle Clip;

    /// <summary>Font of a glyph.</summary>
    public SpriteFontBase? Font;

    /// <summary>Text holding the glyph's characters.</summary>
    public string? Text;

    /// <summary>First character of the glyph in <see cref="Text"/>.</summary>
    public int Index;

    /// <summary>Characters of the glyph (2 for a surrogate pair).</summary>
    public int Length;

    /// <summary>Faux bold: drawn twice side by side.</summary>
    public bool Bold;

    /// <summary>Screen pixels per canvas unit along the glyph's axes.</summary>
    public Vector2 Scale;

    /// <summary>Rotation in radians, counter-clockwise.</summary>
    public float Rotation;
}
