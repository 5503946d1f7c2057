using CatBoutique.AssetForge.Drawing;
using CatBoutique.AssetForge.Packing;
using SkiaSharp;

namespace CatBoutique.AssetForge.Scenes;

/// <summary>
/// The four towns cats travel to — seaside, mountains, old town, flower fields — each painted for a season or a
/// month, with an optional foreground mask that frames the cat; plus the photo grade badges C, B, A and S.
/// </summary>
public static class TravelPainter
{
    public enum Town { Seaside, Mountain, OldTown, Fields }

    public enum Season { Spring, Summer, Autumn, Winter }

    /// <summary>Season of a photo key: a season word or a month number.</summary>
    public static Season SeasonOf(string key) => key switch
    {
        "春" => Season.Spring, "夏" => Season.Summer, "秋" => Season.Autumn, "冬" => Season.Winter,
        "3" or "4" or "5" => Season.Spring, "6" or "7" or "8" => Season.Summer, "9" or "10" or "11" => Season.Autumn,
        _ => Season.Winter,
    };

    static (SKColor SkyTop, SKColor SkyLow, SKColor Ground, SKColor Tree) Colours(Season s) => s switch
    {
        Season.Spring => (Tone.Hex(0xAEDCFA), Tone.Hex(0xFFF0F5), Tone.Hex(0xB9E6A0), Tone.Hex(0xFFC3D6)),
        Season.Summer => (Tone.Hex(0x7EC8F5), Tone.Hex(0xE3F6FF), Tone.Hex(0x8FD27A), Tone.Hex(0x6DBE6A)),
        Season.Autumn => (Tone.Hex(0xF9C99A), Tone.Hex(0xFFF0DC), Tone.Hex(0xE2C17C), Tone.Hex(0xF29A5C)),
        _ => (Tone.Hex(0xB8C7E8), Tone.Hex(0xF2F5FF), Tone.Hex(0xF6F8FF), Tone.Hex(0xD8E4F2)),
    };

