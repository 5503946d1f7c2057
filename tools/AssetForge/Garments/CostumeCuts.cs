/*
 * Paints the costumes that are shaped like objects, one method per cut, found through the Painters
 * table. Each method takes its horizontal anchor from the garment fit and places most heights as
 * fixed numbers, so a different fit moves a costume sideways more than up or down. Pieces are
 * painted back to front, and later shapes hide the joints of earlier ones, so the order of the
 * calls is part of the picture.
 */
using CatBoutique.AssetForge.Drawing;
using SkiaSharp;
using static CatBoutique.AssetForge.Garments.Tailoring;

namespace CatBoutique.AssetForge.Garments;

/// <summary>The costumes that are a thing rather than clothes: a fish, a banana, a cactus, a fried egg …</summary>
internal static class CostumeCuts
{
    /// <summary>
    /// Keyed by cut, with one shared signature of ink, fit and look. A new costume needs an entry
    /// here to be found through this table.
    /// </summary>
    public static readonly Dictionary<Cut, Action<Ink, GarmentFit, GarmentLook>> Painters = new()
    {
        [Cut.FishCostume] = Fish,
        [Cut.BananaCostume] = Banana,
        [Cut.CactusCostume] = Cactus,
        [Cut.EggCape] = Egg,
        [Cut.SushiCostume] = Sushi,
        [Cut.DrumstickCostume] = Drumstick,
        [Cut.OctopusCostume] = Octopus,
        [Cut.HotpotCostume] = Hotpot,
    };

    static readonly SKColor Eye = Tone.Hex(0x3A2626);

    /// <summary>A dried salted fish hugged like a pillow, its head at the cat's chest.</summary>
    static void Fish(Ink ink, GarmentFit f, GarmentLook g)
    {
        float cx = f.HipX - 2;
        // Painted before the body, whose right end reaches about cx + 27 and so covers the tail's
        // tip at cx + 24.
        using var tail = Shapes.Polygon(new(cx + 24, 80), new(cx + 38, 66), new(cx + 34, 80), new(cx + 38, 95));
        ink.Shape(tail, Tone.Dark(g.Cloth, 0.1f));
        using var fish = Shapes.Blob(new(cx - 30, 80), new(cx - 16, 66), new(cx + 10, 67), new(cx + 27, 80), new(cx + 10, 93), new(cx - 16, 93));
        ink.Shape(fish, g.Cloth);
        using var belly = Shapes.Blob(new(cx - 24, 84), new(cx, 86), new(cx + 22, 82), new(cx + 8, 91), new(cx - 16, 91));
        ink.Flat(belly, Tone.Light(g.Cloth, 0.5f));
        // Four arcs 7 units apart, each starting at 300 degrees and sweeping 120 through the
        // right-hand side, so the scales bulge towards the tail and the head stays on the left.
        for (int i = 0; i < 4; i++)
            using (var scale = new SKPath())
            {
                scale.AddArc(new SKRect(cx - 6 + i * 7, 71, cx + 2 + i * 7, 79), 300, 120);
                ink.Stroke(scale, 0.45f);
            }
        ink.Line(cx - 14, 69, cx - 10, 91, 0.6f);
        ink.Dot(cx - 21, 77, 3.2f, Palette.White);
        // Two crossed strokes over the white dot make the eye an X.
        ink.Line(cx - 23, 75, cx - 19, 79, 0.6f, Eye);
        ink.Line(cx - 23, 79, cx - 19, 75, 0.6f, Eye);
        ink.Line(cx - 29, 84, cx - 25, 83, 0.6f);
        HemTrim(ink, fish, g);
    }

    static void Banana(Ink ink, GarmentFit f, GarmentLook g)
    {
        float cx = f.HipX;
        using var body = Shapes.Blob(new(cx - 3, 55), new(cx + 17, 62), new(cx + 22, 82), new(cx + 12, 98), new(cx - 12, 98), new(cx - 22, 82), new(cx - 17, 62));
        Cloth(ink, body, g.Cloth, Motif.Plain, g.Accent, "banana");
        ink.Line(cx - 5, 58, cx - 8, 97, 0.5f, Tone.Dark(g.Cloth, 0.3f));
        ink.Line(cx + 6, 60, cx + 8, 97, 0.5f, Tone.Dark(g.Cloth, 0.3f));
        for (int i = 0; i < 3; i++)
        {
            // Multiplying the x offsets by -1 and 1 makes the outer two peels mirror images.
            float sx = i - 1;
            using var peel = Shapes.Blob(new(cx + sx * 10, 88), new(cx + sx * 24, 84), new(cx + sx * 29, 95), new(cx + sx * 14, 100));
            ink.Shape(peel, Tone.Dark(g.Cloth, 0.05f));
        }
        using var stem = Shapes.RoundBox(cx - 3, 50, 6, 7, 2);
        ink.Shape(stem, Tone.Hex(0x8A6B3F));
        ink.Dot(cx - 10, 75, 1, Tone.Hex(0x8A6B3F));
        ink.Dot(cx + 12, 70, 1.2f, Tone.Hex(0x8A6B3F));
        // The sash appears from quality 1 upwards; quality 0 leaves the banana plain.
        if (g.Quality >= 1) ink.Line(cx - 18, 82, cx + 18, 82, 0.8f, TrimColour(g));
    }

