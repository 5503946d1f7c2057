/*
 * Paints wrapped-robe garments onto an Ink, back to front, so within each painter the order of
 * calls decides what covers what. Painters maps a Cut to its method; each method builds its paths
 * from the Tailoring helpers at heights partly taken from the GarmentFit and partly fixed, then
 * fills them with the colours of the GarmentLook. CrossCollar, WideSleeves and Sash are shared
 * steps that expect the robe or top beneath them to be drawn already. No state is kept between
 * calls, and the paths a painter creates are disposed when it returns.
 */
using CatBoutique.AssetForge.Drawing;
using SkiaSharp;
using static CatBoutique.AssetForge.Garments.Tailoring;

namespace CatBoutique.AssetForge.Garments;

/// <summary>Hanfu and kimono: wrapped collars, wide sleeves, sashes and pleated skirts.</summary>
internal static class OrientalCuts
{
    /// <summary>
    /// A new cut needs an entry here as well as its method. The index initialiser lets a repeated
    /// key silently replace the earlier entry instead of throwing.
    /// </summary>
    public static readonly Dictionary<Cut, Action<Ink, GarmentFit, GarmentLook>> Painters = new()
    {
        [Cut.Hanfu] = Hanfu,
        [Cut.ShortRobe] = ShortRobe,
        [Cut.Ruqun] = Ruqun,
        [Cut.Mamian] = Mamian,
        [Cut.Kimono] = Kimono,
        [Cut.Haori] = Haori,
        [Cut.Miko] = Miko,
        [Cut.Junihitoe] = Junihitoe,
    };

