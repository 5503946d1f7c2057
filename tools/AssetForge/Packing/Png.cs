using SkiaSharp;

namespace CatBoutique.AssetForge.Packing;

/// <summary>PNG encoding with fixed settings, so equal pixels always give equal bytes.</summary>
public static class Png
{
    public static byte[] Encode(SKBitmap bmp)
    {
        using var pixmap = bmp.PeekPixels() ?? throw new InvalidOperationException("bitmap has no pixels");
        var options = new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, 9);
        using var data = pixmap.Encode(options) ?? throw new InvalidOperationException("PNG encoding failed");
        return data.ToArray();
    }
}
