/*
 * Turns a packed page into two byte arrays and leaves saving to the caller. Write paints the
 * sprites at their packed positions and encodes the bitmap, while Index lists the same positions
 * as JSON. The texture has to be stored as the name plus ".png", since the index refers to it that
 * way.
 */
using System.Text;
using System.Text.Json;
using SkiaSharp;

namespace CatBoutique.AssetForge.Packing;

/// <summary>Renders a packed page and writes it as the PNG texture plus the JSON index the engine loads.</summary>
public static class AtlasWriter
{
    /// <summary>Returns the texture bytes and the index bytes of one atlas called <paramref name="name"/>.</summary>
    public static (byte[] Png, byte[] Json) Write(string name, AtlasPacker.Page page)
    {
        using var bmp = new SKBitmap(new SKImageInfo(page.Width, page.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        // Clears the gaps between sprites, which no later drawing touches.
        bmp.Erase(SKColors.Transparent);
        using (var canvas = new SKCanvas(bmp))
        {
            foreach (var p in page.Sprites) canvas.DrawBitmap(p.Art.Pixels, p.X, p.Y);
        }
        return (Png.Encode(bmp), Index(name, page));
    }

    static byte[] Index(string name, AtlasPacker.Page page)
    {
        using var ms = new MemoryStream();
        // The writer buffers its output, so it must be disposed before the stream is read below.
        // The relaxed encoder keeps Chinese names readable instead of escaping them.
        using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions
        { Indented = true, Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            w.WriteStartObject();
            w.WriteString("texture", name + ".png");
            w.WriteNumber("width", page.Width);
            w.WriteNumber("height", page.Height);
            w.WriteStartArray("sprites");
            // Sorting by name keeps the listing order independent of where the packer placed
            // things.
            foreach (var p in page.Sprites.OrderBy(s => s.Art.Name, StringComparer.Ordinal))
            {
                w.WriteStartObject();
                w.WriteString("name", p.Art.Name);
                w.WriteNumber("x", p.X);
                w.WriteNumber("y", p.Y);
                w.WriteNumber("w", p.Art.Width);
                w.WriteNumber("h", p.Art.Height);
                w.WriteNumber("pivotX", p.Art.PivotX);
                w.WriteNumber("pivotY", p.Art.PivotY);
                // Plain sprites get no "border" key at all, so a reader must treat it as optional.
                if (p.Art.Border is { } b)
                {
                    w.WriteStartArray("border");
                    foreach (var v in b) w.WriteNumberValue(v);
                    w.WriteEndArray();
                }
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteEndObject();
        }
        ms.WriteByte((byte)'\n');
        return ms.ToArray();
    }
}
