/*
 * Paints one cat as layers in a 100-unit box, where y grows downwards and later layers cover
 * earlier ones. Paint scales the canvas and picks a pose method, which places the shadow, tail,
 * body, paws and head in an order that hides the joins. Body and head each fill their outline, add
 * pattern marks inside it and then stroke the outline again. Nothing is kept between calls, and
 * the spots are seeded from the look, so repeated calls with equal arguments place them alike.
 */
using CatBoutique.AssetForge.Drawing;
using SkiaSharp;

namespace CatBoutique.AssetForge.Cats;

/// <summary>
/// Draws a cat in a 100 × 100 unit box. The body outline of the front and side poses is shared with the garment
/// painter (<see cref="CatBody"/>), so clothes laid over the cat sprite sit on the body.
/// </summary>
public static class CatPainter
{
    /// <summary>
    /// Measured in box units, so it grows with the sprite: at size 250 the scale is 2.5 and the
    /// line is 6.5 wide.
    /// </summary>
    public const float Outline = 2.6f;

    /// <summary>Paints one cat; <paramref name="breath"/> (0..1) swells a sleeping cat, <paramref name="tailFlick"/> lifts its tail.</summary>
    public static void Paint(SKCanvas canvas, float size, CatLook look, CatPose pose, float breath = 0f, float tailFlick = 0f)
    {
        // Save and Restore bracket the scaling so the caller gets its own transform back.
        canvas.Save();
        canvas.Scale(size / 100f);
        var ink = new Ink(canvas, Outline);
        // Only the sleeping pose uses breath and tailFlick; the others ignore them. A pose without
        // a case leaves the canvas empty.
        switch (pose)
        {
            case CatPose.Front: Sitting(ink, look, side: false); break;
            case CatPose.Side: Sitting(ink, look, side: true); break;
            case CatPose.Baby: Kitten(ink, look); break;
            case CatPose.Sleep: Sleeping(ink, look, breath, tailFlick); break;
        }
        canvas.Restore();
    }

    static void Sitting(Ink ink, CatLook look, bool side)
    {
        ink.GroundShadow(side ? 58 : 50, 97, side ? 34 : 28, 4.5f);
        var headCentre = side ? new SKPoint(40, 40) : new SKPoint(50, 40);
        // The root point lies inside the body outline and the tail is drawn first, so the body
        // covers where it starts.
        Tail(ink, look, side ? new SKPoint(72, 90) : new SKPoint(66, 92), side, 0f);
        using var body = CatBody.Body(side);
        ink.Shape(body, look.Coat);
        BodyMarkings(ink, body, look, side);
        // Comes after the markings so the thigh lies over the stripes, and before the paws so they
        // rest in front of it.
        if (side) Haunch(ink, look);
        Paws(ink, look, side ? [new SKPoint(36, 96), new SKPoint(51, 97)] : [new SKPoint(40, 96), new SKPoint(60, 96)]);
        Head(ink, look, headCentre, 1f, side, asleep: false);
    }

    static void Kitten(Ink ink, CatLook look)
    {
        ink.GroundShadow(50, 96, 26, 4f);
        // Drawn before the scaling below, so its root is in plain box units and already sits
        // inside the shrunken body.
        Tail(ink, look, new SKPoint(64, 90), false, 0.2f, 0.8f);
        ink.Canvas.Save();
        // Shrinks the body about the point (50, 98), which keeps the feet on the ground: the top
        // point at y 54 moves to 98 - 44 × 0.8 = 62.8.
        ink.Canvas.Translate(50, 98);
        ink.Canvas.Scale(0.8f);
        ink.Canvas.Translate(-50, -98);
        using var body = CatBody.Body(false);
        ink.Shape(body, look.Coat);
        BodyMarkings(ink, body, look, false);
        Paws(ink, look, [new SKPoint(41, 96), new SKPoint(59, 96)]);
        // The head must come after this, or it would shrink with the body. At 1.05 it is over 60
        // units wide against a body of about 37, which gives the kitten its proportions.
        ink.Canvas.Restore();
        Head(ink, look, new SKPoint(50, 50), 1.05f, false, asleep: false, kitten: true);
    }

