using CatBoutique.AssetForge.Drawing;
using SkiaSharp;

namespace CatBoutique.AssetForge.Cats;

/// <summary>
/// The cat's body and head outlines in the 100-unit box. Garments are cut to these same curves, which is what
/// lets a garment sprite lie over a cat sprite of the same size.
/// </summary>
public static class CatBody
{
    /// <summary>Neck height where a collar sits; the head overlaps everything above it.</summary>
    public const float NeckY = 58f;

    public static SKPath Body(bool side) => side
        ? Shapes.Blob(new(44, 55), new(62, 58), new(78, 70), new(84, 88), new(72, 98), new(40, 98), new(30, 90), new(32, 68))
        : Shapes.Blob(new(50, 54), new(65, 58), new(73, 74), new(71, 92), new(58, 98), new(42, 98), new(29, 92), new(27, 74), new(35, 58));

    /// <summary>The head around its own centre (0, 0).</summary>
    public static SKPath Head(bool side) => side
        ? Shapes.Blob(new(-10, -25), new(12, -23), new(25, -10), new(26, 6), new(16, 19), new(-8, 23), new(-28, 18), new(-34, 4), new(-31, -12))
        : Shapes.Blob(new(0, -25), new(20, -22), new(30, -8), new(30, 7), new(20, 19), new(0, 23), new(-20, 19), new(-30, 7), new(-30, -8), new(-20, -22));

    /// <summary>Centre of the head in the box for the sitting poses.</summary>
    public static SKPoint HeadCentre(bool side) => side ? new SKPoint(40, 40) : new SKPoint(50, 40);
}
