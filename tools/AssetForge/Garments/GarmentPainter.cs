using CatBoutique.AssetForge.Cats;
using CatBoutique.AssetForge.Drawing;
using SkiaSharp;

namespace CatBoutique.AssetForge.Garments;

/// <summary>
/// Draws a garment as worn, in the same 100-unit box as the cat: the cloth is cut from the cat's own body outline
/// (<see cref="CatBody"/>), so the garment sprite lies exactly over the cat sprite of the same size.
/// </summary>
public static class GarmentPainter
{
    /// <summary>Where the cloth sits on the body: centre line, neck, waist, hem and head centre.</summary>
    sealed record Fit(bool Side, float Cx, float NeckY, float WaistY, float HemY, SKPoint Head);

    static Fit FitOf(bool side) => side
        ? new Fit(true, 47, 57, 80, 95, CatBody.HeadCentre(true))
        : new Fit(false, 50, 57, 80, 95, CatBody.HeadCentre(false));

    public static void Paint(SKCanvas canvas, float size, GarmentLook g)
    {
        canvas.Save();
        canvas.Scale(size / 100f);
        var ink = new Ink(canvas, CatPainter.Outline);
        var fit = FitOf(g.Side);
        if (g.Quality == 3) Glow(ink, fit);
        switch (g.Style)
        {
            case GarmentStyle.Hanfu: Hanfu(ink, fit, g); break;
            case GarmentStyle.Kimono: Kimono(ink, fit, g); break;
            case GarmentStyle.Animal: Onesie(ink, fit, g); break;
            case GarmentStyle.Sweet: Frills(ink, fit, g); break;
            case GarmentStyle.Retro: Retro(ink, fit, g); break;
            case GarmentStyle.Casual: Hoodie(ink, fit, g); break;
            case GarmentStyle.Anime: Sailor(ink, fit, g); break;
            case GarmentStyle.Absurd: Absurd(ink, fit, g); break;
        }
        Sparkles(ink, fit, g);
        canvas.Restore();
    }

    /// <summary>The cat's body a little inflated and cut at the neck: the base of every top.</summary>
    static SKPath Torso(Fit f, float hemY)
    {
        using var body = CatBody.Body(f.Side);
        var b = body.Bounds;
        using var grown = new SKPath(body);
        grown.Transform(SKMatrix.CreateScale(1.08f, 1.04f, b.MidX, b.MidY));
        using var cut = Shapes.RoundBox(0, f.NeckY, 100, hemY - f.NeckY, 4);
        return grown.Op(cut, SKPathOp.Intersect) ?? new SKPath();
    }

    static SKPath Union(SKPath a, SKPath b) => a.Op(b, SKPathOp.Union) ?? new SKPath(a);

    static SKPath Flare(Fit f, float topY, float topHalf, float hemY, float hemHalf)
    {
        float cx = f.Side ? f.Cx + 10 : f.Cx;
        return Shapes.Blob(new(cx - topHalf, topY), new(cx + topHalf, topY), new(cx + hemHalf, hemY - 2),
            new(cx + hemHalf - 3, hemY + 1), new(cx, hemY + 1.5f), new(cx - hemHalf + 3, hemY + 1), new(cx - hemHalf, hemY - 2));
    }

    /// <summary>Fills a piece of cloth: the colour, its print, the outline.</summary>
    static void Cloth(Ink ink, SKPath piece, SKColor colour, Motif motif, SKColor print, string seed)
    {
        ink.Shape(piece, colour, outline: false);
        if (motif != Motif.Plain) ink.Inside(piece, () => Print(ink, piece.Bounds, motif, Tone.Alpha(print, 0.75f), seed));
        ink.Stroke(piece);
    }

