/*
 * Draws still sprites and short frame sequences from vector shapes and hands them back as named
 * SpriteArt. ShopFloor and Backyard are the two catalogues: iterators that call the private
 * painters one by one as the caller enumerates, passing the sprite name and, where there is
 * motion, a frame number. Garden belongs to neither catalogue and is called directly, because its
 * size comes from the caller. Inside a painter the order of statements is the stacking order, so
 * later shapes cover earlier ones, and y grows downward. No mutable state is shared between
 * painters; scattered details come from generators created with fixed seed texts inside the
 * painter that needs them.
 */
using CatBoutique.AssetForge.Drawing;
using CatBoutique.AssetForge.Packing;
using CatBoutique.AssetForge.Ui;
using SkiaSharp;

namespace CatBoutique.AssetForge.Scenes;

/// <summary>
/// The fixed pieces of the two scenes: production desks with their working frames and bubble, the lottery machine,
/// and the backyard garden with its cushions, poop piles, shovel, cat house, camera, album and kitten bed.
/// </summary>
public static class SceneryPainter
{
    /// <summary>
    /// These counts drive the loops that number the frames, while the painters look poses up in
    /// four-entry arrays. Raising a count without extending the bob array in Desk or the angle
    /// array in Shovel makes the lookup run out of range.
    /// </summary>
    public const int WorkFrames = 4, ShovelFrames = 4;

    /// <summary>
    /// Frame -1 asks Desk for the resting pose, while 0 to WorkFrames - 1 give the working poses
    /// desk_work_0 to desk_work_3. The sequence is lazy, so enumerating it twice paints everything
    /// twice.
    /// </summary>
    public static IEnumerable<SpriteArt> ShopFloor()
    {
        yield return Desk("desk_idle", -1);
        for (int f = 0; f < WorkFrames; f++) yield return Desk($"desk_work_{f}", f);
        yield return Bubble("desk_bubble");
        yield return FishPile("cash_bubble");
        yield return UiKitPainter.Panel("desk_timer", 120, 44, 20, Tone.Alpha(Palette.White, 0.92f), Palette.CreamDeep, 2.5f);
        yield return Lottery("lottery_machine", 0);
        yield return Lottery("lottery_machine_1", 1);
    }

    /// <summary>
    /// A negative frame means idle: needle up, wheel mark at angle zero, no twinkles. Otherwise the
    /// frame must be 0 to 3, as it indexes the bob table directly.
    /// </summary>
    static SpriteArt Desk(string name, int frame) => Paint.Sprite(name, 240, 190, c =>
    {
        var ink = new Ink(c, 3f);
        ink.GroundShadow(120, 180, 104, 9);
        using var top = Shapes.RoundBox(14, 92, 212, 26, 10);
        using var legL = Shapes.RoundBox(32, 110, 18, 70, 6);
        using var legR = Shapes.RoundBox(190, 110, 18, 70, 6);
        ink.Shape(legL, Palette.WoodDark);
        ink.Shape(legR, Palette.WoodDark);
        ink.Shape(top, Palette.Wood);
        // the sewing machine; while working the needle bobs and the thread spool turns
        float bob = frame < 0 ? 0 : new[] { 0f, 5f, 8f, 5f }[frame];
        using var arm = Shapes.Blob(new(70, 92), new(70, 42), new(150, 36), new(168, 50), new(166, 66), new(110, 64), new(106, 92));
        ink.Shape(arm, Palette.Pink);
        // The needle slides down by bob and comes back, so the cycle closes without a jump: its
        // top sits at 62, 67, 70, 67 over the four frames. The cloth is painted later and hides
        // the tip when it is low.
        using var needle = Shapes.RoundBox(154, 62 + bob, 6, 22, 2);
        ink.Shape(needle, Palette.Steel);
        using var wheel = Shapes.Circle(78, 56, 14);
        ink.Shape(wheel, Palette.Butter);
        // A quarter turn per frame brings the mark round in four frames. It is 11 long inside a
        // wheel of radius 14; frame 1 ends at (78, 67), straight below the hub, so the turn is
        // clockwise on screen.
        float a = frame < 0 ? 0 : frame * MathF.PI / 2;
        ink.Line(78, 56, 78 + 11 * MathF.Cos(a), 56 + 11 * MathF.Sin(a), 1f);
        using var cloth = Shapes.Blob(new(124, 90), new(150, 84), new(200, 86), new(206, 94), new(130, 96));
        ink.Shape(cloth, Palette.Sky);
        using var spool = Shapes.RoundBox(30, 70, 22, 24, 5);
        ink.Shape(spool, Palette.Mint);
        // Even frames get one twinkle and odd frames two, which makes them flicker. They also rise
        // with bob: frame 1 has bob 5 and places them at (190, 55) and (172, 45).
        if (frame >= 0)
            for (int i = 0; i <= frame % 2; i++)
            {
                using var t = Shapes.Twinkle(190 - i * 18, 60 - bob - i * 10, 7);
                ink.Flat(t, Palette.White);
                ink.Stroke(t, 0.4f, Palette.Gold);
            }
    });

