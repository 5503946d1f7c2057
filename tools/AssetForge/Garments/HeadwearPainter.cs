/*
 * Draws what a garment puts on the head, after the body, emblem and front trims, so that it lies
 * over them. Paint moves the canvas origin to the head centre and sends the headwear either to
 * Hood, which wraps an animal hood around an open face, or to Hat, which sets a separate object on
 * top. Both use coordinates relative to that centre, with negative y above it, and take fx as the
 * middle line of the face. Shapes are layered back to front, so moving a drawing call changes what
 * covers what.
 */
using CatBoutique.AssetForge.Cats;
using CatBoutique.AssetForge.Drawing;
using SkiaSharp;

namespace CatBoutique.AssetForge.Garments;

/// <summary>Hats, crowns and animal hoods, drawn around the cat's head centre.</summary>
internal static class HeadwearPainter
{
    static readonly SKColor Dark = Tone.Hex(0x2E2A30);

    public static void Paint(Ink ink, GarmentFit f, GarmentLook g)
    {
        if (g.Design.Head == Headwear.None) return;
        var c = ink.Canvas;
        // The saved state keeps the move to the head centre local to this method; GarmentPainter
        // draws its sparkles afterwards in box coordinates and relies on the Restore below.
        c.Save();
        c.Translate(f.Head.X, f.Head.Y);
        // A sideways cat's face lies 7 units left of the head centre, the same direction in which
        // GarmentFit.ChestX moves the chest.
        float fx = f.Side ? -7 : 0;
        // The choice rests on the enum member's name. Renaming a hood so that it no longer ends in
        // "Hood" would send it to Hat, which has no case for it and would draw nothing. A new
        // member ending in "Hood" gets at least the plain rim without further code.
        if (g.Design.Head.ToString().EndsWith("Hood")) Hood(ink, f, g, fx);
        else Hat(ink, g, fx);
        c.Restore();
    }

