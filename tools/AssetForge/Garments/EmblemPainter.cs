/*
 * Draws the single chest picture a garment design asks for, after GarmentPainter has painted the
 * cut and before the front trims. Paint takes an anchor point from the fit, picks a case by
 * g.Design.Emblem and builds its shapes around that point; the acorn, strawberry and peach go on
 * to Fruit. Nothing is kept between calls. Within a case later shapes cover earlier ones, so the
 * order of drawing is part of the picture.
 */
using CatBoutique.AssetForge.Drawing;
using SkiaSharp;

namespace CatBoutique.AssetForge.Garments;

/// <summary>The theme picture on a garment's chest.</summary>
internal static class EmblemPainter
{
    public static void Paint(Ink ink, GarmentFit f, GarmentLook g)
    {
        // NeckY is 57, so y is 74; x is 50 for a cat seen from the front and 47 - 6 = 41 for a
        // sideways one. GarmentPainter has already scaled the canvas, so the offsets below are
        // units of the 100-unit box, with y growing downward.
        float x = f.ChestX, y = f.NeckY + 17;
        // Only House and Heart read this: they turn gold at quality 2 and 3, while the other
        // emblems look the same at every quality.
        var gold = g.Quality >= 2;
        // Emblem.None has no case, so a design without an emblem draws nothing here.
        switch (g.Design.Emblem)
        {
            case Emblem.Crest:
            {
                using var shield = Shapes.Blob(new(x - 6, y - 6), new(x + 6, y - 6), new(x + 6, y + 1), new(x, y + 7), new(x - 6, y + 1));
                ink.Shape(shield, g.Accent);
                // Filled with the cloth colour, the star reads as a hole cut through the shield.
                using var star = Shapes.Star(x, y, 3, 1.3f);
                ink.Flat(star, g.Cloth);
                break;
            }
            case Emblem.House:
            {
                using var house = Shapes.Polygon(new(x - 7, y), new(x, y - 7), new(x + 7, y), new(x + 5, y), new(x + 5, y + 6), new(x - 5, y + 6), new(x - 5, y));
                ink.Shape(house, gold ? Palette.Gold : g.Accent);
                using var door = Shapes.RoundBox(x - 1.5f, y + 2, 3, 4, 1);
                ink.Flat(door, Palette.WoodDark);
                break;
            }
            case Emblem.PixelHeart:
            {
                // Each number is one row of a bitmap 7 cells wide and 6 high. Cells are 2 units
                // square, so the heart spans x - 7 to x + 7 and y - 6 to y + 6.
                int[] rows = [0b0110110, 0b1111111, 0b1111111, 0b0111110, 0b0011100, 0b0001000];
                using var p = new SKPaint { Color = Tone.Hex(0xE0485E) };
                // Column c tests bit 6 - c, which makes the leftmost binary digit the left edge.
                // Row 0, 0110110, fills columns 1, 2, 4 and 5: the two humps with the notch
                // between them.
                for (int r = 0; r < rows.Length; r++)
                    for (int c = 0; c < 7; c++)
                        if ((rows[r] >> (6 - c) & 1) == 1) ink.Canvas.DrawRect(x - 7 + c * 2, y - 6 + r * 2, 2, 2, p);
                break;
            }
            case Emblem.Gamepad:
            {
                using var pad = Shapes.RoundBox(x - 9, y - 3, 18, 9, 4);
                ink.Shape(pad, Tone.Hex(0x4A4F66));
                ink.Line(x - 6, y + 1.5f, x - 2, y + 1.5f, 0.6f, Palette.White);
                ink.Line(x - 4, y - 0.5f, x - 4, y + 3.5f, 0.6f, Palette.White);
                ink.Dot(x + 4, y + 0.5f, 1.2f, Tone.Hex(0xE0485E));
                ink.Dot(x + 6.5f, y + 2.5f, 1.2f, Tone.Hex(0x5FC8B0));
                break;
            }
            case Emblem.Lightning:
            {
                using var bolt = Shapes.Polygon(new(x + 2, y - 8), new(x - 5, y + 1), new(x, y + 1), new(x - 2, y + 8), new(x + 5, y - 1), new(x, y - 1));
                ink.Shape(bolt, g.Accent);
                break;
            }
            case Emblem.Pinecone:
            {
                using var cone = Shapes.Blob(new(x, y - 7), new(x + 5, y - 1), new(x + 3, y + 6), new(x - 3, y + 6), new(x - 5, y - 1));
                ink.Shape(cone, Tone.Hex(0x9A6A42));
                for (int i = 0; i < 3; i++) ink.Line(x - 4, y - 3 + i * 3, x + 4, y - 1 + i * 3, 0.4f);
                ink.Line(x, y - 7, x + 2, y - 10, 0.7f, Palette.Leaf);
                break;
            }
            case Emblem.Acorn:
            case Emblem.Strawberry:
            case Emblem.Peach:
                Fruit(ink, x, y + 1, g.Design.Emblem);
                break;
            case Emblem.FlyingFish:
            {
                using var fish = Tailoring.Fish(x, y, 8);
                ink.Shape(fish, Palette.Gold);
                using var wing = Shapes.Blob(new(x - 2, y - 1), new(x + 3, y - 8), new(x + 5, y - 2));
                ink.Shape(wing, Tone.Light(Palette.Gold, 0.3f));
                ink.Dot(x - 5, y - 0.5f, 0.9f, Palette.Outline);
                break;
            }
            case Emblem.Bouquet:
            {
                // The stems come first so that the blossoms cover their upper ends.
                ink.Line(x, y + 2, x - 2, y + 10, 1f, Palette.Leaf);
                ink.Line(x, y + 2, x + 3, y + 10, 1f, Palette.Leaf);
                foreach (var (dx, dy) in new[] { (-4f, 0f), (4f, 0f), (0f, -3f), (0f, 3f) })
                {
                    using var rose = Shapes.Flower(x + dx, y + dy, 3.4f);
                    ink.Shape(rose, g.Accent);
                }
                break;
            }
            case Emblem.TennisBall:
            {
                using var ball = Shapes.Circle(x + 8, y, 4.5f);
                ink.Shape(ball, Tone.Hex(0xD8F04A));
                using var seam = new SKPath();
                // Angles run clockwise from the right, so 300 plus a sweep of 120 passes through 0
                // and bulges right, through the ball's centre at x + 8.
                seam.AddArc(new SKRect(x + 2, y - 4, x + 8, y + 4), 300, 120);
                ink.Stroke(seam, 0.45f, Palette.White);
                break;
            }
            case Emblem.Star:
            {
                ink.Line(x - 6, y + 8, x + 2, y - 2, 1f, Palette.Gold);
                using var star = Shapes.Star(x + 3, y - 3, 5, 2.2f);
                ink.Shape(star, Palette.Gold);
                break;
            }
            case Emblem.Heart:
            {
                using var heart = Shapes.Heart(x, y, 4.5f);
                ink.Shape(heart, gold ? Palette.Gold : Tone.Hex(0xF2889E));
                break;
            }
            case Emblem.Basket:
            {
                // The basket ignores the chest anchor and hangs beside the hips: bx is 66 from the
                // front and 57 + 16 = 73 sideways.
                float bx = f.HipX + 16, by = 86;
                using var basket = Shapes.RoundBox(bx - 7, by - 3, 14, 9, 3);
                ink.Shape(basket, Palette.Wood);
                ink.Line(bx - 7, by, bx + 7, by, 0.4f);
                using var handle = new SKPath();
                handle.AddArc(new SKRect(bx - 6, by - 10, bx + 6, by + 2), 180, 180);
                ink.Stroke(handle, 1f, Palette.WoodDark);
                ink.Dot(bx - 2, by - 3, 2, Tone.Hex(0xE0485E));
                break;
            }
        }
    }

