using CatBoutique.AssetForge.Animation;
using CatBoutique.AssetForge.Catalog;
using CatBoutique.AssetForge.Drawing;
using CatBoutique.AssetForge.Packing;
using SkiaSharp;

namespace CatBoutique.AssetForge.Forging;

/// <summary>
/// The daily prayer: a bamboo fortune tube with a ribbon and a paw seal, the stick that jumps out of it, the five
/// fortune slips (上上 gold, 上吉 rose, 中吉 leaf, 中平 sky, 下下 grey; the panel writes the quality on them), and the
/// tube's animator: "chouqian" shakes it and pops the stick out, then calls PlayOver; "default" stands still.
/// </summary>
public sealed class PrayStage : IForgeStage
{
    public const int TubeWidth = 150, TubeHeight = 230, StickWidth = 26, StickHeight = 150;

    static readonly SKColor[] SlipColours = [Palette.Gold, Palette.Rose, Palette.Leaf, Palette.Sky, Tone.Hex(0xB9B4B0)];

    public void Run(ForgeContext ctx)
    {
        var djui = ctx.AtlasName(AtlasId.Djui);
        ctx.Book.AddOnce(djui, "pray_tube", () => Paint.Sprite("pray_tube", TubeWidth, TubeHeight, Tube));
        ctx.Book.AddOnce(djui, "pray_stick", () => Paint.Sprite("pray_stick", StickWidth, StickHeight, Stick));
        for (int q = 0; q < SlipColours.Length; q++)
        {
            var colour = SlipColours[q];
            ctx.Book.AddOnce(djui, $"qian_{q}", () => Paint.Sprite($"qian_{q}", 120, 220, c => Slip(c, colour)));
        }

        // Positions are canvas pixels of the tube's box in the panel; the stick waits inside the tube.
        (float, float)[] shake = [(0, 0), (0.12f, -14), (0.26f, 13), (0.4f, -12), (0.54f, 11), (0.68f, -8), (0.82f, 6), (0.95f, 0)];
        (float, float)[] pop = [(0, 40), (0.95f, 40), (1.15f, 175), (1.4f, 160)];
        ctx.Clips.Add(new Clip("pray_chouqian", false, 30, [])
        {
            Curves = [("Tube", "rotation.z", shake), ("Stick", "anchoredPosition.y", pop)],
            Events = [(1.4f, "PlayOver", "")],
        });
        ctx.Clips.Add(new Clip("pray_default", false, 30, [])
        {
            Curves = [("Tube", "rotation.z", [(0, 0), (0.1f, 0)]), ("Stick", "anchoredPosition.y", [(0, 40), (0.1f, 40)])],
        });
        ctx.Controllers.Add(new Controller("pray", "default", [("chouqian", "pray_chouqian"), ("default", "pray_default")]));
    }

    /// <summary>Bamboo with two bands, sticks fanned out of its mouth, a red ribbon and a gold paw seal.</summary>
    static void Tube(SKCanvas c)
    {
        var ink = new Ink(c, 3.5f);
        var bamboo = Tone.Hex(0xE9C46A);
        for (int i = 0; i < 5; i++)
        {
            float x = 42 + i * 16, tilt = (i - 2) * 4f;
            using var stick = Shapes.Polygon(new(x - 5 + tilt, 6), new(x + 5 + tilt, 6), new(x + 5, 80), new(x - 5, 80));
            ink.Shape(stick, Tone.Light(Palette.Wood, 0.2f), shade: 0.1f);
            using var tip = Shapes.Circle(x + tilt, 10, 5);
            ink.Flat(tip, i % 2 == 0 ? Palette.Rose : Palette.Gold);
        }
        using var body = Shapes.RoundBox(18, 56, TubeWidth - 36, TubeHeight - 62, 22);
        ink.Shape(body, bamboo, shade: 0.2f);
        ink.Inside(body, () =>
        {
            foreach (var y in new[] { 92f, 186f })
            {
                ink.Line(18, y, TubeWidth - 18, y, 0.9f, Tone.Dark(bamboo, 0.25f));
                ink.Line(18, y + 5, TubeWidth - 18, y + 5, 0.5f, Tone.Light(bamboo, 0.35f));
            }
        });
        using var mouth = Shapes.Oval(TubeWidth / 2f, 60, TubeWidth / 2f - 20, 10);
        ink.Shape(mouth, Tone.Dark(bamboo, 0.35f), shade: 0f);
        using var ribbon = Shapes.RoundBox(18, 120, TubeWidth - 36, 36, 6);
        ink.Shape(ribbon, Tone.Hex(0xE5566B), shade: 0.12f);
        using var seal = Shapes.Circle(TubeWidth / 2f, 138, 22);
        ink.Shape(seal, Palette.Gold);
        using var paw = Shapes.Heart(TubeWidth / 2f, 142, 9);
        ink.Flat(paw, Tone.Hex(0xE5566B));
        foreach (var (dx, dy) in new[] { (-11f, -12f), (0f, -16f), (11f, -12f) })
        {
            using var toe = Shapes.Circle(TubeWidth / 2f + dx, 138 + dy + 4, 3.5f);
            ink.Flat(toe, Tone.Hex(0xE5566B));
        }
        ink.Gloss(44, 110, 8, 40, 0.35f);
    }

    /// <summary>The stick that jumps out: pale wood with a red tip.</summary>
    static void Stick(SKCanvas c)
    {
        var ink = new Ink(c, 3f);
        using var stick = Shapes.RoundBox(4, 4, StickWidth - 8, StickHeight - 8, 8);
        ink.Shape(stick, Tone.Light(Palette.Wood, 0.25f), shade: 0.12f);
        using var tip = Shapes.RoundBox(4, 4, StickWidth - 8, 30, 8);
        ink.Shape(tip, Tone.Hex(0xE5566B), shade: 0.1f);
    }

    /// <summary>A fortune slip in its quality's colour: a knot at the top, a cream strip for the words, a paw seal.</summary>
    static void Slip(SKCanvas c, SKColor colour)
    {
        var ink = new Ink(c, 3f);
        using var card = Shapes.RoundBox(6, 14, 108, 200, 16);
        ink.Shape(card, colour, shade: 0.15f);
        using var strip = Shapes.RoundBox(22, 34, 76, 138, 10);
        ink.Shape(strip, Palette.Cream, shade: 0.04f);
        using var knot = Shapes.Circle(60, 14, 10);
        ink.Shape(knot, Tone.Dark(colour, 0.2f));
        using var seal = Shapes.Circle(60, 192, 13);
        ink.Shape(seal, Tone.Light(colour, 0.45f));
        using var paw = Shapes.Heart(60, 195, 6);
        ink.Flat(paw, Tone.Dark(colour, 0.3f));
    }
}
