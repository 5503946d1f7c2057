using System.Globalization;
using CatBoutique.Engine;
using CatBoutique.Engine.Rendering;
using CatBoutique.Engine.Services;
using CatBoutique.Game.Framework.Assets;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.State.Numerical;

namespace CatBoutique.Game.Panels.Photo;

/// <summary>
/// A travel photo as a picture of its own: the town's landscape of the photo's month, the cat (facing sideways
/// when its garment is drawn so) at the landscape's cat point, the garment over it and the landscape's foreground
/// on top, at the full 420 × 560 of the photo frame. The album saves it as a PNG among the player's screenshots.
/// </summary>
public static class PhotoPicture
{
    public const int Width = 420;
    public const int Height = 560;

    /// <summary>The photo's pixels, straight-alpha RGBA rows from the top; null when its landscape has no picture.</summary>
    public static byte[]? Compose(PhotoData photo)
    {
        if (photo.photocfg is not { } scene) return null;
        var atlases = XAtlasManager.SP;
        var background = atlases.GetSprite(LumoDefine.lvyou, scene.BG);
        if (background is null) return null;
        var canvas = new byte[Width * Height * 4];
        var pixels = new Dictionary<Texture, byte[]?>();
        Stretch(canvas, background, pixels);

        var (x, y) = CatPoint(scene.CatPoint);
        var worn = photo.Clothingcfg;
        var cat = atlases.GetSprite(LumoDefine.catMin, worn is { IsSideFace: true } ? photo.catcfg.MinSideSprite : photo.catcfg.MinSprite);
        if (cat is not null) Place(canvas, cat, x, y, pixels);
        if (worn is not null && atlases.GetSprite(LumoDefine.clothingMid, worn.MidSprite) is { } garment) Place(canvas, garment, x, y, pixels);
        if (scene.Mask.Length > 0 && atlases.GetSprite(LumoDefine.lvyou, scene.Mask) is { } mask) Stretch(canvas, mask, pixels);
        return canvas;
    }

    /// <summary>
    /// Writes the photo into the data folder's "screenshots" as "photo_&lt;name&gt;.png" and returns the file, or null
    /// when it cannot be drawn. The name comes from the save, so only letters, digits and dashes reach the file name.
    /// </summary>
    public static string? Save(PhotoData photo, string dataDirectory)
    {
        if (Compose(photo) is not { } rgba) return null;
        var file = Path.Combine(dataDirectory, "screenshots", "photo_" + SafeName(photo.Name) + ".png");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        AtomicFile.WriteAllBytes(file, PngEncoder.Encode(Width, Height, rgba));
        return file;
    }

    /// <summary>The part of a photo name that may stand in a file name: letters, digits and dashes, others as "_".</summary>
    public static string SafeName(string name)
    {
        var chars = name.Select(c => char.IsAsciiLetterOrDigit(c) || c == '-' ? c : '_').ToArray();
        return chars.Length == 0 ? "_" : new string(chars);
    }

    // The cat point is the cat's centre from the photo's centre, y up, in the frame's pixels.
    private static (float X, float Y) CatPoint(string[] point)
    {
        float Part(int i) => point.Length > i && float.TryParse(point[i], NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : 0f;
        return (Width / 2f + Part(0), Height / 2f - Part(1));
    }

    private static byte[]? Pixels(Sprite sprite, Dictionary<Texture, byte[]?> cache)
    {
        if (!cache.TryGetValue(sprite.Texture, out var rgba)) cache[sprite.Texture] = rgba = sprite.Texture.ReadRgba();
        return rgba;
    }

    // Draws a sprite over the whole frame, stretched, sampling between its pixels.
    private static void Stretch(byte[] canvas, Sprite sprite, Dictionary<Texture, byte[]?> cache)
    {
        if (Pixels(sprite, cache) is not { } source) return;
        var r = sprite.Rect;
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++)
            {
                var sx = r.X + (x + 0.5f) * r.Width / Width - 0.5f;
                var sy = r.Y + (y + 0.5f) * r.Height / Height - 0.5f;
                Blend(canvas, (y * Width + x) * 4, Sample(source, sprite.Texture.Width, r, sx, sy));
            }
    }

    // Draws a sprite at its own size with its centre at (cx, cy) of the frame.
    private static void Place(byte[] canvas, Sprite sprite, float cx, float cy, Dictionary<Texture, byte[]?> cache)
    {
        if (Pixels(sprite, cache) is not { } source) return;
        var r = sprite.Rect;
        var left = (int)MathF.Round(cx - r.Width / 2f);
        var top = (int)MathF.Round(cy - r.Height / 2f);
        for (var y = 0; y < r.Height; y++)
            for (var x = 0; x < r.Width; x++)
            {
                int fx = left + x, fy = top + y;
                if (fx < 0 || fy < 0 || fx >= Width || fy >= Height) continue;
                var s = ((r.Y + y) * sprite.Texture.Width + r.X + x) * 4;
                Blend(canvas, (fy * Width + fx) * 4, (source[s], source[s + 1], source[s + 2], source[s + 3]));
            }
    }

    // Bilinear sampling inside the sprite's rectangle (edges clamped to it).
    private static (byte R, byte G, byte B, byte A) Sample(byte[] source, int stride, Microsoft.Xna.Framework.Rectangle r, float sx, float sy)
    {
        var x0 = Math.Clamp((int)MathF.Floor(sx), r.X, r.Right - 1);
        var y0 = Math.Clamp((int)MathF.Floor(sy), r.Y, r.Bottom - 1);
        var x1 = Math.Min(x0 + 1, r.Right - 1);
        var y1 = Math.Min(y0 + 1, r.Bottom - 1);
        var fx = Math.Clamp(sx - x0, 0f, 1f);
        var fy = Math.Clamp(sy - y0, 0f, 1f);
        Span<float> c = stackalloc float[4];
        for (var k = 0; k < 4; k++)
        {
            float a = source[(y0 * stride + x0) * 4 + k], b = source[(y0 * stride + x1) * 4 + k];
            float d = source[(y1 * stride + x0) * 4 + k], e = source[(y1 * stride + x1) * 4 + k];
            c[k] = (a + (b - a) * fx) * (1 - fy) + (d + (e - d) * fx) * fy;
        }
        return ((byte)c[0], (byte)c[1], (byte)c[2], (byte)c[3]);
    }

    // Straight-alpha "over".
    private static void Blend(byte[] canvas, int i, (byte R, byte G, byte B, byte A) top)
    {
        if (top.A == 0) return;
        float ta = top.A / 255f, ba = canvas[i + 3] / 255f;
        var oa = ta + ba * (1 - ta);
        canvas[i] = (byte)MathF.Round((top.R * ta + canvas[i] * ba * (1 - ta)) / oa);
        canvas[i + 1] = (byte)MathF.Round((top.G * ta + canvas[i + 1] * ba * (1 - ta)) / oa);
        canvas[i + 2] = (byte)MathF.Round((top.B * ta + canvas[i + 2] * ba * (1 - ta)) / oa);
        canvas[i + 3] = (byte)MathF.Round(oa * 255);
    }
}
