/*
 * Paints the western garments, one private method per cut, reached from outside through the
 * Painters table. Each method layers its shapes from back to front on the Ink it is given:
 * underlayers and skirts first, then the main cloth, then details such as collars, buttons and
 * bows. Positions come from GarmentFit (ChestX, HipX, NeckY, WaistY) mixed with fixed heights, and
 * colours and motif from GarmentLook. The shared shapes, sleeves and trims come from Tailoring,
 * and paths are released by using once drawn. No state passes between methods, but Maid builds on
 * Dress, so a change to Dress shows in both.
 */
using CatBoutique.AssetForge.Drawing;
using SkiaSharp;
using static CatBoutique.AssetForge.Garments.Tailoring;

namespace CatBoutique.AssetForge.Garments;

/// <summary>Tops, coats, dresses and suits of the western wardrobe.</summary>
internal static class WesternCuts
{
    /// <summary>
    /// Maps a cut to its painter. A new cut needs both a method and an entry here, since the
    /// methods are private. The index syntax lets a repeated key silently replace the earlier entry
    /// instead of throwing, and looking up a cut that is absent with the indexer throws
    /// KeyNotFoundException.
    /// </summary>
    public static readonly Dictionary<Cut, Action<Ink, GarmentFit, GarmentLook>> Painters = new()
    {
        [Cut.Vest] = Vest,
        [Cut.Tee] = Tee,
        [Cut.Overalls] = Overalls,
        [Cut.Cardigan] = Cardigan,
        [Cut.Coat] = Coat,
        [Cut.Tailcoat] = Tailcoat,
        [Cut.Jacket] = Jacket,
        [Cut.Dress] = Dress,
        [Cut.RetroDress] = RetroDress,
        [Cut.Gown] = Gown,
        [Cut.Hoodie] = Hoodie,
        [Cut.Pajamas] = Pajamas,
        [Cut.Apron] = Apron,
        [Cut.Bib] = Bib,
        [Cut.Sailor] = Sailor,
        [Cut.Bodysuit] = Bodysuit,
        [Cut.Mecha] = Mecha,
        [Cut.Armor] = Armor,
        [Cut.Maid] = Maid,
        [Cut.Onesie] = Onesie,
        [Cut.Tutu] = Tutu,
        [Cut.TeeJeans] = TeeJeans,
        [Cut.Tracksuit] = Tracksuit,
        [Cut.Tennis] = Tennis,
        [Cut.Slip] = Slip,
    };

    static void Vest(Ink ink, GarmentFit f, GarmentLook g)
    {
        using var shirt = Torso(f, 84);
        ink.Shape(shirt, Palette.White);
        using var torso = Torso(f, 86, f.NeckY + 2);
        float cx = f.ChestX;
        using var vee = Shapes.Polygon(new(cx - 9, f.NeckY - 2), new(cx + 9, f.NeckY - 2), new(cx, f.NeckY + 15));
        // Cutting the V out of the torso lets the white shirt painted earlier show through. Op
        // returns null when the path operation fails; the fallback is then an uncut copy, not
        // torso itself, so that each using owns a separate path.
        using var vest = torso.Op(vee, SKPathOp.Difference) ?? new SKPath(torso);
        Fabric(ink, vest, g, "vest");
        using var points = Shapes.Polygon(new(cx - 2, 85), new(cx - 8, 91), new(cx - 12, 85));
        ink.Shape(points, g.Cloth);
        HemTrim(ink, vest, g);
        // The buttons start at NeckY + 18, just below the point of the V at NeckY + 15, so they
        // land on cloth and not on the shirt.
        Buttons(ink, cx, f.NeckY + 18, 3, 5, Tone.Dark(g.Accent, 0.2f));
    }

    static void Tee(Ink ink, GarmentFit f, GarmentLook g)
    {
        using var torso = Torso(f, 88);
        Fabric(ink, torso, g, "tee");
        HemTrim(ink, torso, g);
        Sleeves(ink, f, g, 0, 1.1f);
        using var neck = Shapes.Oval(f.ChestX, f.NeckY + 1, 8, 3);
        ink.Stroke(neck, 0.7f, Tone.Dark(g.Cloth, 0.25f));
    }