    static void Cactus(Ink ink, GarmentFit f, GarmentLook g)
    {
        float cx = f.HipX;
        // The fit supplies the multipliers, so it decides which arms are drawn; the body painted
        // afterwards covers their inner ends.
        foreach (float sx in f.Sides)
        {
            using var arm = Shapes.Blob(new(cx + sx * 16, 78), new(cx + sx * 27, 76), new(cx + sx * 29, 62), new(cx + sx * 34, 61), new(cx + sx * 34, 80), new(cx + sx * 18, 85));
            ink.Shape(arm, Tone.Dark(g.Cloth, 0.05f));
        }
        using var body = Shapes.RoundBox(cx - 20, 56, 40, 42, 16);
        Cloth(ink, body, g.Cloth, Motif.Plain, g.Accent, "cactus");
        for (int i = -1; i <= 1; i++) ink.Line(cx + i * 9, 60, cx + i * 9, 96, 0.5f, Tone.Dark(g.Cloth, 0.3f));
        var rng = new Rng("spines");
        for (int i = 0; i < 14; i++)
        {
            // Spines stand in four columns 9 units apart, with odd rows shifted by 4.5. For i = 5
            // the column gives -4.5 and the shift 4.5, so x is cx and y is 74. The widest offset
            // is 18, which with the 1.2 stroke stays inside the body's half width of 20.
            float x = cx + (i % 4 - 1.5f) * 9 + 4.5f * ((i / 4) % 2), y = 62 + i * 2.4f;
            ink.Line(x - 1.2f, y - 1.2f, x + 1.2f, y + 1.2f, 0.35f, Palette.White);
            ink.Line(x + 1.2f, y - 1.2f, x - 1.2f, y + 1.2f, 0.35f, Palette.White);
        }
        using var flower = Shapes.Flower(cx + 8, 58, 4.5f);
        ink.Shape(flower, Tone.Hex(0xFF8FB4));
        ink.Dot(cx + 8, 58, 1.4f, Palette.Butter);
    }

    static void Egg(Ink ink, GarmentFit f, GarmentLook g)
    {
        float cx = f.ChestX;
        // The crisp edge below repeats these eight points, so both lists must change together or
        // the rim will leave the egg white.
        using var white = Shapes.Blob(new(cx - 28, 62), new(cx - 10, 56), new(cx + 14, 58), new(cx + 30, 66), new(cx + 31, 88), new(cx + 14, 98), new(cx - 12, 97), new(cx - 30, 88));
        ink.Shape(white, g.Cloth, shade: 0.08f);
        using var yolk = Shapes.Circle(cx + 1, 78, 11);
        ink.Shape(yolk, Tone.Hex(0xFFB832));
        ink.Gloss(cx - 3, 74, 3.5f, 2.2f, 0.7f);
        using var crisp = Shapes.Blob(new(cx - 28, 62), new(cx - 10, 56), new(cx + 14, 58), new(cx + 30, 66), new(cx + 31, 88), new(cx + 14, 98), new(cx - 12, 97), new(cx - 30, 88));
        // The wide brown stroke goes first and the default outline over it, so brown shows along
        // both sides of the line. Both come after the yolk.
        ink.Stroke(crisp, 0.9f, Tone.Hex(0xE8B86A));
        ink.Stroke(crisp);
        ink.Line(cx - 8, f.NeckY, cx + 8, f.NeckY, 1.5f, Tone.Hex(0xE8B86A));
        if (g.Quality >= 1) ink.Dot(cx, f.NeckY, 2, TrimColour(g));
    }

    static void Sushi(Ink ink, GarmentFit f, GarmentLook g)
    {
        float cx = f.HipX;
        using var nori = Shapes.RoundBox(cx - 25, 60, 50, 38, 10);
        // The nori colour is fixed; the garment's cloth colour goes to the rice.
        ink.Shape(nori, Tone.Hex(0x2E3A2E));
        using var rice = Shapes.RoundBox(cx - 21, 64, 42, 30, 8);
        ink.Shape(rice, g.Cloth, shade: 0.06f);
        var rng = new Rng("rice");
        // Grains stay within the rice box, 18 of its 21 units to each side and from 66 to 92 of
        // its 64 to 94. Each takes two random numbers, x then y, so an extra draw inside the loop
        // would move the later grains. The salmon then covers those in the middle.
        for (int i = 0; i < 16; i++) ink.Dot(rng.Range(cx - 18, cx + 18), rng.Range(66, 92), 1.1f, Tone.Hex(0xEDE7DC));
        using var salmon = Shapes.Blob(new(cx - 9, 72), new(cx + 9, 72), new(cx + 10, 86), new(cx - 10, 86));
        ink.Shape(salmon, Tone.Hex(0xFF9A6A));
        for (int i = 0; i < 3; i++) ink.Line(cx - 7 + i * 6, 73, cx - 4 + i * 6, 85, 0.5f, Palette.White);
        using var cucumber = Shapes.Circle(cx + 14, 80, 3.5f);
        ink.Shape(cucumber, Tone.Hex(0x6FBF73));
        HemTrim(ink, nori, g);
    }