    static SpriteArt Bubble(string name) => Paint.Sprite(name, 150, 160, c => BubbleShape(new Ink(c, 3f)));

    /// <summary>A white speech bubble pointing down at what it talks about.</summary>
    static void BubbleShape(Ink ink)
    {
        using var b = Shapes.RoundBox(6, 6, 138, 126, 34);
        // The tail starts at y 128 while the box ends at 132. That overlap lets the union merge
        // both into one contour, so the outline does not cut across the root of the tail.
        using var tail = Shapes.Polygon(new(60, 128), new(90, 128), new(75, 154));
        using var whole = b.Op(tail, SKPathOp.Union)!;
        ink.Shape(whole, Palette.White, shade: 0.08f);
    }

    /// <summary>The cash desk's bubble: a heap of dried fish waiting to be collected.</summary>
    static SpriteArt FishPile(string name) => Paint.Sprite(name, 150, 160, c =>
    {
        BubbleShape(new Ink(c, 3f));
        // Each entry is a fish centre and a tilt in degrees. The rows go from bottom to top,
        // three, two, one, so the upper fish are painted over the lower ones and the heap looks
        // stacked.
        foreach (var (x, y, turn) in new[] { (40f, 86f, -10f), (78f, 92f, 8f), (110f, 84f, -4f), (58f, 60f, 14f), (94f, 58f, -12f), (76f, 34f, 4f) })
        {
            c.Save();
            // Half of the icon size 48 is taken off so that (x, y) becomes the middle, and the
            // rotation pivots on that same middle at (24, 24). Changing the size means changing
            // both 24s. Save and Restore keep one fish's transform from adding to the next.
            c.Translate(x - 24, y - 24);
            c.RotateDegrees(turn, 24, 24);
            IconPainter.Paint(c, 48, IconPainter.Kind.Fish, Palette.Butter);
            c.Restore();
        }
    });

    /// <summary>
    /// The two frames differ only in the capsule scatter and the turn of the knob; the rest stays
    /// in place, so swapping them reads as the machine being cranked.
    /// </summary>
    static SpriteArt Lottery(string name, int frame) => Paint.Sprite(name, 220, 300, c =>
    {
        var ink = new Ink(c, 3f);
        ink.GroundShadow(110, 290, 90, 9);
        using var body = Shapes.RoundBox(30, 150, 160, 140, 24);
        ink.Shape(body, Palette.Rose);
        using var dome = Shapes.Circle(110, 96, 84);
        ink.Shape(dome, Tone.Alpha(Tone.Hex(0xDDF2FF), 0.95f));
        // Capsule centres may land outside the glass: (44, 170) is about 99 from the dome's
        // centre, but its radius is 84. Drawing them through Inside the dome deals with that, and
        // the dome outline is stroked again afterwards because capsules can cover its inner edge.
        ink.Inside(dome, () =>
        {
            // The frame number is part of the seed, so "capsules0" and "capsules1" start separate
            // sequences. Each pass takes x and then y from the generator; adding a draw in between
            // would move the capsules that follow.
            var rng = new Rng("capsules" + frame);
            for (int i = 0; i < 11; i++)
            {
                float x = rng.Range(44, 176), y = rng.Range(100, 170);
                using var cap = Shapes.Circle(x, y, 16);
                ink.Shape(cap, Palette.Accents[i % Palette.Accents.Length]);
                ink.Line(x - 16, y, x + 16, y, 0.5f);
            }
        });
        ink.Gloss(80, 56, 26, 14, 0.75f);
        ink.Stroke(dome);
        using var knob = Shapes.Circle(110, 212, 24);
        ink.Shape(knob, Palette.Butter);
        // The grip runs through the knob's centre, 18 to either side. Frame 0 lays it flat from
        // (92, 212) to (128, 212), and frame 1 stands it upright.
        float a = frame * MathF.PI / 2;
        ink.Line(110 - 18 * MathF.Cos(a), 212 - 18 * MathF.Sin(a), 110 + 18 * MathF.Cos(a), 212 + 18 * MathF.Sin(a), 1.6f);
        using var slot = Shapes.RoundBox(84, 252, 52, 22, 8);
        ink.Shape(slot, Tone.Dark(Palette.Rose, 0.3f));
        using var star = Shapes.Star(110, 22, 16, 7);
        ink.Shape(star, Palette.Gold);
    });