    static void Overalls(Ink ink, GarmentFit f, GarmentLook g)
    {
        using var shirt = Torso(f, 80);
        ink.Shape(shirt, Tone.Hex(0xFFF4DF));
        // The explicit cream colour and plain motif override the garment's own, so the sleeves
        // match the shirt underneath and not the denim-like main cloth.
        Sleeves(ink, f, g, 0, 1, Tone.Hex(0xFFF4DF), Motif.Plain);
        Legs(ink, f, g.Cloth, g.Motif, Tone.Dark(g.Cloth, 0.3f), 78);
        float cx = f.ChestX;
        using var bib = Shapes.RoundBox(cx - 10, 66, 20, 16, 2);
        Cloth(ink, bib, g.Cloth, g.Motif, Tone.Dark(g.Cloth, 0.3f), "bib");
        using var pocket = Shapes.RoundBox(cx - 5, 70, 10, 7, 2);
        ink.Stroke(pocket, 0.5f);
        foreach (float sx in f.Sides)
        {
            // Each strap is two lines on the same path: 2.4 wide in the outline colour, then 1.5
            // wide in cloth. That leaves a border of 0.45 on either side, and swapping the order
            // would hide the cloth. The gold dot then covers the lower end.
            ink.Line(cx + sx * 8, 66, cx + sx * 14, f.NeckY + 1, 2.4f, Palette.Outline);
            ink.Line(cx + sx * 8, 66, cx + sx * 14, f.NeckY + 1, 1.5f, g.Cloth);
            ink.Dot(cx + sx * 8, 67, 1.7f, Palette.Gold);
        }
    }

    static void Cardigan(Ink ink, GarmentFit f, GarmentLook g)
    {
        using var shirt = Torso(f, 86);
        ink.Shape(shirt, Palette.Cream);
        using var torso = Torso(f, 90);
        float cx = f.ChestX;
        // The gap narrows from 12 units at the neck to 4 at the bottom and reveals the cream shirt
        // drawn first.
        using var opening = Shapes.Polygon(new(cx - 6, f.NeckY - 2), new(cx + 6, f.NeckY - 2), new(cx + 2, 92), new(cx - 2, 92));
        using var cardigan = torso.Op(opening, SKPathOp.Difference) ?? new SKPath(torso);
        Fabric(ink, cardigan, g, "cardigan");
        Band(ink, cardigan, 85, 91, Tone.Dark(g.Cloth, 0.1f));
        Sleeves(ink, f, g, 1, 1.1f);
        // Shifted 4.5 to the left, because a column on the centre line would fall in the opening.
        Buttons(ink, cx - 4.5f, f.NeckY + 10, 4, 6, g.Accent);
    }

    static void Coat(Ink ink, GarmentFit f, GarmentLook g)
    {
        using var torso = Torso(f, 92);
        using var skirt = Flare(f, 80, 22, 98, 25);
        // Joining torso and skirt into one path gives the coat a single outline and one run of
        // fabric, with no seam where the two overlap.
        using var coat = Union(torso, skirt);
        Fabric(ink, coat, g, "coat");
        HemTrim(ink, coat, g);
        Sleeves(ink, f, g, 1, 1.2f);
        float cx = f.ChestX;
        Lapels(ink, f, Tone.Dark(g.Cloth, 0.12f), f.NeckY + 14);
        ink.Line(cx, f.NeckY + 14, cx, 97, 0.6f);
        // The front view gets two columns of buttons, 4 units either side of the centre; the side
        // view keeps only the one at +4.
        foreach (float dx in f.Side ? new[] { 4f } : new[] { -4f, 4f }) Buttons(ink, cx + dx, f.NeckY + 18, 3, 7, g.Accent);
    }