    static void Sleeping(Ink ink, CatLook look, float breath, float tailFlick)
    {
        ink.GroundShadow(52, 92, 42, 5f);
        // Scaling about (56, 92) lets the back rise while the base stays still: at breath 1 the
        // top point at y 52 reaches 92 - 40 × 1.045 = 50.2.
        float swell = 1f + 0.045f * breath;
        ink.Canvas.Save();
        ink.Canvas.Translate(56, 92);
        ink.Canvas.Scale(1f + 0.015f * breath, swell);
        ink.Canvas.Translate(-56, -92);
        using var body = Shapes.Blob(new(30, 64), new(52, 52), new(76, 56), new(90, 72), new(84, 90), new(56, 94), new(26, 90));
        ink.Shape(body, look.Coat);
        BodyMarkings(ink, body, look, side: true);
        // Ends the swelling, so the tail, paw and head keep their shape through the breath.
        ink.Canvas.Restore();
        // the tail wraps around the front of the loaf and its tip lifts when the cat dreams
        var tailColour = TailColour(look);
        // Unlike in the other poses, the tail comes after the body because it lies in front. Only
        // the last point depends on tailFlick, moving from (24, 86) at 0 to (20, 76) at 1. The
        // same curve serves all tail shapes.
        using var tail = Shapes.Curve(new(86, 80), new(80, 92), new(58, 96), new(36, 94), new(24 - 4 * tailFlick, 86 - 10 * tailFlick));
        TailStroke(ink, tail, tailColour, 9f);
        Paws(ink, look, [new SKPoint(34, 92)]);
        // The head rides up with the body: at its height of y 66 the swelling lifts the back by 26
        // × 0.045 = 1.17, close to the 1.2 used here.
        Head(ink, look, new SKPoint(32, 66 - 1.2f * breath), 0.78f, side: true, asleep: true);
        // a little "z" floats up while the cat breathes in
        if (breath > 0.3f)
        {
            // Rises, drifts right and grows with the breath, from about (53, 26) as it appears to
            // (60, 16) at breath 1.
            float zx = 50 + 10 * breath, zy = 30 - 14 * breath, r = 4 + 2 * breath;
            using var z = new SKPath();
            z.MoveTo(zx - r, zy - r);
            z.LineTo(zx + r, zy - r);
            z.LineTo(zx - r, zy + r);
            z.LineTo(zx + r, zy + r);
            // The wider stroke goes first, so it shows as a rim around the white one.
            ink.Stroke(z, 1.9f);
            ink.Stroke(z, 0.9f, Palette.White);
        }
    }

    /// <summary>
    /// Shared by all poses so that a breed keeps its tail colour when it lies down. A tuxedo tail
    /// stays coat-coloured here; Tail adds its marked tip.
    /// </summary>
    static SKColor TailColour(CatLook look) => look.Pattern switch
    {
        CoatPattern.ColourPoint => look.Marking,
        CoatPattern.Calico => look.Marking,
        _ => look.Coat,
    };

    /// <summary>
    /// Scale thins the tail and shrinks the bob but does not shorten the curve. Lift raises the
    /// upper points of the long tail, by 1.2 and 0.8 units at the kitten's 0.2.
    /// </summary>
    static void Tail(Ink ink, CatLook look, SKPoint root, bool side, float lift, float scale = 1f)
    {
        // The side root sits further right, so the curve is pulled back to stay in the box: its
        // outermost point is 72 + 23 - 4 = 91, and half the outlined stroke adds 6.85. Without the
        // shift that would pass 100.
        float dx = side ? -4 : 0;
        var colour = TailColour(look);
        SKPath path;
        float width = 8.5f * scale;
        switch (look.Tail)
        {
            case TailShape.Bob:
                using (var bob = Shapes.Circle(root.X + 8 + dx, root.Y - 4, 6.5f * scale)) ink.Shape(bob, colour);
                // A bob has no path to measure, so it leaves before the rings and tip below.
                return;
            case TailShape.Curled:
                // The last point drops from 32 to 24 units above the root and comes back towards
                // the body, which closes the curl.
                path = Shapes.Curve(root, new(root.X + 16 + dx, root.Y - 6), new(root.X + 20 + dx, root.Y - 24 + lift * 4),
                    new(root.X + 12 + dx, root.Y - 32), new(root.X + 8 + dx, root.Y - 24));
                break;
            case TailShape.Fluffy:
                // Fluffy and thin tails share the long curve below and differ only in width, so
                // the width must be set before the jump.
                width = 13f * scale;
                goto default;
            case TailShape.Thin:
                width = 5.5f * scale;
                goto default;
            default:
                path = Shapes.Curve(root, new(root.X + 16 + dx, root.Y - 6), new(root.X + 23 + dx, root.Y - 24 - lift * 6),
                    new(root.X + 19 + dx, root.Y - 40 - lift * 4));
                break;
        }
        TailStroke(ink, path, colour, width);
        if (look.Pattern == CoatPattern.Tabby)
        {
            using var m = new SKPathMeasure(path);
            // Places rings at about 35, 55 and 75 percent of the length, leaving the root and tip
            // plain.
            for (float t = 0.35f; t < 0.95f; t += 0.2f)
            {
                m.GetPositionAndTangent(m.Length * t, out var p, out var tan);
                // The tangent turned by a right angle points across the tail. Going 0.42 of the
                // width each way keeps the ring ends just inside the coloured stroke, whose edge
                // is at 0.5.
                var n = new SKPoint(-tan.Y, tan.X);
                ink.Line(p.X - n.X * width * 0.42f, p.Y - n.Y * width * 0.42f, p.X + n.X * width * 0.42f, p.Y + n.Y * width * 0.42f,
                    1.1f, look.Marking);
            }
        }
        if (look.Pattern == CoatPattern.Tuxedo)
        {
            using var m = new SKPathMeasure(path);
            m.GetPosition(m.Length, out var tip);
            ink.Dot(tip.X, tip.Y, width * 0.36f, look.Marking);
        }
        // The path is created inside the switch, without a using, so it has to be released by hand
        // here.
        path.Dispose();
    }