    static void Fruit(Ink ink, float x, float y, Emblem kind)
    {
        switch (kind)
        {
            case Emblem.Acorn:
            {
                using var nut = Shapes.Oval(x, y + 1, 4.5f, 5.5f);
                ink.Shape(nut, Tone.Hex(0xC98C52));
                using var cap = Shapes.Oval(x, y - 3, 5.5f, 3);
                ink.Shape(cap, Tone.Hex(0x7A5232));
                break;
            }
            case Emblem.Strawberry:
            {
                using var berry = Shapes.Blob(new(x - 9, y - 5), new(x + 9, y - 5), new(x + 7, y + 4), new(x, y + 10), new(x - 7, y + 4));
                ink.Shape(berry, Tone.Hex(0xE84A5F));
                // Eight seeds in two rows of four: i % 4 is the column, i / 4 the row, and the
                // second row is shifted by 1.5 to stagger them. Seed 5 lands at x - 0.2, y + 3.
                for (int i = 0; i < 8; i++) ink.Dot(x - 5 + (i % 4) * 3.3f + (i / 4) * 1.5f, y - 1 + (i / 4) * 4, 0.8f, Palette.Butter);
                using var leaf = Shapes.Star(x, y - 6, 5, 2, 5);
                ink.Shape(leaf, Palette.Leaf);
                break;
            }
            // Peach is drawn here, and so would be any other kind passed in.
            default:
            {
                using var peach = Shapes.Heart(x, y, 5.5f);
                ink.Shape(peach, Tone.Hex(0xFF9E8A));
                using var leaf = Shapes.Oval(x + 4, y - 6, 3.5f, 1.8f);
                ink.Shape(leaf, Palette.Leaf);
                break;
            }
        }
    }
}
