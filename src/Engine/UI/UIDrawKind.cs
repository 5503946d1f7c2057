namespace CatBoutique.Engine.UI;

/// <summary>What one UI draw item is.</summary>
public enum UIDrawKind
{
    /// <summary>A textured (or plain white) quad.</summary>
    Quad,

    /// <summary>One character of a text.</summary>
    Glyph,
}
