/*
 * Draws the marks of one motif over a rectangle, on top of a colour already filled in.
 * Tailoring.Cloth calls Draw with a piece's bounds, inside a clip to the piece, and strokes the
 * outline afterwards; the clip matters because many marks run past the rectangle. Regular motifs
 * step across from the rectangle's edges, some through Grid, while scattered ones take positions
 * from a generator seeded per motif and piece.
 */
using CatBoutique.AssetForge.Drawing;
using SkiaSharp;

namespace CatBoutique.AssetForge.Garments;

/// <summary>The prints and weaves a cloth is filled with, drawn over its colour inside its outline.</summary>
internal static class Prints
{
    /// <summary>
    /// A motif without a case, such as Plain, draws nothing and raises no error, so a new Motif
    /// value needs a case here. Several motifs use fixed colours and ignore the one passed in.
    /// </summary>
    public static void Draw(Ink ink, SKRect r, Motif motif, SKColor colour, string seed)
    {
        var c = Tone.Alpha(colour, 0.75f);
        // The seed text keeps scatter separate per piece, for example for the left and right
        // sleeve. Adding, removing or reordering rng calls within a case shifts the marks that
        // follow.
        var rng = new Rng("print:" + motif + seed);
        switch (motif)
        {
            case Motif.Dots:
                Grid(r, 7, (x, y) => ink.Dot(x, y, 1.6f, c));
                break;
            case Motif.Stripes:
                // Each line leans right by the full height, so the first starts that far left of
                // the edge; otherwise the upper left corner would stay bare. A rectangle 40 wide
                // and 30 high gets ten lines, from -30 to 33.
                for (float x = r.Left - r.Height; x < r.Right; x += 7) ink.Line(x, r.Bottom, x + r.Height, r.Top, 0.9f, c);
                break;
            case Motif.Breton:
                for (float y = r.Top + 3; y < r.Bottom; y += 5) ink.Line(r.Left, y, r.Right, y, 1.1f, c);
                break;
            case Motif.Ribs:
                for (float x = r.Left + 1; x < r.Right; x += 3.2f) ink.Line(x, r.Top, x, r.Bottom, 0.35f, Tone.Alpha(colour, 0.5f));
                break;
            case Motif.Checks:
                using (var p = new SKPaint { IsAntialias = true, Color = Tone.Alpha(colour, 0.4f) })
                {
                    // The bars are translucent and drawn in two passes, so the squares where they
                    // cross come out stronger, which gives the check its third tone.
                    for (float x = r.Left; x < r.Right; x += 8) ink.Canvas.DrawRect(x, r.Top, 3.5f, r.Height, p);
                    for (float y = r.Top; y < r.Bottom; y += 8) ink.Canvas.DrawRect(r.Left, y, r.Width, 3.5f, p);
                }
                break;
            case Motif.Houndstooth:
                Grid(r, 5, (x, y) =>
                {
                    // A tooth is 5 wide, from x - 2.5 to x + 2.5, the same as the grid step, so
                    // neighbours in a row meet without overlapping. Change both together.
                    using var t = Shapes.Polygon(new(x - 1.5f, y - 1.5f), new(x + 1.5f, y - 1.5f), new(x + 2.5f, y + 0.5f), new(x, y + 1.5f), new(x - 2.5f, y - 0.5f));
                    ink.Flat(t, c);
                });
                break;
            case Motif.Tweed:
                // The count is fixed whatever the area, so small pieces look denser. Even and odd
                // flecks alternate between the print colour and white, 45 of each.
                for (int i = 0; i < 90; i++)
                {
                    float x = rng.Range(r.Left, r.Right), y = rng.Range(r.Top, r.Bottom);
                    ink.Line(x, y, x + 1.6f, y + rng.Range(-0.6f, 0.6f), 0.3f, Tone.Alpha(i % 2 == 0 ? colour : Palette.White, 0.6f));
                }
                break;
            case Motif.Spots:
                for (int i = 0; i < 9; i++) ink.Dot(rng.Range(r.Left, r.Right), rng.Range(r.Top, r.Bottom), rng.Range(1.6f, 3f), c);
                break;
            case Motif.Patches:
                for (int i = 0; i < 2; i++)
                {
                    // The margins allow for the patch's own 8 by 7: it ends at least 4 short of
                    // the right edge and 5 short of the bottom. This needs bounds of at least 18
                    // by 20.
                    float x = rng.Range(r.Left + 6, r.Right - 12), y = rng.Range(r.Top + 8, r.Bottom - 12);
                    using var patch = Shapes.RoundBox(x, y, 8, 7, 1);
                    ink.Flat(patch, Tone.Alpha(colour, 0.7f));
                    ink.Stroke(patch, 0.4f);
                    // Three stitches, at 1.5, 3.7 and 5.9 from the patch's left, cross its top
                    // edge.
                    for (float sx = x + 1.5f; sx < x + 8; sx += 2.2f) ink.Line(sx, y - 0.8f, sx, y + 0.8f, 0.3f);
                }
                break;
            case Motif.Flowers:
            // Both share the scatter code, but the motif name is part of the seed, so their
            // positions differ. Sakura keeps its own pink and ignores the print colour.
            case Motif.Sakura:
                for (int i = 0; i < 8; i++)
                {
                    float x = rng.Range(r.Left, r.Right), y = rng.Range(r.Top, r.Bottom);
                    using var fl = Shapes.Flower(x, y, motif == Motif.Sakura ? 3.4f : 3.8f);
                    ink.Flat(fl, motif == Motif.Sakura ? Tone.Hex(0xFF9FBE) : c);
                    ink.Dot(x, y, 1f, motif == Motif.Sakura ? Palette.White : Palette.Butter);
                }
                break;
            case Motif.Hearts:
            case Motif.Stars:
                for (int i = 0; i < 8; i++)
                {
                    float x = rng.Range(r.Left, r.Right), y = rng.Range(r.Top, r.Bottom);
                    using var m = motif == Motif.Hearts ? Shapes.Heart(x, y, 2.6f) : Shapes.Star(x, y, 3.2f, 1.4f);
                    ink.Flat(m, motif == Motif.Stars ? Tone.Alpha(Palette.Gold, 0.95f) : c);
                }
                break;
            case Motif.Notes:
                for (int i = 0; i < 6; i++)
                {
                    // The stem rises 6 above the head, so with a margin of 4 the highest notes may
                    // poke 2 over the top and rely on the clip.
                    float x = rng.Range(r.Left, r.Right), y = rng.Range(r.Top + 4, r.Bottom);
                    ink.Dot(x, y, 1.8f, c);
                    ink.Line(x + 1.6f, y, x + 1.6f, y - 6, 0.45f, c);
                    ink.Line(x + 1.6f, y - 6, x + 4, y - 4.5f, 0.45f, c);
                }
                break;
            case Motif.Bamboo:
                for (float x = r.Left + 4; x < r.Right; x += 11)
                {
                    ink.Line(x, r.Top, x, r.Bottom, 1.2f, Tone.Alpha(Tone.Hex(0x5E9A55), 0.8f));
                    for (float y = r.Top + 6; y < r.Bottom; y += 9) ink.Line(x - 1.5f, y, x + 1.5f, y, 0.6f, Tone.Hex(0x3F7A3A));
                    using var leaf = Shapes.Blob(new(x, r.Top + 12), new(x + 6, r.Top + 9), new(x + 8, r.Top + 11));
                    ink.Flat(leaf, Tone.Hex(0x6FAE63));
                }
                break;
            case Motif.Waves:
                // An arc is the upper half of a circle of radius 4, so rows and columns run 4 past
                // the bottom and right edges to keep crests that still reach in. Odd rows shift by
                // 4, half the spacing: y = Top + 10 gives row 1.
                for (float y = r.Top + 4; y < r.Bottom + 4; y += 6)
                    for (float x = r.Left + ((int)((y - r.Top) / 6) % 2) * 4; x < r.Right + 4; x += 8)
                        using (var arc = new SKPath())
                        {
                            arc.AddArc(new SKRect(x - 4, y - 4, x + 4, y + 4), 180, 180);
                            ink.Stroke(arc, 0.45f, c);
                        }
                break;
            case Motif.Clouds:
                for (int i = 0; i < 5; i++)
                {
                    float x = rng.Range(r.Left, r.Right), y = rng.Range(r.Top + 3, r.Bottom);
                    using var cloud = new SKPath();
                    // Each puff is three quarters of an oval, clockwise from its left point,
                    // leaving the lower left open.
                    cloud.AddArc(new SKRect(x - 5, y - 3, x, y + 2), 180, 270);
                    cloud.AddArc(new SKRect(x - 1, y - 4, x + 5, y + 2), 180, 270);
                    ink.Stroke(cloud, 0.5f, c);
                }
                break;
            case Motif.Rainbow:
            {
                SKColor[] bands = [Tone.Hex(0xFF9FB0), Tone.Hex(0xFFC98A), Tone.Hex(0xFFE98A), Tone.Hex(0xA8E6A0), Tone.Hex(0x9FD0FF), Tone.Hex(0xC9A8F5)];
                float h = 4f;
                for (int i = 0; i < bands.Length; i++)
                    using (var p = new SKPaint { IsAntialias = true, Color = Tone.Alpha(bands[i], 0.85f) })
                        ink.Canvas.DrawRect(r.Left, r.Bottom - (bands.Length - i) * h, r.Width, h, p);
                break;
            }
            case Motif.Pixels:
                using (var p = new SKPaint { Color = Tone.Alpha(colour, 0.5f) })
                    for (float y = r.Top; y < r.Bottom; y += 4)
                        for (float x = r.Left; x < r.Right; x += 4)
                            if (rng.Int(5) == 0) ink.Canvas.DrawRect(x, y, 4, 4, p);
                break;
            case Motif.Lace:
                for (float y = r.Top + 5; y < r.Bottom; y += 8)
                    for (float x = r.Left + ((int)((y - r.Top) / 8) % 2) * 4; x < r.Right; x += 8)
                    {
                        using var ring = Shapes.Flower(x, y, 2.8f, 6);
                        ink.Stroke(ring, 0.3f, Tone.Alpha(Palette.White, 0.95f));
                    }
                break;
        }
    }

    /// <summary>
    /// Calls back at staggered points, starting 3 below the top, with odd rows moved by half a
    /// step. With step 7 the second row is at 10, 10 / 7 truncates to 1, and the shift is 3.5, as
    /// the division is done in floats. The step must be positive or the loops would not end.
    /// </summary>
    static void Grid(SKRect r, float step, Action<float, float> at)
    {
        for (float y = r.Top + 3; y < r.Bottom; y += step)
            for (float x = r.Left + ((int)((y - r.Top) / step) % 2) * step / 2; x < r.Right; x += step) at(x, y);
    }
}
