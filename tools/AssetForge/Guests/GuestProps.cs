/*
 * Turns a free-text description into a GuestRole and paints the accessories of that role as vector
 * shapes. RoleOf picks the role; Head, Chest and Hand each switch on it and paint one layer, so a
 * caller can slot the layers between its own body parts. They keep no state and draw on the Ink
 * they are given, whose canvas must already be set to the guest's box. Within a case the order of
 * calls is the stacking order, as later shapes cover earlier ones. A role without a case in Head
 * or Chest adds nothing there, while Hand falls back to a shopping bag.
 */
using CatBoutique.AssetForge.Drawing;
using SkiaSharp;

namespace CatBoutique.AssetForge.Guests;

/// <summary>The hats, glasses and hand-held things that show a character's role, drawn in the guest's 100 × 130 box.</summary>
public static class GuestProps
{
    /// <summary>Reads a role from a name or a description ("厨师", "摄影师", "老奶奶" …).</summary>
    public static GuestRole RoleOf(string text)
    {
        (string Word, GuestRole Role)[] words =
        [
            ("上班", GuestRole.Office), ("大学", GuestRole.Student), ("学生", GuestRole.Student), ("奶奶", GuestRole.Granny),
            ("婆婆", GuestRole.Granny), ("小朋友", GuestRole.Kid), ("小女孩", GuestRole.Kid), ("摄影", GuestRole.Photographer),
            ("运动", GuestRole.Athlete), ("厨", GuestRole.Chef), ("面包", GuestRole.Chef), ("画家", GuestRole.Painter),
            ("音乐", GuestRole.Musician), ("游客", GuestRole.Tourist), ("旅行", GuestRole.Tourist), ("主播", GuestRole.Streamer),
            ("书法", GuestRole.Scholar), ("汉服", GuestRole.Scholar), ("魔术", GuestRole.Magician), ("舞", GuestRole.Dancer),
            ("教授", GuestRole.Professor),
        ];
        // The first table row whose word occurs in the text wins, wherever that word stands in the
        // text. "爱旅行的画家" gives Painter, because 画家 is listed before 旅行. A new word therefore has
        // to go above the rows it should beat. Ordinal comparison keeps the result independent of
        // the machine's culture.
        foreach (var (w, r) in words) if (text.Contains(w, StringComparison.Ordinal)) return r;
        // Text without a listed word, the empty string included, ends up here.
        return GuestRole.Shopper;
    }

    /// <summary>
    /// Middle of the head, shared by Head and Glasses. Chest and Hand use x values of their own, so
    /// changing this moves hats and glasses but not ties or bags.
    /// </summary>
    const float Cx = 46;

