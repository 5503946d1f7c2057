/*
 * Paints a brand's emblem on a 64 pixel seal or a 200 by 96 ribboned crest. Small and Large both
 * take the emblem from Symbol, centre it on their disc and draw it last. The two colours change
 * roles: Small uses the second for the emblem, Large uses it for the ribbon and keeps the emblem
 * white.
 */
using CatBoutique.AssetForge.Drawing;
using CatBoutique.AssetForge.Packing;
using SkiaSharp;

namespace CatBoutique.AssetForge.Ui;

/// <summary>Brand badges: a round seal for lists and a ribboned crest for the handbook, in the brand's colours.</summary>
public static class BadgePainter
{
    /// <summary>
    /// Brand numbers wrap every six, so brand 7 gets the heart of brand 1. The caller owns the
    /// returned path and disposes it.
    /// </summary>
    static SKPath Symbol(int brand, float cx, float cy, float r) => (brand % 6) switch
    {
        0 => Shapes.Star(cx, cy, r, r * 0.45f),
        1 => Shapes.Heart(cx, cy, r * 0.75f),
        2 => Shapes.Flower(cx, cy, r),
        3 => Shapes.Polygon(new(cx, cy - r), new(cx + r * 0.8f, cy), new(cx, cy + r), new(cx - r * 0.8f, cy)),
        4 => Shapes.Star(cx, cy, r, r * 0.6f, 8),
        _ => Sun(cx, cy, r),
    };

    // a sun with eight rays, so the sixth brand has an emblem of its own rather than a plain dot
    static SKPath Sun(float cx, float cy, float r)
    {
        var sun = Shapes.Circle(cx, cy, r * 0.46f);
        for (int i = 0; i < 8; i++)
        {
            using var ray = Shapes.Oval(cx + r * 0.8f, cy, r * 0.2f, r * 0.1f);
            // Each ray starts to the right of the centre and is turned by a further 45 degrees.
            ray.Transform(SKMatrix.CreateRotation(i * MathF.PI / 4, cx, cy));
            var joined = sun.Op(ray, SKPathOp.Union);
            // Op returned a new path, so the previous union can be released before it is replaced.
            sun.Dispose();
            sun = joined;
        }
        return sun;
    }

    public static SpriteArt Small(string name, int brand, SKColor a, SKColor b) => Paint.Sprite(name, 64, 64, c =>
    {
        var ink = new Ink(c, 3f);
        using var seal = Shapes.Circle(32, 32, 28);
        ink.Shape(seal, a);
        using var ring = Shapes.Circle(32, 32, 21);
        ink.Stroke(ring, 0.6f, Palette.White);
        using var s = Symbol(brand, 32, 32, 13);
        ink.Shape(s, b);
    });

    public static SpriteArt Large(string name, int brand, SKColor a, SKColor b) => Paint.Sprite(name, 200, 96, c =>
    {
        var ink = new Ink(c, 3f);
        using var ribbon = Shapes.Polygon(new(6, 40), new(194, 40), new(180, 58), new(194, 76), new(6, 76), new(20, 58));
        ink.Shape(ribbon, b);
        using var crest = Shapes.Circle(100, 48, 42);
        ink.Shape(crest, a);
        using var s = Symbol(brand, 100, 48, 24);
        ink.Shape(s, Palette.White);
        ink.Gloss(88, 30, 14, 6, 0.5f);
    });
}
