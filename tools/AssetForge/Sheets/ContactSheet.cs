using CatBoutique.AssetForge.Drawing;
using CatBoutique.AssetForge.Packing;
using SkiaSharp;

namespace CatBoutique.AssetForge.Sheets;

/// <summary>
/// A review page: sprites laid out in a grid on the cream of the game's panels, each scaled into its cell and
/// labelled, so a person can judge a whole family of art at once. Sheets are for people, not for the game.
/// </summary>
public static class ContactSheet
{
    /// <summary>The game's own fallback font draws Chinese labels (garment names); without it the default face.</summary>
    static readonly SKTypeface LabelFace = LoadLabelFace();

    static SKTypeface LoadLabelFace()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var file = Path.Combine(dir.FullName, "assets", "Fonts", "DroidSansFallbackFull.ttf");
            if (File.Exists(file)) return SKTypeface.FromFile(file) ?? SKTypeface.Default;
        }
        return SKTypeface.Default;
    }

    public static byte[] Render(IReadOnlyList<(string Label, SKBitmap Pixels)> items, int cell, int columns)
    {
        int rows = Math.Max(1, (items.Count + columns - 1) / columns);
        int labelH = 14;
        using var bmp = new SKBitmap(columns * cell, rows * (cell + labelH));
        using var canvas = new SKCanvas(bmp);
        canvas.Clear(Tone.Hex(0xEFE3CF));
        using var cellPaint = new SKPaint { Color = Palette.Cream, IsAntialias = true };
        using var font = new SKFont(LabelFace, 10);
        using var latin = new SKFont(SKTypeface.Default, 10);
        using var text = new SKPaint { Color = Palette.Outline, IsAntialias = true };
        using var sampling = new SKPaint { IsAntialias = true };
        for (int i = 0; i < items.Count; i++)
        {
            var (label, px) = items[i];
            float x = i % columns * cell, y = i / columns * (cell + labelH);
            canvas.DrawRoundRect(x + 2, y + 2, cell - 4, cell - 4, 8, 8, cellPaint);
            float scale = Math.Min(1f, Math.Min((cell - 8f) / px.Width, (cell - 8f) / px.Height));
            float w = px.Width * scale, h = px.Height * scale;
            using var img = SKImage.FromBitmap(px);
            canvas.DrawImage(img, new SKRect(x + (cell - w) / 2, y + (cell - h) / 2, x + (cell + w) / 2, y + (cell + h) / 2),
                new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), sampling);
            Label(canvas, label.Length > 22 ? label[..22] : label, x + 4, y + cell + 10, font, latin, text);
        }
        return Png.Encode(bmp);
    }

    /// <summary>Draws a label letter by letter in whichever of the two faces has the letter.</summary>
    static void Label(SKCanvas canvas, string label, float x, float y, SKFont cjk, SKFont latin, SKPaint paint)
    {
        foreach (char ch in label)
        {
            var font = latin.Typeface.ContainsGlyph(ch) ? latin : cjk;
            string s = ch.ToString();
            canvas.DrawText(s, x, y, font, paint);
            x += font.MeasureText(s);
        }
    }

    public static IReadOnlyList<(string, SKBitmap)> Of(IEnumerable<SpriteArt> sprites) =>
        sprites.Select(s => (s.Name, s.Pixels)).ToList();
}
