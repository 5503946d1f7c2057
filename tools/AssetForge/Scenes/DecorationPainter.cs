/*
 * Paints the shop's furnishings as sprites, one public method per slot, each taking a design
 * number n. Scheme turns n into a light and a dark colour, and remainders of n choose patterns or
 * shapes, so a design follows from its number alone. Most slots shift n before asking for a
 * scheme, which keeps equal numbers in different slots from all sharing the same colours. Within a
 * method, shapes are painted back to front, and many of them hide the edges of earlier ones.
 * Thumbnail works differently: it shrinks or enlarges a finished bitmap into a store picture.
 */
using CatBoutique.AssetForge.Drawing;
using CatBoutique.AssetForge.Packing;
using SkiaSharp;

namespace CatBoutique.AssetForge.Scenes;

/// <summary>
/// The shop's furnishings by slot — wall, floor, carpet, display stand, cash desk, plant, door. The n-th design of a
/// slot takes the n-th colour scheme, so the store offers clearly different choices.
/// </summary>
public static class DecorationPainter
{
    /// <summary>Width of the shop floor in pixels: world x −3.6 to 10.8 at 100 pixels per unit.</summary>
    public const int ShopWidth = 1440;

    /// <summary>
    /// A is the lighter main colour and B the stronger accent. The order is part of the result:
    /// inserting a pair in the middle recolours the designs after it.
    /// </summary>
    static readonly (SKColor A, SKColor B)[] Schemes =
    [
        (Tone.Hex(0xFFE6D2), Tone.Hex(0xFFD0B8)), (Tone.Hex(0xDFF1E6), Tone.Hex(0xBFE3CC)), (Tone.Hex(0xE6E0F7), Tone.Hex(0xCFC3EE)),
        (Tone.Hex(0xFFF1C4), Tone.Hex(0xFFDF8E)), (Tone.Hex(0xDCEEFB), Tone.Hex(0xB9DBF4)), (Tone.Hex(0xFFE0EA), Tone.Hex(0xFFC2D4)),
        (Tone.Hex(0xEDE3D6), Tone.Hex(0xD8C3A8)), (Tone.Hex(0xE4F4D6), Tone.Hex(0xC6E6A8)), (Tone.Hex(0xF6E2FF), Tone.Hex(0xE4C2F6)),
        (Tone.Hex(0xFFE9D9), Tone.Hex(0xF7C9A6)),
    ];

    /// <summary>
    /// Wraps round after ten pairs, so 12 gives the same colours as 2. A negative n can produce a
    /// negative index and throw, so design numbers start at 0.
    /// </summary>
    static (SKColor A, SKColor B) Scheme(int n) => Schemes[n % Schemes.Length];

