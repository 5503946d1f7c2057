using CatBoutique.AssetForge.Cats;
using CatBoutique.AssetForge.Drawing;

namespace CatBoutique.AssetForge.Garments;

/// <summary>
/// Draws a garment as worn, in the same 100-unit box as the cat: the cloth is cut from the cat's own body outline
/// (<see cref="CatBody"/>), so the garment sprite lies exactly over the cat sprite of the same size. Behind the body
/// go capes and tails, then the cut, its chest picture, the trims in front and what sits on the head.
/// </summary>
public static class GarmentPainter
{
    static readonly Dictionary<Cut, Action<Ink, GarmentFit, GarmentLook>> Cuts =
        WesternCuts.Painters.Concat(OrientalCuts.Painters).Concat(CostumeCuts.Painters).ToDictionary();

    /// <summary>Whether a painter exists for the cut; every cut of <see cref="Cut"/> must have one.</summary>
    public static bool CanPaint(Cut cut) => Cuts.ContainsKey(cut);

    public static void Paint(SkiaSharp.SKCanvas canvas, float size, GarmentLook g)
    {
        canvas.Save();
        canvas.Scale(size / 100f);
        var ink = new Ink(canvas, CatPainter.Outline);
        var fit = GarmentFit.Of(g.Side);
        if (g.Quality == 3) Glow(ink, fit);
        TrimmingPainter.Behind(ink, fit, g);
        Cuts[g.Design.Cut](ink, fit, g);
        EmblemPainter.Paint(ink, fit, g);
        TrimmingPainter.Front(ink, fit, g);
        HeadwearPainter.Paint(ink, fit, g);
        Sparkles(ink, fit, g);
        canvas.Restore();
    }

    static void Glow(Ink ink, GarmentFit f)
    {
        using var glow = new SkiaSharp.SKPaint
        {
            IsAntialias = true,
            Color = Tone.Alpha(Palette.Gold, 0.45f),
            MaskFilter = SkiaSharp.SKMaskFilter.CreateBlur(SkiaSharp.SKBlurStyle.Normal, 5f),
        };
        ink.Canvas.DrawOval(f.HipX - 2, 78, 30, 22, glow);
    }

    /// <summary>Sparkles and, on the finest pieces, a gem at the collar.</summary>
    static void Sparkles(Ink ink, GarmentFit f, GarmentLook g)
    {
        if (g.Quality < 2) return;
        float cx = f.ChestX;
        if (g.Quality == 3)
        {
            using var gem = Shapes.Polygon(new(cx, f.NeckY + 1), new(cx + 3.5f, f.NeckY + 4.5f), new(cx, f.NeckY + 9), new(cx - 3.5f, f.NeckY + 4.5f));
            ink.Shape(gem, Tone.Hex(0x7FD8FF));
            ink.Gloss(cx - 1, f.NeckY + 3.5f, 1.2f, 1f, 0.9f);
        }
        var spots = g.Quality == 3
            ? new[] { (cx - 24, 70f, 4.2f), (cx + 25, 66f, 3.4f), (cx + 20, 90f, 4f), (cx - 18, 92f, 3f) }
            : new[] { (cx + 22, 68f, 3.6f), (cx - 20, 88f, 3f) };
        foreach (var (x, y, r) in spots)
        {
            using var t = Shapes.Twinkle(x, y, r);
            ink.Flat(t, Palette.White);
            ink.Stroke(t, 0.35f, Palette.Gold);
        }
    }
}
