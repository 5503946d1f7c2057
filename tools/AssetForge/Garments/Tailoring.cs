using CatBoutique.AssetForge.Cats;
using CatBoutique.AssetForge.Drawing;
using SkiaSharp;

namespace CatBoutique.AssetForge.Garments;

/// <summary>The tailor's basic pieces every cut is made of: torso, skirt, sleeves, legs, bands, prints.</summary>
internal static class Tailoring
{
    /// <summary>The cat's body a little inflated and cut at the neck: the base of every top.</summary>
    public static SKPath Torso(GarmentFit f, float hemY, float neckY = 0)
    {
        using var body = CatBody.Body(f.Side);
        var b = body.Bounds;
        using var grown = new SKPath(body);
        grown.Transform(SKMatrix.CreateScale(1.08f, 1.04f, b.MidX, b.MidY));
        float top = neckY == 0 ? f.NeckY : neckY;
        using var cut = Shapes.RoundBox(0, top, 100, hemY - top, 4);
        return grown.Op(cut, SKPathOp.Intersect) ?? new SKPath();
    }

    public static SKPath Union(SKPath a, SKPath b) => a.Op(b, SKPathOp.Union) ?? new SKPath(a);

    public static SKPath Flare(GarmentFit f, float topY, float topHalf, float hemY, float hemHalf)
    {
        float cx = f.HipX;
        return Shapes.Blob(new(cx - topHalf, topY), new(cx + topHalf, topY), new(cx + hemHalf, hemY - 2),
            new(cx + hemHalf - 3, hemY + 1), new(cx, hemY + 1.5f), new(cx - hemHalf + 3, hemY + 1), new(cx - hemHalf, hemY - 2));
    }

    /// <summary>Fills a piece of cloth: the colour, its print, the outline.</summary>
    public static void Cloth(Ink ink, SKPath piece, SKColor colour, Motif motif, SKColor print, string seed)
    {
        ink.Shape(piece, colour, outline: false);
        if (motif != Motif.Plain) ink.Inside(piece, () => Prints.Draw(ink, piece.Bounds, motif, print, seed));
        ink.Stroke(piece);
    }

    /// <summary>The main cloth of a look: its colour with its print in the accent.</summary>
    public static void Fabric(Ink ink, SKPath piece, GarmentLook g, string seed) => Cloth(ink, piece, g.Cloth, g.Motif, g.Accent, seed);

    /// <summary>A band of colour across a piece of cloth, between two heights: sashes, belts, trims.</summary>
    public static void Band(Ink ink, SKPath piece, float top, float bottom, SKColor colour, bool outline = true)
    {
        using var rect = Shapes.RoundBox(-10, top, 120, bottom - top, 0);
        using var band = piece.Op(rect, SKPathOp.Intersect);
        if (band == null || band.IsEmpty) return;
        ink.Shape(band, colour, outline: false, shade: 0.1f);
        if (outline) ink.Stroke(band, 0.7f);
    }

    public static SKColor TrimColour(GarmentLook g) => g.Quality >= 2 ? Palette.Gold : Tone.Light(g.Accent, 0.35f);

    /// <summary>Finer garments get a trim along the hem.</summary>
    public static void HemTrim(Ink ink, SKPath piece, GarmentLook g)
    {
        if (g.Quality < 1) return;
        var b = piece.Bounds;
        Band(ink, piece, b.Bottom - 4.2f, b.Bottom + 1, TrimColour(g));
        ink.Stroke(piece);
    }

    public static float SleeveX(GarmentFit f, float sx, float dx) => f.Side ? f.Cx - 10 + sx * (dx - 16) : f.Cx + sx * dx;

    /// <summary>Sleeves from the shoulder: <paramref name="length"/> 0 short, 1 to the wrist; <paramref name="width"/> 1 fitted, 2 wide.</summary>
    public static void Sleeves(Ink ink, GarmentFit f, GarmentLook g, float length, float width, SKColor? colour = null, Motif? motif = null)
    {
        foreach (float sx in f.Sides)
        {
            float x = SleeveX(f, sx, 18), bottom = 70 + length * 20, w = 7 * width;
            using var s = Shapes.Blob(new(x - sx * 3, 60), new(x + sx * w * 0.8f, 63), new(x + sx * w, bottom - 2),
                new(x + sx * w * 0.4f, bottom), new(x - sx * (w * 0.35f), bottom - 1), new(x - sx * 3, 72));
            Cloth(ink, s, colour ?? g.Cloth, motif ?? g.Motif, g.Accent, "sleeve" + sx);
            if (g.Quality >= 1)
            {
                var b = s.Bounds;
                Band(ink, s, b.Bottom - 3.5f, b.Bottom + 1, TrimColour(g));
                ink.Stroke(s);
            }
        }
    }

    /// <summary>Two trouser legs below the waist, <paramref name="flare"/> wider at the hem for a hakama.</summary>
    public static void Legs(Ink ink, GarmentFit f, SKColor colour, Motif motif, SKColor print, float top, float flare = 0)
    {
        float cx = f.HipX;
        foreach (float sx in new[] { -1f, 1f })
        {
            using var leg = Shapes.Polygon(new(cx + sx * 1, top), new(cx + sx * 21, top), new(cx + sx * (23 + flare), 98), new(cx + sx * (3 - flare * 0.2f), 98));
            Cloth(ink, leg, colour, motif, print, "leg" + sx);
        }
    }

    public static void Bow(Ink ink, float x, float y, float s, SKColor colour)
    {
        using var left = Shapes.Blob(new(x, y), new(x - s * 1.3f, y - s * 0.8f), new(x - s * 1.4f, y + s * 0.7f));
        using var right = Shapes.Blob(new(x, y), new(x + s * 1.3f, y - s * 0.8f), new(x + s * 1.4f, y + s * 0.7f));
        ink.Shape(left, colour);
        ink.Shape(right, colour);
        using var knot = Shapes.Circle(x, y, s * 0.38f);
        ink.Shape(knot, Tone.Dark(colour, 0.12f));
    }

    public static void Buttons(Ink ink, float x, float y, int count, float step, SKColor colour)
    {
        for (int i = 0; i < count; i++)
        {
            using var b = Shapes.Circle(x, y + i * step, 1.6f);
            ink.Shape(b, colour);
        }
    }

    /// <summary>Lapels folded back on both sides of the chest, down to <paramref name="bottom"/>.</summary>
    public static void Lapels(Ink ink, GarmentFit f, SKColor colour, float bottom)
    {
        float cx = f.ChestX;
        foreach (float sx in f.Sides)
        {
            using var lapel = Shapes.Polygon(new(cx + sx * 2, f.NeckY), new(cx + sx * 11, f.NeckY + 1), new(cx + sx * 8, f.NeckY + 8), new(cx + sx * 1, bottom));
            ink.Shape(lapel, colour, shade: 0.08f);
        }
    }

    public static SKPath Fish(float x, float y, float s)
    {
        var p = Shapes.Blob(new(x - s, y), new(x - s * 0.2f, y - s * 0.55f), new(x + s * 0.55f, y), new(x - s * 0.2f, y + s * 0.55f));
        using var tail = Shapes.Polygon(new(x + s * 0.45f, y), new(x + s * 1.05f, y - s * 0.5f), new(x + s * 1.05f, y + s * 0.5f));
        return p.Op(tail, SKPathOp.Union) ?? p;
    }
}
