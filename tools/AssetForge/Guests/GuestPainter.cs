/*
 * Draws one animal shopper with vector shapes, in layers from back to front. A caller can pick the
 * animal with KindOf and then calls Paint, which sets up the scaling, takes the palette from
 * Colours and draws shadow, legs, tail, body, props and arm before handing over to Head.
 * GuestProps adds the role's items between those layers, so the order of calls in Paint decides
 * what overlaps what. The canvas is saved at the start of Paint and restored at its end, which
 * keeps its transforms from the caller.
 */
using CatBoutique.AssetForge.Drawing;
using SkiaSharp;

namespace CatBoutique.AssetForge.Guests;

/// <summary>
/// Draws a shopper in a 100 × 146 unit box, facing left (the game mirrors it to walk right): a round animal in a
/// little outfit, dressed and equipped for its role. <paramref name="step"/> swings the legs, <paramref name="bob"/> lifts the body.
/// </summary>
public static class GuestPainter
{
    /// <summary>
    /// The height is the 16 units of head room plus 130 for the figure, whose ground line is at 126
    /// before the head room is added.
    /// </summary>
    public const float BoxW = 100, BoxH = 146;

    /// <summary>Room above the head for tall hats, balloons and ears.</summary>
    const float HeadRoom = 16;

    /// <summary>
    /// Finds the animal from a word in the name, or else from the index. The first match wins, so
    /// 熊猫 must stay ahead of 熊, which it contains; otherwise pandas would become bears. With no
    /// match, index 23 gives 23 % 10 = 3, Panda. The index must not be negative, as the remainder
    /// keeps its sign, and the 10 has to match the number of kinds.
    /// </summary>
    public static GuestKind KindOf(string name, int index)
    {
        (string Word, GuestKind Kind)[] words =
        [
            ("狗", GuestKind.Dog), ("兔", GuestKind.Rabbit), ("熊猫", GuestKind.Panda), ("熊", GuestKind.Bear),
            ("狐", GuestKind.Fox), ("企鹅", GuestKind.Penguin), ("仓鼠", GuestKind.Hamster), ("鸭", GuestKind.Duck),
            ("猪", GuestKind.Pig), ("蛙", GuestKind.Frog),
        ];
        foreach (var (w, k) in words) if (name.Contains(w, StringComparison.Ordinal)) return k;
        return (GuestKind)(index % 10);
    }

    /// <summary>
    /// Fur, belly and outfit colours for a kind. Frog has no arm of its own and uses the default,
    /// as would a newly added kind.
    /// </summary>
    static (SKColor Fur, SKColor Belly, SKColor Outfit) Colours(GuestKind k) => k switch
    {
        GuestKind.Dog => (Tone.Hex(0xE3B98A), Tone.Hex(0xFFF1DC), Palette.Sky),
        GuestKind.Rabbit => (Tone.Hex(0xF7F1EE), Tone.Hex(0xFFE3EA), Palette.Pink),
        GuestKind.Bear => (Tone.Hex(0xB88A68), Tone.Hex(0xE8C9A8), Palette.Mint),
        GuestKind.Panda => (Tone.Hex(0xF8F6F2), Tone.Hex(0xFFFFFF), Palette.Leaf),
        GuestKind.Fox => (Tone.Hex(0xF29A5C), Tone.Hex(0xFFF3E6), Palette.Lilac),
        GuestKind.Penguin => (Tone.Hex(0x5E6A86), Tone.Hex(0xFFFDF8), Palette.Butter),
        GuestKind.Hamster => (Tone.Hex(0xF2C98E), Tone.Hex(0xFFF5E6), Palette.Rose),
        GuestKind.Duck => (Tone.Hex(0xFFE27A), Tone.Hex(0xFFF5C8), Palette.Sky),
        GuestKind.Pig => (Tone.Hex(0xFFC4C8), Tone.Hex(0xFFE4E6), Palette.Mint),
        _ => (Tone.Hex(0x9AD58A), Tone.Hex(0xE8F8D8), Palette.Peach),
    };