    static void Tailcoat(Ink ink, GarmentFit f, GarmentLook g)
    {
        float cx = f.HipX;
        // Painted first so that the shirt and jacket cover the top of the tails. The lower edge
        // reaches 99 at the centre and at 14 units out, and rises to 94 at 3 units out, which
        // makes the notches.
        using (var tails = Shapes.Polygon(new(cx - 18, 80), new(cx + 18, 80), new(cx + 14, 99), new(cx + 3, 94), new(cx, 99), new(cx - 3, 94), new(cx - 14, 99)))
            ink.Shape(tails, Tone.Dark(g.Cloth, 0.1f));
        using var shirt = Torso(f, 86);
        ink.Shape(shirt, Palette.White);
        using var torso = Torso(f, 84);
        float chest = f.ChestX;
        // This opening widens downwards, from 14 units to 18, and is centred on the chest while
        // the tails are centred on the hips.
        using var opening = Shapes.Polygon(new(chest - 7, f.NeckY - 2), new(chest + 7, f.NeckY - 2), new(chest + 9, 86), new(chest - 9, 86));
        using var jacket = torso.Op(opening, SKPathOp.Difference) ?? new SKPath(torso);
        Fabric(ink, jacket, g, "tailcoat");
        Sleeves(ink, f, g, 1, 1.1f);
        Lapels(ink, f, Tone.Light(g.Cloth, 0.25f), f.NeckY + 16);
        Bow(ink, chest, f.NeckY + 2, 4.5f, Tone.Hex(0x2A2430));
        Buttons(ink, chest, f.NeckY + 12, 3, 5, Tone.Hex(0x2A2430));
    }

    static void Jacket(Ink ink, GarmentFit f, GarmentLook g)
    {
        using var torso = Torso(f, 92);
        Fabric(ink, torso, g, "jacket");
        HemTrim(ink, torso, g);
        Sleeves(ink, f, g, 1, 1.15f);
        float cx = f.ChestX;
        // The lapels are given NeckY + 12 and the closing line starts at that same height; change
        // the two together.
        Lapels(ink, f, Tone.Dark(g.Cloth, 0.15f), f.NeckY + 12);
        ink.Line(cx, f.NeckY + 12, cx, 91, 0.6f);
        foreach (float sx in f.Sides)
        {
            using var pocket = Shapes.RoundBox(cx + sx * 12 - 5, 80, 10, 8, 1.5f);
            ink.Shape(pocket, Tone.Dark(g.Cloth, 0.06f));
            ink.Line(cx + sx * 12 - 5, 82, cx + sx * 12 + 5, 82, 0.5f);
        }
        Buttons(ink, cx + 2, f.NeckY + 15, 3, 6, g.Accent);
    }

    static void Dress(Ink ink, GarmentFit f, GarmentLook g)
    {
        using var bodice = Torso(f, 78);
        Cloth(ink, bodice, g.Cloth, Motif.Plain, g.Accent, "bodice");
        float cx = f.HipX;
        // The longer, lighter tier (hem 98) is painted before the shorter one (hem 89), so the
        // upper tier overlaps it. Reversing the array would bury the short tier.
        foreach (var (top, half, hem, colour) in new[] { (73f, 20f, 98f, Tone.Light(g.Cloth, 0.3f)), (71f, 19f, 89f, g.Cloth) })
        {
            using var tier = new SKPath();
            tier.MoveTo(cx - half, top);
            tier.LineTo(cx + half, top);
            tier.LineTo(cx + half + 10, hem - 3);
            int scallops = 6;
            float left = cx - half - 10, w = (2 * half + 20) / scallops;
            // Each arc starts at the right end of its box and sweeps 180 degrees through the
            // bottom to the left end, so the loop must run from right to left to keep the outline
            // continuous. For the first tier, half = 20 gives w = 60 / 6 = 10, and the scallops
            // hang to hem + 3, which is 101.
            for (int i = scallops - 1; i >= 0; i--) tier.ArcTo(new SKRect(left + i * w, hem - 6, left + (i + 1) * w, hem + 3), 0, 180, false);
            tier.Close();
            Cloth(ink, tier, colour, g.Motif, g.Accent, "tier" + hem);
            if (g.Quality >= 1) ink.Line(cx - half - 8, hem - 4, cx + half + 8, hem - 4, 0.6f, TrimColour(g));
        }
        foreach (float sx in f.Sides)
        {
            // Round puffs stand in for the usual Sleeves call, centred on the sleeve position that
            // Tailoring computes.
            using var puff = Shapes.Circle(SleeveX(f, sx, 20), 64, 7);
            Cloth(ink, puff, Tone.Light(g.Cloth, 0.2f), Motif.Plain, g.Accent, "puff");
        }
    }

