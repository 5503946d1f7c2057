/*
 * Paints a garment's extra pieces in two passes, Behind for what hangs at the back and Front for
 * what lies on top of the cut. Both switch on g.Design.Trimming, so a cape is split between them:
 * the cloth in Behind, the collar line and clasp in Front. The two tail trimmings have a case only
 * in Behind, and a value without a case in a pass draws nothing there. No state is kept between
 * the calls, so the layering depends on when the caller runs each one.
 */
using CatBoutique.AssetForge.Drawing;
using SkiaSharp;

namespace CatBoutique.AssetForge.Garments;

/// <summary>Pieces added to a cut: capes and tails behind the body, belts, bows and shawls in front.</summary>
internal static class TrimmingPainter
{
    public static void Behind(Ink ink, GarmentFit f, GarmentLook g)
    {
        float cx = f.HipX;
        switch (g.Design.Trimming)
        {
            case Trimming.Cape:
            case Trimming.ErmineCape:
            {
                var colour = g.Design.Trimming == Trimming.ErmineCape ? Tone.Dark(g.Cloth, 0.15f) : g.Accent;
                using var cape = Shapes.Blob(new(f.ChestX - 16, f.NeckY), new(f.ChestX + 16, f.NeckY), new(cx + 34, 96), new(cx, 99), new(cx - 34, 96));
                ink.Shape(cape, colour);
                if (g.Design.Trimming == Trimming.ErmineCape)
                {
                    // The fur covers about y 93 to 101 and so overlaps the cape's hem at 96 to 99.
                    // It has to be painted after the cape, and the dark spots after the fur.
                    using var fur = Shapes.Blob(new(cx - 33, 93), new(cx, 95), new(cx + 33, 93), new(cx + 34, 99), new(cx, 101), new(cx - 34, 99));
                    ink.Shape(fur, Palette.White);
                    for (int i = 0; i < 6; i++) ink.Dot(cx - 25 + i * 10, 97.5f, 0.9f, Tone.Hex(0x2A2430));
                }
                break;
            }
            case Trimming.FoxTail:
                Tail(ink, f, g, 0);
                break;
            case Trimming.NineTails:
                // Stepping by 2 gives i = -4, -2, 0, 2, 4, so five tails are drawn, turned from
                // -0.56 to 0.56.
                for (int i = -4; i <= 4; i += 2) Tail(ink, f, g, i * 0.14f);
                break;
        }
    }

    static void Tail(Ink ink, GarmentFit f, GarmentLook g, float turn)
    {
        float bx = f.Side ? 78 : 68, by = 90;
        var c = ink.Canvas;
        c.Save();
        // The turn is in radians and 57.3 converts it to degrees, so 0.56 becomes about 32.
        // Rotating about (bx, by), the root of the tail, lets the fan share one base; Save and
        // Restore keep the rotation off later drawing.
        c.RotateDegrees(turn * 57.3f, bx, by);
        using var tail = Shapes.Blob(new(bx - 3, by), new(bx + 10, by - 12), new(bx + 22, by - 30), new(bx + 20, by - 40), new(bx + 12, by - 32), new(bx + 2, by - 14));
        ink.Shape(tail, g.Design.Cut == Cut.Hanfu ? Tone.Hex(0xF7E6C8) : g.Cloth);
        using var tip = Shapes.Blob(new(bx + 17, by - 30), new(bx + 22, by - 32), new(bx + 20, by - 40), new(bx + 13, by - 34));
        ink.Shape(tip, Palette.White);
        c.Restore();
    }

    public static void Front(Ink ink, GarmentFit f, GarmentLook g)
    {
        float cx = f.ChestX;
        switch (g.Design.Trimming)
        {
            case Trimming.Cape:
            case Trimming.ErmineCape:
                ink.Line(cx - 12, f.NeckY + 1, cx + 12, f.NeckY + 1, 1.4f, Palette.Gold);
                ink.Dot(cx, f.NeckY + 2, 2.2f, g.Design.Trimming == Trimming.ErmineCape ? Tone.Hex(0xE0485E) : Palette.Gold);
                break;
            case Trimming.Bows:
                Tailoring.Bow(ink, f.HipX, 74, 6, g.Accent);
                Tailoring.Bow(ink, cx, f.NeckY + 3, 4, g.Accent);
                break;
            case Trimming.Belt:
            {
                using var belt = Shapes.RoundBox(f.HipX - 22, 78, 44, 4.5f, 1.5f);
                ink.Shape(belt, Tone.Dark(g.Cloth, 0.35f));
                // The buckle follows ChestX while the strap follows HipX. It is half a unit taller
                // than the strap at both top and bottom, so its frame shows around it.
                using var buckle = Shapes.RoundBox(cx - 3, 77.5f, 6, 5.5f, 1);
                ink.Stroke(buckle, 0.7f, Palette.Gold);
                break;
            }
            case Trimming.Bracers:
                foreach (float sx in f.Sides)
                {
                    float x = Tailoring.SleeveX(f, sx, 20);
                    // The box is 10 wide and centred on x + sx * 2, which moves it 2 units outward
                    // from the sleeve position on either side.
                    using var bracer = Shapes.RoundBox(x - 5 + sx * 2, 78, 10, 8, 2);
                    ink.Shape(bracer, Tone.Hex(0x6A4A3A));
                    ink.Line(x - 4 + sx * 2, 82, x + 4 + sx * 2, 82, 0.4f, Palette.Gold);
                }
                break;
            case Trimming.Sash:
                ink.Line(f.HipX - 18, 75, f.HipX + 18, 75, 2.2f, g.Accent);
                Tailoring.Bow(ink, f.HipX + 10, 75, 4.5f, Tone.Dark(g.Accent, 0.1f));
                break;
            case Trimming.Shawl:
                foreach (float sx in f.Sides)
                {
                    using var shawl = Shapes.Blob(new(cx + sx * 4, f.NeckY + 2), new(cx + sx * 14, f.NeckY), new(cx + sx * 10, 90), new(cx + sx * 5, 92), new(cx + sx * 6, 72));
                    ink.Shape(shawl, g.Accent);
                    ink.Dot(cx + sx * 7, 93, 1.8f, Palette.Gold);
                }
                break;
            case Trimming.Epaulettes:
                foreach (float sx in f.Sides)
                {
                    float x = Tailoring.SleeveX(f, sx, 18);
                    using var ep = Shapes.RoundBox(x - 6, 58, 12, 5, 2);
                    ink.Shape(ep, Palette.Gold);
                    // The fringe starts at 63, the lower edge of the pad (58 + 5), and its four
                    // threads run from x - 5 to x + 4.9.
                    for (int i = 0; i < 4; i++) ink.Line(x - 5 + i * 3.3f, 63, x - 5 + i * 3.3f, 66, 0.5f, Palette.Gold);
                }
                break;
        }
    }
}
