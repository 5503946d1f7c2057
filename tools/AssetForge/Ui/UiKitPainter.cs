/*
 * Produces the interface's sprites as one sequence from All, which calls a small painter for each
 * family of widgets and hands pictorial icons to IconPainter. Each painter wraps its drawing in
 * Paint.Sprite or Paint.Square. Stretchable pieces also pass four border widths, which must
 * enclose the rounded corners yet leave a middle to stretch. Quality runs from 0 to 3 and indexes
 * the palette as well as the name arrays, so those arrays have to keep the same order.
 */
using CatBoutique.AssetForge.Drawing;
using CatBoutique.AssetForge.Packing;
using SkiaSharp;

namespace CatBoutique.AssetForge.Ui;

/// <summary>
/// The widgets of the interface: cream panels, buttons, tabs, toggles, sliders, bars, quality frames, blueprint
/// cards, toasts and page dots. Stretchable pieces carry a nine-slice border so panels of any size keep round corners.
/// </summary>
public static class UiKitPainter
{
    /// <summary>Button colours by name suffix; "grey" is the disabled look.</summary>
    public static readonly (string Name, SKColor Colour)[] ButtonColours =
    [
        ("yellow", Tone.Hex(0xFFD36B)), ("pink", Tone.Hex(0xFF9EB5)), ("green", Tone.Hex(0x8FD6A0)),
        ("blue", Tone.Hex(0x8CC8F2)), ("grey", Tone.Hex(0xC4BFBA)),
    ];

    /// <summary>
    /// The position is the quality number, so these name parts must stay in the order of
    /// Palette.Quality.
    /// </summary>
    static readonly string[] BlueprintColours = ["huise", "lvse", "zise", "juse"];