    public static void Paint(SKCanvas canvas, float scale, GuestKind kind, GuestRole role, float step, float bob, bool carry = true)
    {
        canvas.Save();
        canvas.Scale(scale);
        // Moves y = 0 down by 16, so parts may use negative heights: the rabbit's ears at -6 end
        // up at 10 inside the box.
        canvas.Translate(0, HeadRoom);
        // A child is shrunk to 0.84 about the ground point (50, 126), so the feet stay on the
        // ground while the rest comes down. The top of the head, at 14, moves to 126 - 112 * 0.84,
        // about 32.
        if (role == GuestRole.Kid)
        {
            canvas.Translate(50, 126);
            canvas.Scale(0.84f);
            canvas.Translate(-50, -126);
        }
        var ink = new Ink(canvas, 2.6f);
        var (fur, belly, outfit) = Colours(kind);
        ink.GroundShadow(50, 126, 26, 4);
        // legs swing opposite each other
        foreach (float side in new[] { 1f, -1f })
        {
            float swing = step * side * 7;
            // The top rises with bob and the height grows by the same amount, so the foot stays at
            // 124 while the body lifts. For this reason the legs are drawn before the canvas is
            // moved by bob. With step = 1 one leg shifts 7 right and the other 7 left.
            using var leg = Shapes.RoundBox(50 + side * 9 - 6 + swing, 104 - bob, 12, 20 + bob, 6);
            ink.Shape(leg, kind is GuestKind.Duck or GuestKind.Penguin ? Tone.Hex(0xF7A84A) : Tone.Dark(fur, 0.08f));
        }
        canvas.Translate(0, -bob);
        if (kind == GuestKind.Fox)
            using (var tail = Shapes.Blob(new(68, 96), new(92, 80), new(96, 96), new(84, 108)))
            {
                ink.Shape(tail, fur);
                using var tip = Shapes.Circle(92, 88, 5);
                ink.Flat(tip, Palette.White);
            }
        using (var body = Shapes.Blob(new(50, 62), new(70, 70), new(74, 96), new(64, 110), new(36, 110), new(26, 96), new(30, 70)))
        {
            ink.Shape(body, outfit);
            // The collar oval starts at 59, above the body's top at 62, so it is drawn through
            // Inside to keep it within the body. The outline is stroked again afterwards because
            // these details may cover its inner half.
            ink.Inside(body, () =>
            {
                using var collar = Shapes.Oval(50, 66, 16, 7);
                ink.Flat(collar, Palette.White);
                for (int i = 0; i < 3; i++) ink.Dot(44, 78 + i * 9, 1.8f, Tone.Dark(outfit, 0.3f));
            });
            ink.Stroke(body);
        }
        GuestProps.Chest(ink, role);
        // the near arm carries something and swings with the step
        if (carry) GuestProps.Hand(ink, role, step);
        // Drawn after the carried item so that the arm lies over it. The same step goes to Hand,
        // which lets the item follow the swing.
        using (var arm = Shapes.Oval(33 - step * 2, 82, 6, 11))
            ink.Shape(arm, fur);
        Head(ink, kind, fur, belly);
        GuestProps.Head(ink, role);
        canvas.Restore();
    }

