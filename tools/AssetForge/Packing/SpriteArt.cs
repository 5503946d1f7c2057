using SkiaSharp;

namespace CatBoutique.AssetForge.Packing;

/// <summary>One finished picture on its way into an atlas: its name, pixels, pivot and optional nine-slice border.</summary>
public sealed class SpriteArt(string name, SKBitmap pixels, float pivotX = 0.5f, float pivotY = 0.5f, int[]? border = null)
{
    public string Name { get; } = name;
    public SKBitmap Pixels { get; } = pixels;
    public float PivotX { get; } = pivotX;
    public float PivotY { get; } = pivotY;

    /// <summary>Nine-slice insets in pixels: left, bottom, right, top; null for a plain sprite.</summary>
    public int[]? Border { get; } = border;

    public int Width => Pixels.Width;
    public int Height => Pixels.Height;
}
