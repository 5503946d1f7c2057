using CatBoutique.AssetForge.Drawing;
using CatBoutique.AssetForge.Packing;
using SkiaSharp;

namespace CatBoutique.AssetForge.Ui;

/// <summary>
/// The store's marks: the frames of a decoration entry (in use, owned, not yet bought), the ticks of owned
/// decorations, and the sold-out stamp of a discounted good.
/// </summary>
public static class StorePainter
{
    public static IEnumerable<SpriteArt> All()
    {
        yield return Frame("store_frame_use", Palette.Gold, hearts: true);
        yield return Frame("store_frame_own", Palette.Mint, hearts: false);
        yield return Frame("store_frame_none", Tone.Hex(0xD8CCBF), hearts: false);
        yield return Tick("store_tick_use", Palette.Rose);
        yield return Tick("store_tick_own", Tone.Hex(0x7CC79A));
        yield return Stamp("store_soldout");
    }

    /// <summary>A square frame with a soft inside; the one in use has little hearts at its corners.</summary>
    static SpriteArt Frame(string name, SKColor colour, bool hearts) => Paint.Sprite(name, 128, 128, c =>
    {
        var ink = new Ink(c, 3f);
        using var outer = Shapes.RoundBox(3, 3, 122, 122, 22);
        using var inner = Shapes.RoundBox(12, 12, 104, 104, 15);
        using var back = new SKPaint { IsAntialias = true };
        back.Shader = SKShader.CreateRadialGradient(new SKPoint(64, 52), 84, [Palette.White, Tone.Light(colour, 0.7f)],
            SKShaderTileMode.Clamp);
        c.DrawPath(inner, back);
        using var ring = outer.Op(inner, SKPathOp.Difference)!;
        ink.Shape(ring, colour);
        ink.Stroke(inner, 0.7f);
        ink.Gloss(40, 8, 18, 3, 0.6f);
        if (!hearts) return;
        foreach (var (x, y) in new[] { (9f, 10f), (119f, 10f), (9f, 119f), (119f, 119f) })
        {
            using var heart = Shapes.Heart(x, y, 7);
            ink.Shape(heart, Palette.Rose);
        }
    }, [24, 24, 24, 24]);

    /// <summary>A round badge with a white tick.</summary>
    static SpriteArt Tick(string name, SKColor colour) => Paint.Sprite(name, 48, 48, c =>
    {
        var ink = new Ink(c, 3f);
        using var badge = Shapes.Circle(24, 24, 20);
        ink.Shape(badge, colour);
        using var tick = Shapes.Curve(new(14, 25), new(21, 32), new(34, 17));
        ink.Stroke(tick, 1.8f, Palette.White);
        ink.Gloss(20, 12, 8, 3, 0.5f);
    });

    /// <summary>A rubber stamp, tilted, with room for the word the game writes on it.</summary>
    static SpriteArt Stamp(string name) => Paint.Sprite(name, 160, 72, c =>
    {
        c.RotateDegrees(-6, 80, 36);
        var ink = new Ink(c, 3f);
        using var body = Shapes.RoundBox(10, 10, 140, 52, 14);
        ink.Flat(body, Tone.Alpha(Palette.White, 0.85f));
        ink.Stroke(body, 1f, Palette.Rose);
        using var line = Shapes.RoundBox(16, 16, 128, 40, 10);
        ink.Stroke(line, 0.5f, Palette.Rose);
    });
}
