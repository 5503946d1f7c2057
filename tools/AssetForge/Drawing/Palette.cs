/*
 * Holds the fixed colours that Ink and the drawing code built on it read by name. Tone.Hex builds
 * each one from a 0xRRGGBB number and leaves it fully opaque, so translucent uses go through
 * Tone.Alpha, as Ink's gloss and ground shadow do. Static fields initialise in the order they are
 * written and Accents copies several named colours, so those must stay above it or it would pick
 * up empty values.
 */
using SkiaSharp;

namespace CatBoutique.AssetForge.Drawing;

/// <summary>The game's shared colours: one warm outline, cream UI, pastel accents and the four quality colours.</summary>
public static class Palette
{
    /// <summary>
    /// Ink.Stroke falls back to this colour and GroundShadow tints its blur with it; Tone.Dark
    /// mixes towards its own separate brown, which does not follow a change here.
    /// </summary>
    public static readonly SKColor Outline = Tone.Hex(0x5A3A32);
    public static readonly SKColor Cream = Tone.Hex(0xFFF4DF);
    public static readonly SKColor CreamDeep = Tone.Hex(0xF6DFBE);
    public static readonly SKColor Peach = Tone.Hex(0xFFC9B0);
    public static readonly SKColor Pink = Tone.Hex(0xFFB3C7);
    public static readonly SKColor Rose = Tone.Hex(0xF2889E);
    public static readonly SKColor Mint = Tone.Hex(0xA8E6C8);
    public static readonly SKColor Sky = Tone.Hex(0xA9D8F5);
    public static readonly SKColor Lilac = Tone.Hex(0xCDB8F0);
    public static readonly SKColor Butter = Tone.Hex(0xFFE49A);
    public static readonly SKColor Leaf = Tone.Hex(0x8CCB7E);
    public static readonly SKColor Wood = Tone.Hex(0xD9A577);
    public static readonly SKColor WoodDark = Tone.Hex(0xA8714F);
    public static readonly SKColor Gold = Tone.Hex(0xFFD166);
    public static readonly SKColor White = Tone.Hex(0xFFFDF8);
    public static readonly SKColor Nose = Tone.Hex(0xF48FA0);

    public static readonly SKColor Steel = Tone.Hex(0xD9DDE4);

    /// <summary>Quality colours, lowest first: grey, green, purple, orange.</summary>
    public static readonly SKColor[] Quality = [Tone.Hex(0xB9B4B0), Tone.Hex(0x8FD6A0), Tone.Hex(0xC39BEF), Tone.Hex(0xFFAE5C)];

    /// <summary>Bright accents a brand can draw its two colours from.</summary>
    public static readonly SKColor[] Accents =
    [
        Pink, Sky, Mint, Lilac, Butter, Peach, Rose, Tone.Hex(0x9FC7FF), Tone.Hex(0xFF9E8A), Tone.Hex(0x86D3D0),
        Tone.Hex(0xE7B6FF), Tone.Hex(0xFFD0E6), Tone.Hex(0xB5E08C), Tone.Hex(0xF7C873), Tone.Hex(0x9E8CD8), Tone.Hex(0xE88B8B),
    ];
}