    /// <summary>What sits on the head and face; drawn after the head.</summary>
    public static void Head(Ink ink, GuestRole role)
    {
        // With no default case, Shopper, Office, Student, Kid and Photographer stay bare-headed.
        // Some hats use negative y, down to -14 for the magician's crown, so the canvas needs
        // headroom above the box.
        switch (role)
        {
            case GuestRole.Chef:
                using (var puff = Shapes.Blob(new(Cx - 18, 14), new(Cx - 22, -2), new(Cx - 8, -10), new(Cx + 6, -8), new(Cx + 20, -2), new(Cx + 16, 14)))
                    ink.Shape(puff, Palette.White, shade: 0.06f);
                // The band spans y 10 to 18 and so hides the lower edge of the puff at 14.
                using (var band = Shapes.RoundBox(Cx - 18, 10, 34, 8, 3)) ink.Shape(band, Palette.White, shade: 0.06f);
                break;
            case GuestRole.Painter:
                using (var beret = Shapes.Blob(new(Cx - 24, 18), new(Cx - 10, 4), new(Cx + 14, 6), new(Cx + 22, 16), new(Cx, 20)))
                    ink.Shape(beret, Palette.Rose);
                break;
            case GuestRole.Tourist:
                // Brim, crown, ribbon is the order that matters: the crown hides the middle of the
                // brim and the ribbon lies on the crown.
                using (var brim = Shapes.Oval(Cx, 16, 34, 7)) ink.Shape(brim, Palette.Butter);
                using (var crown = Shapes.Blob(new(Cx - 16, 16), new(Cx - 12, 2), new(Cx + 12, 2), new(Cx + 16, 16))) ink.Shape(crown, Palette.Butter);
                using (var ribbon = Shapes.RoundBox(Cx - 15, 10, 30, 5, 2)) ink.Flat(ribbon, Palette.Sky);
                break;
            case GuestRole.Athlete:
                using (var band = Shapes.RoundBox(Cx - 26, 22, 52, 8, 4)) ink.Shape(band, Palette.Rose);
                break;
            case GuestRole.Magician:
                using (var brim = Shapes.Oval(Cx, 14, 26, 5)) ink.Shape(brim, Tone.Hex(0x4A4650));
                using (var crown = Shapes.RoundBox(Cx - 14, -14, 28, 28, 4)) ink.Shape(crown, Tone.Hex(0x4A4650));
                using (var band = Shapes.RoundBox(Cx - 14, 6, 28, 5, 0)) ink.Flat(band, Palette.Rose);
                break;
            case GuestRole.Dancer:
                using (var tiara = Shapes.Star(Cx, 12, 8, 3.5f)) ink.Shape(tiara, Palette.Gold);
                ink.Dot(Cx - 10, 15, 2.5f, Palette.Pink);
                ink.Dot(Cx + 10, 15, 2.5f, Palette.Pink);
                break;
            case GuestRole.Scholar:
                using (var cap = Shapes.RoundBox(Cx - 14, 4, 28, 12, 4)) ink.Shape(cap, Tone.Hex(0x4A5A7A));
                using (var knot = Shapes.Circle(Cx, 4, 4)) ink.Shape(knot, Tone.Hex(0x4A5A7A));
                break;
            case GuestRole.Granny:
                using (var bun = Shapes.Circle(Cx + 4, 8, 9)) ink.Shape(bun, Tone.Hex(0xE4E2EA));
                Glasses(ink);
                break;
            case GuestRole.Professor:
                Glasses(ink);
                break;
            case GuestRole.Musician:
            case GuestRole.Streamer:
                // Both roles wear the same headphones and differ in colour alone.
                using (var arc = Shapes.Curve(new(Cx - 27, 36), new(Cx - 22, 10), new(Cx, 4), new(Cx + 22, 10), new(Cx + 26, 36)))
                    ink.Stroke(arc, 1.6f, role == GuestRole.Streamer ? Palette.Lilac : Tone.Hex(0x6A6070));
                // Each cup is 11 wide and starts 5 left of Cx + dx, giving 14 to 25 and 66 to 77.
                // That covers the ends of the arc at x 19 and 72, so the cups must come after it.
                foreach (float dx in new[] { -27f, 25f })
                    using (var cup = Shapes.RoundBox(Cx + dx - 5, 30, 11, 16, 5)) ink.Shape(cup, role == GuestRole.Streamer ? Palette.Pink : Palette.Sky);
                break;
        }
    }