    /// <summary>
    /// Works in three layers: ears, horns or fins first, then the rim cut from the cat's own head
    /// outline, then markings such as teeth, beak and eyes. The rim hides the roots of the first
    /// layer and carries the last.
    /// </summary>
    static void Hood(Ink ink, GarmentFit f, GarmentLook g, float fx)
    {
        var head = g.Design.Head;
        // Panda and penguin hoods keep their natural colours whatever the design's cloth; the
        // other hoods match the suit.
        var suit = head switch { Headwear.PandaHood => Palette.White, Headwear.PenguinHood => Dark, _ => g.Cloth };
        // ears and crests sit behind the hood's rim
        switch (head)
        {
            case Headwear.BearHood:
            case Headwear.PandaHood:
                foreach (float sx in new[] { -1f, 1f })
                {
                    using var ear = Shapes.Circle(fx + sx * 23, -24, 9);
                    ink.Shape(ear, head == Headwear.PandaHood ? Dark : suit);
                    ink.Dot(fx + sx * 23, -24, 4.5f, head == Headwear.PandaHood ? Tone.Hex(0x4A4450) : Tone.Light(suit, 0.4f));
                }
                break;
            case Headwear.BunnyHood:
                foreach (float sx in new[] { -1f, 1f })
                {
                    using var ear = Shapes.Blob(new(fx + sx * 7, -22), new(fx + sx * 16, -44), new(fx + sx * 12, -58), new(fx + sx * 4, -42));
                    ink.Shape(ear, suit);
                    using var inner = Shapes.Blob(new(fx + sx * 9, -28), new(fx + sx * 14, -44), new(fx + sx * 11, -53), new(fx + sx * 7, -42));
                    ink.Flat(inner, Palette.Pink);
                }
                break;
            case Headwear.FoxHood:
                foreach (float sx in new[] { -1f, 1f })
                {
                    using var ear = Shapes.SoftTriangle(new(fx + sx * 8, -20), new(fx + sx * 24, -46), new(fx + sx * 28, -14), 0.15f);
                    ink.Shape(ear, suit);
                    // The white tip shares the ear's top corner, and its two lower corners sit
                    // just inside the ear's edges, so it reads as a coloured point and not as a
                    // separate shape.
                    using var tip = Shapes.SoftTriangle(new(fx + sx * 20, -36), new(fx + sx * 24, -46), new(fx + sx * 25.5f, -33), 0.1f);
                    ink.Flat(tip, Palette.White);
                }
                break;
            case Headwear.DeerHood:
                foreach (float sx in new[] { -1f, 1f })
                {
                    var antler = Tone.Hex(0xE9D2A8);
                    // Both dark strokes go down before the two narrower pale ones. Finishing one
                    // beam before starting the other would leave a dark line across the fork.
                    ink.Line(fx + sx * 9, -22, fx + sx * 14, -44, 2.8f, Palette.Outline);
                    ink.Line(fx + sx * 12, -36, fx + sx * 22, -42, 2.8f, Palette.Outline);
                    ink.Line(fx + sx * 9, -22, fx + sx * 14, -44, 1.6f, antler);
                    ink.Line(fx + sx * 12, -36, fx + sx * 22, -42, 1.6f, antler);
                    using var ear = Shapes.Oval(fx + sx * 27, -14, 8, 4.5f);
                    ink.Shape(ear, suit);
                }
                break;
            case Headwear.DinoHood:
                for (int i = 0; i < 5; i++)
                {
                    // Spikes stand on a circle of radius 30 around (fx, -2), from a = -2.2 at the
                    // upper left over the top to about 0 at the right. For i = 1, a is -1.65,
                    // nearly straight up, giving x = fx - 2.4 and y = -31.9. Each tip lies 12
                    // units farther out along the same ray.
                    float a = -2.2f + i * 0.55f, r = 30;
                    float x = fx + MathF.Cos(a) * r, y = MathF.Sin(a) * r - 2;
                    using var spike = Shapes.SoftTriangle(new(x - 6 * MathF.Sin(-a), y - 6 * MathF.Cos(a) * 0), new(x + MathF.Cos(a) * 12, y + MathF.Sin(a) * 12), new(x + 6 * MathF.Sin(-a), y), 0.2f);
                    ink.Shape(spike, Tone.Hex(0xFFB84D));
                }
                break;
            case Headwear.SharkHood:
            {
                using var fin = Shapes.SoftTriangle(new(fx - 8, -24), new(fx + 4, -48), new(fx + 12, -24), 0.15f);
                ink.Shape(fin, suit);
                break;
            }
        }
        // The head path is resized in place and disposed at the end, so CatBody.Head must hand
        // over a path nobody else holds.
        using var outer = CatBody.Head(f.Side);
        // Scaling is about the path's origin, which is drawn at the head centre. The hood thus
        // grows outward by 16 percent across and 14 percent down, leaving a margin around the
        // cat's head.
        outer.Transform(SKMatrix.CreateScale(1.16f, 1.14f));
        // The face opening runs from fx - 23 to fx + 23 and from y = -14 to 24. The beak and the
        // teeth below are placed against its upper edge, so they must move with it.
        using var face = Shapes.Oval(fx, 5, 23, 19);
        // Subtracting the oval leaves a ring, and the cat sprite underneath shows through the
        // hole.
        using var hood = outer.Op(face, SKPathOp.Difference);
        // Skia gives null when the path operation fails. The ears drawn so far then stay, without
        // rim or markings, and Paint still restores the canvas.
        if (hood == null) return;
        ink.Shape(hood, suit);
        switch (head)
        {
            case Headwear.PenguinHood:
            {
                using var beak = Shapes.SoftTriangle(new(fx - 6, -16), new(fx, -8), new(fx + 6, -16), 0.3f);
                ink.Shape(beak, Tone.Hex(0xFFB03A));
                foreach (float sx in new[] { -1f, 1f }) ink.Dot(fx + sx * 9, -21, 2.2f, Palette.White);
                break;
            }
            case Headwear.DinoHood:
                for (int i = 0; i < 5; i++)
                {
                    // Five teeth, 7 units apart from fx - 14 to fx + 14, hang from y = -14, the
                    // top of the face opening.
                    float x = fx - 14 + i * 7;
                    using var tooth = Shapes.Polygon(new(x - 2.5f, -14), new(x + 2.5f, -14), new(x, -9));
                    ink.Shape(tooth, Palette.White);
                }
                foreach (float sx in new[] { -1f, 1f })
                {
                    ink.Dot(fx + sx * 11, -22, 3.4f, Palette.White);
                    ink.Dot(fx + sx * 11, -21.5f, 1.8f, Tone.Hex(0x3A2626));
                }
                break;
            case Headwear.SharkHood:
                // The belly oval reaches into the face opening, so it is confined to the hood's
                // shape; otherwise it would paint white over the cat's face.
                ink.Inside(hood, () =>
                {
                    using var belly = Shapes.Oval(fx, 14, 26, 12);
                    ink.Flat(belly, Palette.White);
                });
                // The flat white fill covers part of the outline that Shape drew, so the outline
                // is stroked again on top.
                ink.Stroke(hood);
                for (int i = 0; i < 9; i++)
                {
                    // Nine teeth follow the upper half of an ellipse one unit inside the face
                    // opening, from 1.1 pi at the left to 1.9 pi at the right. For i = 4 the angle
                    // is 1.5 pi, which gives x = fx and y = -13, the middle of the upper edge.
                    float a = MathF.PI * (1.1f + i * 0.1f), x = fx + MathF.Cos(a) * 22, y = 5 + MathF.Sin(a) * 18;
                    // The tip keeps 92 percent of the tooth's distance from the middle line, so
                    // outer teeth lean inward: the first has its base centre at fx - 20.9 and its
                    // tip at fx - 19.2.
                    using var tooth = Shapes.Polygon(new(x - 2.4f, y - 1), new(x + 2.4f, y - 1), new(x * 0.92f + fx * 0.08f, y + 4));
                    ink.Shape(tooth, Palette.White);
                }
                break;
            case Headwear.FoxHood:
                ink.Inside(hood, () =>
                {
                    using var cheek = Shapes.Oval(fx, 22, 24, 8);
                    ink.Flat(cheek, Palette.White);
                });
                // As with the shark, the cheek fill paints over the edge, so the outline is drawn
                // once more.
                ink.Stroke(hood);
                break;
            case Headwear.PandaHood:
                foreach (float sx in new[] { -1f, 1f })
                {
                    using var patch = Shapes.Oval(fx + sx * 10, -21, 5, 3.5f);
                    ink.Flat(patch, Dark);
                    ink.Dot(fx + sx * 10, -21, 1.2f, Palette.White);
                }
                break;
        }
    }