    static void RetroDress(Ink ink, GarmentFit f, GarmentLook g)
    {
        using var torso = Torso(f, 92);
        using var skirt = Flare(f, f.WaistY - 2, 22, 98, 30);
        using var dress = Union(torso, skirt);
        Fabric(ink, dress, g, "dress");
        HemTrim(ink, dress, g);
        // The band runs from WaistY - 3 to WaistY + 0.5 and so covers the height where the skirt
        // starts, WaistY - 2.
        Band(ink, dress, f.WaistY - 3, f.WaistY + 0.5f, Tone.Dark(g.Cloth, 0.3f));
        float cx = f.ChestX;
        // One collar lobe is drawn in the side view, on the right of the chest line, and a
        // mirrored pair in the front view.
        foreach (float sx in f.Side ? new[] { 1f } : new[] { -1f, 1f })
        {
            using var lobe = Shapes.Blob(new(cx, f.NeckY + 1), new(cx + sx * 10, f.NeckY), new(cx + sx * 11, f.NeckY + 6), new(cx + sx * 3, f.NeckY + 8));
            ink.Shape(lobe, Palette.White);
        }
        Buttons(ink, cx, f.NeckY + 12, 3, 5, Palette.White);
    }

    static void Gown(Ink ink, GarmentFit f, GarmentLook g)
    {
        using var torso = Torso(f, 78, f.NeckY + 5);
        using var skirt = Flare(f, 74, 17, 99, 34);
        using var gown = Union(torso, skirt);
        Fabric(ink, gown, g, "gown");
        HemTrim(ink, gown, g);
        ink.Line(f.HipX - 17, 75, f.HipX + 17, 75, 0.7f, TrimColour(g));
        // The two folds are deliberately unequal: the left one ends 14 units from the hip centre
        // and the right one 18.
        using var drape = Shapes.Curve(new(f.HipX - 4, 76), new(f.HipX - 10, 88), new(f.HipX - 14, 98));
        ink.Stroke(drape, 0.45f);
        using var drape2 = Shapes.Curve(new(f.HipX + 5, 76), new(f.HipX + 12, 88), new(f.HipX + 18, 98));
        ink.Stroke(drape2, 0.45f);
    }

    static void Hoodie(Ink ink, GarmentFit f, GarmentLook g)
    {
        using var torso = Torso(f, 91);
        Fabric(ink, torso, g, "hoodie");
        var b = torso.Bounds;
        // The band is placed from the measured bottom of the torso path, not from the 91 passed
        // above, so it stays on the real hem if the shape ends elsewhere.
        Band(ink, torso, b.Bottom - 5, b.Bottom + 1, Tone.Dark(g.Cloth, 0.12f));
        Sleeves(ink, f, g, 0.6f, 1.1f);
        float cx = f.ChestX;
        using (var hood = Shapes.Blob(new(cx - 15, f.NeckY + 1), new(cx, f.NeckY - 3), new(cx + 15, f.NeckY + 1), new(cx, f.NeckY + 6)))
            ink.Shape(hood, Tone.Dark(g.Cloth, 0.08f));
        // The cords start at NeckY + 5, just inside the lower edge of the hood at NeckY + 6, so
        // they must be drawn after it to look attached.
        ink.Line(cx - 4, f.NeckY + 5, cx - 5, f.NeckY + 14, 0.6f);
        ink.Line(cx + 4, f.NeckY + 5, cx + 5, f.NeckY + 14, 0.6f);
        using var pouch = Shapes.RoundBox(cx - 11, 80, 22, 8, 3);
        ink.Stroke(pouch, 0.6f);
    }

    static void Pajamas(Ink ink, GarmentFit f, GarmentLook g)
    {
        // The trousers go first so that the pyjama top, painted next, hangs over their waist.
        Legs(ink, f, g.Cloth, g.Motif, g.Accent, 82);
        using var torso = Torso(f, 88);
        Fabric(ink, torso, g, "pyjama");
        Sleeves(ink, f, g, 1, 1.3f);
        float cx = f.ChestX;
        foreach (float sx in f.Sides)
        {
            using var collar = Shapes.Polygon(new(cx, f.NeckY + 6), new(cx + sx * 10, f.NeckY), new(cx + sx * 9, f.NeckY + 6));
            ink.Shape(collar, Palette.White);
        }
        Buttons(ink, cx, f.NeckY + 10, 4, 6, Palette.White);
    }