    static void Drumstick(Ink ink, GarmentFit f, GarmentLook g)
    {
        float cx = f.HipX;
        // The bone starts at 86 and the meat ends near 90, so painting the meat later hides the
        // joint.
        using var bone = Shapes.RoundBox(cx - 4, 86, 8, 12, 3);
        ink.Shape(bone, Palette.White);
        foreach (float sx in new[] { -1f, 1f })
        {
            using var knob = Shapes.Circle(cx + sx * 4, 98, 3.6f);
            ink.Shape(knob, Palette.White);
        }
        using var meat = Shapes.Blob(new(cx - 3, 56), new(cx + 20, 62), new(cx + 24, 76), new(cx + 10, 90), new(cx - 10, 90), new(cx - 24, 76), new(cx - 20, 62));
        Cloth(ink, meat, g.Cloth, Motif.Plain, g.Accent, "meat");
        ink.Gloss(cx - 10, 66, 5, 3, 0.45f);
        // The middle score mark sits 3 units lower: i = 1 runs from 75 to 81, the others from 72
        // to 78.
        for (int i = 0; i < 3; i++) ink.Line(cx - 12 + i * 10, 72 + i % 2 * 3, cx - 8 + i * 10, 78 + i % 2 * 3, 0.6f, Tone.Dark(g.Cloth, 0.35f));
        if (g.Quality >= 1) Bow(ink, cx, 89, 4.5f, TrimColour(g));
    }

    static void Octopus(Ink ink, GarmentFit f, GarmentLook g)
    {
        float cx = f.HipX;
        for (int i = 0; i < 6; i++)
        {
            // Six tentacles spread evenly from cx - 22 to cx + 22, with neighbours curling in
            // opposite directions.
            float x = cx - 22 + i * 8.8f, curl = i % 2 == 0 ? -1 : 1;
            using var tentacle = Shapes.Blob(new(x - 4, 78), new(x + 4, 78), new(x + 4 + curl * 2, 94), new(x + curl * 5, 99), new(x - 4 + curl, 94));
            ink.Shape(tentacle, g.Cloth);
            for (int s = 0; s < 3; s++) ink.Dot(x + curl * 0.5f, 84 + s * 4, 1.1f, Tone.Light(g.Cloth, 0.6f));
        }
        // Reaches down to 82 and is painted after the tentacles, which start at 78, so their flat
        // tops disappear under it.
        using var top = Torso(f, 82);
        Cloth(ink, top, Tone.Light(g.Cloth, 0.15f), Motif.Spots, Tone.Dark(g.Cloth, 0.2f), "octo");
        Band(ink, top, 76, 82, Tone.Dark(g.Cloth, 0.1f));
    }

    static void Hotpot(Ink ink, GarmentFit f, GarmentLook g)
    {
        float cx = f.HipX;
        using var robe = Torso(f, 96);
        // The robe has fixed colours and pattern; the garment's cloth colour shows in the soup.
        Cloth(ink, robe, Tone.Hex(0x2B2F57), Motif.Stars, Palette.Gold, "space");
        using var pot = Shapes.Blob(new(cx - 24, 70), new(cx + 24, 70), new(cx + 21, 90), new(cx, 95), new(cx - 21, 90));
        ink.Shape(pot, Palette.Steel);
        using var soup = Shapes.Oval(cx, 70, 24, 5);
        ink.Shape(soup, g.Cloth);
        // Clipping to the soup keeps the pale broth within the bowl's rim. Its oval spans cx to cx
        // + 24, the right half, and the line drawn next at cx divides the two broths.
        ink.Inside(soup, () =>
        {
            using var white = Shapes.Oval(cx + 12, 70, 12, 5);
            ink.Flat(white, Tone.Hex(0xFFF1D6));
        });
        ink.Line(cx, 65, cx, 75, 0.7f);
        ink.Dot(cx - 12, 69, 2, Tone.Hex(0x6FBF73));
        ink.Dot(cx - 5, 71, 1.8f, Tone.Hex(0xFFB832));
        // Handles are centred 26 units out, just beyond the pot's half width of 24, so they
        // straddle its edge.
        foreach (float sx in f.Sides)
        {
            using var handle = Shapes.RoundBox(cx + sx * 26 - 3, 74, 6, 5, 2);
            ink.Shape(handle, Tone.Dark(Palette.Steel, 0.2f));
        }
        foreach (float dx in new[] { -8f, 6f })
        {
            using var steam = Shapes.Curve(new(cx + dx, 64), new(cx + dx + 3, 60), new(cx + dx, 56));
            ink.Stroke(steam, 0.6f, Palette.White);
        }
        HemTrim(ink, pot, g);
    }
}