    static void Print(Ink ink, SKRect r, Motif motif, SKColor c, string seed)
    {
        switch (motif)
        {
            case Motif.Dots:
                for (float y = r.Top + 3; y < r.Bottom; y += 7)
                    for (float x = r.Left + ((int)((y - r.Top) / 7) % 2) * 3.5f; x < r.Right; x += 7) ink.Dot(x, y, 1.5f, c);
                break;
            case Motif.Stripes:
                for (float x = r.Left - r.Height; x < r.Right; x += 7) ink.Line(x, r.Bottom, x + r.Height, r.Top, 0.9f, c);
                break;
            case Motif.Checks:
                using (var p = new SKPaint { IsAntialias = true, Color = Tone.Alpha(c, 0.45f) })
                {
                    for (float x = r.Left; x < r.Right; x += 8) ink.Canvas.DrawRect(x, r.Top, 3.5f, r.Height, p);
                    for (float y = r.Top; y < r.Bottom; y += 8) ink.Canvas.DrawRect(r.Left, y, r.Width, 3.5f, p);
                }
                break;
            case Motif.Flowers:
            {
                var rng = new Rng("flowers:" + seed);
                for (int i = 0; i < 7; i++)
                {
                    float x = rng.Range(r.Left, r.Right), y = rng.Range(r.Top, r.Bottom);
                    using var f = Shapes.Flower(x, y, 3.6f);
                    ink.Flat(f, c);
                    ink.Dot(x, y, 1f, Palette.Butter);
                }
                break;
            }
            case Motif.Hearts:
            case Motif.Stars:
            {
                var rng = new Rng("marks:" + seed);
                for (int i = 0; i < 7; i++)
                {
                    float x = rng.Range(r.Left, r.Right), y = rng.Range(r.Top, r.Bottom);
                    using var m = motif == Motif.Hearts ? Shapes.Heart(x, y, 2.6f) : Shapes.Star(x, y, 3.2f, 1.4f);
                    ink.Flat(m, c);
                }
                break;
            }
        }
    }

    /// <summary>A band of colour across a piece of cloth, between two heights: sashes, belts, trims.</summary>
    static void Band(Ink ink, SKPath piece, float top, float bottom, SKColor colour, bool outline = true)
    {
        using var rect = Shapes.RoundBox(-10, top, 120, bottom - top, 0);
        using var band = piece.Op(rect, SKPathOp.Intersect);
        if (band == null || band.IsEmpty) return;
        ink.Shape(band, colour, outline: false, shade: 0.1f);
        if (outline) ink.Stroke(band, 0.7f);
    }

    static SKColor TrimColour(GarmentLook g) => g.Quality >= 2 ? Palette.Gold : Tone.Light(g.Secondary, 0.35f);

    /// <summary>Finer garments get a trim along the hem.</summary>
    static void HemTrim(Ink ink, SKPath piece, GarmentLook g)
    {
        if (g.Quality < 1) return;
        var b = piece.Bounds;
        Band(ink, piece, b.Bottom - 4.2f, b.Bottom + 1, TrimColour(g));
        ink.Stroke(piece);
    }

    static void Sleeves(Ink ink, Fit f, GarmentLook g, Func<float, SKPath> sleeve)
    {
        foreach (float sx in f.Side ? new[] { -1f } : new[] { -1f, 1f })
        {
            using var s = sleeve(sx);
            Cloth(ink, s, g.Primary, g.Motif, g.Secondary, "sleeve" + sx);
            if (g.Quality >= 1)
            {
                var b = s.Bounds;
                Band(ink, s, b.Bottom - 4, b.Bottom + 1, TrimColour(g));
                ink.Stroke(s);
            }
        }
    }

    static float SleeveX(Fit f, float sx, float dx) => f.Side ? f.Cx - 10 + sx * (dx - 16) : f.Cx + sx * dx;

