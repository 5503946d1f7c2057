using SkiaSharp;

namespace CatBoutique.AssetForge.Drawing;

/// <summary>Colour arithmetic for shading: lighter and darker steps of one hue, mixing and alpha.</summary>
public static class Tone
{
    public static SKColor Hex(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)Math.Round(a.Red + (b.Red - a.Red) * t),
        (byte)Math.Round(a.Green + (b.Green - a.Green) * t),
        (byte)Math.Round(a.Blue + (b.Blue - a.Blue) * t),
        (byte)Math.Round(a.Alpha + (b.Alpha - a.Alpha) * t));

    /// <summary>Towards a warm cream rather than pure white, so highlights stay in the palette.</summary>
    public static SKColor Light(SKColor c, float t) => Mix(c, new SKColor(0xFF, 0xFB, 0xF0, c.Alpha), t);

    /// <summary>Towards the outline brown rather than black, so shadows stay warm.</summary>
    public static SKColor Dark(SKColor c, float t) => Mix(c, new SKColor(0x4A, 0x2C, 0x2A, c.Alpha), t);

    public static SKColor Alpha(SKColor c, float a) => c.WithAlpha((byte)Math.Round(255 * Math.Clamp(a, 0f, 1f)));
}