    static void Head(Ink ink, GuestKind kind, SKColor fur, SKColor belly)
    {
        // The head is centred 4 units left of the body's 50, in the direction the guest faces.
        const float cx = 46;
        // These ears are painted before the head, which covers their bases. The dog's case is
        // empty because its ears hang over the head and are drawn later.
        switch (kind)
        {
            case GuestKind.Rabbit:
                foreach (float dx in new[] { -9f, 7f })
                {
                    using var ear = Shapes.Blob(new(cx + dx - 5, 20), new(cx + dx - 3, -2), new(cx + dx + 3, -6), new(cx + dx + 6, 18));
                    ink.Shape(ear, fur);
                    using var inner = Shapes.Oval(cx + dx + 1, 6, 2.5f, 9);
                    ink.Flat(inner, Palette.Pink);
                }
                break;
            case GuestKind.Dog:
                break;
            case GuestKind.Bear:
            case GuestKind.Panda:
            case GuestKind.Hamster:
                foreach (float dx in new[] { -18f, 18f })
                {
                    using var ear = Shapes.Circle(cx + dx, 18, kind == GuestKind.Hamster ? 6 : 8);
                    ink.Shape(ear, kind == GuestKind.Panda ? Tone.Hex(0x4A4650) : Tone.Dark(fur, 0.12f));
                }
                break;
            case GuestKind.Fox:
                foreach (float dx in new[] { -16f, 14f })
                    using (var ear = Shapes.SoftTriangle(new(cx + dx - 9, 24), new(cx + dx, 2), new(cx + dx + 9, 22), 0.2f))
                        ink.Shape(ear, fur);
                break;
            case GuestKind.Pig:
                foreach (float dx in new[] { -18f, 16f })
                    using (var ear = Shapes.SoftTriangle(new(cx + dx - 7, 22), new(cx + dx - 2, 10), new(cx + dx + 8, 20), 0.3f))
                        ink.Shape(ear, Tone.Dark(fur, 0.1f));
                break;
        }
        using (var head = Shapes.Blob(new(cx, 14), new(cx + 20, 20), new(cx + 25, 38), new(cx + 18, 56), new(cx, 60), new(cx - 20, 56), new(cx - 26, 38), new(cx - 20, 20)))
        {
            ink.Shape(head, fur);
            // Markings go on before the eyes, so the panda's patches, 1 unit right of each eye,
            // lie beneath them. Stroking the head again then restores the outline.
            ink.Inside(head, () =>
            {
                if (kind == GuestKind.Panda)
                    foreach (float dx in new[] { -12f, 6f })
                        using (var patch = Shapes.Oval(cx + dx, 38, 7, 8)) ink.Flat(patch, Tone.Hex(0x4A4650));
                if (kind == GuestKind.Penguin)
                    using (var face = Shapes.Blob(new(cx - 16, 30), new(cx - 3, 26), new(cx + 8, 32), new(cx + 4, 56), new(cx - 18, 54)))
                        ink.Flat(face, belly);
                if (kind is GuestKind.Fox or GuestKind.Dog or GuestKind.Hamster)
                    using (var muzzle = Shapes.Oval(cx - 6, 48, 13, 9)) ink.Flat(muzzle, belly);
            });
            ink.Stroke(head);
        }
        if (kind == GuestKind.Dog)
            foreach (float dx in new[] { -30f, 20f })
                using (var ear = Shapes.Blob(new(cx + dx + 2, 18), new(cx + dx + 11, 22), new(cx + dx + 9, 44), new(cx + dx, 40)))
                    ink.Shape(ear, Tone.Dark(fur, 0.25f));
        // eyes look left: the face sits a little left of centre
        ink.Dot(cx - 13, 38, 3.6f, Tone.Hex(0x3A2626));
        ink.Dot(cx + 5, 38, 3.6f, Tone.Hex(0x3A2626));
        ink.Dot(cx - 14, 36.6f, 1.3f, Palette.White);
        ink.Dot(cx + 4, 36.6f, 1.3f, Palette.White);
        // Painted straight on the canvas with a translucent colour, because the cheeks should tint
        // the fur and have no outline.
        using (var blush = new SKPaint { IsAntialias = true, Color = Tone.Alpha(Palette.Rose, 0.4f) })
        {
            ink.Canvas.DrawOval(cx - 20, 47, 4.5f, 2.6f, blush);
            ink.Canvas.DrawOval(cx + 11, 47, 4.5f, 2.6f, blush);
        }
        // The features centre on cx - 4, midway between eyes at -13 and +5, to keep the leftward
        // look. Kinds without a case, such as the dog and the rabbit, get the plain nose and
        // mouth.
        switch (kind)
        {
            case GuestKind.Duck:
            case GuestKind.Penguin:
                using (var beak = Shapes.Blob(new(cx - 4, 44), new(cx - 20, 47), new(cx - 4, 51)))
                    ink.Shape(beak, Tone.Hex(0xF7A84A));
                break;
            case GuestKind.Pig:
                using (var snout = Shapes.Oval(cx - 4, 48, 8, 5.5f))
                {
                    ink.Shape(snout, Tone.Dark(fur, 0.1f));
                    ink.Dot(cx - 7, 48, 1.3f, Palette.Outline);
                    ink.Dot(cx - 1, 48, 1.3f, Palette.Outline);
                }
                break;
            case GuestKind.Frog:
                foreach (float dx in new[] { -13f, 5f })
                {
                    // The bumps come after the head, so they lie over its upper outline.
                    using var bump = Shapes.Circle(cx + dx, 22, 7);
                    ink.Shape(bump, fur);
                    ink.Dot(cx + dx, 22, 3.6f, Tone.Hex(0x3A2626));
                    ink.Dot(cx + dx - 1, 20.6f, 1.3f, Palette.White);
                }
                using (var smile = Shapes.Curve(new(cx - 16, 48), new(cx - 4, 53), new(cx + 8, 48)))
                    ink.Stroke(smile, 0.6f);
                break;
            default:
                ink.Dot(cx - 4, 46, 2.6f, Palette.Outline);
                using (var mouth = Shapes.Curve(new(cx - 8, 50), new(cx - 4, 52.5f), new(cx, 50)))
                    ink.Stroke(mouth, 0.5f);
                break;
        }
    }
}