    public static SpriteArt Wall(string name, int n, int height) => Paint.Sprite(name, ShopWidth, height, c =>
    {
        var (a, b) = Scheme(n);
        var ink = new Ink(c, 3f);
        using (var paper = new SKPaint { Color = a }) c.DrawRect(0, 0, ShopWidth, height, paper);
        var stripe = Tone.Alpha(b, 0.8f);
        // Patterns repeat every 3 designs and colours every 10, so a wall repeats in full after
        // 30.
        switch (n % 3)
        {
            case 0:
                for (float x = 0; x < ShopWidth; x += 48) using (var p = new SKPaint { Color = stripe }) c.DrawRect(x, 0, 20, height, p);
                break;
            case 1:
                for (float y = 24; y < height; y += 48)
                    for (float x = (y / 48 % 2) * 24; x < ShopWidth; x += 48)
                    {
                        using var f = Shapes.Flower(x, y, 10);
                        ink.Flat(f, stripe);
                    }
                break;
            default:
                for (float y = 20; y < height; y += 40)
                    for (float x = (y / 40 % 2) * 20; x < ShopWidth; x += 40)
                    {
                        using var h = Shapes.Heart(x, y, 7);
                        ink.Flat(h, stripe);
                    }
                break;
        }
        // wainscot along the bottom
        float wy = height * 0.72f;
        // The panel hides the wallpaper's lower part. It overshoots the picture by 4 pixels on the
        // left, right and bottom, so its own edges don't show there.
        using (var wood = Shapes.RoundBox(-4, wy, ShopWidth + 8, height - wy + 4, 0))
        {
            ink.Shape(wood, Tone.Mix(Palette.Wood, b, 0.3f), outline: false);
            for (float x = 0; x < ShopWidth; x += 60) ink.Line(x, wy + 6, x, height, 0.4f, Tone.Alpha(Palette.WoodDark, 0.5f));
        }
        ink.Line(0, wy, ShopWidth, wy, 1.6f);
        // arched windows onto a blue sky, with a shelf between them
        for (int i = 0; i < 4; i++)
        {
            // Windows start at x 150, 510, 870 and 1230, with 180 pixels between them. The
            // straight sides need bottom below top + w / 2, which with these fractions means a
            // height above 187.5.
            float x = 150 + i * 360, w = 180, top = height * 0.12f, bottom = height * 0.6f;
            using var win = new SKPath();
            win.MoveTo(x, bottom);
            win.LineTo(x, top + w / 2);
            // The half circle starts at the left end of its square's midline and sweeps over the
            // top to the right end, where the next line takes over.
            win.ArcTo(new SKRect(x, top, x + w, top + w), 180, 180, false);
            win.LineTo(x + w, bottom);
            win.Close();
            using var sky = new SKPaint { IsAntialias = true };
            sky.Shader = SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, bottom), [Tone.Hex(0xBFE6FF), Tone.Hex(0xEAF7FF)],
                SKShaderTileMode.Clamp);
            c.DrawPath(win, sky);
            ink.Inside(win, () =>
            {
                ink.Gloss(x + w * 0.35f, top + w * 0.5f, 30, 12, 0.9f);
                ink.Gloss(x + w * 0.6f, top + w * 0.45f, 22, 10, 0.9f);
            });
            // The 12-pixel stroke lies half inside and half outside the window path, covering the
            // edge of the sky. The thin outline then runs along its middle.
            using var frame = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 12, Color = Palette.White };
            c.DrawPath(win, frame);
            ink.Stroke(win, 1.2f);
            ink.Line(x + w / 2, top + 6, x + w / 2, bottom, 1.2f, Palette.White);
            // This bar sits halfway between the foot of the arch and the sill. For a height of 600
            // those are y 162 and 360, so it is drawn at 261.
            ink.Line(x, (top + w / 2 + bottom) / 2, x + w, (top + w / 2 + bottom) / 2, 1.2f, Palette.White);
            // Three gaps lie between four windows. A shelf after the last one would start at x
            // 1460, beyond the 1440-pixel wall.
            if (i < 3)
            {
                float sx = x + w + 50, sy = height * 0.42f;
                using var shelf = Shapes.RoundBox(sx, sy, 90, 10, 4);
                ink.Shape(shelf, Palette.WoodDark);
                // The yarn's radius equals its lift above the shelf, and the jar's height equals
                // its own, so both stand exactly on the shelf's top.
                using var yarn = Shapes.Circle(sx + 24, sy - 14, 14);
                ink.Shape(yarn, Palette.Accents[(n + i) % Palette.Accents.Length]);
                using var jar = Shapes.RoundBox(sx + 50, sy - 30, 26, 30, 6);
                ink.Shape(jar, Tone.Alpha(Palette.Sky, 0.8f));
            }
        }
    });

    public static SpriteArt Floor(string name, int n, int height) => Paint.Sprite(name, ShopWidth, height, c =>
    {
        var (a, b) = Scheme(n + 3);
        var ink = new Ink(c, 2f);
        // The parity of n picks which colour tints the wood, and n % 4 sets the strength: 0.30,
        // 0.42, 0.54 or 0.66. Design 5 takes scheme 8, its B colour and 0.42.
        var wood = Tone.Mix(Palette.Wood, n % 2 == 0 ? a : b, 0.3f + 0.12f * (n % 4));
        using (var p = new SKPaint { Color = wood }) c.DrawRect(0, 0, ShopWidth, height, p);
        switch (n % 3)
        {
            case 0:
                for (float y = 0; y < height; y += 40)
                {
                    ink.Line(0, y, ShopWidth, y, 0.5f, Tone.Alpha(Palette.WoodDark, 0.6f));
                    // Odd rows start 90 pixels in, half a board length, so the joints are
                    // staggered like real planks.
                    for (float x = (y / 40 % 2) * 90; x < ShopWidth; x += 180) ink.Line(x, y, x, y + 40, 0.5f, Tone.Alpha(Palette.WoodDark, 0.6f));
                }
                break;
            case 1:
                for (float y = 0; y < height; y += 80)
                    for (float x = 0; x < ShopWidth; x += 80)
                        if (((int)(x / 80) + (int)(y / 80)) % 2 == 0)
                            using (var t = new SKPaint { Color = b }) c.DrawRect(x, y, 80, 80, t);
                break;
            default:
                for (float y = 0; y < height; y += 60)
                    for (float x = (y / 60 % 2) * 30; x < ShopWidth; x += 60)
                    {
                        using var d = Shapes.Polygon(new(x, y - 26), new(x + 26, y), new(x, y + 26), new(x - 26, y));
                        ink.Flat(d, Tone.Alpha(b, 0.7f));
                    }
                break;
        }
        // A shadow that fades from the top edge to nothing at y 60. It is drawn last so that it
        // darkens the pattern too.
        using var shade = new SKPaint();
        shade.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 60), [Tone.Alpha(Palette.Outline, 0.25f), Tone.Alpha(Palette.Outline, 0f)],
            SKShaderTileMode.Clamp);
        c.DrawRect(0, 0, ShopWidth, 60, shade);
    });

    public static SpriteArt Carpet(string name, int n) => Paint.Sprite(name, 560, 180, c =>
    {
        var (a, b) = Scheme(n + 5);
        var ink = new Ink(c, 3f);
        using var rug = Shapes.Oval(280, 90, 272, 84);
        ink.Shape(rug, Tone.Dark(b, 0.05f));
        // The smaller oval leaves a border of the rug's darker colour, 36 pixels wide at the sides
        // and 18 at the top and bottom.
        using var inner = Shapes.Oval(280, 90, 236, 66);
        ink.Shape(inner, a, shade: 0.08f);
        // Clipping to the inner oval keeps the marks off the border. The slanted lines depend on
        // it, as the outer ones run past the oval's edge.
        ink.Inside(inner, () =>
        {
            var mark = Tone.Alpha(Tone.Dark(b, 0.1f), 0.9f);
            for (int i = 0; i < 7; i++)
            {
                // Seven marks run from x 100 to 460 and zigzag between y 78 and 102.
                float x = 100 + i * 60, y = 90 + (i % 2 == 0 ? -12 : 12);
                switch (n % 3)
                {
                    case 0:
                        using (var f = Shapes.Flower(x, y, 14)) ink.Flat(f, mark);
                        break;
                    case 1:
                        using (var h = Shapes.Heart(x, y, 10)) ink.Flat(h, mark);
                        break;
                    default:
                        ink.Line(x - 20, 30, x + 20, 150, 2.5f, mark);
                        break;
                }
            }
        });
    });

    public static SpriteArt Stand(string name, int n) => Paint.Sprite(name, 200, 110, c =>
    {
        var (a, b) = Scheme(n + 1);
        var ink = new Ink(c, 3f);
        ink.GroundShadow(100, 96, 90, 10);
        using var side = Shapes.RoundBox(14, 40, 172, 58, 24);
        ink.Shape(side, Tone.Dark(b, 0.08f));
        // The oval top reaches down to y 66 and covers the side's upper edge at 40. The gold studs
        // at y 76 stay clear of it.
        using var top = Shapes.Oval(100, 40, 88, 26);
        ink.Shape(top, a, shade: 0.06f);
        ink.Gloss(80, 34, 40, 8, 0.5f);
        for (int i = 0; i < 6; i++) ink.Dot(34 + i * 26, 76, 4, Palette.Gold);
    });

    /// <summary>The cash desk with its register; <paramref name="open"/> (0..1) slides the drawer out and pops coins.</summary>
    public static SpriteArt CashDesk(string name, int n, float open) => Paint.Sprite(name, 300, 240, c =>
    {
        // The picture size and the counter are the same for any value of open, so frames with
        // different values line up.
        var (a, b) = Scheme(n + 2);
        var ink = new Ink(c, 3f);
        ink.GroundShadow(150, 228, 130, 10);
        using var counter = Shapes.RoundBox(20, 110, 260, 118, 18);
        ink.Shape(counter, Tone.Mix(Palette.Wood, b, 0.3f));
        using var top = Shapes.RoundBox(10, 100, 280, 24, 10);
        ink.Shape(top, a);
        using var panel = Shapes.RoundBox(50, 140, 200, 66, 12);
        ink.Shape(panel, Tone.Light(b, 0.2f), shade: 0.05f);
        using var paw = Shapes.Heart(150, 172, 16);
        ink.Shape(paw, Palette.Rose);
        // the register
        float lift = 10 * open;
        using var reg = Shapes.RoundBox(150, 40 - lift * 0.3f, 110, 64, 14);
        ink.Shape(reg, Palette.Pink);
        using var screen = Shapes.RoundBox(166, 50 - lift * 0.3f, 78, 22, 6);
        ink.Shape(screen, Tone.Hex(0xCFF3D8));
        using var drawer = Shapes.RoundBox(156 - lift * 2, 92, 98, 14, 5);
        ink.Shape(drawer, Palette.Butter);
        // The coin count is rounded, so coins appear in steps: none at 0, two at 0.5 (1.5 rounds
        // to the even 2) and three at 1.
        for (int i = 0; i < (int)Math.Round(open * 3); i++)
        {
            using var coin = Shapes.Circle(180 + i * 22, 30 - lift * 2 - i * 6, 9);
            ink.Shape(coin, Palette.Gold);
        }
        using var jar = Shapes.RoundBox(44, 58, 56, 46, 14);
        ink.Shape(jar, Tone.Alpha(Palette.Sky, 0.85f));
        ink.Gloss(60, 70, 6, 10, 0.8f);
    });

    /// <summary>A potted plant: a spiky succulent, a flowering pot or a round bush, in turn.</summary>
    public static SpriteArt Plant(string name, int n) => Paint.Sprite(name, 160, 240, c =>
    {
        var (a, b) = Scheme(n);
        var ink = new Ink(c, 3f);
        ink.GroundShadow(80, 228, 56, 8);
        // The seed depends on n and not on the sprite's name. Shapes use up random values in
        // order, so an added or moved call changes what is drawn after it.
        var rng = new Rng("plant:" + n);
        var leaf = Palette.Leaf;
        if (n % 3 == 2)
        {
            // a round bush of overlapping puffs, each with a berry
            for (int i = 0; i < 7; i++)
            {
                float x = 80 + rng.Range(-36, 36), y = 96 + rng.Range(-46, 26);
                using var puff = Shapes.Circle(x, y, rng.Range(24, 32));
                ink.Shape(puff, Tone.Mix(leaf, Tone.Hex(0x6FB56A), rng.Float()));
                ink.Dot(x + 6, y + 4, 4, Palette.Rose);
            }
        }
        else
            for (int i = 0; i < 9; i++)
            {
                // Angles run from about -2.6 to 2.6 radians around the pot's centre. Since y grows
                // downward, negative angles point up and positive ones hang down, where the pot
                // drawn later covers part of them.
                float ang = -2.6f + i * 0.65f + rng.Range(-0.1f, 0.1f);
                float len = rng.Range(60, 100);
                float x = 80 + (float)Math.Cos(ang) * len * 0.7f, y = 150 + (float)Math.Sin(ang) * len;
                // A leaf goes from the shared base to its tip through two points 14 pixels either
                // side of the middle.
                using var l = Shapes.Blob(new(80, 150), new((80 + x) / 2 - 14, (150 + y) / 2), new(x, y), new((80 + x) / 2 + 14, (150 + y) / 2));
                ink.Shape(l, Tone.Mix(leaf, a, 0.1f * (i % 3)));
            }
        if (n % 3 == 1)
            for (int i = 0; i < 5; i++)
            {
                using var f = Shapes.Flower(rng.Range(30, 130), rng.Range(50, 130), 12);
                ink.Shape(f, Palette.Accents[(n + i) % Palette.Accents.Length], outline: false);
                ink.Stroke(f, 0.4f);
                // The random position wasn't kept, so the flower's centre is read back from its
                // bounds.
                ink.Dot(f.Bounds.MidX, f.Bounds.MidY, 3, Palette.Butter);
            }
        // The pot comes after the foliage to hide the base at (80, 150) where the leaves meet. The
        // rim in turn covers the pot's upper edge.
        using var pot = Shapes.Blob(new(34, 150), new(126, 150), new(114, 226), new(46, 226));
        ink.Shape(pot, b);
        using var rim = Shapes.RoundBox(26, 142, 108, 20, 8);
        ink.Shape(rim, Tone.Dark(b, 0.1f));
    });

    public static SpriteArt Door(string name, int n) => Paint.Sprite(name, 260, 360, c =>
    {
        var (a, b) = Scheme(n + 4);
        var ink = new Ink(c, 3f);
        using var frame = Shapes.RoundBox(20, 60, 220, 296, 20);
        ink.Shape(frame, Palette.WoodDark);
        // Even designs get a rounded box and odd ones an arch of the same size. With the three
        // windows below, that makes six door shapes.
        using var door = n % 2 == 0 ? Shapes.RoundBox(40, 84, 180, 272, 14) : Arched(40, 84, 180, 272);
        ink.Shape(door, Tone.Mix(Palette.Wood, b, 0.6f));
        // the window in the door: round, heart-shaped or a pair of panes
        using var glass = (n % 3) switch
        {
            0 => Shapes.RoundBox(64, 110, 132, 110, 50),
            1 => Shapes.Heart(130, 160, 46),
            _ => Panes(),
        };
        ink.Shape(glass, Tone.Hex(0xDDF2FF));
        ink.Gloss(110, 140, 20, 12, 0.8f);
        ink.Dot(198, 250, 8, Palette.Gold);
        // striped awning over the door
        for (int i = 0; i < 7; i++)
        {
            using var s = Shapes.RoundBox(4 + i * 36, 20, 36, 50, 0);
            ink.Flat(s, i % 2 == 0 ? a : b);
        }
        // A second pass, so that the next strip can't paint over a disc's outline. Discs of radius
        // 18 match the 36-pixel strips and share their colours, which gives the awning its
        // scalloped hem.
        for (int i = 0; i < 7; i++)
        {
            using var sc = Shapes.Circle(22 + i * 36, 70, 18);
            ink.Shape(sc, i % 2 == 0 ? a : b);
        }
        // Covers the strips' upper edge at y 20.
        using var bar = Shapes.RoundBox(0, 12, 260, 16, 8);
        ink.Shape(bar, Palette.Rose);
        using var sign = Shapes.Heart(130, 290, 18);
        ink.Shape(sign, Palette.Pink);
    });

    static SKPath Panes()
    {
        var p = Shapes.RoundBox(64, 120, 56, 90, 12);
        // Both panes go into one path, so a single call fills and outlines them. They leave a
        // 20-pixel gap centred on x 130, the middle of the door. The caller disposes the path.
        p.AddRoundRect(new SKRect(140, 120, 196, 210), 12, 12);
        return p;
    }

    static SKPath Arched(float x, float y, float w, float h)
    {
        var p = new SKPath();
        p.MoveTo(x, y + h);
        p.LineTo(x, y + w / 2);
        // The arch is a half circle as wide as the door, so h must exceed w / 2 for the sides to
        // have any length.
        p.ArcTo(new SKRect(x, y, x + w, y + w), 180, 180, false);
        p.LineTo(x + w, y + h);
        p.Close();
        return p;
    }

    /// <summary>A store picture: the scene sprite scaled to fit a square, on a soft round backdrop.</summary>
    public static SpriteArt Thumbnail(string name, SKBitmap source, int size, bool crop) => Paint.Sprite(name, size, size, c =>
    {
        var ink = new Ink(c, 2f);
        using var disk = Shapes.RoundBox(2, 2, size - 4, size - 4, size * 0.2f);
        ink.Shape(disk, Palette.Cream, outline: false, shade: 0.06f);
        using var img = SKImage.FromBitmap(source);
        // Cropping keeps the left part, at most 1.2 times as wide as it is high. A 1440 × 600
        // source is cut to 720 × 600.
        SKRect src = crop ? SKRect.Create(0, 0, Math.Min(source.Width, source.Height * 1.2f), source.Height) : SKRect.Create(0, 0, source.Width, source.Height);
        float m = size * 0.08f, avail = size - 2 * m;
        // The smaller ratio makes the whole source area fit. For that 720 × 600 area and size 256,
        // avail is 215.04 and the scale 0.299, giving about 215 × 179 pixels, centred. Small
        // sources are enlarged, as nothing caps the scale at 1.
        float s = Math.Min(avail / src.Width, avail / src.Height);
        var dst = SKRect.Create((size - src.Width * s) / 2, (size - src.Height * s) / 2, src.Width * s, src.Height * s);
        c.Save();
        c.ClipPath(disk, antialias: true);
        using var paint = new SKPaint { IsAntialias = true };
        // Mipmaps keep strongly reduced sprites smooth.
        c.DrawImage(img, src, dst, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);
        c.Restore();
        // Drawn after the restore so that the clip doesn't cut away the outer half of the rim.
        ink.Stroke(disk, 1f, Tone.Alpha(Palette.Outline, 0.5f));
    });
}