    public static IEnumerable<SpriteArt> Backyard()
    {
        // The limit of four equals the number of colours listed in Cushion, which uses the loop
        // value as a direct index.
        for (int i = 0; i < 4; i++) yield return Cushion($"yard_cushion_{i}", i);
        yield return Paint.Sprite("yard_poop", 90, 80, c => IconPainter.Paint(c, 80, IconPainter.Kind.Poop, Palette.Butter));
        for (int f = 0; f < ShovelFrames; f++) yield return Shovel($"yard_shovel_{f}", f);
        yield return CatHouse("yard_cathouse");
        yield return Paint.Square("yard_camera", 128, (c, s) => IconPainter.Paint(c, s, IconPainter.Kind.Camera, Palette.Mint));
        yield return Paint.Square("yard_album", 128, (c, s) => IconPainter.Paint(c, s, IconPainter.Kind.Album, Palette.Lilac));
        yield return Paint.Sprite("yard_kittenbed", 180, 110, c =>
        {
            var ink = new Ink(c, 3f);
            using var bed = Shapes.Oval(90, 70, 84, 34);
            ink.Shape(bed, Palette.Peach);
            using var inner = Shapes.Oval(90, 62, 66, 20);
            ink.Shape(inner, Palette.Cream, shade: 0.05f);
            using var heart = Shapes.Heart(90, 86, 8);
            ink.Flat(heart, Palette.Rose);
        });
    }

    static SpriteArt Cushion(string name, int n) => Paint.Sprite(name, 140, 72, c =>
    {
        var ink = new Ink(c, 3f);
        var colour = new[] { Palette.Pink, Palette.Sky, Palette.Mint, Palette.Lilac }[n];
        using var cushion = Shapes.Blob(new(8, 40), new(30, 14), new(70, 10), new(110, 14), new(132, 40), new(110, 64), new(70, 66), new(30, 64));
        ink.Shape(cushion, colour);
        ink.Dot(70, 38, 3, Tone.Dark(colour, 0.3f));
    });

    static SpriteArt Shovel(string name, int f) => Paint.Sprite(name, 140, 140, c =>
    {
        var ink = new Ink(c, 3f);
        float ang = new[] { -30f, -5f, 20f, 45f }[f];
        // Only the shovel is tilted, about the middle of the 140 by 140 sprite. Restore has to
        // come before the twinkles, or they would swing round with the handle.
        c.Save();
        c.RotateDegrees(ang, 70, 70);
        using var handle = Shapes.RoundBox(64, 10, 12, 80, 5);
        ink.Shape(handle, Palette.WoodDark);
        using var blade = Shapes.Blob(new(46, 86), new(94, 86), new(90, 126), new(70, 134), new(50, 126));
        ink.Shape(blade, Palette.Steel);
        c.Restore();
        // Twinkles appear only in the second half of the swing and grow in number: two at frame 2,
        // three at frame 3, where they sit at (24, 30), (64, 44) and (104, 30).
        if (f >= 2)
            for (int i = 0; i < f; i++)
            {
                using var t = Shapes.Twinkle(24 + i * 40, 30 + (i % 2) * 14, 8);
                ink.Flat(t, Palette.Butter);
            }
    });

    static SpriteArt CatHouse(string name) => Paint.Sprite(name, 260, 260, c =>
    {
        var ink = new Ink(c, 3.5f);
        ink.GroundShadow(130, 248, 110, 10);
        using var walls = Shapes.RoundBox(34, 110, 192, 136, 16);
        ink.Shape(walls, Palette.Butter);
        using var roof = Shapes.SoftTriangle(new(10, 124), new(130, 14), new(250, 124), 0.12f);
        ink.Shape(roof, Palette.Rose);
        using var door = new SKPath();
        door.MoveTo(92, 246);
        door.LineTo(92, 186);
        // The oval's left end is (92, 186), exactly where the previous line stopped, so no extra
        // segment appears. Sweeping 180 degrees from there passes over the top at y 150 and ends
        // at (168, 186), above the right foot of the door.
        door.ArcTo(new SKRect(92, 150, 168, 222), 180, 180, false);
        door.LineTo(168, 246);
        door.Close();
        ink.Shape(door, Tone.Hex(0x6E4E40));
        using var ears = Shapes.SoftTriangle(new(96, 60), new(108, 34), new(122, 52), 0.2f);
        ink.Shape(ears, Palette.Rose);
        using var ears2 = Shapes.SoftTriangle(new(138, 52), new(152, 34), new(164, 60), 0.2f);
        ink.Shape(ears2, Palette.Rose);
        using var sign = Shapes.Heart(130, 84, 14);
        ink.Shape(sign, Palette.White);
    });