    static void Apron(Ink ink, GarmentFit f, GarmentLook g)
    {
        using var shirt = Torso(f, 90);
        // The colours swap roles here: the accent dresses the shirt and sleeves, while the
        // garment's cloth and motif go on the apron.
        ink.Shape(shirt, g.Accent);
        Sleeves(ink, f, g, 0, 1, g.Accent, Motif.Plain);
        float cx = f.ChestX;
        using var apron = Shapes.Blob(new(cx - 11, 63), new(cx + 11, 63), new(cx + 16, 84), new(cx + 14, 95), new(cx - 14, 95), new(cx - 16, 84));
        Fabric(ink, apron, g, "apron");
        HemTrim(ink, apron, g);
        foreach (float sx in f.Sides) ink.Line(cx + sx * 10, 64, cx + sx * 12, f.NeckY, 1.2f, Tone.Dark(g.Cloth, 0.15f));
        using var pocket = Shapes.RoundBox(cx - 8, 86, 16, 6, 2);
        ink.Stroke(pocket, 0.5f);
    }

    static void Bib(Ink ink, GarmentFit f, GarmentLook g)
    {
        float cx = f.ChestX;
        using var bib = Shapes.Blob(new(cx - 17, 60), new(cx, 57), new(cx + 17, 60), new(cx + 18, 74), new(cx, 88), new(cx - 18, 74));
        Fabric(ink, bib, g, "bib");
        // A copy of the bib's outline about 2 units further in, stroked in white as a stitched
        // edge. No torso is painted for this cut, so what lies beneath stays visible around the
        // bib.
        using var edge = Shapes.Blob(new(cx - 15, 61), new(cx, 58.5f), new(cx + 15, 61), new(cx + 16, 74), new(cx, 86), new(cx - 16, 74));
        ink.Stroke(edge, 0.5f, Palette.White);
        HemTrim(ink, bib, g);
        ink.Line(cx - 12, f.NeckY, cx + 12, f.NeckY, 1.6f, Palette.White);
    }

    static void Sailor(Ink ink, GarmentFit f, GarmentLook g)
    {
        var navy = Tone.Mix(g.Accent, Tone.Hex(0x4A5A9A), 0.6f);
        float cx = f.HipX;
        using (var skirt = new SKPath())
        {
            skirt.MoveTo(cx - 21, 78);
            skirt.LineTo(cx + 21, 78);
            skirt.LineTo(cx + 29, 96);
            // Walks the hem from right to left in eight points 7.25 apart (58 / 8), alternating
            // between 98 and 95.5 for a zigzag. The half step puts the first point at cx + 25.4
            // and the last at cx - 25.4, inside both corners.
            for (int i = 0; i < 8; i++) skirt.LineTo(cx + 29 - (i + 0.5f) * 7.25f, i % 2 == 0 ? 98 : 95.5f);
            skirt.LineTo(cx - 29, 96);
            skirt.Close();
            Cloth(ink, skirt, navy, Motif.Plain, g.Cloth, "skirt");
            // Five pleats divide the skirt into six: 42 / 6 = 7 units apart at the waist and about
            // 58 / 6 = 9.7 at the hem, so the lines fan out with the skirt.
            for (int i = 1; i < 6; i++) ink.Line(cx - 21 + i * 7, 79, cx - 29 + i * 9.7f, 96, 0.5f);
            if (g.Quality >= 1) ink.Line(cx - 27, 93, cx + 27, 93, 0.7f, TrimColour(g));
        }
        using var top = Torso(f, 82);
        Cloth(ink, top, Palette.White, Motif.Plain, g.Cloth, "top");
        float nx = f.ChestX;
        using (var collar = Shapes.Polygon(new(nx - 20, f.NeckY + 1), new(nx + 20, f.NeckY + 1), new(nx + 18, f.NeckY + 9), new(nx, f.NeckY + 16), new(nx - 18, f.NeckY + 9)))
        {
            ink.Shape(collar, navy);
            ink.Line(nx - 16, f.NeckY + 7, nx, f.NeckY + 13, 0.5f, Palette.White);
            ink.Line(nx + 16, f.NeckY + 7, nx, f.NeckY + 13, 0.5f, Palette.White);
        }
        // The bow comes last and sits at NeckY + 15, over the collar's point at NeckY + 16.
        Bow(ink, nx, f.NeckY + 15, 5f, Tone.Hex(0xE05A64));
    }

