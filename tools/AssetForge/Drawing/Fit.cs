using SkiaSharp;

namespace CatBoutique.AssetForge.Drawing;

/// <summary>Frames a drawing tightly: finds what a drawing covers and scales that part into a box.</summary>
public static class Fit
{
    /// <summary>Smallest rectangle holding every pixel that is not nearly transparent (RGBA or BGRA, alpha last).</summary>
    public static SKRectI Coverage(SKBitmap bmp)
    {
        int minX = bmp.Width, minY = bmp.Height, maxX = -1, maxY = -1;
        var px = bmp.GetPixelSpan();
        int stride = bmp.RowBytes, bpp = bmp.BytesPerPixel;
        for (int y = 0; y < bmp.Height; y++)
            for (int x = 0; x < bmp.Width; x++)
                if (px[y * stride + x * bpp + 3] > 8)
                {
                    if (x < minX) minX = x;
                    if (x > maxX) maxX = x;
                    if (y < minY) minY = y;
                    if (y > maxY) maxY = y;
                }
        return maxX < 0 ? new SKRectI(0, 0, bmp.Width, bmp.Height) : new SKRectI(minX, minY, maxX + 1, maxY + 1);
    }

    /// <summary>Draws the covered part of <paramref name="source"/> centred in a square of <paramref name="size"/>.</summary>
    public static void Into(SKCanvas canvas, SKBitmap source, int size, float margin)
    {
        var r = Coverage(source);
        float avail = size - 2 * margin;
        float s = Math.Min(avail / r.Width, avail / r.Height);
        var dst = SKRect.Create((size - r.Width * s) / 2, (size - r.Height * s) / 2, r.Width * s, r.Height * s);
        using var img = SKImage.FromBitmap(source);
        using var paint = new SKPaint { IsAntialias = true };
        canvas.DrawImage(img, new SKRect(r.Left, r.Top, r.Right, r.Bottom), dst, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);
    }
}