    static void Hanfu(Ink ink, Fit f, GarmentLook g)
    {
        using var torso = Torso(f, 92);
        using var skirt = Flare(f, f.WaistY - 4, 22, f.HemY + 1, 28);
        using var robe = Union(torso, skirt);
        Cloth(ink, robe, g.Primary, g.Motif, g.Secondary, "robe");
        HemTrim(ink, robe, g);
        Sleeves(ink, f, g, sx =>
        {
            float x = SleeveX(f, sx, 17);
            return Shapes.Blob(new(x, 60), new(x + sx * 8, 66), new(x + sx * 14, 86), new(x + sx * 9, 95), new(x - sx * 4, 92), new(x - sx * 3, 72));
        });
        float cx = f.Side ? f.Cx - 6 : f.Cx;
        var collar = Tone.Light(g.Secondary, 0.55f);
        using (var cross = new SKPath())
        {
            cross.MoveTo(cx - 9, f.NeckY + 1);
            cross.LineTo(cx + 5, f.NeckY + 17);
            cross.MoveTo(cx + 9, f.NeckY + 1);
            cross.LineTo(cx - 1, f.NeckY + 12);
            using var pen = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 6.5f, Color = Palette.Outline, StrokeCap = SKStrokeCap.Round };
            ink.Canvas.DrawPath(cross, pen);
            pen.StrokeWidth = 4f;
            pen.Color = collar;
            ink.Canvas.DrawPath(cross, pen);
        }
        Band(ink, robe, f.WaistY - 4, f.WaistY + 1.5f, g.Secondary);
        ink.Line(cx + 4, f.WaistY, cx + 6, f.WaistY + 12, 1.4f, Tone.Dark(g.Secondary, 0.2f));
        ink.Dot(cx + 6, f.WaistY + 13, 1.8f, Palette.Gold);
    }

    static void Kimono(Ink ink, Fit f, GarmentLook g)
    {
        var motif = g.Motif == Motif.Plain ? Motif.Flowers : g.Motif;
        using var torso = Torso(f, 92);
        using var skirt = Flare(f, f.WaistY - 4, 21, f.HemY, 23);
        using var robe = Union(torso, skirt);
        Cloth(ink, robe, g.Primary, motif, g.Secondary, "robe");
        HemTrim(ink, robe, g);
        Sleeves(ink, f, g, sx =>
        {
            float x = SleeveX(f, sx, 18);
            return Shapes.Blob(new(x - sx * 2, 60), new(x + sx * 9, 63), new(x + sx * 12, 88), new(x + sx * 2, 91), new(x - sx * 4, 80));
        });
        float cx = f.Side ? f.Cx - 6 : f.Cx;
        ink.Line(cx - 8, f.NeckY + 1, cx + 2, f.NeckY + 14, 2.4f, Palette.Outline);
        ink.Line(cx - 8, f.NeckY + 1, cx + 2, f.NeckY + 14, 1.3f, Palette.White);
        ink.Line(cx + 8, f.NeckY + 1, cx - 1, f.NeckY + 10, 2.4f, Palette.Outline);
        ink.Line(cx + 8, f.NeckY + 1, cx - 1, f.NeckY + 10, 1.3f, Palette.White);
        Band(ink, robe, f.WaistY - 9, f.WaistY + 1, g.Secondary);
        ink.Line(f.Side ? 30 : 26, f.WaistY - 4, f.Side ? 84 : 74, f.WaistY - 4, 0.7f, g.Quality >= 2 ? Palette.Gold : Palette.Rose);
        if (f.Side)
        {
            using var bow = Shapes.Blob(new(70, f.WaistY - 14), new(86, f.WaistY - 10), new(84, f.WaistY + 2), new(70, f.WaistY - 2));
            ink.Shape(bow, g.Secondary);
        }
    }

    static void Onesie(Ink ink, Fit f, GarmentLook g)
    {
        var suit = Tone.Light(g.Primary, 0.1f);
        using var torso = Torso(f, 96);
        Cloth(ink, torso, suit, Motif.Plain, g.Secondary, "suit");
        var tb = torso.Bounds;
        using (var belly = Shapes.Oval(f.Side ? tb.MidX - 10 : tb.MidX, tb.MidY + 4, tb.Width * 0.24f, tb.Height * 0.32f))
            ink.Shape(belly, Tone.Light(g.Secondary, 0.5f), outline: true, shade: 0.05f);
        HemTrim(ink, torso, g);
        // the hood: a ring around the face with the animal's ears on top
        var h = f.Head;
        var ears = g.Variant;
        ink.Canvas.Save();
        ink.Canvas.Translate(h.X, h.Y);
        using (var outer = CatBody.Head(f.Side))
        {
            outer.Transform(SKMatrix.CreateScale(1.16f, 1.14f));
            float fx = f.Side ? -7 : 0;
            HoodEars(ink, ears, suit, g.Secondary, f.Side);
            using var face = Shapes.Oval(fx, 5, 23, 19);
            using var hood = outer.Op(face, SKPathOp.Difference);
            if (hood != null)
            {
                ink.Shape(hood, suit);
                if (ears == 2)
                    foreach (float ex in new[] { -12f, 12f })
                    {
                        using var bump = Shapes.Circle(fx + ex, -27, 8);
                        ink.Shape(bump, suit);
                        ink.Dot(fx + ex, -27, 5, Palette.White);
                        ink.Dot(fx + ex + 1, -26, 2.6f, Tone.Hex(0x3A2626));
                    }
                if (ears == 3)
                    for (int i = 0; i < 4; i++)
                    {
                        float x = fx - 15 + i * 10;
                        using var spike = Shapes.SoftTriangle(new(x - 5, -26 + Math.Abs(i - 1.5f) * 2), new(x, -38 + Math.Abs(i - 1.5f) * 3), new(x + 5, -26 + Math.Abs(i - 1.5f) * 2), 0.25f);
                        ink.Shape(spike, g.Secondary);
                    }
            }
        }
        ink.Canvas.Restore();
    }

    static void HoodEars(Ink ink, int kind, SKColor suit, SKColor inner, bool side)
    {
        float fx = side ? -7 : 0;
        switch (kind)
        {
            case 0:
                foreach (float sx in new[] { -1f, 1f })
                {
                    using var ear = Shapes.Circle(fx + sx * 24, -26, 9);
                    ink.Shape(ear, suit);
                    ink.Dot(fx + sx * 24, -26, 4.5f, Tone.Light(inner, 0.4f));
                }
                break;
            case 1:
                foreach (float sx in new[] { -1f, 1f })
                {
                    using var ear = Shapes.Blob(new(fx + sx * 9, -22), new(fx + sx * 16, -40), new(fx + sx * 13, -52), new(fx + sx * 5, -40));
                    ink.Shape(ear, suit);
                    using var inn = Shapes.Blob(new(fx + sx * 10, -28), new(fx + sx * 14, -40), new(fx + sx * 12, -48), new(fx + sx * 8, -40));
                    ink.Flat(inn, Tone.Alpha(Palette.Pink, 0.9f));
                }
                break;
        }
    }

    static void Frills(Ink ink, Fit f, GarmentLook g)
    {
        var motif = g.Motif is Motif.Plain or Motif.Stripes ? Motif.Hearts : g.Motif;
        using var bodice = Torso(f, 80);
        Cloth(ink, bodice, g.Primary, Motif.Plain, g.Secondary, "bodice");
        float cx = f.Side ? f.Cx + 10 : f.Cx;
        foreach (var (top, half, hem, colour) in new[] { (74f, 20f, 97f, Tone.Light(g.Primary, 0.35f)), (72f, 19f, 88f, g.Primary) })
        {
            using var tier = new SKPath();
            tier.MoveTo(cx - half, top);
            tier.LineTo(cx + half, top);
            tier.LineTo(cx + half + 10, hem - 3);
            int scallops = 6;
            float left = cx - half - 10, w = (2 * half + 20) / scallops;
            for (int i = scallops - 1; i >= 0; i--) tier.ArcTo(new SKRect(left + i * w, hem - 6, left + (i + 1) * w, hem + 3), 0, 180, false);
            tier.Close();
            Cloth(ink, tier, colour, motif, g.Secondary, "tier" + hem);
            if (g.Quality >= 1) ink.Line(cx - half - 8, hem - 4, cx + half + 8, hem - 4, 0.6f, TrimColour(g));
        }
        if (!f.Side)
            foreach (float sx in new[] { -1f, 1f })
            {
                using var puff = Shapes.Circle(f.Cx + sx * 20, 64, 7.5f);
                Cloth(ink, puff, Tone.Light(g.Primary, 0.2f), Motif.Plain, g.Secondary, "puff");
            }
        else
        {
            using var puff = Shapes.Circle(f.Cx - 4, 64, 7.5f);
            Cloth(ink, puff, Tone.Light(g.Primary, 0.2f), Motif.Plain, g.Secondary, "puff");
        }
        Bow(ink, f.Side ? f.Cx - 6 : f.Cx, f.NeckY + 4, 6.5f, g.Secondary);
    }

    static void Bow(Ink ink, float x, float y, float s, SKColor colour)
    {
        using var left = Shapes.Blob(new(x, y), new(x - s * 1.3f, y - s * 0.8f), new(x - s * 1.4f, y + s * 0.7f));
        using var right = Shapes.Blob(new(x, y), new(x + s * 1.3f, y - s * 0.8f), new(x + s * 1.4f, y + s * 0.7f));
        ink.Shape(left, colour);
        ink.Shape(right, colour);
        using var knot = Shapes.Circle(x, y, s * 0.38f);
        ink.Shape(knot, Tone.Dark(colour, 0.12f));
    }

    static void Retro(Ink ink, Fit f, GarmentLook g)
    {
        var motif = g.Motif is Motif.Hearts or Motif.Stars ? Motif.Checks : g.Motif;
        using var torso = Torso(f, 92);
        using var skirt = Flare(f, f.WaistY - 2, 22, f.HemY, 27);
        using var dress = Union(torso, skirt);
        Cloth(ink, dress, g.Primary, motif, Tone.Dark(g.Secondary, 0.2f), "dress");
        HemTrim(ink, dress, g);
        Band(ink, dress, f.WaistY - 3, f.WaistY, Tone.Dark(g.Secondary, 0.25f));
        float cx = f.Side ? f.Cx - 6 : f.Cx;
        foreach (float sx in f.Side ? new[] { 1f } : new[] { -1f, 1f })
        {
            using var lobe = Shapes.Blob(new(cx, f.NeckY + 1), new(cx + sx * 10, f.NeckY), new(cx + sx * 11, f.NeckY + 6), new(cx + sx * 3, f.NeckY + 8));
            ink.Shape(lobe, Palette.White);
        }
        for (int i = 0; i < 3; i++)
        {
            using var button = Shapes.Circle(cx + (f.Side ? 0 : 0), f.NeckY + 12 + i * 6, 1.7f);
            ink.Shape(button, g.Quality >= 2 ? Palette.Gold : Tone.Dark(g.Secondary, 0.1f));
        }
        if (g.Variant % 2 == 1) Bow(ink, cx, f.NeckY + 3, 4.5f, Tone.Dark(g.Secondary, 0.15f));
    }

    static void Hoodie(Ink ink, Fit f, GarmentLook g)
    {
        using var torso = Torso(f, 90);
        Cloth(ink, torso, g.Primary, g.Motif == Motif.Stripes ? Motif.Stripes : Motif.Plain, g.Secondary, "hoodie");
        var b = torso.Bounds;
        Band(ink, torso, b.Bottom - 5, b.Bottom + 1, Tone.Dark(g.Primary, 0.12f));
        if (g.Quality >= 1) ink.Line(b.Left + 3, b.Bottom - 5, b.Right - 3, b.Bottom - 5, 0.6f, TrimColour(g));
        Sleeves(ink, f, g, sx =>
        {
            float x = SleeveX(f, sx, 19);
            return Shapes.Blob(new(x - sx * 3, 60), new(x + sx * 7, 64), new(x + sx * 8, 76), new(x - sx * 1, 76));
        });
        float cx = f.Side ? f.Cx - 4 : f.Cx;
        using (var hood = Shapes.Blob(new(cx - 14, f.NeckY + 1), new(cx, f.NeckY - 2), new(cx + 14, f.NeckY + 1), new(cx, f.NeckY + 6)))
            ink.Shape(hood, Tone.Dark(g.Primary, 0.08f));
        ink.Line(cx - 4, f.NeckY + 5, cx - 5, f.NeckY + 14, 0.6f);
        ink.Line(cx + 4, f.NeckY + 5, cx + 5, f.NeckY + 14, 0.6f);
        float px = f.Side ? cx - 2 : cx, py = f.NeckY + 20;
        using var print = (g.Variant % 4) switch
        {
            0 => Shapes.Star(px, py, 7, 3.2f),
            1 => Shapes.Heart(px, py, 5.5f),
            2 => Shapes.Flower(px, py, 7),
            _ => Fish(px, py, 8),
        };
        ink.Shape(print, g.Quality >= 2 ? Palette.Gold : g.Secondary);
    }

    static SKPath Fish(float x, float y, float s)
    {
        var p = Shapes.Blob(new(x - s, y), new(x - s * 0.2f, y - s * 0.55f), new(x + s * 0.55f, y), new(x - s * 0.2f, y + s * 0.55f));
        using var tail = Shapes.Polygon(new(x + s * 0.45f, y), new(x + s * 1.05f, y - s * 0.5f), new(x + s * 1.05f, y + s * 0.5f));
        return p.Op(tail, SKPathOp.Union) ?? p;
    }

    static void Sailor(Ink ink, Fit f, GarmentLook g)
    {
        var navy = Tone.Mix(g.Secondary, Tone.Hex(0x4A5A9A), 0.6f);
        float cx = f.Side ? f.Cx + 10 : f.Cx;
        using (var skirt = new SKPath())
        {
            skirt.MoveTo(cx - 21, 78);
            skirt.LineTo(cx + 21, 78);
            skirt.LineTo(cx + 29, 96);
            for (int i = 0; i < 8; i++) skirt.LineTo(cx + 29 - (i + 0.5f) * 7.25f, i % 2 == 0 ? 98 : 95.5f);
            skirt.LineTo(cx - 29, 96);
            skirt.Close();
            Cloth(ink, skirt, navy, g.Motif == Motif.Checks ? Motif.Checks : Motif.Plain, g.Primary, "skirt");
            for (int i = 1; i < 6; i++) ink.Line(cx - 21 + i * 7, 79, cx - 29 + i * 9.7f, 96, 0.5f);
            if (g.Quality >= 1) ink.Line(cx - 27, 93, cx + 27, 93, 0.7f, TrimColour(g));
        }
        using var top = Torso(f, 82);
        Cloth(ink, top, Palette.White, Motif.Plain, g.Primary, "top");
        float nx = f.Side ? f.Cx - 6 : f.Cx;
        using (var collar = Shapes.Polygon(new(nx - 20, f.NeckY + 1), new(nx + 20, f.NeckY + 1), new(nx + 18, f.NeckY + 9), new(nx, f.NeckY + 16), new(nx - 18, f.NeckY + 9)))
        {
            ink.Shape(collar, navy);
            ink.Line(nx - 16, f.NeckY + 7, nx, f.NeckY + 13, 0.5f, Palette.White);
            ink.Line(nx + 16, f.NeckY + 7, nx, f.NeckY + 13, 0.5f, Palette.White);
        }
        Bow(ink, nx, f.NeckY + 15, 5f, g.Primary);
    }

    static void Absurd(Ink ink, Fit f, GarmentLook g)
    {
        float cx = f.Side ? f.Cx + 8 : f.Cx;
        switch (g.Variant)
        {
            case 0:
            {
                // a whole fish worn as a costume, its head at the cat's chest
                using var fish = Shapes.Blob(new(cx - 26, 76), new(cx - 10, 60), new(cx + 16, 62), new(cx + 28, 78), new(cx + 14, 94), new(cx - 12, 94));
                using var fin = Shapes.Blob(new(cx + 24, 78), new(cx + 38, 64), new(cx + 36, 92));
                Cloth(ink, fin, g.Secondary, Motif.Plain, g.Primary, "fin");
                Cloth(ink, fish, Tone.Light(g.Primary, 0.15f), Motif.Plain, g.Secondary, "fish");
                for (int i = 0; i < 3; i++) ink.Line(cx - 2 + i * 8, 68, cx - 6 + i * 8, 88, 0.6f);
                ink.Dot(cx - 17, 74, 3.4f, Palette.White);
                ink.Dot(cx - 17, 74, 1.8f, Tone.Hex(0x3A2626));
                HemTrim(ink, fish, g);
                break;
            }
            case 1:
            {
                using var box = Shapes.RoundBox(cx - 27, 62, 54, 34, 3);
                ink.Shape(box, Tone.Hex(0xD8AE7E));
                using var flap = Shapes.Polygon(new(cx - 27, 62), new(cx - 36, 52), new(cx - 12, 56), new(cx - 4, 62));
                ink.Shape(flap, Tone.Hex(0xE6C195));
                using var flap2 = Shapes.Polygon(new(cx + 27, 62), new(cx + 36, 52), new(cx + 12, 56), new(cx + 4, 62));
                ink.Shape(flap2, Tone.Hex(0xE6C195));
                Band(ink, box, 74, 79, g.Primary);
                using var heart = Shapes.Heart(cx, 87, 4.5f);
                ink.Shape(heart, g.Secondary);
                HemTrim(ink, box, g);
                break;
            }
            case 2:
            {
                var yellow = Tone.Hex(0xFFE070);
                for (int i = 0; i < 4; i++)
                {
                    float a = -1.2f + i * 0.8f;
                    using var peel = Shapes.Blob(new(cx + a * 6, 66), new(cx + a * 20, 76), new(cx + a * 24, 96), new(cx + a * 10, 92));
                    ink.Shape(peel, i % 2 == 0 ? yellow : Tone.Dark(yellow, 0.08f));
                }
                using var tip = Shapes.RoundBox(cx - 3, 58, 6, 6, 2);
                ink.Shape(tip, Tone.Hex(0x8A6B3F));
                using var band = Shapes.RoundBox(cx - 20, 82, 40, 6, 3);
                if (g.Quality >= 1) ink.Shape(band, TrimColour(g));
                break;
            }
            default:
            {
                var red = Tone.Hex(0xF27A86);
                using var berry = Shapes.Blob(new(cx - 26, 64), new(cx + 26, 64), new(cx + 22, 84), new(cx, 98), new(cx - 22, 84));
                ink.Shape(berry, red);
                var rng = new Rng("seeds:" + g.Variant);
                ink.Inside(berry, () =>
                {
                    for (int i = 0; i < 14; i++) ink.Dot(rng.Range(cx - 22, cx + 22), rng.Range(68, 94), 1.1f, Palette.Butter);
                });
                for (int i = 0; i < 5; i++)
                {
                    float x = cx - 20 + i * 10;
                    using var leaf = Shapes.SoftTriangle(new(x - 6, 64), new(x, 56 + (i % 2) * 3), new(x + 6, 64), 0.3f);
                    ink.Shape(leaf, Palette.Leaf);
                }
                HemTrim(ink, berry, g);
                break;
            }
        }
    }

    static void Glow(Ink ink, Fit f)
    {
        using var glow = new SKPaint
        {
            IsAntialias = true, Color = Tone.Alpha(Palette.Gold, 0.45f),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5f),
        };
        ink.Canvas.DrawOval(f.Side ? f.Cx + 8 : f.Cx, 78, 30, 22, glow);
    }

    /// <summary>Sparkles and, on the finest pieces, a gem at the collar.</summary>
    static void Sparkles(Ink ink, Fit f, GarmentLook g)
    {
        if (g.Quality < 2) return;
        float cx = f.Side ? f.Cx - 6 : f.Cx;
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