    static void Bodysuit(Ink ink, GarmentFit f, GarmentLook g)
    {
        using var suit = Torso(f, 98, f.NeckY - 2);
        Fabric(ink, suit, g, "suit");
        Sleeves(ink, f, g, 1, 0.9f);
        float cx = f.ChestX;
        ink.Line(cx, f.NeckY, cx, 96, 0.5f, Tone.Dark(g.Cloth, 0.3f));
        // Drawn after the centre seam so that the belt interrupts it; the light at y 82 is the
        // middle of the belt's 80 to 84.
        using var belt = Shapes.RoundBox(cx - 20, 80, 40, 4, 2);
        ink.Shape(belt, Palette.Steel);
        ink.Dot(cx, 82, 2.4f, Tone.Hex(0x7FD8FF));
    }

    static void Mecha(Ink ink, GarmentFit f, GarmentLook g)
    {
        using var suit = Torso(f, 98, f.NeckY - 2);
        // The undersuit has a fixed colour and a plain motif. The look's cloth colour goes to the
        // chest plate and knees, and its accent to the shoulder pads.
        Cloth(ink, suit, Tone.Hex(0x3A4258), Motif.Plain, g.Accent, "undersuit");
        float cx = f.ChestX;
        using var plate = Shapes.Polygon(new(cx - 16, 61), new(cx + 16, 61), new(cx + 13, 78), new(cx, 83), new(cx - 13, 78));
        ink.Shape(plate, g.Cloth);
        ink.Line(cx - 16, 69, cx + 16, 69, 0.5f);
        using var core = Shapes.Circle(cx, 72, 4);
        ink.Shape(core, Tone.Hex(0x7FE8FF));
        ink.Gloss(cx - 1, 71, 1.5f, 1f);
        foreach (float sx in f.Sides)
        {
            float x = SleeveX(f, sx, 20);
            using var pad = Shapes.RoundBox(x - 7, 58, 14, 10, 3);
            ink.Shape(pad, g.Accent);
            ink.Line(x - 5, 63, x + 5, 63, 0.5f);
            using var knee = Shapes.RoundBox(f.HipX + sx * 12 - 5, 86, 10, 8, 2);
            ink.Shape(knee, g.Cloth);
        }
        // Starts at 82 and is painted after the plate, so it covers the plate's lowest point at
        // 83.
        using var belt = Shapes.RoundBox(f.HipX - 18, 82, 36, 4, 1.5f);
        ink.Shape(belt, Tone.Hex(0xFFD166));
    }

    static void Armor(Ink ink, GarmentFit f, GarmentLook g)
    {
        using var tunic = Torso(f, 94);
        Cloth(ink, tunic, g.Accent, Motif.Plain, g.Cloth, "tunic");
        float cx = f.ChestX;
        using var plate = Shapes.Blob(new(cx - 17, 61), new(cx + 17, 61), new(cx + 15, 76), new(cx, 84), new(cx - 15, 76));
        Fabric(ink, plate, g, "plate");
        ink.Gloss(cx - 7, 66, 4, 2);
        ink.Line(cx, 62, cx, 83, 0.5f);
        foreach (float sx in f.Sides)
        {
            float x = SleeveX(f, sx, 19);
            using var pauldron = Shapes.Blob(new(x - 8, 64), new(x, 57), new(x + 8, 64), new(x, 67));
            ink.Shape(pauldron, g.Cloth);
        }
        // Three plates, each 10 wide and centred at -10, 0 and 10 from the hip, meet edge to edge
        // across 30 units. The belt painted afterwards reaches 85 and hides their tops at 84.
        for (int i = -1; i <= 1; i++)
        {
            using var tasset = Shapes.RoundBox(f.HipX + i * 10 - 5, 84, 10, 9, 2);
            ink.Shape(tasset, Tone.Dark(g.Cloth, 0.08f));
        }
        using var belt = Shapes.RoundBox(f.HipX - 18, 81, 36, 4, 1.5f);
        ink.Shape(belt, Palette.WoodDark);
    }

