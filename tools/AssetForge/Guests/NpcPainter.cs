using CatBoutique.AssetForge.Drawing;
using CatBoutique.AssetForge.Packing;
using SkiaSharp;

namespace CatBoutique.AssetForge.Guests;

/// <summary>Portraits of the story characters: a shopper seen close, on a round backdrop, with a hat or a bow.</summary>
public static class NpcPainter
{
    public static SpriteArt Portrait(string name, int index, int size) => Paint.Sprite(name, size, size, c =>
    {
        var ink = new Ink(c, 3f * size / 256f);
        var back = Palette.Accents[(index * 5 + 2) % Palette.Accents.Length];
        using var disk = Shapes.Circle(size / 2f, size / 2f, size / 2f - 4);
        ink.Shape(disk, Tone.Light(back, 0.45f), shade: 0.05f);
        ink.Inside(disk, () =>
        {
            c.Save();
            float s = size / 100f * 1.15f;
            c.Translate(size / 2f - 46 * s, size * 0.1f);
            GuestPainter.Paint(c, s, (GuestKind)(index % 10), 0, 0, bag: false);
            // every character has its own accessory so two of the same animal stay apart
            var ink2 = new Ink(c, 2.6f * s);
            c.Scale(s);
            switch (index / 10 % 2 == 0 ? index % 3 : (index + 1) % 3)
            {
                case 0:
                    using (var brim = Shapes.Oval(46, 16, 30, 6)) ink2.Shape(brim, Palette.Wood);
                    using (var crown = Shapes.RoundBox(30, 0, 32, 16, 6)) ink2.Shape(crown, Palette.Wood);
                    using (var band = Shapes.RoundBox(30, 10, 32, 5, 0)) ink2.Flat(band, Palette.Rose);
                    break;
                case 1:
                    using (var bowL = Shapes.Blob(new(62, 18), new(74, 8), new(76, 26))) ink2.Shape(bowL, Palette.Rose);
                    using (var bowR = Shapes.Blob(new(62, 18), new(52, 6), new(50, 26))) ink2.Shape(bowR, Palette.Rose);
                    break;
                default:
                    using (var lens = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.6f, Color = Palette.Outline })
                    {
                        c.DrawCircle(33, 38, 7, lens);
                        c.DrawCircle(51, 38, 7, lens);
                        c.DrawLine(40, 38, 44, 38, lens);
                    }
                    break;
            }
            c.Restore();
        });
        ink.Stroke(disk);
    });
}