    /// <summary>The crossed collar of a wrapped robe, right over left.</summary>
    static void CrossCollar(Ink ink, GarmentFit f, SKColor colour, float depth = 17)
    {
        // Both strokes share one path, drawn first at width 6 in the outline colour and then at
        // 3.6 in the collar colour, which leaves a rim of 1.2 on each side and no outline where
        // they cross. The second stroke stops at 0.7 of the depth, so 17 gives ends 17 and 11.9
        // below the neck.
        float cx = f.ChestX;
        using var cross = new SKPath();
        cross.MoveTo(cx - 9, f.NeckY + 1);
        cross.LineTo(cx + 5, f.NeckY + depth);
        cross.MoveTo(cx + 9, f.NeckY + 1);
        cross.LineTo(cx - 1, f.NeckY + depth * 0.7f);
        using var pen = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 6, Color = Palette.Outline, StrokeCap = SKStrokeCap.Round };
        ink.Canvas.DrawPath(cross, pen);
        pen.StrokeWidth = 3.6f;
        pen.Color = colour;
        ink.Canvas.DrawPath(cross, pen);
    }

    /// <summary>
    /// Only the three lower points move with the drop: 8 takes the lowest from 86 to 94 while the
    /// shoulder stays at 60. The print comes from the look, not from a parameter, so a caller
    /// wanting plain sleeves must pass an altered look.
    /// </summary>
    static void WideSleeves(Ink ink, GarmentFit f, GarmentLook g, SKColor colour, float drop)
    {
        foreach (float sx in f.Sides)
        {
            float x = SleeveX(f, sx, 17);
            using var s = Shapes.Blob(new(x, 60), new(x + sx * 8, 66), new(x + sx * 14, 78 + drop), new(x + sx * 9, 86 + drop), new(x - sx * 4, 82 + drop), new(x - sx * 3, 70));
            Cloth(ink, s, colour, g.Motif, g.Accent, "wide" + sx);
            if (g.Quality >= 1)
            {
                var b = s.Bounds;
                // The band reaches 1 past the bottom of the bounds so that clipping to the sleeve
                // leaves no gap at the edge. It paints over the sleeve's outline, hence the second
                // stroke.
                Band(ink, s, b.Bottom - 3.5f, b.Bottom + 1, TrimColour(g));
                ink.Stroke(s);
            }
        }
    }

    /// <summary>
    /// The band is one unit taller than the height given, as it ends at WaistY + 1: 5 makes a sash
    /// of 6. It is clipped to the robe, so it follows that silhouette and not the sleeves.
    /// </summary>
    static void Sash(Ink ink, SKPath robe, GarmentFit f, SKColor colour, float height)
    {
        Band(ink, robe, f.WaistY - height, f.WaistY + 1, colour);
    }

    static void Hanfu(Ink ink, GarmentFit f, GarmentLook g)
    {
        using var torso = Torso(f, 92);
        using var skirt = Flare(f, f.WaistY - 4, 22, 98, 29);
        // The torso and skirt overlap and are merged before filling, so print and outline run over
        // the waist without a seam.
        using var robe = Union(torso, skirt);
        Fabric(ink, robe, g, "robe");
        HemTrim(ink, robe, g);
        WideSleeves(ink, f, g, g.Cloth, 8);
        CrossCollar(ink, f, Tone.Light(g.Accent, 0.4f));
        Sash(ink, robe, f, g.Accent, 5);
        float cx = f.ChestX;
        ink.Line(cx + 4, f.WaistY, cx + 6, f.WaistY + 12, 1.4f, Tone.Dark(g.Accent, 0.2f));
        ink.Dot(cx + 6, f.WaistY + 13, 1.8f, Palette.Gold);
    }

    static void ShortRobe(Ink ink, GarmentFit f, GarmentLook g)
    {
        Legs(ink, f, Tone.Dark(g.Cloth, 0.2f), Motif.Plain, g.Accent, 82);
        // The cuff lines stay inside the legs: at height 95 a leg spans about 2.6 to 22.6 from the
        // hip centre, and the line runs from 4 to 22.
        foreach (float sx in new[] { -1f, 1f }) ink.Line(f.HipX + sx * 4, 95, f.HipX + sx * 22, 95, 1.2f, Palette.Cream);
        using var top = Torso(f, 88);
        Fabric(ink, top, g, "shortrobe");
        Sleeves(ink, f, g, 0.7f, 1.2f);
        CrossCollar(ink, f, Tone.Light(g.Cloth, 0.4f), 14);
        Band(ink, top, 78, 83, g.Accent);
        float cx = f.ChestX;
        ink.Line(cx + 8, 81, cx + 12, 90, 1.2f, g.Accent);
    }

    /// <summary>
    /// The skirt starts at 65, above the jacket's hem at 70, and is drawn after jacket, sleeves and
    /// collar so that it covers their lower ends. The waist line is centred on the hips like the
    /// skirt, but the bow and ribbons hang from the chest centre.
    /// </summary>
    static void Ruqun(Ink ink, GarmentFit f, GarmentLook g)
    {
        using var jacket = Torso(f, 70);
        ink.Shape(jacket, Palette.White);
        WideSleeves(ink, f, g, Tone.Light(g.Cloth, 0.55f), 4);
        CrossCollar(ink, f, Tone.Light(g.Accent, 0.3f), 8);
        using var skirt = Flare(f, 65, 20, 99, 31);
        Fabric(ink, skirt, g, "ruqun");
        HemTrim(ink, skirt, g);
        float cx = f.HipX;
        ink.Line(cx - 19, 66, cx + 19, 66, 1.8f, g.Accent);
        Bow(ink, f.ChestX, 66, 4, g.Accent);
        ink.Line(f.ChestX - 1, 68, f.ChestX - 3, 86, 0.9f, g.Accent);
        ink.Line(f.ChestX + 1, 68, f.ChestX + 4, 84, 0.9f, g.Accent);
    }

    static void Mamian(Ink ink, GarmentFit f, GarmentLook g)
    {
        using var top = Torso(f, 80);
        Cloth(ink, top, Tone.Light(g.Cloth, 0.6f), Motif.Plain, g.Accent, "ao");
        WideSleeves(ink, f, g, Tone.Light(g.Cloth, 0.6f), 2);
        CrossCollar(ink, f, g.Cloth, 12);
        float cx = f.HipX;
        using var skirt = Shapes.Polygon(new(cx - 21, 76), new(cx + 21, 76), new(cx + 28, 98), new(cx - 28, 98));
        Cloth(ink, skirt, g.Cloth, Motif.Plain, g.Accent, "pleats");
        for (int i = 1; i < 9; i++) ink.Line(cx - 21 + i * 4.7f, 77, cx - 28 + i * 6.2f, 97, 0.35f);
        using var panel = Shapes.Polygon(new(cx - 8, 76), new(cx + 8, 76), new(cx + 10, 98), new(cx - 10, 98));
        Cloth(ink, panel, g.Cloth, g.Motif, g.Accent, "panel");
        // This band also runs across the panel, so the panel's outline is stroked again
        // afterwards.
        Band(ink, skirt, 91, 98, g.Accent);
        ink.Stroke(panel);
        Band(ink, top, 75, 79, g.Accent);
    }

    static void Kimono(Ink ink, GarmentFit f, GarmentLook g)
    {
        using var torso = Torso(f, 92);
        using var skirt = Flare(f, f.WaistY - 4, 21, 98, 23);
        using var robe = Union(torso, skirt);
        Fabric(ink, robe, g, "kimono");
        HemTrim(ink, robe, g);
        foreach (float sx in f.Sides)
        {
            float x = SleeveX(f, sx, 18);
            using var s = Shapes.Blob(new(x - sx * 2, 60), new(x + sx * 10, 63), new(x + sx * 13, 93), new(x + sx * 2, 96), new(x - sx * 4, 80));
            Fabric(ink, s, g, "furisode" + sx);
        }
        float cx = f.ChestX;
        // Each strand is outlined and filled before the next, so the second visibly lies over the
        // first, unlike in CrossCollar where both are stroked together.
        ink.Line(cx - 8, f.NeckY + 1, cx + 2, f.NeckY + 14, 2.4f, Palette.Outline);
        ink.Line(cx - 8, f.NeckY + 1, cx + 2, f.NeckY + 14, 1.3f, Palette.White);
        ink.Line(cx + 8, f.NeckY + 1, cx - 1, f.NeckY + 10, 2.4f, Palette.Outline);
        ink.Line(cx + 8, f.NeckY + 1, cx - 1, f.NeckY + 10, 1.3f, Palette.White);
        Sash(ink, robe, f, g.Accent, 10);
        // The cord lies near the middle of the sash. Its ends are fixed canvas positions and it is
        // not clipped, so it does not move with the fit's centre.
        ink.Line(f.Side ? 30 : 26, f.WaistY - 5, f.Side ? 84 : 74, f.WaistY - 5, 0.7f, g.Quality >= 2 ? Palette.Gold : Palette.Rose);
    }

    static void Haori(Ink ink, GarmentFit f, GarmentLook g)
    {
        using var under = Torso(f, 94);
        ink.Shape(under, Tone.Hex(0xF4EEE2));
        using var jacket = Torso(f, 88);
        float cx = f.ChestX;
        // The opening starts above the neck and ends at 90, below the jacket's hem at 88, so the
        // cut goes right through and parts the front. If the path operation fails, the jacket is
        // used whole.
        using var opening = Shapes.Polygon(new(cx - 7, f.NeckY - 2), new(cx + 7, f.NeckY - 2), new(cx + 5, 90), new(cx - 5, 90));
        using var haori = jacket.Op(opening, SKPathOp.Difference) ?? new SKPath(jacket);
        Fabric(ink, haori, g, "haori");
        HemTrim(ink, haori, g);
        foreach (float sx in f.Sides)
        {
            float x = SleeveX(f, sx, 18);
            // A box is placed by its left edge, so the left sleeve steps back by its width of 12
            // and both extend outwards from x.
            using var s = Shapes.RoundBox(sx < 0 ? x - 12 : x, 60, 12, 22, 3);
            Fabric(ink, s, g, "haori" + sx);
            ink.Line(cx + sx * 5, f.NeckY, cx + sx * 5, 88, 1.6f, Tone.Dark(g.Cloth, 0.25f));
        }
        ink.Line(cx - 5, 70, cx + 5, 70, 0.9f, Palette.White);
        ink.Dot(cx - 5, 70, 1.5f, Palette.White);
        ink.Dot(cx + 5, 70, 1.5f, Palette.White);
    }

    static void Miko(Ink ink, GarmentFit f, GarmentLook g)
    {
        Legs(ink, f, g.Accent, Motif.Plain, g.Accent, 78, 6);
        using var top = Torso(f, 84);
        ink.Shape(top, g.Cloth);
        // WideSleeves reads the motif from the look, so it gets a copy with a plain one; g itself
        // is unchanged.
        WideSleeves(ink, f, g with { Design = g.Design with { Motif = Motif.Plain } }, g.Cloth, 6);
        CrossCollar(ink, f, Tone.Light(g.Accent, 0.2f), 12);
        using var belt = Shapes.RoundBox(f.HipX - 21, 76, 42, 5, 1);
        ink.Shape(belt, g.Accent);
        Bow(ink, f.HipX, 78, 3.5f, g.Accent);
    }

    static void Junihitoe(Ink ink, GarmentFit f, GarmentLook g)
    {
        SKColor[] layers = [Tone.Hex(0x6FA36B), Tone.Hex(0xF2C14E), Tone.Hex(0xE0607E), Tone.Light(g.Cloth, 0.2f)];
        for (int i = 0; i < layers.Length; i++)
        {
            // The widest layer goes first and each next one is smaller, leaving a rim of the one
            // below. Hems run 99, 97.5, 96, 94.5 and half-widths 33 down to 25.5, just outside the
            // outer robe's 93 and 24. A fifth layer would reach only 93 and 23 and disappear
            // behind that robe.
            using var layer = Flare(f, 66, 20, 99 - i * 1.5f, 33 - i * 2.5f);
            ink.Shape(layer, layers[i]);
        }
        using var torso = Torso(f, 88);
        using var skirt = Flare(f, 76, 20, 93, 24);
        using var robe = Union(torso, skirt);
        Fabric(ink, robe, g, "outer");
        foreach (float sx in f.Sides)
            for (int i = 0; i < layers.Length; i++)
            {
                float x = SleeveX(f, sx, 17);
                // Here later layers reach further out, while their inner lower corner rises from
                // 90 to 87, so earlier colours show at that corner. The last one takes the cloth
                // colour to match the outer robe.
                using var s = Shapes.Blob(new(x, 60), new(x + sx * (9 + i), 64), new(x + sx * (15 + i), 84 + i * 1.5f), new(x - sx * 4, 90 - i));
                ink.Shape(s, i == layers.Length - 1 ? g.Cloth : layers[i]);
            }
        float cx = f.ChestX;
        for (int i = 0; i < 3; i++)
            ink.Line(cx - 8 + i * 1.5f, f.NeckY + 1, cx + 2, f.NeckY + 13 - i, 1.2f, layers[i]);
    }
}
