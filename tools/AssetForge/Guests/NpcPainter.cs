/*
 * Paints round portraits of guests and shop cats as square sprites. Portrait and CatPortrait each
 * hand Framed a callback that positions and draws the figure. Framed paints the backdrop, runs the
 * callback clipped to the disk, then draws the rim.
 */
using CatBoutique.AssetForge.Cats;
using CatBoutique.AssetForge.Drawing;
using CatBoutique.AssetForge.Packing;
using SkiaSharp;

namespace CatBoutique.AssetForge.Guests;

/// <summary>Portraits of the story characters: a character seen close on a round backdrop, dressed for its role.</summary>
public static class NpcPainter
{
    public static SpriteArt Portrait(string name, int index, GuestKind kind, GuestRole role, int size) => Framed(name, index, size, c =>
    {
        // At size 256 the scale is 2.944. The shift puts box point (46, 16) at the horizontal
        // centre, a tenth of the way down; the lower body falls outside the disk and is cut off.
        float s = size / 100f * 1.15f;
        c.Translate(size / 2f - 46 * s, size * 0.1f - 16 * s);
        GuestPainter.Paint(c, s, kind, role, 0, 0, carry: false);
    });

    /// <summary>A cat of the shop in the same frame, for the manager who answers in every story.</summary>
    public static SpriteArt CatPortrait(string name, int index, CatLook look, int size) => Framed(name, index, size, c =>
    {
        c.Translate(size * -0.05f, size * 0.08f);
        CatPainter.Paint(c, size * 1.1f, look, CatPose.Front);
        // The bow uses a 100-unit box, so this scaling must follow the cat, which takes its size
        // in pixels.
        c.Scale(size * 1.1f / 100f);
        var ink = new Ink(c, CatPainter.Outline);
        using var bowL = Shapes.Blob(new(50, 60), new(40, 55), new(40, 66));
        using var bowR = Shapes.Blob(new(50, 60), new(60, 55), new(60, 66));
        ink.Shape(bowL, Palette.Rose);
        ink.Shape(bowR, Palette.Rose);
        ink.Dot(50, 60, 2.2f, Tone.Dark(Palette.Rose, 0.2f));
    });

    static SpriteArt Framed(string name, int index, int size, Action<SKCanvas> draw) => Paint.Sprite(name, size, size, c =>
    {
        var ink = new Ink(c, 3f * size / 256f);
        // Stepping by 5 gives neighbouring indexes different accents; index must not be negative.
        var back = Palette.Accents[(index * 5 + 2) % Palette.Accents.Length];
        using var disk = Shapes.Circle(size / 2f, size / 2f, size / 2f - 4);
        ink.Shape(disk, Tone.Light(back, 0.45f), shade: 0.05f);
        ink.Inside(disk, () =>
        {
            c.Save();
            draw(c);
            c.Restore();
        });
        // Stroked again because the figure may have covered the rim.
        ink.Stroke(disk);
    });
}