    static void Maid(Ink ink, GarmentFit f, GarmentLook g)
    {
        // The with expressions make a changed copy, so the caller's look keeps its motif. Dress
        // reads g.Motif, so the plain motif reaches it only while that member follows
        // Design.Motif.
        Dress(ink, f, g with { Design = g.Design with { Motif = Motif.Plain } });
        float cx = f.ChestX, hx = f.HipX;
        using var apron = Shapes.Blob(new(hx - 12, 72), new(hx + 12, 72), new(hx + 16, 92), new(hx, 95), new(hx - 16, 92));
        ink.Shape(apron, Palette.White);
        for (int i = 0; i < 5; i++)
        {
            // Five circles 7 units apart run from hx - 14 to hx + 14 along the apron's lower edge
            // and form a ruffle.
            using var frill = Shapes.Circle(hx - 14 + i * 7, 93, 3);
            ink.Shape(frill, Palette.White);
        }
        using var bib = Shapes.RoundBox(cx - 7, 62, 14, 11, 2);
        ink.Shape(bib, Palette.White);
        Bow(ink, cx, f.NeckY + 2, 4.5f, Tone.Hex(0xE05A64));
    }

    static void Onesie(Ink ink, GarmentFit f, GarmentLook g)
    {
        using var torso = Torso(f, 97);
        Fabric(ink, torso, g, "onesie");
        var tb = torso.Bounds;
        var belly = g.Design.Head == Headwear.PandaHood ? Palette.White : Tone.Light(g.Cloth, 0.55f);
        // The patch is sized and placed from the torso's measured bounds, so it scales with the
        // fit. The side view moves it 10 units left of the middle. It is drawn before the sleeves,
        // which may then overlap it.
        using (var tummy = Shapes.Oval(f.Side ? tb.MidX - 10 : tb.MidX, tb.MidY + 4, tb.Width * 0.24f, tb.Height * 0.32f))
            ink.Shape(tummy, belly, outline: true, shade: 0.05f);
        // The panda hood changes two things together: a white belly above and dark plain sleeves
        // here, in place of the garment's own cloth.
        if (g.Design.Head == Headwear.PandaHood)
            Sleeves(ink, f, g, 0.7f, 1.1f, Tone.Hex(0x2E2A30), Motif.Plain);
        else
            Sleeves(ink, f, g, 0.7f, 1.1f);
        HemTrim(ink, torso, g);
    }

    static void Tutu(Ink ink, GarmentFit f, GarmentLook g)
    {
        float cx = f.HipX;
        // The second layer is 2 units lower, smaller (30 by 7 against 34 by 9) and lighter, so the
        // rim of the first stays visible around it. The bodice follows and covers the waist.
        for (int layer = 0; layer < 2; layer++)
        {
            using var skirt = Shapes.Oval(cx, 82 + layer * 2, 34 - layer * 4, 9 - layer * 2);
            Cloth(ink, skirt, Tone.Light(g.Cloth, 0.25f * layer), g.Motif, g.Accent, "tutu" + layer);
            for (int i = 0; i < 9; i++) ink.Line(cx - 28 + i * 7, 80 + layer * 2, cx - 30 + i * 7.4f, 89, 0.3f);
        }
        using var bodice = Torso(f, 82, f.NeckY + 4);
        Fabric(ink, bodice, g, "bodice");
        foreach (float sx in f.Sides) ink.Line(f.ChestX + sx * 8, f.NeckY + 5, f.ChestX + sx * 10, f.NeckY - 1, 0.8f, g.Cloth);
        Bow(ink, f.ChestX, 78, 4, g.Accent);
    }

    static void TeeJeans(Ink ink, GarmentFit f, GarmentLook g)
    {
        Legs(ink, f, g.Accent, Motif.Plain, g.Accent, 80);
        // Uses its own pair of signs instead of f.Sides, so both trouser seams are drawn whatever
        // the view.
        foreach (float sx in new[] { -1f, 1f }) ink.Line(f.HipX + sx * 11, 82, f.HipX + sx * 12, 97, 0.4f, Palette.Butter);
        using var tee = Torso(f, 84);
        // Shape with the bare cloth colour, here and in the sleeves, leaves the look's motif out
        // of this cut.
        ink.Shape(tee, g.Cloth);
        Sleeves(ink, f, g, 0, 1.1f, g.Cloth, Motif.Plain);
        using var neck = Shapes.Oval(f.ChestX, f.NeckY + 1, 8, 3);
        ink.Stroke(neck, 0.6f);
    }