    public static SpriteArt Landscape(string name, Town town, Season season, int variant, int w, int h) => Paint.Sprite(name, w, h, c =>
    {
        c.Scale(w / 560f, h / 400f);
        var ink = new Ink(c, 3f);
        var (skyTop, skyLow, ground, tree) = Colours(season);
        using (var sky = new SKPaint())
        {
            sky.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 260), [skyTop, skyLow], SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, 560, 400, sky);
        }
        var rng = new Rng($"{town}:{season}:{variant}");
        using (var sun = Shapes.Circle(460 - variant * 23 % 300, 70, 30))
            ink.Shape(sun, season == Season.Autumn ? Tone.Hex(0xFFB36B) : Palette.Butter, outline: false);
        switch (town)
        {
            case Town.Seaside:
                using (var sea = new SKPaint())
                {
                    sea.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 210), new SKPoint(0, 300), [Tone.Hex(0x6EC3E8), Tone.Hex(0xA8E2F5)], SKShaderTileMode.Clamp);
                    c.DrawRect(0, 210, 560, 100, sea);
                }
                for (int i = 0; i < 6; i++) ink.Line(40 + i * 90, 240 + (i % 2) * 20, 80 + i * 90, 240 + (i % 2) * 20, 0.6f, Palette.White);
                using (var sand = Shapes.Blob(new(-40, 300), new(200, 280), new(600, 296), new(600, 420), new(-40, 420)))
                    ink.Shape(sand, season == Season.Winter ? Tone.Hex(0xF2F2F6) : Tone.Hex(0xF6DFB0), outline: false);
                using (var light = Shapes.RoundBox(70, 120, 34, 100, 8)) ink.Shape(light, Palette.White);
                for (int i = 0; i < 3; i++) using (var band = Shapes.RoundBox(70, 136 + i * 26, 34, 10, 0)) ink.Flat(band, Palette.Rose);
                using (var top = Shapes.SoftTriangle(new(64, 122), new(87, 96), new(110, 122), 0.2f)) ink.Shape(top, Palette.Rose);
                break;
            case Town.Mountain:
                foreach (var (x, peak, colour) in new[] { (120f, 80f, Tone.Hex(0xA7B8D8)), (330f, 50f, Tone.Hex(0x94A8CE)), (500f, 100f, Tone.Hex(0xA7B8D8)) })
                {
                    using var m = Shapes.SoftTriangle(new(x - 190, 290), new(x, peak), new(x + 190, 290), 0.08f);
                    ink.Shape(m, colour);
                    using var cap = Shapes.SoftTriangle(new(x - 42, peak + 50), new(x, peak), new(x + 42, peak + 50), 0.1f);
                    ink.Flat(cap, Palette.White);
                }
                using (var meadow = Shapes.Blob(new(-40, 270), new(280, 250), new(600, 270), new(600, 420), new(-40, 420))) ink.Shape(meadow, ground, outline: false);
                for (int i = 0; i < 5; i++)
                {
                    float x = rng.Range(20, 540);
                    using var pine = Shapes.SoftTriangle(new(x - 22, 300), new(x, 230), new(x + 22, 300), 0.15f);
                    ink.Shape(pine, season == Season.Winter ? Tone.Hex(0x8FB3A0) : Tone.Hex(0x5FA86A));
                }
                break;
            case Town.OldTown:
                using (var street = Shapes.RoundBox(-10, 280, 580, 140, 0)) ink.Shape(street, season == Season.Winter ? Palette.White : Tone.Hex(0xE7D6C0), outline: false);
                for (int i = 0; i < 5; i++)
                {
                    float x = 10 + i * 112, hh = 110 + (i * 37 % 60);
                    var wall = Palette.Accents[(i * 3 + variant) % Palette.Accents.Length];
                    using var house = Shapes.RoundBox(x, 290 - hh, 96, hh, 6);
                    ink.Shape(house, Tone.Light(wall, 0.3f));
                    using var roof = Shapes.SoftTriangle(new(x - 8, 296 - hh), new(x + 48, 240 - hh), new(x + 104, 296 - hh), 0.1f);
                    ink.Shape(roof, Tone.Dark(wall, 0.2f));
                    using var win = Shapes.RoundBox(x + 30, 310 - hh, 36, 30, 8);
                    ink.Shape(win, Tone.Hex(0xFFF2B8));
                }
                break;
            default:
                using (var field = Shapes.Blob(new(-40, 230), new(280, 210), new(600, 230), new(600, 420), new(-40, 420))) ink.Shape(field, ground, outline: false);
                for (int row = 0; row < 6; row++)
                    for (int i = 0; i < 14; i++)
                    {
                        float x = i * 42 + (row % 2) * 21, y = 250 + row * 26;
                        using var f = Shapes.Flower(x, y, 7 + row * 1.4f);
                        ink.Flat(f, season == Season.Winter ? Palette.White : Palette.Accents[(row + variant) % Palette.Accents.Length]);
                    }
                using (var mill = Shapes.RoundBox(420, 150, 40, 90, 6)) ink.Shape(mill, Palette.Cream);
                for (int k = 0; k < 4; k++)
                {
                    float a = k * MathF.PI / 2 + 0.4f;
                    ink.Line(440, 150, 440 + 60 * MathF.Cos(a), 150 + 60 * MathF.Sin(a), 2.2f, Palette.WoodDark);
                }
                break;
        }
        // season's touch: blossoms, leaves or snow drifting in the air
        for (int i = 0; i < 24 && season != Season.Summer; i++)
        {
            float x = rng.Range(0, 560), y = rng.Range(0, 400);
            if (season == Season.Winter) ink.Dot(x, y, rng.Range(2, 4.5f), Palette.White);
            else
            {
                using var petal = Shapes.Oval(x, y, 4, 2.5f);
                ink.Flat(petal, tree);
            }
        }
    });

    /// <summary>A foreground frame: branches or bunting along the top and tufts at the bottom corners.</summary>
    public static SpriteArt Mask(string name, Season season, int w, int h) => Paint.Sprite(name, w, h, c =>
    {
        c.Scale(w / 560f, h / 400f);
        var ink = new Ink(c, 3f);
        var (_, _, _, tree) = Colours(season);
        using (var branch = Shapes.Curve(new(-10, 30), new(120, 44), new(220, 26)))
            ink.Stroke(branch, 2.4f, Palette.WoodDark);
        for (int i = 0; i < 9; i++)
        {
            using var leaf = Shapes.Flower(20 + i * 24, 34 + (i % 2) * 12, 12);
            ink.Shape(leaf, tree);
        }
        foreach (float x in new[] { 40f, 520f })
            for (int i = 0; i < 5; i++)
            {
                using var tuft = Shapes.SoftTriangle(new(x - 30 + i * 12, 402), new(x - 24 + i * 12, 350 - (i % 2) * 14), new(x - 18 + i * 12, 402), 0.2f);
                ink.Shape(tuft, season == Season.Winter ? Palette.White : Palette.Leaf);
            }
    });

    /// <summary>Grade badges drawn as letters built from strokes (no font is involved).</summary>
    public static SpriteArt Grade(string name, char letter) => Paint.Sprite(name, 96, 96, c =>
    {
        var ink = new Ink(c, 3f);
        var colour = letter switch { 'S' => Palette.Gold, 'A' => Palette.Rose, 'B' => Palette.Sky, _ => Palette.Mint };
        using var badge = Shapes.Star(48, 50, 44, 34, 10);
        ink.Shape(badge, colour);
        using var pen = new SKPath();
        switch (letter)
        {
            case 'S':
                pen.MoveTo(62, 34);
                pen.CubicTo(56, 24, 34, 26, 36, 40);
                pen.CubicTo(38, 52, 62, 48, 62, 62);
                pen.CubicTo(62, 76, 38, 76, 34, 66);
                break;
            case 'A':
                pen.MoveTo(32, 72);
                pen.LineTo(48, 28);
                pen.LineTo(64, 72);
                pen.MoveTo(38, 58);
                pen.LineTo(58, 58);
                break;
            case 'B':
                pen.MoveTo(36, 28);
                pen.LineTo(36, 72);
                pen.MoveTo(36, 28);
                pen.CubicTo(62, 26, 62, 50, 36, 49);
                pen.CubicTo(66, 48, 66, 74, 36, 72);
                break;
            default:
                pen.MoveTo(62, 36);
                pen.CubicTo(54, 24, 32, 28, 32, 50);
                pen.CubicTo(32, 72, 54, 76, 62, 64);
                break;
        }
        ink.Stroke(pen, 4.2f);
        ink.Stroke(pen, 2.4f, Palette.White);
    });

    /// <summary>The travel panel's town picture.</summary>
    public static SpriteArt TownCard(string name, Town town) => Landscape(name, town, Season.Summer, (int)town, 300, 214);
}