    /// <summary>
    /// The sequence is lazy: each sprite is painted when the caller reaches it, and going through
    /// the sequence twice paints everything twice.
    /// </summary>
    public static IEnumerable<SpriteArt> All()
    {
        yield return Panel("ui_panel", 96, 96, 28, Palette.Cream, Palette.CreamDeep, 3.5f);
        yield return Panel("ui_panel_inner", 64, 64, 16, Tone.Hex(0xFCE9CC), Tone.Hex(0xF1D3A8), 2f);
        yield return Panel("ui_panel_title", 120, 64, 26, Palette.Pink, Palette.Rose, 3f);
        // Fill and rim are the same colour and the outline is 0, so the toast has no darker lower
        // edge and no border line.
        yield return Panel("ui_toast", 96, 64, 26, Tone.Alpha(Tone.Hex(0x5A3A32), 0.82f), Tone.Alpha(Tone.Hex(0x5A3A32), 0.82f), 0f);
        yield return Panel("ui_bubble", 72, 64, 22, Palette.White, Palette.CreamDeep, 2.5f);
        // the backing of a button's caption over the scene, so a guest walking behind does not swallow the word
        yield return Panel("ui_label_plate", 64, 32, 12, Tone.Alpha(Palette.Cream, 0.94f), Tone.Alpha(Palette.CreamDeep, 0.94f), 2f);
        yield return Panel("ui_mask", 16, 16, 6, Tone.Alpha(Tone.Hex(0x3A2A28), 0.55f), Tone.Alpha(Tone.Hex(0x3A2A28), 0.55f), 0f);
        // The sprite name is built from the colour's name, such as ui_btn_pink, so renaming an
        // entry renames the sprite.
        foreach (var (name, colour) in ButtonColours) yield return Button("ui_btn_" + name, colour);
        // The chosen tab is the one that stands out: strong pink over muted cream.
        yield return Panel("ui_tab_on", 96, 56, 20, Palette.Pink, Palette.Rose, 3f);
        yield return Panel("ui_tab_off", 96, 56, 20, Tone.Hex(0xF5EBDC), Tone.Hex(0xE8D8C2), 3f);
        yield return Toggle("ui_toggle_on", true);
        yield return Toggle("ui_toggle_off", false);
        yield return Check("ui_check_on", true);
        yield return Check("ui_check_off", false);
        // Track and fill share a height, so both sprites have the same size and the fill can lie
        // exactly over the track. The progress bars below follow the same rule with 22.
        yield return Bar("ui_slider_track", Tone.Hex(0xE8D5BA), 12);
        yield return Bar("ui_slider_fill", Palette.Pink, 12);
        yield return Knob("ui_slider_knob");
        yield return Bar("ui_progress_bg", Tone.Hex(0xE8D5BA), 22);
        yield return Bar("ui_progress_fill", Tone.Hex(0x9ADB8E), 22);
        yield return Bar("ui_progress_exp", Palette.Butter, 22);
        yield return Dot("ui_dot_on", Palette.Rose, 22);
        yield return Dot("ui_dot_off", Tone.Hex(0xE3CDB0), 22);
        yield return Dot("ui_redpoint", Tone.Hex(0xFF6B6B), 24);
        yield return Dot("ui_badge", Tone.Hex(0xFF6B6B), 40);
        yield return Panel("ui_task_card", 64, 64, 16, Palette.White, Palette.CreamDeep, 2f);
        yield return Panel("ui_task_card_done", 64, 64, 16, Tone.Hex(0xEEE8E1), Tone.Hex(0xD9D0C6), 2f);
        yield return EmptySlot("ui_slot_empty");
        // Nothing is drawn on this one, so it keeps the blank canvas it is given.
        yield return Paint.Sprite("ui_blank", 4, 4, _ => { });
        yield return Close("ui_close");
        yield return Arrow("ui_arrow_left", -1);
        yield return Arrow("ui_arrow_right", 1);
        // The position is the quality, not the digit in the name: quality 0 takes the name ending
        // in 3 and quality 2 the one ending in 1.
        string[] frames = ["ms_gong_yansekuang3", "ms_gong_yansekuang2", "ms_gong_yansekuang1", "ms_gong_beijingkuang2"];
        for (int q = 0; q < 4; q++) yield return QualityFrame(frames[q], q);
        for (int q = 0; q < 4; q++)
        {
            // The ending 2 marks the large sheet and 1 the small one.
            yield return Blueprint($"ms_tuzhi_{BlueprintColours[q]}2", q, large: true);
            yield return Blueprint($"ms_tuzhi_{BlueprintColours[q]}1", q, large: false);
        }
        for (int q = 0; q < 4; q++) yield return FortuneCard($"fortune_{q}", q);
        // A quality of -1 asks FortuneCard for the back of the card.
        yield return FortuneCard("fortune_back", -1);
        yield return Paint.Square("A_FishSP", 64, (c, s) => IconPainter.Paint(c, s, IconPainter.Kind.Fish, Palette.Butter));
        yield return Paint.Square("A_ShitSP", 64, (c, s) => IconPainter.Paint(c, s, IconPainter.Kind.Poop, Palette.Butter));
        foreach (var (name, kind, colour) in HudIcons)
            yield return Paint.Square(name, 96, (c, s) => IconPainter.Paint(c, s, kind, colour));
        yield return Paint.Square("ui_slot_cat", 96, CatSlot);
        // This slot and the next use ordinary icons, but in the pale slot colour, so they look
        // unfilled beside the cat slot.
        yield return Paint.Square("ui_slot_clothing", 96, (c, s) => IconPainter.Paint(c, s, IconPainter.Kind.Hanger, SlotTone));
        yield return Paint.Square("ui_slot_map", 96, (c, s) => IconPainter.Paint(c, s, IconPainter.Kind.Ticket, SlotTone));
    }

    /// <summary>
    /// Shared by the three empty slots, so they change tone together.
    /// </summary>
    static readonly SKColor SlotTone = Tone.Hex(0xE3CDB0);

    /// <summary>The empty cat slot: a soft cat head in the cream of an unfilled place.</summary>
    static void CatSlot(SKCanvas c, float s)
    {
        // All measures are fractions of the side, so the drawing fits any size; at 96 the outline
        // is 3 wide.
        var ink = new Ink(c, s / 32f);
        using var head = new SKPath();
        head.AddOval(new SKRect(s * 0.2f, s * 0.3f, s * 0.8f, s * 0.82f));
        head.MoveTo(s * 0.24f, s * 0.46f);
        head.LineTo(s * 0.26f, s * 0.16f);
        head.LineTo(s * 0.46f, s * 0.32f);
        head.Close();
        // The second ear mirrors the first about the middle: 0.24 becomes 0.76 and 0.46 becomes
        // 0.54.
        head.MoveTo(s * 0.76f, s * 0.46f);
        head.LineTo(s * 0.74f, s * 0.16f);
        head.LineTo(s * 0.54f, s * 0.32f);
        head.Close();
        ink.Shape(head, SlotTone, shade: 0.1f);
        ink.Dot(s * 0.4f, s * 0.56f, s * 0.035f, Tone.Hex(0xC9AE8E));
        ink.Dot(s * 0.6f, s * 0.56f, s * 0.035f, Tone.Hex(0xC9AE8E));
    }