    static void Tracksuit(Ink ink, GarmentFit f, GarmentLook g)
    {
        Legs(ink, f, g.Cloth, Motif.Plain, g.Accent, 82);
        using var jacket = Torso(f, 88);
        Fabric(ink, jacket, g, "track");
        Band(ink, jacket, 84, 89, Tone.Dark(g.Cloth, 0.15f));
        Sleeves(ink, f, g, 1, 1.1f);
        float cx = f.ChestX;
        ink.Line(cx, f.NeckY + 2, cx, 88, 0.7f, Palette.Steel);
        ink.Dot(cx, f.NeckY + 8, 1.4f, Palette.Steel);
        foreach (float sx in f.Sides)
        {
            float x = SleeveX(f, sx, 21);
            // The sleeve stripe leans outward by 4 units between 62 and 88, and the trouser stripe
            // by 2 between 84 and 97. Both mirror with sx.
            ink.Line(x, 62, x + sx * 4, 88, 1f, Palette.White);
            ink.Line(f.HipX + sx * 19, 84, f.HipX + sx * 21, 97, 1f, Palette.White);
        }
        // Painted last: it spans NeckY - 2 to NeckY + 3 and hides the top of the zip, which starts
        // at NeckY + 2.
        using var collar = Shapes.RoundBox(cx - 9, f.NeckY - 2, 18, 5, 2);
        ink.Shape(collar, Tone.Dark(g.Cloth, 0.12f));
    }

    static void Tennis(Ink ink, GarmentFit f, GarmentLook g)
    {
        float cx = f.HipX;
        using (var skirt = Shapes.Polygon(new(cx - 20, 78), new(cx + 20, 78), new(cx + 27, 95), new(cx - 27, 95)))
        {
            ink.Shape(skirt, Palette.White);
            // Seven pleats make eight panels: 40 / 8 = 5 units apart at the waist and 54 / 8 =
            // 6.75 at the hem.
            for (int i = 1; i < 8; i++) ink.Line(cx - 20 + i * 5, 79, cx - 27 + i * 6.75f, 95, 0.4f);
            ink.Line(cx - 26, 92, cx + 26, 92, 0.8f, Tone.Hex(0x5FA85A));
        }
        using var polo = Torso(f, 82);
        Fabric(ink, polo, g, "polo");
        Sleeves(ink, f, g, 0, 1, g.Cloth, Motif.Plain);
        float chest = f.ChestX;
        foreach (float sx in f.Sides)
        {
            using var collar = Shapes.Polygon(new(chest, f.NeckY + 4), new(chest + sx * 9, f.NeckY - 1), new(chest + sx * 8, f.NeckY + 5));
            ink.Shape(collar, Tone.Hex(0x5FA85A));
        }
        Buttons(ink, chest, f.NeckY + 7, 2, 4, Tone.Hex(0x5FA85A));
    }

    static void Slip(Ink ink, GarmentFit f, GarmentLook g)
    {
        using var top = Torso(f, 80, f.NeckY + 8);
        using var skirt = Flare(f, 76, 20, 97, 26);
        using var dress = Union(top, skirt);
        Fabric(ink, dress, g, "slip");
        HemTrim(ink, dress, g);
        foreach (float sx in f.Sides) ink.Line(f.ChestX + sx * 10, f.NeckY + 9, f.ChestX + sx * 11, f.NeckY - 1, 0.7f, Tone.Dark(g.Cloth, 0.3f));
        var edge = Palette.White;
        // Eight steps of 4.5 cover the 36 units across, which gives nine lace dots with one on
        // each end. They sit at NeckY + 9, where the straps start, and cover those ends.
        for (float x = f.ChestX - 18; x <= f.ChestX + 18; x += 4.5f) ink.Dot(x, f.NeckY + 9, 1.6f, edge);
    }
}
