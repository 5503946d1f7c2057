/*
 * Paints travel pictures, the overlay that goes in front of them, and letter badges, choosing
 * motifs and colours from a town, a season and a variant number. TownOf and SeasonOf turn outside
 * texts into the enums that Landscape and Mask take; both painters then read their palette from
 * Colours. Landscape lays down sky and sun, then one town's scenery, then whatever drifts in the
 * air, and TownCard is a fixed call to it. Painting is done in design units and scaled once at the
 * start, so the requested size does not alter the composition. Variation comes from the arguments
 * alone, with no state kept between calls.
 */
using CatBoutique.AssetForge.Drawing;
using CatBoutique.AssetForge.Packing;
using SkiaSharp;

namespace CatBoutique.AssetForge.Scenes;

/// <summary>
/// The four towns cats travel to — a windmill village, a town of comic shops, an amusement park and a jungle
/// village — each painted for a season or a month, in a 3:4 portrait frame, with an optional foreground mask
/// that frames the cat; plus the photo grade badges C, B, A and S.
/// </summary>
public static class TravelPainter
{
    /// <summary>
    /// The numeric order matters: TownOf casts a remainder to this type and TownCard uses the value
    /// as a variant. The member names matter as well, since they are part of Landscape's seed text.
    /// </summary>
    public enum Town { Windmill, Comics, Park, Jungle }

    /// <summary>The design size of a photo; the atlas may hold it smaller, the photo panel stretches it to its frame.</summary>
    public const int DesignWidth = 420, DesignHeight = 560;

    /// <summary>Which town a ticket describes ("风车小镇", "动漫小镇", "游乐园", "丛林小镇"); unknown texts go by position.</summary>
    public static Town TownOf(string text, int index) =>
        text.Contains("风车", StringComparison.Ordinal) ? Town.Windmill
        : text.Contains("动漫", StringComparison.Ordinal) ? Town.Comics
        : text.Contains("游乐", StringComparison.Ordinal) ? Town.Park
        : text.Contains("丛林", StringComparison.Ordinal) ? Town.Jungle
        : (Town)(index % 4);

    public enum Season { Spring, Summer, Autumn, Winter }

    /// <summary>Season of a photo key: a season word or a month number.</summary>
    public static Season SeasonOf(string key) => key switch
    {
        "春" => Season.Spring,
        "夏" => Season.Summer,
        "秋" => Season.Autumn,
        "冬" => Season.Winter,
        "3" or "4" or "5" => Season.Spring,
        "6" or "7" or "8" => Season.Summer,
        "9" or "10" or "11" => Season.Autumn,
        _ => Season.Winter,
    };

    /// <summary>
    /// Winter is the fallback arm. Tree does double duty: besides colouring the leaves of Mask, it
    /// tints the petals that drift through Landscape in spring and autumn.
    /// </summary>
    static (SKColor SkyTop, SKColor SkyLow, SKColor Ground, SKColor Tree) Colours(Season s) => s switch
    {
        Season.Spring => (Tone.Hex(0xAEDCFA), Tone.Hex(0xFFF0F5), Tone.Hex(0xB9E6A0), Tone.Hex(0xFFC3D6)),
        Season.Summer => (Tone.Hex(0x7EC8F5), Tone.Hex(0xE3F6FF), Tone.Hex(0x8FD27A), Tone.Hex(0x6DBE6A)),
        Season.Autumn => (Tone.Hex(0xF9C99A), Tone.Hex(0xFFF0DC), Tone.Hex(0xE2C17C), Tone.Hex(0xF29A5C)),
        _ => (Tone.Hex(0xB8C7E8), Tone.Hex(0xF2F5FF), Tone.Hex(0xF6F8FF), Tone.Hex(0xD8E4F2)),
    };