    static void Glasses(Ink ink)
    {
        // A stroke-only pen leaves the lenses hollow, so the eyes drawn earlier stay visible.
        using var pen = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.6f, Color = Palette.Outline };
        ink.Canvas.DrawCircle(Cx - 13, 38, 6.5f, pen);
        ink.Canvas.DrawCircle(Cx + 5, 38, 6.5f, pen);
        // The bridge runs from 39.5 to 44.5, exactly the gap between the lenses: 33 + 6.5 and 51 -
        // 6.5. Moving a lens or changing its radius means changing these ends too.
        ink.Canvas.DrawLine(Cx - 6.5f, 38, Cx - 1.5f, 38, pen);
    }

    /// <summary>What is worn on the chest; drawn over the outfit.</summary>
    public static void Chest(Ink ink, GuestRole role)
    {
        switch (role)
        {
            case GuestRole.Office:
                using (var tie = Shapes.Polygon(new(50, 66), new(54, 70), new(52, 90), new(50, 94), new(48, 90), new(46, 70))) ink.Shape(tie, Palette.Rose);
                break;
            case GuestRole.Photographer:
                using (var cam = Shapes.RoundBox(38, 76, 24, 16, 4)) ink.Shape(cam, Tone.Hex(0x6A6070));
                ink.Dot(50, 84, 4.5f, Palette.Sky);
                break;
            case GuestRole.Professor:
            case GuestRole.Magician:
                // The two loops share the point (50, 68), which forms the knot of the bow tie.
                using (var bowL = Shapes.Blob(new(50, 68), new(42, 63), new(42, 73))) ink.Shape(bowL, Palette.Rose);
                using (var bowR = Shapes.Blob(new(50, 68), new(58, 63), new(58, 73))) ink.Shape(bowR, Palette.Rose);
                break;
            case GuestRole.Student:
                // Backpack straps that spread outward: the left one runs from x 36 to 34, the
                // right one from 62 to 64.
                foreach (float x in new[] { 36f, 62f }) ink.Line(x, 66, x + (x < 50 ? -2 : 2), 96, 1.2f, Palette.Leaf);
                break;
        }
    }

    /// <summary>What the near hand carries; <paramref name="swing"/> follows the walk. Shoppers carry a shopping bag.</summary>
    public static void Hand(Ink ink, GuestRole role, float swing)
    {
        // Items are placed relative to this x, so they move as one piece. A swing of 1 gives 19
        // and a swing of -1 gives 25.
        float x = 22 - swing * 3;
        switch (role)
        {
            case GuestRole.Office:
                using (var caseBox = Shapes.RoundBox(x - 11, 96, 24, 17, 3)) ink.Shape(caseBox, Palette.WoodDark);
                ink.Line(x - 4, 96, x - 4, 92, 0.8f);
                ink.Line(x + 6, 96, x + 6, 92, 0.8f);
                ink.Line(x - 4, 92, x + 6, 92, 0.8f);
                break;
            case GuestRole.Kid:
                // The string ends at y 40, inside the balloon whose lowest point is y 43, so the
                // balloon drawn next hides the loose end.
                ink.Line(x, 94, x - 6, 40, 0.5f);
                using (var balloon = Shapes.Oval(x - 8, 30, 11, 13)) ink.Shape(balloon, Palette.Sky);
                break;
            case GuestRole.Painter:
                using (var palette = Shapes.Blob(new(x - 12, 100), new(x, 92), new(x + 12, 98), new(x + 6, 108), new(x - 8, 108))) ink.Shape(palette, Palette.Wood);
                foreach (var (dx, c) in new[] { (-6f, Palette.Rose), (0f, Palette.Sky), (6f, Palette.Butter) }) ink.Dot(x + dx, 100, 2.2f, c);
                break;
            case GuestRole.Musician:
                using (var note = new SKPath())
                {
                    note.MoveTo(x + 2, 96);
                    note.LineTo(x + 2, 80);
                    note.LineTo(x + 10, 83);
                    ink.Stroke(note, 1.1f);
                }
                // The note head comes last to cover the foot of the stem at (x + 2, 96).
                ink.Dot(x - 1, 97, 4, Palette.Outline);
                break;
            case GuestRole.Tourist:
                using (var map = Shapes.RoundBox(x - 10, 94, 20, 16, 2)) ink.Shape(map, Palette.Mint);
                ink.Line(x - 3, 94, x - 3, 110, 0.4f);
                ink.Line(x + 3, 94, x + 3, 110, 0.4f);
                break;
            default:
                // The strap's upper end stays fixed at (30, 80) while the lower end follows the
                // swing. It ends 2 below the top of the bag, which is drawn over it.
                using (var strap = Shapes.Curve(new(30, 80), new(x + 2, 90), new(x, 96))) ink.Stroke(strap, 0.8f);
                using (var b = Shapes.RoundBox(x - 10, 94, 20, 18, 4)) ink.Shape(b, Palette.Pink);
                using (var heart = Shapes.Heart(x, 103, 3.2f)) ink.Flat(heart, Palette.White);
                break;
        }
    }
}
