using CatBoutique.AssetForge.Packing;
using SkiaSharp;

namespace CatBoutique.AssetForge.Drawing;

/// <summary>Runs a drawing on a fresh transparent bitmap and files it as a named sprite.</summary>
public static class Paint
{
    public static SpriteArt Sprite(string name, int width, int height, Action<SKCanvas> draw, int[]? border = null,
        float pivotX = 0.5f, float pivotY = 0.5f)
    {
        var bmp = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        bmp.Erase(SKColors.Transparent);
        using (var canvas = new SKCanvas(bmp)) draw(canvas);
        return new SpriteArt(name, bmp, pivotX, pivotY, border);
    }

    /// <summary>A square sprite drawn in the 100-unit box of the painters.</summary>
    public static SpriteArt Square(string name, int size, Action<SKCanvas, float> draw) =>
        Sprite(name, size, size, c => draw(c, size));
}
