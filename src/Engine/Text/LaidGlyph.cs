using Microsoft.Xna.Framework;

namespace CatBoutique.Engine.Text;

/// <summary>
/// One placed character of a laid-out text: which visible characters it draws (Length 2 for a surrogate pair),
/// the top-left of its box relative to the top-left of the text rectangle (y grows downwards), its advance, its
/// line and its style.
/// </summary>
public readonly record struct LaidGlyph(int Index, int Length, Vector2 Position, float Advance, int Line, int Size, Color Color, bool Bold);