    /// <summary>
    /// Each entry is a sprite name, the icon and its accent. Orders and prayer share the card icon
    /// and differ only by colour, so their accents must stay apart.
    /// </summary>
    static readonly (string, IconPainter.Kind, SKColor)[] HudIcons =
    [
        ("ui_icon_bag", IconPainter.Kind.Bag, Palette.Peach), ("ui_icon_shop", IconPainter.Kind.Storefront, Palette.Pink),
        ("ui_icon_task", IconPainter.Kind.Star, Palette.Butter), ("ui_icon_handbook", IconPainter.Kind.Album, Palette.Lilac),
        ("ui_icon_lottery", IconPainter.Kind.Coupon, Palette.Mint), ("ui_icon_order", IconPainter.Kind.Card, Palette.Sky),
        ("ui_icon_camera", IconPainter.Kind.Camera, Palette.Rose), ("ui_icon_gift", IconPainter.Kind.Gift, Palette.Butter),
        ("ui_icon_travel", IconPainter.Kind.Ticket, Palette.Sky), ("ui_icon_pray", IconPainter.Kind.Card, Palette.Gold),
        ("ui_icon_yarn", IconPainter.Kind.Yarn, Palette.Pink), ("ui_scene_shop", IconPainter.Kind.Hanger, Palette.Mint),
        ("ui_scene_yard", IconPainter.Kind.Catnip, Palette.Peach),
    ];

