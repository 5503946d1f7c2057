/*
 * Draws the demo sprites by formula into one RGBA buffer and writes it as a PNG with a JSON index.
 * Paint calls one painter per sprite, each given the sprite's left edge from Layout, and the
 * painters store pixels through Put. Layout feeds both the drawing and the index, so the two
 * agree, but its order matters because Paint picks entries by position. Coordinates start at the
 * top left, with y growing downwards.
 */
using System.Text.Json;
using CatBoutique.Engine.Rendering;

namespace CatBoutique.App.Demo;

/// <summary>
/// Paints the engine demo's small atlas (three cat faces, a floor tile, a heart) into assets/Engine/demo.png and
/// its index demo.json. Run once with --paint-demo-atlas; the result is committed.
/// </summary>
public static class DemoAtlasPainter
{
    /// <summary>
    /// Must reach the end of the last sprite in Layout: the heart starts at 240 and is 32 wide,
    /// which gives 272.
    /// </summary>
    private const int Width = 272;
    private const int Height = 64;

    // Four pixels between sprites, so smooth scaling never samples a neighbour.
    public static readonly (string Name, int X, int W, int H)[] Layout =
    [
        ("cat_0", 0, 64, 64), ("cat_1", 68, 64, 64), ("cat_2", 136, 64, 64), ("floor", 204, 32, 32), ("heart", 240, 32, 32),
    ];

    public static void Paint(string folder)
    {
        // Four bytes per pixel, zeroed at the start, so whatever is not painted stays fully
        // transparent.
        var pixels = new byte[Width * Height * 4];
        var furs = new[] { (0xF2, 0xA6, 0x5A), (0x8E, 0x8E, 0x9A), (0xF5, 0xEE, 0xE0) };
        for (var i = 0; i < 3; i++) PaintCat(pixels, Layout[i].X, furs[i]);
        PaintFloor(pixels, Layout[3].X);
        PaintHeart(pixels, Layout[4].X);
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, "demo.png"), PngEncoder.Encode(Width, Height, pixels));
        var index = new
        {
            texture = "demo.png",
            width = Width,
            height = Height,
            sprites = Layout.Select(s => new { name = s.Name, x = s.X, y = 0, w = s.W, h = s.H, pivotX = 0.5, pivotY = s.Name.StartsWith("cat", StringComparison.Ordinal) ? 0.1 : 0.5 }),
        };
        File.WriteAllText(Path.Combine(folder, "demo.json"), JsonSerializer.Serialize(index, new JsonSerializerOptions { WriteIndented = true }));
    }

    private static void PaintCat(byte[] px, int ox, (int R, int G, int B) fur)
    {
        // Four samples per pixel soften the edges.
        for (var y = 0; y < 64; y++)
            for (var x = 0; x < 64; x++)
            {
                int r = 0, g = 0, b = 0, a = 0;
                for (var s = 0; s < 4; s++)
                {
                    // The low bit of s chooses the column and the high bit the row, so the samples
                    // lie at 0.25 and 0.75 in each direction.
                    var fx = x + 0.25f + 0.5f * (s & 1);
                    var fy = y + 0.25f + 0.5f * (s >> 1);
                    var c = CatColour(fx, fy, fur);
                    if (c is not { } col) continue;
                    r += col.R;
                    g += col.G;
                    b += col.B;
                    a += 255;
                }
                // Dividing by 4 even when samples missed the cat leaves the colour multiplied by
                // its coverage: with two hits, a red of 242 becomes 121 and alpha 127.
                Put(px, ox + x, y, r / 4, g / 4, b / 4, a / 4);
            }
    }

    private static (int R, int G, int B)? CatColour(float x, float y, (int R, int G, int B) fur)
    {
        var head = Sq(x - 32) + Sq(y - 38) <= Sq(22);
        var leftEar = InTriangle(x, y, 12, 28, 16, 6, 30, 20);
        var rightEar = InTriangle(x, y, 52, 28, 48, 6, 34, 20);
        if (!head && !leftEar && !rightEar) return null;
        var ink = (0x3A, 0x2A, 0x2A);
        // The order of the tests is the order of layers: eyes, then nose, then inner ears, and fur
        // where nothing else matched.
        if (Sq(x - 24) + Sq(y - 36) <= 9 || Sq(x - 40) + Sq(y - 36) <= 9) return ink;
        if (InTriangle(x, y, 29, 43, 35, 43, 32, 47)) return (0xE8, 0x7A, 0x8C);
        if (leftEar && InTriangle(x, y, 15, 25, 18, 11, 27, 20) || rightEar && InTriangle(x, y, 49, 25, 46, 11, 37, 20)) return (0xF4, 0xB6, 0xC2);
        return fur;
    }

    private static void PaintFloor(byte[] px, int ox)
    {
        for (var y = 0; y < 32; y++)
            for (var x = 0; x < 32; x++)
            {
                // Only the top and left edges are dark, so tiles laid side by side show one line
                // between them, not two.
                var edge = x == 0 || y == 0;
                Put(px, ox + x, y, edge ? 0xD9 : 0xF3, edge ? 0xC2 : 0xE2, edge ? 0xA0 : 0xC6, 255);
            }
    }

    private static void PaintHeart(byte[] px, int ox)
    {
        for (var y = 0; y < 32; y++)
            for (var x = 0; x < 32; x++)
            {
                // Maps the tile to a plane centred on pixel 15.5, 13 pixels to the unit, with y
                // turned upwards and shifted by 0.25.
                float fx = (x - 15.5f) / 13f, fy = (15.5f - y) / 13f + 0.25f;
                // The heart curve (x² + y² - 1)³ - x²y³ <= 0. Near the middle, at pixel (16, 16),
                // it gives about -0.87, inside; at the corner (0, 0) about 11, outside.
                var inside = Sq(fx * fx + fy * fy - 1) * (fx * fx + fy * fy - 1) - fx * fx * fy * fy * fy <= 0;
                if (inside) Put(px, ox + x, y, 0xF0, 0x5A, 0x7E, 255);
            }
    }

    private static float Sq(float v) => v * v;

    private static bool InTriangle(float px, float py, float ax, float ay, float bx, float by, float cx, float cy)
    {
        // Each value tells by its sign on which side of an edge the point lies. The point is
        // inside unless the signs are mixed, so corners may be given in either direction, as the
        // mirrored ears are, and points on an edge count as inside.
        var d1 = (px - bx) * (ay - by) - (ax - bx) * (py - by);
        var d2 = (px - cx) * (by - cy) - (bx - cx) * (py - cy);
        var d3 = (px - ax) * (cy - ay) - (cx - ax) * (py - ay);
        var neg = d1 < 0 || d2 < 0 || d3 < 0;
        var pos = d1 > 0 || d2 > 0 || d3 > 0;
        return !(neg && pos);
    }

    private static void Put(byte[] px, int x, int y, int r, int g, int b, int a)
    {
        // Rows follow one another at the full atlas width: x = 2, y = 1 starts at byte (272 + 2) *
        // 4 = 1096. Components must be 0 to 255, since the casts would drop higher bits.
        var i = (y * Width + x) * 4;
        (px[i], px[i + 1], px[i + 2], px[i + 3]) = ((byte)r, (byte)g, (byte)b, (byte)a);
    }
}