    /// <summary>
    /// The variant shifts the sun, the accent colours and the angle of sails or wheel, and it feeds
    /// the seed, so pictures of the same town and season can differ. It is meant to be zero or
    /// more.
    /// </summary>
    public static SpriteArt Landscape(string name, Town town, Season season, int variant, int w, int h) => Paint.Sprite(name, w, h, c =>
    {
        // From here on coordinates are in the 420 by 560 design space. The casts prevent integer
        // division, which would give a scale of 0 for smaller sizes. A size of 210 by 280 scales
        // both axes by 0.5; one that is not 3:4 stretches the picture.
        c.Scale(w / (float)DesignWidth, h / (float)DesignHeight);
        var ink = new Ink(c, 3f);
        var (skyTop, skyLow, ground, tree) = Colours(season);
        using (var sky = new SKPaint())
        {
            sky.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 340), [skyTop, skyLow], SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, DesignWidth, DesignHeight, sky);
        }
        // The seed reads like "Park:Spring:2". Renaming an enum member would therefore rearrange
        // balloons and drifting petals, even though no drawing code had changed.
        var rng = new Rng($"{town}:{season}:{variant}");
        // Multiplication and remainder bind before the subtraction, going left to right. Variant 5
        // gives 265 % 240 = 25, so the sun stands at x 315; for variants from zero up, x stays
        // between 101 and 340.
        using (var sun = Shapes.Circle(340 - variant * 53 % 240, 70, 30))
            ink.Shape(sun, season == Season.Autumn ? Tone.Hex(0xFFB36B) : Palette.Butter, outline: false);
        const float W = DesignWidth, H = DesignHeight, horizon = 330;
        switch (town)
        {
            case Town.Windmill:
                using (var field = Shapes.Blob(new(-40, horizon), new(W * 0.5f, horizon - 30), new(W + 40, horizon), new(W + 40, H + 20), new(-40, H + 20)))
                    ink.Shape(field, ground, outline: false);
                // Rows nearer the bottom have larger flowers, from 6 in the first to 15.6 in the
                // last, which suggests depth. Odd rows shift by 19, half the spacing of 38, so the
                // flowers do not line up in columns.
                for (int row = 0; row < 7; row++)
                    for (int i = 0; i < 12; i++)
                    {
                        float x = i * 38 + (row % 2) * 19, y = horizon + 10 + row * 32;
                        using var f = Shapes.Flower(x, y, 6 + row * 1.6f);
                        ink.Flat(f, season == Season.Winter ? Palette.White : Palette.Accents[(row + variant) % Palette.Accents.Length]);
                    }
                using (var mill = Shapes.Blob(new(276, 330), new(286, 190), new(314, 190), new(324, 330))) ink.Shape(mill, Palette.Cream);
                using (var roof = Shapes.SoftTriangle(new(278, 196), new(300, 160), new(322, 196), 0.15f)) ink.Shape(roof, Palette.Rose);
                for (int k = 0; k < 4; k++)
                {
                    // The four sails are a quarter turn apart. The 0.3 keeps them off the axes at
                    // variant 0, and each further variant turns them by 0.2 radians. Every sail is
                    // a triangle from the hub, opening 0.12 radians to either side.
                    float a = k * MathF.PI / 2 + 0.3f + variant * 0.2f;
                    using var blade = Shapes.Polygon(new(300, 190), new(300 + 80 * MathF.Cos(a - 0.12f), 190 + 80 * MathF.Sin(a - 0.12f)),
                        new(300 + 80 * MathF.Cos(a + 0.12f), 190 + 80 * MathF.Sin(a + 0.12f)));
                    ink.Shape(blade, Palette.White, shade: 0.05f);
                }
                ink.Dot(300, 190, 6, Palette.WoodDark);
                break;
            case Town.Comics:
                using (var street = Shapes.RoundBox(-10, horizon + 40, W + 20, H, 0))
                    ink.Shape(street, season == Season.Winter ? Palette.White : Tone.Hex(0xE7D6C0), outline: false);
                for (int i = 0; i < 4; i++)
                {
                    // Heights vary without the generator: i * 53 % 80 gives 0, 53, 26 and 79, so
                    // the houses are 170, 223, 196 and 249 tall. All of them stand on y 370. Sign,
                    // mark and window are measured down from the roof through hh, while the awning
                    // stays at street level.
                    float x = 6 + i * 104, hh = 170 + (i * 53 % 80);
                    var wall = Palette.Accents[(i * 3 + variant) % Palette.Accents.Length];
                    using var house = Shapes.RoundBox(x, horizon + 40 - hh, 96, hh, 8);
                    ink.Shape(house, Tone.Light(wall, 0.3f));
                    using var sign = Shapes.RoundBox(x + 12, horizon + 52 - hh, 72, 26, 10);
                    ink.Shape(sign, wall);
                    using var mark = i % 2 == 0 ? Shapes.Star(x + 48, horizon + 65 - hh, 9, 4) : Shapes.Heart(x + 48, horizon + 65 - hh, 7);
                    ink.Flat(mark, Palette.White);
                    using var win = Shapes.RoundBox(x + 26, horizon + 100 - hh, 44, 36, 10);
                    ink.Shape(win, Tone.Hex(0xFFF2B8));
                    using var awning = Shapes.RoundBox(x + 4, horizon - 4, 88, 16, 6);
                    ink.Shape(awning, Tone.Dark(wall, 0.1f));
                }
                break;
            case Town.Park:
                using (var lawn = Shapes.Blob(new(-40, horizon + 20), new(W * 0.5f, horizon), new(W + 40, horizon + 20), new(W + 40, H + 20), new(-40, H + 20)))
                    ink.Shape(lawn, ground, outline: false);
                using (var wheel = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 6, Color = Palette.White })
                {
                    c.DrawCircle(250, 190, 110, wheel);
                    for (int k = 0; k < 8; k++)
                    {
                        // Eight spokes at 45 degrees, turned slightly by the variant. Only the
                        // point on the rim is computed from the angle; the cabin is an unrotated
                        // box around it, so cabins stay level wherever the wheel stands.
                        float a = k * MathF.PI / 4 + variant * 0.1f;
                        c.DrawLine(250, 190, 250 + 110 * MathF.Cos(a), 190 + 110 * MathF.Sin(a), wheel);
                        using var cab = Shapes.RoundBox(250 + 110 * MathF.Cos(a) - 12, 190 + 110 * MathF.Sin(a) - 4, 24, 20, 6);
                        ink.Shape(cab, Palette.Accents[k % Palette.Accents.Length]);
                    }
                }
                ink.Line(250, 190, 210, horizon + 20, 2.4f, Palette.WoodDark);
                ink.Line(250, 190, 290, horizon + 20, 2.4f, Palette.WoodDark);
                for (int i = 0; i < 5; i++)
                {
                    float x = rng.Range(30, 180), y = rng.Range(80, 220);
                    // The string comes first so that the balloon covers anything near its knot. It
                    // starts at y + 20, just below the oval's lower edge at y + 16.
                    ink.Line(x, y + 20, x + 4, y + 70, 0.4f);
                    using var balloon = Shapes.Oval(x, y, 13, 16);
                    ink.Shape(balloon, Palette.Accents[(i * 5 + variant) % Palette.Accents.Length]);
                }
                break;
            // Jungle is drawn here, and so is any Town value outside the four named ones.
            default:
                using (var river = Shapes.Blob(new(-40, horizon + 10), new(W + 40, horizon - 10), new(W + 40, horizon + 60), new(-40, horizon + 80)))
                    ink.Shape(river, Tone.Hex(0x8ED3E8), outline: false);
                using (var bank = Shapes.Blob(new(-40, horizon + 70), new(W * 0.5f, horizon + 50), new(W + 40, horizon + 60), new(W + 40, H + 20), new(-40, H + 20)))
                    ink.Shape(bank, ground, outline: false);
                foreach (var (x, hgt) in new[] { (70f, 220f), (350f, 250f), (220f, 170f) })
                {
                    using var trunk = Shapes.Curve(new(x, horizon + 60), new(x + 10, horizon - hgt * 0.5f), new(x - 6, horizon - hgt));
                    ink.Stroke(trunk, 4f, Palette.WoodDark);
                    for (int k = 0; k < 6; k++)
                    {
                        // The angles run from -π to 0, a fan over the upper half because y grows
                        // downward. Mid-points lift by up to 24 while the tips hang 12 to 30 below
                        // the crown: the first frond ends 80 to the left and 30 down, which makes
                        // it droop.
                        float a = -MathF.PI + k * MathF.PI / 5;
                        using var frond = Shapes.Blob(new(x - 6, horizon - hgt), new(x - 6 + 40 * MathF.Cos(a) - 10, horizon - hgt + 40 * MathF.Sin(a) * 0.6f),
                            new(x - 6 + 80 * MathF.Cos(a), horizon - hgt + 30 + 60 * MathF.Sin(a) * 0.3f), new(x - 6 + 40 * MathF.Cos(a) + 10, horizon - hgt + 10 + 40 * MathF.Sin(a) * 0.6f));
                        // Autumn is recognised by its tree colour rather than by the season, so
                        // this literal must stay equal to the autumn Tree value in Colours. If
                        // they part, autumn fronds take the ordinary green.
                        ink.Shape(frond, season == Season.Winter ? Tone.Hex(0x9CC7A6) : tree == Tone.Hex(0xF29A5C) ? Tone.Hex(0xA9C46A) : Tone.Hex(0x5FB06A));
                    }
                }
                break;
        }
        // season's touch: blossoms, leaves or snow drifting in the air
        for (int i = 0; i < 24 && season != Season.Summer; i++)
        {
            float x = rng.Range(0, DesignWidth), y = rng.Range(0, DesignHeight);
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
        c.Scale(w / (float)DesignWidth, h / (float)DesignHeight);
        var ink = new Ink(c, 3f);
        var (_, _, _, tree) = Colours(season);
        using (var branch = Shapes.Curve(new(-10, 30), new(120, 44), new(220, 26)))
            ink.Stroke(branch, 2.4f, Palette.WoodDark);
        for (int i = 0; i < 9; i++)
        {
            using var leaf = Shapes.Flower(20 + i * 24, 34 + (i % 2) * 12, 12);
            ink.Shape(leaf, tree, outline: false);
            // The fill is drawn without its usual outline and then edged with a thin stroke, so
            // that nine overlapping leaves do not become a mass of heavy lines.
            ink.Stroke(leaf, 0.4f);
        }
        foreach (float x in new[] { 40f, DesignWidth - 40f })
            for (int i = 0; i < 5; i++)
            {
                // Five blades, 12 apart, span 30 to each side of x, giving clumps at 10 to 70 and
                // 350 to 410. Their feet lie 2 below the frame so no gap shows, and their heights
                // alternate between 50 and 64.
                using var tuft = Shapes.SoftTriangle(new(x - 30 + i * 12, DesignHeight + 2), new(x - 24 + i * 12, DesignHeight - 50 - (i % 2) * 14), new(x - 18 + i * 12, DesignHeight + 2), 0.2f);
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
                // Lifting the pen starts a separate stroke for the crossbar; without it the right
                // leg would be joined to the bar.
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
        // The same path is stroked twice. The wider ink line goes first and the narrower white one
        // on top leaves an ink rim on both sides; in reverse order the white would vanish.
        ink.Stroke(pen, 4.2f);
        ink.Stroke(pen, 2.4f, Palette.White);
    });

    /// <summary>The travel panel's town picture.</summary>
    public static SpriteArt TownCard(string name, Town town) => Landscape(name, town, Season.Summer, (int)town, 210, 280);
}