    /// <summary>The garden behind the shop, as wide as the shop floor and as tall as the screen.</summary>
    public static SpriteArt Garden(string name, int width, int height) => Paint.Sprite(name, width, height, c =>
    {
        var ink = new Ink(c, 3f);
        using (var sky = new SKPaint())
        {
            sky.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, height * 0.4f), [Tone.Hex(0xA9DCFA), Tone.Hex(0xE8F6FF)],
                SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, width, height * 0.42f, sky);
        }
        // One generator serves clouds, flowers and grass in that order. Changing the number of
        // clouds, or the draws per item, therefore moves the flowers and grass too.
        var rng = new Rng("garden");
        for (int i = 0; i < 6; i++)
        {
            float x = rng.Range(0, width), y = rng.Range(40, 200);
            using var cloud = Shapes.Blob(new(x - 70, y + 20), new(x - 40, y - 10), new(x, y - 26), new(x + 50, y - 8), new(x + 80, y + 20));
            ink.Shape(cloud, Palette.White, outline: false, shade: 0.05f);
        }
        // hills, then the lawn
        using (var hills = Shapes.Blob(new(-100, height * 0.42f), new(width * 0.2f, height * 0.3f), new(width * 0.5f, height * 0.36f),
                   new(width * 0.8f, height * 0.29f), new(width + 100, height * 0.4f), new(width + 100, height * 0.5f), new(-100, height * 0.5f)))
            ink.Shape(hills, Tone.Hex(0xB7E3A4), outline: false);
        // The lawn covers the feet of the hills. At height 1000 the hills reach down to 500 and
        // the lawn starts at 420, so no gap can show between them.
        using (var lawn = new SKPaint())
        {
            lawn.Shader = SKShader.CreateLinearGradient(new SKPoint(0, height * 0.4f), new SKPoint(0, height),
                [Tone.Hex(0xA6DC8E), Tone.Hex(0x8FCF7A)], SKShaderTileMode.Clamp);
            c.DrawRect(0, height * 0.42f, width, height * 0.58f, lawn);
        }
        // a white picket fence along the back of the lawn
        float fy = height * 0.36f;
        // Pickets are 28 wide and repeat every 46, leaving gaps of 18. They end at fy + 110, which
        // at height 1000 is 470, below the lawn's upper edge at 420, so the fence stands on grass.
        for (float x = 10; x < width; x += 46)
        {
            using var picket = Shapes.Polygon(new(x, fy + 110), new(x, fy + 14), new(x + 14, fy), new(x + 28, fy + 14), new(x + 28, fy + 110));
            ink.Shape(picket, Palette.White, shade: 0.08f);
        }
        using (var rail = Shapes.RoundBox(-4, fy + 40, width + 8, 14, 4)) ink.Shape(rail, Palette.White, shade: 0.08f);
        // a winding stone path and flower beds
        using (var path = Shapes.Curve(new(width * 0.1f, height + 20), new(width * 0.3f, height * 0.75f), new(width * 0.55f, height * 0.66f),
                   new(width * 0.8f, height * 0.58f), new(width + 40, height * 0.55f)))
        {
            using var stone = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 70, Color = Tone.Hex(0xEADBC4), StrokeCap = SKStrokeCap.Round };
            c.DrawPath(path, stone);
        }
        // Positions are not tested against the path, so flowers may lie on the stones. The accent
        // colours cycle by index, and the generator is used for x, y and size.
        for (int i = 0; i < 60; i++)
        {
            float x = rng.Range(0, width), y = rng.Range(height * 0.47f, height * 0.98f);
            using var f = Shapes.Flower(x, y, rng.Range(7, 12));
            ink.Flat(f, Palette.Accents[i % Palette.Accents.Length]);
            ink.Dot(x, y, 2.5f, Palette.Butter);
        }
        for (int i = 0; i < 120; i++)
        {
            float x = rng.Range(0, width), y = rng.Range(height * 0.44f, height);
            ink.Line(x, y, x - 3, y - 10, 0.5f, Tone.Hex(0x6FB565));
            ink.Line(x, y, x + 3, y - 9, 0.5f, Tone.Hex(0x6FB565));
        }
        // Trees come last so that trunks and crowns stand before the fence. Crowns reach 90 to
        // each side, so on a garden 1000 wide the first tree, at x 60, is cut by the left edge.
        foreach (float tx in new[] { 0.06f, 0.48f, 0.93f })
        {
            float x = width * tx, y = height * 0.37f;
            using var trunk = Shapes.RoundBox(x - 14, y - 40, 28, 110, 10);
            ink.Shape(trunk, Palette.WoodDark);
            using var crown = Shapes.Blob(new(x - 90, y - 40), new(x - 60, y - 150), new(x, y - 190), new(x + 70, y - 150), new(x + 90, y - 40), new(x, y - 10));
            ink.Shape(crown, Palette.Leaf);
        }
    });
}