    /// <summary>A thick rounded tail: an outline-coloured stroke under a coat-coloured one.</summary>
    static void TailStroke(Ink ink, SKPath path, SKColor colour, float width)
    {
        // The extra width shows as a rim of one Outline on each side: a tail of 8.5 gets an
        // under-stroke of 13.7. The round cap carries the rim around the tip.
        using var under = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
            StrokeWidth = width + 2 * Outline,
            Color = Palette.Outline,
        };
        ink.Canvas.DrawPath(path, under);
        using var over = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
            StrokeWidth = width,
            Color = colour,
        };
        ink.Canvas.DrawPath(path, over);
        // Reuses the paint for a faint shine along the upper left. The shift is about 0.25 of the
        // width along the diagonal and half the shine adds 0.175, so it stays within the coloured
        // stroke.
        over.StrokeWidth = width * 0.35f;
        over.Color = Tone.Alpha(Tone.Light(colour, 0.6f), 0.45f);
        ink.Canvas.Save();
        ink.Canvas.Translate(-width * 0.18f, -width * 0.18f);
        ink.Canvas.DrawPath(path, over);
        ink.Canvas.Restore();
    }

    static void Paws(Ink ink, CatLook look, SKPoint[] at)
    {
        // Dipped paws belong to the tuxedo and colour-point patterns; on the rest a slightly
        // lighter coat sets the paws off from the body.
        var colour = look.Pattern switch
        {
            CoatPattern.Tuxedo => look.Marking,
            CoatPattern.ColourPoint => look.Marking,
            _ => Tone.Light(look.Coat, 0.15f),
        };
        foreach (var p in at)
        {
            using var paw = Shapes.Oval(p.X, p.Y, 7.5f, 4.8f);
            ink.Shape(paw, colour);
            ink.Line(p.X - 2, p.Y + 1.5f, p.X - 2, p.Y + 3.5f, 0.4f);
            ink.Line(p.X + 2, p.Y + 1.5f, p.X + 2, p.Y + 3.5f, 0.4f);
        }
    }

    static void Haunch(Ink ink, CatLook look)
    {
        using var h = Shapes.Oval(72, 86, 13, 11);
        // Slightly darker than the coat so the thigh stands out. It covers part of the body's
        // markings, which is why a spotted cat gets one dot back.
        ink.Shape(h, Tone.Dark(look.Coat, 0.04f));
        if (look.Pattern == CoatPattern.Spotted) ink.Dot(74, 84, 2.6f, look.Marking);
    }

    static void BodyMarkings(Ink ink, SKPath body, CatLook look, bool side)
    {
        // Marks are placed relative to the bounds, so one method fits the front, side and sleeping
        // outlines.
        var b = body.Bounds;
        // Marks start beyond the bounds, such as at Left - 2, and rely on Inside to end cleanly at
        // the outline.
        ink.Inside(body, () =>
        {
            switch (look.Pattern)
            {
                case CoatPattern.Tabby:
                    for (int i = 0; i < 4; i++)
                    {
                        // Stripes sit at 30, 47, 64 and 81 percent of the height and reach 24
                        // percent in from each side, leaving the middle bare.
                        float y = b.Top + b.Height * (0.3f + 0.17f * i);
                        ink.Line(b.Left - 2, y, b.Left + b.Width * 0.24f, y + 3, 1.5f, look.Marking);
                        ink.Line(b.Right + 2, y, b.Right - b.Width * 0.24f, y + 3, 1.5f, look.Marking);
                    }
                    break;
                case CoatPattern.Tuxedo:
                    // In side view the cat faces left, so the chest part of the bib moves 12 units
                    // that way while its lower points stay.
                    using (var bib = Shapes.Blob(new(b.MidX - (side ? 12 : 0), b.Top + 2), new(b.MidX + 9 - (side ? 12 : 0), b.Top + b.Height * 0.45f),
                               new(b.MidX + 6, b.Bottom + 2), new(b.MidX - 14, b.Bottom + 2), new(b.MidX - 9 - (side ? 12 : 0), b.Top + b.Height * 0.45f)))
                        ink.Flat(bib, look.Marking);
                    break;
                case CoatPattern.Calico:
                    using (var p1 = Shapes.Blob(new(b.Left - 4, b.Top + 12), new(b.Left + 14, b.Top + 16), new(b.Left + 18, b.Top + 32), new(b.Left - 4, b.Top + 36)))
                        ink.Flat(p1, look.Marking);
                    using (var p2 = Shapes.Blob(new(b.Right + 4, b.Top + 4), new(b.Right - 14, b.Top + 8), new(b.Right - 12, b.Top + 22), new(b.Right + 4, b.Top + 26)))
                        ink.Flat(p2, look.Patch);
                    break;
                case CoatPattern.ColourPoint:
                    using (var shade = new SKPaint { IsAntialias = true })
                    {
                        shade.Shader = SKShader.CreateLinearGradient(new SKPoint(0, b.Top), new SKPoint(0, b.Bottom),
                            [Tone.Alpha(look.Marking, 0f), Tone.Alpha(look.Marking, 0.35f)], SKShaderTileMode.Clamp);
                        ink.Canvas.DrawRect(b, shade);
                    }
                    break;
                case CoatPattern.Spotted:
                    Spots(ink, b, look, "body");
                    break;
            }
            if (look.Pattern is not CoatPattern.Tuxedo)
                ink.Gloss(b.MidX - (side ? 10 : 0), b.Top + b.Height * 0.62f, b.Width * 0.2f, b.Height * 0.26f, 0.28f);
        });
        // Repeats the outline on top, because the markings may have covered its inner half.
        ink.Stroke(body);
    }

    static void Spots(Ink ink, SKRect area, CatLook look, string salt)
    {
        // The seed holds the look and the salt, so a breed's spots stay put across the frames of a
        // sleeping cat, while its head and body get different layouts.
        var rng = new Rng("spots:" + salt + look.Signature);
        for (int i = 0; i < 9; i++)
        {
            // The insets keep centres off the edge of the area. Rolls run x, y, r, so changing
            // their order or number moves the later spots.
            float x = rng.Range(area.Left + 4, area.Right - 4), y = rng.Range(area.Top + 4, area.Bottom - 6), r = rng.Range(2.2f, 3.6f);
            using var ring = new SKPaint { IsAntialias = true, Color = look.Marking, Style = SKPaintStyle.Stroke, StrokeWidth = 1.4f };
            ink.Canvas.DrawCircle(x, y, r, ring);
            ink.Dot(x, y, r * 0.45f, Tone.Light(look.Marking, 0.25f));
        }
    }

    static void Head(Ink ink, CatLook look, SKPoint c, float scale, bool side, bool asleep, bool kitten = false)
    {
        ink.Canvas.Save();
        // Moves the origin to the head centre, so everything below works around (0, 0) and the
        // scale leaves that centre in place.
        ink.Canvas.Translate(c.X, c.Y);
        ink.Canvas.Scale(scale);
        // Ears come first so the head covers their bases.
        Ears(ink, look, side);
        using var head = CatBody.Head(side);
        ink.Shape(head, look.Coat);
        ink.Inside(head, () => HeadMarkings(ink, look, side));
        ink.Stroke(head);
        // Called outside Inside, which lets the whiskers reach past the head.
        Face(ink, look, side, asleep, kitten);
        ink.Canvas.Restore();
    }

    static void Ears(Ink ink, CatLook look, bool side)
    {
        var outer = look.Pattern is CoatPattern.ColourPoint ? look.Marking
            : look.Pattern is CoatPattern.Calico ? look.Patch : look.Coat;
        // A calico has two ear colours, matching the head patches on the same sides: marking left,
        // patch right.
        var leftOuter = look.Pattern is CoatPattern.Calico ? look.Marking : outer;
        (SKPoint a, SKPoint tip, SKPoint b) Ear(float sx) => look.Ears switch
        {
            EarShape.Round => (new(sx * 28, -12), new(sx * 24, -26), new(sx * 9, -20)),
            EarShape.Folded => (new(sx * 27, -12), new(sx * 22, -14), new(sx * 10, -20)),
            EarShape.Tufted => (new(sx * 28, -10), new(sx * 24, -36), new(sx * 8, -21)),
            EarShape.Big => (new(sx * 31, -6), new(sx * 30, -35), new(sx * 8, -21)),
            _ => (new(sx * 28, -10), new(sx * 24, -31), new(sx * 8, -21)),
        };
        float shift = side ? -8 : 0;
        // The factor sx mirrors one ear shape to both sides. Only the right ear in side view
        // counts as the far one.
        foreach (var (sx, colour, back) in new[] { (-1f, leftOuter, false), (1f, outer, side) })
        {
            var (a, tip, b) = Ear(sx);
            // Narrows the far ear: a default ear's base shrinks from 20 units to 16.
            if (back) { a.X -= 6; tip.X -= 4; b.X -= 2; }
            a.X += shift; tip.X += shift; b.X += shift;
            // Brings the tip to y -12, level with the outer base point, so the ear lies flat.
            if (look.Ears == EarShape.Folded) { tip.Y += 2; }
            using var ear = Shapes.SoftTriangle(a, tip, b, look.Ears == EarShape.Round ? 0.42f : 0.22f);
            ink.Shape(ear, colour);
            // Insets the inner ear by 22 percent at both ends of the base, leaving an even rim of
            // coat colour.
            var inA = new SKPoint(a.X + (b.X - a.X) * 0.22f, a.Y - 1);
            var inT = new SKPoint(tip.X + (sx > 0 ? -2 : 2) * 0.8f, tip.Y + 6);
            var inB = new SKPoint(b.X + (a.X - b.X) * 0.22f, b.Y + 1);
            // A folded ear hides its inside, so it gets a crease instead of pink.
            if (look.Ears != EarShape.Folded)
                using (var inner = Shapes.SoftTriangle(inA, inT, inB, 0.3f)) ink.Flat(inner, Tone.Alpha(Palette.Pink, 0.85f));
            else
                ink.Line(a.X + (b.X - a.X) * 0.5f, a.Y - 3, tip.X, tip.Y + 2, 0.7f);
            if (look.Ears == EarShape.Tufted) ink.Line(tip.X, tip.Y + 1, tip.X + sx * 1.5f, tip.Y - 6, 0.7f);
        }
    }

    static void HeadMarkings(Ink ink, CatLook look, bool side)
    {
        float s = side ? -8 : 0;
        switch (look.Pattern)
        {
            case CoatPattern.Tabby:
                ink.Line(s - 5, -20, s - 4, -12, 1.2f, look.Marking);
                ink.Line(s, -22, s, -13, 1.2f, look.Marking);
                ink.Line(s + 5, -20, s + 4, -12, 1.2f, look.Marking);
                ink.Line(s - 31, 4, s - 23, 5, 1.1f, look.Marking);
                ink.Line(s - 31, 10, s - 24, 10, 1.1f, look.Marking);
                ink.Line(s + 31, 4, s + 23, 5, 1.1f, look.Marking);
                ink.Line(s + 31, 10, s + 24, 10, 1.1f, look.Marking);
                break;
            case CoatPattern.Tuxedo:
                using (var muzzle = Shapes.Blob(new(s, -4), new(s + 12, 6), new(s + 10, 24), new(s - 10, 24), new(s - 12, 6)))
                    ink.Flat(muzzle, look.Marking);
                break;
            case CoatPattern.Calico:
                // Unlike the other marks, these patches ignore the side shift; they start outside
                // the head and are cut at its outline.
                using (var p1 = Shapes.Blob(new(-34, -24), new(-8, -26), new(-10, -4), new(-34, 4)))
                    ink.Flat(p1, look.Marking);
                using (var p2 = Shapes.Blob(new(10, -26), new(34, -24), new(36, 0), new(16, -6)))
                    ink.Flat(p2, look.Patch);
                break;
            case CoatPattern.ColourPoint:
                using (var mask = new SKPaint { IsAntialias = true })
                {
                    // Fades from 0.95 through 0.6 at 11 units to nothing at 20. The circle has the
                    // same radius, so no edge shows.
                    mask.Shader = SKShader.CreateRadialGradient(new SKPoint(s, 8), 20,
                        [Tone.Alpha(look.Marking, 0.95f), Tone.Alpha(look.Marking, 0.6f), Tone.Alpha(look.Marking, 0f)], [0, 0.55f, 1],
                        SKShaderTileMode.Clamp);
                    ink.Canvas.DrawCircle(s, 8, 20, mask);
                }
                break;
            case CoatPattern.Spotted:
                // The area covers the forehead only. Centres stay at y -10 or higher, which keeps
                // the rings clear of the eyes.
                Spots(ink, new SKRect(-28, -24, 28, -4), look, "head");
                break;
        }
    }

    static void Face(Ink ink, CatLook look, bool side, bool asleep, bool kitten)
    {
        float s = side ? -9 : 0;
        // In side view the eyes sit closer together, and the far one is drawn at 0.9 of the size
        // to suggest the turn of the head.
        float eyeGap = side ? 10 : 12, eyeR = kitten ? 7f : 6f;
        float ey = 2;
        if (asleep)
        {
            foreach (float ex in new[] { s - eyeGap, s + eyeGap * 0.9f })
                using (var lid = Shapes.Curve(new(ex - 5, ey), new(ex, ey + 3.5f), new(ex + 5, ey)))
                    ink.Stroke(lid, 0.8f);
        }
        else
        {
            Eye(ink, s - eyeGap, ey, eyeR, look.LeftEye);
            Eye(ink, s + eyeGap * (side ? 0.95f : 1f), ey, eyeR * (side ? 0.9f : 1f), look.RightEye);
        }
        // nose and the little ω mouth
        using (var nose = Shapes.SoftTriangle(new(s - 3.6f, 8.5f), new(s + 3.6f, 8.5f), new(s, 12.2f), 0.3f))
            ink.Flat(nose, Palette.Nose, outline: false);
        using (var mouth = new SKPath())
        {
            mouth.MoveTo(s, 12);
            mouth.LineTo(s, 13.6f);
            mouth.QuadTo(s - 2.4f, 16.5f, s - 5f, 14f);
            // Returns to the middle so the second half of the mouth mirrors the first.
            mouth.MoveTo(s, 13.6f);
            mouth.QuadTo(s + 2.4f, 16.5f, s + 5f, 14f);
            ink.Stroke(mouth, 0.55f);
        }
        using (var blush = new SKPaint { IsAntialias = true, Color = Tone.Alpha(Palette.Rose, 0.38f) })
        {
            ink.Canvas.DrawOval(s - eyeGap - 7, 11, 5.5f, 3f, blush);
            ink.Canvas.DrawOval(s + eyeGap + 7, 11, 5.5f, 3f, blush);
        }
        var whisker = Tone.Alpha(Palette.Outline, 0.55f);
        foreach (float dir in new[] { -1f, 1f })
        {
            // From the front, whiskers run from 25 to 35 units off centre, crossing the edge of
            // the head at 30.
            float x0 = s + dir * (eyeGap + 13);
            ink.Line(x0, 8, x0 + dir * 10, 6, 0.32f, whisker);
            ink.Line(x0, 11, x0 + dir * 10, 12.5f, 0.32f, whisker);
        }
    }

    static void Eye(Ink ink, float x, float y, float r, SKColor iris)
    {
        using (var ball = Shapes.Oval(x, y, r, r * 1.08f))
        {
            using var p = new SKPaint { IsAntialias = true };
            // Dark above and light below gives the iris depth, as if the lid shaded it.
            p.Shader = SKShader.CreateLinearGradient(new SKPoint(x, y - r), new SKPoint(x, y + r),
                [Tone.Dark(iris, 0.25f), iris, Tone.Light(iris, 0.35f)], [0, 0.55f, 1], SKShaderTileMode.Clamp);
            ink.Canvas.DrawPath(ball, p);
            ink.Stroke(ball, 0.7f);
        }
        using (var pupil = Shapes.Oval(x, y + 0.4f, r * 0.48f, r * 0.72f))
            ink.Flat(pupil, Tone.Hex(0x3A2626));
        // Highlights go on after the pupil, because they partly overlap it.
        ink.Dot(x - r * 0.32f, y - r * 0.38f, r * 0.3f, Palette.White);
        ink.Dot(x + r * 0.35f, y + r * 0.35f, r * 0.14f, Tone.Alpha(Palette.White, 0.85f));
    }
}