    /// <summary>A rounded panel with a soft top light and a darker rim, nine-sliced at its corner radius.</summary>
    public static SpriteArt Panel(string name, int w, int h, int r, SKColor fill, SKColor rim, float outline)
    {
        // The slices must leave a middle row and column, or a stretched panel shows a see-through stripe.
        int b = Math.Min(r + 4, (Math.Min(w, h) - 2) / 2);
        // For ui_panel the border is min(32, 47), so 32, leaving a middle of 32. For ui_mask it is
        // min(10, 7), so 7, which leaves just 2 pixels to stretch.
        return Paint.Sprite(name, w, h, c =>
        {
            var ink = new Ink(c, outline);
            // A stroke lies half outside its path, so the body is moved in by that half plus one
            // pixel. With an outline of 3.5 the inset is 2.75, and the line ends 1 pixel from the
            // sprite's edge.
            float o = outline / 2 + 1;
            using var body = Shapes.RoundBox(o, o, w - 2 * o, h - 2 * o, r);
            using var p = new SKPaint { IsAntialias = true };
            // The light top passes into the plain fill at 40 per cent of the height, then darkens
            // to the rim colour at the bottom.
            p.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h), [Tone.Light(fill, 0.3f), fill, rim],
                [0, 0.4f, 1], SKShaderTileMode.Clamp);
            c.DrawPath(body, p);
            // Skia treats a stroke of width 0 as a hairline, not as nothing, so panels without an
            // outline leave the stroke out.
            if (outline > 0) ink.Stroke(body);
        }, [b, b, b, b]);
    }

    /// <summary>
    /// The face ends at y 54 and the darker shape beneath it at 61, so a lip 7 high shows and makes
    /// the button look raised. One outline then encloses both. The border of 30 holds the corners,
    /// which end at 27, and leaves 4 rows of the 64 to stretch.
    /// </summary>
    static SpriteArt Button(string name, SKColor colour) => Paint.Sprite(name, 120, 64, c =>
    {
        var ink = new Ink(c, 3.5f);
        using var shadow = Shapes.RoundBox(3, 10, 114, 51, 24);
        ink.Flat(shadow, Tone.Dark(colour, 0.35f));
        using var face = Shapes.RoundBox(3, 3, 114, 51, 24);
        ink.Shape(face, colour, outline: false);
        ink.Gloss(60, 14, 42, 6, 0.45f);
        using var whole = Shapes.RoundBox(3, 3, 114, 58, 24);
        ink.Stroke(whole);
    }, [30, 30, 30, 30]);

    static SpriteArt Toggle(string name, bool on) => Paint.Sprite(name, 96, 52, c =>
    {
        var ink = new Ink(c, 3f);
        using var track = Shapes.RoundBox(3, 6, 90, 40, 20);
        ink.Shape(track, on ? Tone.Hex(0x9ADB8E) : Tone.Hex(0xD8CFC6));
        // The two knob positions lie 22 to either side of the track's centre at 48, so switching
        // the sprite slides the knob without moving the track.
        using var knob = Shapes.Circle(on ? 70 : 26, 26, 17);
        ink.Shape(knob, Palette.White);
    });

    static SpriteArt Check(string name, bool on) => Paint.Sprite(name, 56, 56, c =>
    {
        var ink = new Ink(c, 3f);
        using var box = Shapes.RoundBox(4, 4, 48, 48, 12);
        ink.Shape(box, on ? Palette.Pink : Palette.Cream);
        if (on)
        {
            using var tick = Shapes.Curve(new(15, 29), new(25, 39), new(42, 17));
            ink.Stroke(tick, 2f, Palette.White);
        }
    });

    /// <summary>
    /// The corner radius is half the height, which makes the ends round. Only two opposite borders
    /// are set, so the bar stretches along its length: at height 22 each end keeps 14 pixels, just
    /// past the curve that stops at 13, and 36 remain between.
    /// </summary>
    static SpriteArt Bar(string name, SKColor colour, int h) => Paint.Sprite(name, 64, h + 4, c =>
    {
        var ink = new Ink(c, 2.5f);
        using var bar = Shapes.RoundBox(2, 2, 60, h, h / 2f);
        ink.Shape(bar, colour);
        ink.Gloss(32, 2 + h * 0.3f, 24, h * 0.15f, 0.5f);
    }, [h / 2 + 3, 0, h / 2 + 3, 0]);

    static SpriteArt Knob(string name) => Paint.Sprite(name, 44, 44, c =>
    {
        var ink = new Ink(c, 3f);
        using var k = Shapes.Circle(22, 22, 18);
        ink.Shape(k, Palette.White);
        using var paw = Shapes.Heart(22, 23, 6);
        ink.Flat(paw, Palette.Pink);
    });

    static SpriteArt Dot(string name, SKColor colour, int size) => Paint.Sprite(name, size, size, c =>
    {
        var ink = new Ink(c, 2f);
        // The radius stops 2 pixels short of the edge to leave room for the outline; a size of 22
        // gives a radius of 9.
        using var d = Shapes.Circle(size / 2f, size / 2f, size / 2f - 2);
        ink.Shape(d, colour);
    });

    /// <summary>A garment slot still to fill: a pale frame with a dashed rim and a plus in the middle.</summary>
    static SpriteArt EmptySlot(string name) => Paint.Sprite(name, 128, 128, c =>
    {
        var ink = new Ink(c, 3f);
        using var box = Shapes.RoundBox(6, 6, 116, 116, 20);
        ink.Flat(box, Tone.Hex(0xFBF3E6));
        // The dashes need a path effect, so the rim has a paint of its own: 14 units drawn, then 9
        // left open.
        using var dash = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = 4,
            Color = Tone.Hex(0xD9B98E),
            PathEffect = SKPathEffect.CreateDash([14, 9], 0),
        };
        // The rim follows the edge of the fill and comes after it, so the inner half of the line
        // is not covered.
        c.DrawPath(box, dash);
        ink.Line(64, 40, 64, 88, 1.8f, Tone.Hex(0xD9B98E));
        ink.Line(40, 64, 88, 64, 1.8f, Tone.Hex(0xD9B98E));
    }, [24, 24, 24, 24]);

    static SpriteArt Close(string name) => Paint.Sprite(name, 64, 64, c =>
    {
        var ink = new Ink(c, 3.5f);
        using var d = Shapes.Circle(32, 32, 27);
        ink.Shape(d, Tone.Hex(0xFF9E9E));
        ink.Line(22, 22, 42, 42, 1.6f, Palette.White);
        ink.Line(42, 22, 22, 42, 1.6f, Palette.White);
    });

    static SpriteArt Arrow(string name, int dir) => Paint.Sprite(name, 48, 64, c =>
    {
        var ink = new Ink(c, 3f);
        // The base and tip are mirrored about x 24: a positive direction puts them at 12 and 38,
        // any other at 36 and 10.
        float x0 = dir > 0 ? 12 : 36, x1 = dir > 0 ? 38 : 10;
        using var a = Shapes.SoftTriangle(new(x0, 8), new(x1, 32), new(x0, 56), 0.2f);
        ink.Shape(a, Palette.Butter);
    });

    /// <summary>A square frame in the quality colour: grey, green, purple, orange; finer ones get corner gems.</summary>
    static SpriteArt QualityFrame(string name, int q) => Paint.Sprite(name, 128, 128, c =>
    {
        var ink = new Ink(c, 3f);
        var colour = Palette.Quality[q];
        using var outer = Shapes.RoundBox(3, 3, 122, 122, 20);
        using var inner = Shapes.RoundBox(13, 13, 102, 102, 13);
        using var back = new SKPaint { IsAntialias = true };
        // The lightest point sits 10 above the middle, so the glow seems to come from the top.
        back.Shader = SKShader.CreateRadialGradient(new SKPoint(64, 54), 80, [Tone.Light(colour, 0.85f), Tone.Light(colour, 0.55f)],
            SKShaderTileMode.Clamp);
        c.DrawPath(inner, back);
        // Subtracting the inner box leaves a band 10 wide, so colouring the ring does not cover
        // the background painted just before.
        using var ring = outer.Op(inner, SKPathOp.Difference)!;
        ink.Shape(ring, colour);
        ink.Stroke(inner, 0.7f);
        // Qualities 0 and 1 stay plain, 2 gets gems of radius 7, and 3 gets gems of radius 9.
        if (q >= 2)
            foreach (var (x, y) in new[] { (10f, 10f), (118f, 10f), (10f, 118f), (118f, 118f) })
            {
                using var gem = Shapes.Star(x, y, q == 3 ? 9 : 7, 3.5f, 4);
                ink.Shape(gem, Palette.Gold);
            }
    }, [24, 24, 24, 24]);

    /// <summary>The paper of a blueprint in the quality colour, with its grid and a folded corner.</summary>
    static SpriteArt Blueprint(string name, int q, bool large) => Paint.Sprite(name, large ? 160 : 120, large ? 200 : 150, c =>
    {
        // These repeat the sprite size given above and must change with it, or the paper no longer
        // fits its canvas.
        float w = large ? 160 : 120, h = large ? 200 : 150;
        var ink = new Ink(c, 3f);
        // The small sheet is lightened more than the large one, so the two differ in tone as well
        // as in size.
        var colour = Tone.Light(Palette.Quality[q], large ? 0.35f : 0.55f);
        using var paper = Shapes.RoundBox(3, 3, w - 6, h - 6, 14);
        ink.Shape(paper, colour, outline: false);
        // The grid lines run the full width and height, so Inside is given the paper as their
        // limit; otherwise they would cross its rounded corners. On the large sheet the upright
        // lines fall at 14, 28 and so on up to 154.
        ink.Inside(paper, () =>
        {
            var grid = Tone.Alpha(Palette.White, 0.55f);
            for (float x = 14; x < w; x += 14) ink.Line(x, 0, x, h, 0.25f, grid);
            for (float y = 14; y < h; y += 14) ink.Line(0, y, w, y, 0.25f, grid);
        });
        // The outline follows the grid so that the pale lines do not cut through it.
        ink.Stroke(paper);
        using var fold = Shapes.Polygon(new(w - 30, 3), new(w - 3, 30), new(w - 30, 30));
        ink.Shape(fold, Tone.Dark(colour, 0.15f));
    });

    /// <summary>The fortune slips of the daily prayer; the back shows a paw seal.</summary>
    static SpriteArt FortuneCard(string name, int q) => Paint.Sprite(name, 120, 200, c =>
    {
        var ink = new Ink(c, 3f);
        // The back has to be told apart first, since -1 is not a valid index into the palette.
        var colour = q < 0 ? Palette.Rose : Tone.Light(Palette.Quality[q], 0.25f);
        using var card = Shapes.RoundBox(3, 3, 114, 194, 18);
        ink.Shape(card, colour);
        using var inner = Shapes.RoundBox(14, 14, 92, 172, 12);
        ink.Shape(inner, q < 0 ? Tone.Light(Palette.Rose, 0.3f) : Palette.Cream, shade: 0.05f);
        if (q < 0)
        {
            using var seal = Shapes.Circle(60, 100, 28);
            ink.Shape(seal, Palette.Gold);
            using var paw = Shapes.Heart(60, 104, 11);
            ink.Flat(paw, Palette.Rose);
        }
        else
            for (int i = 0; i <= q; i++)
            {
                // The number of flowers shows the quality: q 0 has one at y 40, and q 3 has four
                // at 40, 76, 112 and 148, all within the inner panel that ends at 186.
                using var flower = Shapes.Flower(60, 40 + i * 36, 12);
                ink.Shape(flower, Palette.Quality[q]);
            }
    });
}