    /// <summary>
    /// Draws one free-standing hat per case and nothing for a value without a case. Some hats
    /// borrow the garment's cloth or accent; others have fixed colours and look the same with any
    /// garment.
    /// </summary>
    static void Hat(Ink ink, GarmentLook g, float fx)
    {
        switch (g.Design.Head)
        {
            case Headwear.NewsboyCap:
            {
                using var cap = Shapes.Blob(new(fx - 24, -16), new(fx - 14, -30), new(fx + 10, -31), new(fx + 26, -18), new(fx, -14));
                // The cap takes the garment's colours but is tweed whatever motif the garment
                // itself has.
                Tailoring.Cloth(ink, cap, g.Cloth, Motif.Tweed, g.Accent, "cap");
                using var brim = Shapes.Oval(fx - 4, -15, 20, 4);
                ink.Shape(brim, Tone.Dark(g.Cloth, 0.2f));
                ink.Dot(fx - 2, -30, 2, Tone.Dark(g.Cloth, 0.2f));
                break;
            }
            case Headwear.Crown:
            {
                using var crown = Shapes.Polygon(new(fx - 13, -18), new(fx - 15, -34), new(fx - 7, -26), new(fx, -37), new(fx + 7, -26), new(fx + 15, -34), new(fx + 13, -18));
                ink.Shape(crown, Palette.Gold);
                ink.Dot(fx, -23, 2.4f, Tone.Hex(0xE0485E));
                ink.Dot(fx - 8, -22, 1.6f, Tone.Hex(0x7FD8FF));
                ink.Dot(fx + 8, -22, 1.6f, Tone.Hex(0x7FD8FF));
                break;
            }
            case Headwear.TopHat:
            {
                using var top = Shapes.RoundBox(fx - 11, -46, 22, 28, 2);
                ink.Shape(top, Tone.Hex(0x2A2430));
                using var band = Shapes.RoundBox(fx - 11, -25, 22, 4, 0);
                ink.Shape(band, g.Accent == Palette.White ? Tone.Hex(0xC0395A) : Tone.Hex(0xC0395A));
                using var brim = Shapes.Oval(fx, -19, 19, 3.5f);
                ink.Shape(brim, Tone.Hex(0x2A2430));
                break;
            }
            case Headwear.Beret:
            {
                using var cap = Shapes.Blob(new(fx - 22, -18), new(fx - 12, -32), new(fx + 8, -33), new(fx + 22, -20), new(fx, -15));
                // Colours and pattern are fixed, so the cap stays brown on any cloth.
                Tailoring.Cloth(ink, cap, Tone.Hex(0x9A6A42), Motif.Houndstooth, Tone.Hex(0x7A5232), "acorn");
                using var stem = Shapes.RoundBox(fx - 1.5f, -39, 3, 7, 1.5f);
                ink.Shape(stem, Tone.Hex(0x6A4A2E));
                break;
            }
            case Headwear.Nightcap:
            {
                using var cap = Shapes.Blob(new(fx - 22, -16), new(fx - 8, -34), new(fx + 18, -40), new(fx + 34, -26), new(fx + 10, -22), new(fx + 22, -16));
                Tailoring.Cloth(ink, cap, g.Cloth, Motif.Stars, g.Accent, "nightcap");
                using var rim = Shapes.RoundBox(fx - 23, -20, 46, 6, 3);
                ink.Shape(rim, Palette.White);
                // The pompom sits at the drooping right end of the cap, near its corner at (fx +
                // 34, -26); move both together.
                using var pom = Shapes.Circle(fx + 34, -24, 4);
                ink.Shape(pom, Palette.White);
                break;
            }
            case Headwear.MaidBand:
            {
                for (int i = 0; i < 5; i++)
                {
                    // The added height is 0, 2, 3, 2, 0 for i = 0 to 4, so the frills form a
                    // shallow arch with its top at y = -27.
                    using var frill = Shapes.Circle(fx - 12 + i * 6, -24 - (i is 1 or 3 ? 2 : i == 2 ? 3 : 0), 4);
                    ink.Shape(frill, Palette.White);
                }
                break;
            }
            case Headwear.CaptainHat:
            {
                using var crown = Shapes.Blob(new(fx - 22, -20), new(fx - 16, -34), new(fx + 16, -34), new(fx + 22, -20));
                ink.Shape(crown, Palette.White);
                using var band = Shapes.RoundBox(fx - 20, -24, 40, 6, 2);
                // The band repeats the garment's cloth, which ties the white hat to the coat.
                ink.Shape(band, g.Cloth);
                using var peak = Shapes.Oval(fx, -17, 17, 3.5f);
                ink.Shape(peak, Tone.Hex(0x2A2430));
                using var star = Shapes.Star(fx, -29, 4, 1.8f);
                ink.Shape(star, Palette.Gold);
                break;
            }
            case Headwear.Headset:
            {
                using var arc = new SKPath();
                // The arc starts at 190 degrees and sweeps 160 over the top, ending 10 degrees
                // above the horizontal on either side, close over the ear cups centred at fx - 28
                // and fx + 28.
                arc.AddArc(new SKRect(fx - 28, -30, fx + 28, 20), 190, 160);
                ink.Stroke(arc, 1.8f, Tone.Hex(0x3A3F55));
                foreach (float sx in new[] { -1f, 1f })
                {
                    using var cup = Shapes.RoundBox(fx + sx * 28 - 4, -6, 8, 12, 3);
                    ink.Shape(cup, g.Accent);
                }
                ink.Line(fx - 28, 4, fx - 16, 14, 0.8f, Tone.Hex(0x3A3F55));
                ink.Dot(fx - 15, 14, 2, Tone.Hex(0x3A3F55));
                break;
            }
            case Headwear.UnicornHorn:
            {
                using var horn = Shapes.SoftTriangle(new(fx - 5, -22), new(fx, -46), new(fx + 5, -22), 0.1f);
                ink.Shape(horn, Palette.Gold);
                // The stripes climb 6 units at a time and shorten from 8 to 6 to 4 units across,
                // following the taper of the horn.
                for (int i = 0; i < 3; i++) ink.Line(fx - 4 + i, -26 - i * 6, fx + 4 - i, -29 - i * 6, 0.4f);
                using var flower = Shapes.Flower(fx + 14, -20, 4);
                ink.Shape(flower, Tone.Hex(0xFF9FBE));
                break;
            }
            case Headwear.PhoenixCrown:
            {
                using var crown = Shapes.Blob(new(fx - 20, -16), new(fx - 16, -32), new(fx, -38), new(fx + 16, -32), new(fx + 20, -16));
                ink.Shape(crown, Palette.Gold);
                // Heights for i = -2 to 2 are -26, -29, -32, -29, -26, an arch along the crown.
                // The test against 0 also works for negative i, where -1 % 2 is -1, so the colours
                // alternate red, teal, red, teal, red.
                for (int i = -2; i <= 2; i++) ink.Dot(fx + i * 7, -26 - (2 - Math.Abs(i)) * 3, 1.9f, i % 2 == 0 ? Tone.Hex(0xE0485E) : Tone.Hex(0x5FC8B0));
                foreach (float sx in new[] { -1f, 1f })
                {
                    ink.Line(fx + sx * 19, -18, fx + sx * 24, 2, 0.5f, Palette.Gold);
                    ink.Dot(fx + sx * 24, 3, 1.8f, Tone.Hex(0xE0485E));
                }
                using var bird = Shapes.Blob(new(fx - 6, -38), new(fx, -44), new(fx + 8, -42), new(fx + 3, -37));
                ink.Shape(bird, Tone.Hex(0xE0485E));
                break;
            }
            case Headwear.Antennae:
                foreach (float sx in new[] { -1f, 1f })
                {
                    ink.Line(fx + sx * 6, -22, fx + sx * 12, -42, 0.9f);
                    ink.Dot(fx + sx * 12, -43, 4, Tone.Hex(0xB5F08C));
                    ink.Gloss(fx + sx * 12 - 1, -44.5f, 1.4f, 1);
                }
                break;
            case Headwear.MopHead:
            {
                for (int i = 0; i < 11; i++)
                {
                    // Eleven strands end between fx - 24 and fx + 24, while their roots start at
                    // half that distance from the middle, so they fan out. The middle strand ends
                    // at y = -12 and the outermost at y = -9.
                    float x = fx - 24 + i * 4.8f;
                    // Outline and fill alternate strand by strand, so each new strand's dark edge
                    // stays visible over its neighbour; drawing the outlines together first would
                    // merge the pale strands where they overlap.
                    ink.Line(x * 0.5f + fx * 0.5f, -30, x, -12 + Math.Abs(i - 5) * 0.6f, 2.2f, Palette.Outline);
                    ink.Line(x * 0.5f + fx * 0.5f, -30, x, -12 + Math.Abs(i - 5) * 0.6f, 1.4f, Tone.Hex(0xE9E3D2));
                }
                ink.Line(fx, -30, fx + 14, -54, 2, Palette.Outline);
                ink.Line(fx, -30, fx + 14, -54, 1.2f, Palette.Wood);
                break;
            }
            case Headwear.Broccoli:
                for (int i = 0; i < 5; i++)
                {
                    // The florets rise by 0, 3, 6, 3, 0 from y = -26 and overlap, since their
                    // centres are 8 apart and their radius is 7.
                    using var floret = Shapes.Circle(fx - 16 + i * 8, -26 - (2 - Math.Abs(i - 2)) * 3, 7);
                    ink.Shape(floret, Tone.Hex(0x4E9A4A));
                }
                ink.Dot(fx - 3, -32, 1.2f, Palette.Gold);
                break;
            case Headwear.StrawHat:
            {
                using var brim = Shapes.Oval(fx, -18, 32, 6);
                // The brim is painted before the crown, so the crown stands in front of its far
                // edge.
                ink.Shape(brim, Tone.Hex(0xF2D38A));
                using var crown = Shapes.Blob(new(fx - 14, -18), new(fx - 11, -31), new(fx + 11, -31), new(fx + 14, -18));
                ink.Shape(crown, Tone.Hex(0xF2D38A));
                using var band = Shapes.RoundBox(fx - 14, -23, 28, 4, 1);
                // Only an exact match with Palette.White gives the rose band; any other cloth,
                // however pale, gets a slightly darker shade of itself.
                ink.Shape(band, g.Cloth == Palette.White ? Palette.Rose : Tone.Dark(g.Cloth, 0.1f));
                break;
            }
            case Headwear.Veil:
            {
                // The outline drops to y = 30 only at the two sides; between fx - 24 and fx + 24
                // the hem stays near y = 10.
                using var veil = Shapes.Blob(new(fx - 18, -24), new(fx, -30), new(fx + 18, -24), new(fx + 32, 10), new(fx + 28, 30), new(fx + 24, 10), new(fx - 24, 10), new(fx - 28, 30), new(fx - 32, 10));
                // Fill and edge are both translucent, so the cat's head still shows through the
                // veil.
                ink.Flat(veil, Tone.Alpha(Palette.White, 0.55f));
                ink.Stroke(veil, 0.5f, Tone.Alpha(Palette.Outline, 0.5f));
                for (int i = 0; i < 3; i++)
                {
                    using var rose = Shapes.Flower(fx - 8 + i * 8, -26, 3.4f);
                    ink.Shape(rose, g.Accent);
                }
                break;
            }
            case Headwear.ScholarCap:
            {
                using var cap = Shapes.RoundBox(fx - 10, -36, 20, 16, 5);
                ink.Shape(cap, Tone.Hex(0x2A2430));
                foreach (float sx in new[] { -1f, 1f }) ink.Line(fx + sx * 6, -22, fx + sx * 18, -4, 1.2f, Tone.Hex(0x2A2430));
                break;
            }
            case Headwear.OfficialHat:
            {
                using var hat = Shapes.Blob(new(fx - 16, -18), new(fx - 12, -34), new(fx + 12, -34), new(fx + 16, -18));
                ink.Shape(hat, Tone.Hex(0x2A2430));
                foreach (float sx in new[] { -1f, 1f })
                {
                    // RoundBox is placed by its left edge, so multiplying by sx would not mirror
                    // the wing. The two starting points give fx - 34 to fx - 14 and fx + 14 to fx
                    // + 34.
                    using var wing = Shapes.RoundBox(sx < 0 ? fx - 34 : fx + 14, -26, 20, 4, 2);
                    ink.Shape(wing, Tone.Hex(0x2A2430));
                }
                ink.Dot(fx, -27, 2, Palette.Gold);
                break;
            }
        }
    }
}
