/*
 * Chooses and draws the small pictures used for items and interface buttons. ForItemName turns an
 * item name into a Kind, and Paint draws a Kind in a 100-unit box scaled to the size asked for.
 * Inside a case, parts are painted from back to front, so the order of the Shape calls decides
 * what hides what. Some kinds, such as Camera and Hanger, are never chosen by name and have to be
 * asked for directly.
 */
using CatBoutique.AssetForge.Drawing;
using SkiaSharp;

namespace CatBoutique.AssetForge.Ui;

/// <summary>Small objects drawn as icons in a 100-unit box: fish, poop, catnip, hourglass, tickets, gifts, cards.</summary>
public static class IconPainter
{
    /// <summary>
    /// Gift has no case of its own in Paint and is drawn by the default branch, so a new kind
    /// without a case also comes out as a gift box.
    /// </summary>
    public enum Kind { Fish, Poop, Catnip, Hourglass, Ticket, Coupon, Gift, Can, Yarn, Card, Camera, Album, Bag, Star, Tag, Shard, Storefront, Hanger }

    /// <summary>Picks the icon an item's name asks for; unknown names become a gift box.</summary>
    public static Kind ForItemName(string name)
    {
        bool Has(string w) => name.Contains(w, StringComparison.Ordinal);
        // The first match wins, so the order is part of the rule: a name holding both 旅行 and 卡
        // becomes a Ticket, because the test for 卡 comes last.
        if (Has("薄荷")) return Kind.Catnip;
        if (Has("名牌")) return Kind.Tag;
        if (Has("碎片")) return Kind.Shard;
        if (Has("沙漏") || Has("时间")) return Kind.Hourglass;
        if (Has("车票") || Has("船票") || Has("机票") || Has("旅行")) return Kind.Ticket;
        if (Has("券") || Has("抽奖")) return Kind.Coupon;
        if (Has("鱼")) return Kind.Fish;
        if (Has("罐头")) return Kind.Can;
        if (Has("毛线")) return Kind.Yarn;
        if (Has("卡")) return Kind.Card;
        return Kind.Gift;
    }

    /// <summary>
    /// Size is the side of the icon in the canvas's current units. Accent tints most kinds, but
    /// fish and poop keep their own colours. Quality matters only for catnip and must stay between
    /// 0 and 3, since there are three places for a twinkle.
    /// </summary>
    public static void Paint(SKCanvas canvas, float size, Kind kind, SKColor accent, int quality = 0)
    {
        canvas.Save();
        // At size 64 the factor is 0.64, so the box's centre at 50 lands on 32. The outline width
        // passed to Ink is in box units too, and shrinks with the drawing.
        canvas.Scale(size / 100f);
        var ink = new Ink(canvas, 4f);
        switch (kind)
        {
            case Kind.Fish:
            {
                using var body = Shapes.Blob(new(12, 52), new(40, 28), new(70, 40), new(74, 60), new(40, 74));
                using var tail = Shapes.Blob(new(68, 50), new(92, 30), new(86, 50), new(92, 72));
                // The tail goes first because it reaches under the body: it starts at x 68 and the
                // body ends near 74.
                ink.Shape(tail, Tone.Hex(0xE9A75E));
                ink.Shape(body, Tone.Hex(0xF3C27A));
                ink.Line(50, 38, 46, 66, 0.6f);
                ink.Line(60, 42, 57, 63, 0.6f);
                ink.Dot(28, 48, 4.5f, Palette.Outline);
                ink.Gloss(36, 40, 10, 4);
                break;
            }
            case Kind.Poop:
            {
                var brown = Tone.Hex(0xB07A52);
                using var bottom = Shapes.Oval(50, 76, 38, 15);
                using var middle = Shapes.Oval(50, 58, 28, 13);
                using var top = Shapes.Blob(new(36, 46), new(50, 20), new(56, 30), new(64, 46));
                // The three layers are stacked from the bottom up, each a tenth lighter than the
                // one below, so they stay distinct.
                ink.Shape(bottom, brown);
                ink.Shape(middle, Tone.Light(brown, 0.1f));
                ink.Shape(top, Tone.Light(brown, 0.2f));
                ink.Dot(41, 58, 3.5f, Palette.Outline);
                ink.Dot(59, 58, 3.5f, Palette.Outline);
                using var smile = Shapes.Curve(new(44, 66), new(50, 70), new(56, 66));
                ink.Stroke(smile, 0.6f);
                ink.Gloss(40, 72, 9, 3.5f);
                break;
            }
            case Kind.Catnip:
            {
                ink.Line(50, 92, 50, 40, 1.2f, Tone.Hex(0x5C8C4A));
                // The third number is the side of the stem: -1 grows the leaf to the left and 1 to
                // the right. For (34, 62, -1) the points run from the stem at x 50 out to x 18.
                foreach (var (x, y, a) in new[] { (34f, 62f, -1f), (66f, 56f, 1f), (36f, 36f, -1f), (64f, 30f, 1f), (50f, 16f, 0f) })
                {
                    using var leaf = Shapes.Blob(new(50, y + 8), new(x - a * 2, y - 6), new(x + a * 16, y - 2), new(x + a * 6, y + 10));
                    ink.Shape(leaf, Tone.Mix(Palette.Leaf, accent, 0.25f));
                }
                // The pot comes after the stem and leaves, so it hides the stem's lower end at y
                // 92.
                using var pot = Shapes.RoundBox(32, 78, 36, 18, 6);
                ink.Shape(pot, accent);
                // finer catnip glitters: one twinkle per step of quality
                for (int i = 0; i < quality; i++)
                {
                    // The step number picks the place: quality 2 puts twinkles at (78, 20) and
                    // (22, 24), and quality 3 adds (80, 58).
                    using var t = Shapes.Twinkle(new[] { 78f, 22f, 80f }[i], new[] { 20f, 24f, 58f }[i], 9);
                    ink.Flat(t, Palette.White);
                    ink.Stroke(t, 0.35f, Palette.Gold);
                }
                break;
            }
            case Kind.Hourglass:
            {
                // The two points at y 50 pinch the outline to a neck 8 units wide, between x 46
                // and 54.
                using var glass = Shapes.Blob(new(28, 18), new(72, 18), new(54, 50), new(72, 82), new(28, 82), new(46, 50));
                ink.Shape(glass, Tone.Alpha(Palette.Sky, 0.9f));
                // The lower sand is a heap pointing up and the upper sand a funnel pointing down,
                // both towards the neck.
                using var sand = Shapes.Polygon(new(36, 74), new(64, 74), new(50, 58));
                ink.Flat(sand, Palette.Butter);
                using var sand2 = Shapes.Polygon(new(38, 30), new(62, 30), new(50, 44));
                ink.Flat(sand2, Palette.Butter);
                // The caps overlap the glass by 2 units at each end and are painted last, so they
                // cover its flat edges.
                using var cap1 = Shapes.RoundBox(20, 8, 60, 12, 5);
                using var cap2 = Shapes.RoundBox(20, 80, 60, 12, 5);
                ink.Shape(cap1, Palette.WoodDark);
                ink.Shape(cap2, Palette.WoodDark);
                break;
            }
            // Both kinds share the notched slip and differ only in the white mark: a heart for a
            // ticket, a star for a coupon.
            case Kind.Ticket:
            case Kind.Coupon:
            {
                using var t = Shapes.RoundBox(8, 26, 84, 48, 8);
                using var n1 = Shapes.Circle(8, 50, 8);
                using var n2 = Shapes.Circle(92, 50, 8);
                // Each circle is centred on a side edge, so subtracting it bites a half circle 8
                // units deep. The second cut works on the result of the first, which is why both
                // notches remain.
                using var a = t.Op(n1, SKPathOp.Difference);
                using var shape = a!.Op(n2, SKPathOp.Difference)!;
                ink.Shape(shape, accent);
                ink.Line(66, 30, 66, 70, 0.5f, Tone.Alpha(Palette.Outline, 0.5f));
                using var mark = kind == Kind.Ticket ? Shapes.Heart(38, 50, 10) : Shapes.Star(38, 50, 14, 6);
                ink.Shape(mark, Palette.White);
                break;
            }
            case Kind.Can:
            {
                using var can = Shapes.RoundBox(22, 30, 56, 56, 10);
                ink.Shape(can, Palette.Steel);
                // The label has the can's left edge and width, so it reads as a band wrapped
                // around it.
                using var label = Shapes.RoundBox(22, 44, 56, 28, 2);
                ink.Shape(label, accent);
                using var fish = Shapes.Blob(new(34, 58), new(48, 50), new(62, 58), new(48, 66));
                ink.Shape(fish, Palette.White);
                break;
            }
            case Kind.Yarn:
            {
                using var ball = Shapes.Circle(50, 54, 34);
                ink.Shape(ball, accent);
                ink.Inside(ball, () =>
                {
                    // Seven slanted strands, 9 units apart, run from y 20 to 90. They reach past
                    // the ball, the first starting at x -7, so they are drawn through Inside with
                    // the ball as the limit.
                    for (int i = -3; i <= 3; i++) ink.Line(20 + i * 9, 20, 44 + i * 9, 90, 0.5f, Tone.Dark(accent, 0.3f));
                });
                // The rim is stroked again because the strands were painted over the one drawn
                // with the ball.
                ink.Stroke(ball);
                break;
            }
            case Kind.Card:
            {
                using var card = Shapes.RoundBox(22, 10, 56, 80, 10);
                ink.Shape(card, accent);
                using var inner = Shapes.RoundBox(30, 18, 40, 64, 6);
                // The inner panel has no outline, so it reads as a lighter field of the same card.
                ink.Shape(inner, Tone.Light(accent, 0.5f), outline: false);
                using var star = Shapes.Star(50, 50, 14, 6);
                ink.Shape(star, Palette.Gold);
                break;
            }
            case Kind.Camera:
            {
                using var body = Shapes.RoundBox(12, 30, 76, 52, 12);
                ink.Shape(body, accent);
                using var top = Shapes.RoundBox(30, 20, 26, 14, 5);
                ink.Shape(top, Tone.Dark(accent, 0.15f));
                // Lens and glass share the centre (50, 56), with radii 18 and 11, which leaves a
                // grey ring 7 units wide.
                using var lens = Shapes.Circle(50, 56, 18);
                ink.Shape(lens, Tone.Hex(0x6F7D95));
                using var glass = Shapes.Circle(50, 56, 11);
                ink.Shape(glass, Palette.Sky);
                ink.Gloss(46, 52, 4, 3, 0.9f);
                break;
            }
            case Kind.Album:
            {
                using var book = Shapes.RoundBox(16, 14, 68, 74, 8);
                ink.Shape(book, accent);
                using var photo = Shapes.RoundBox(30, 28, 40, 32, 4);
                ink.Shape(photo, Palette.Cream);
                using var heart = Shapes.Heart(50, 44, 8);
                ink.Shape(heart, Palette.Rose);
                ink.Line(20, 18, 20, 84, 0.8f);
                break;
            }
            case Kind.Bag:
            {
                using var bag = Shapes.Blob(new(20, 40), new(80, 40), new(86, 88), new(14, 88));
                ink.Shape(bag, accent);
                // The handle's ends lie 2 units below the bag's top edge at y 40, so no gap shows
                // where they join.
                using var handle = Shapes.Curve(new(36, 42), new(50, 18), new(64, 42));
                ink.Stroke(handle, 1.4f);
                using var paw = Shapes.Heart(50, 64, 9);
                ink.Shape(paw, Palette.White);
                break;
            }
            case Kind.Tag:
            {
                ink.Line(50, 8, 50, 30, 1f);
                // The bell covers the lower end of the cord, which runs on to y 30. It stays gold
                // for every item; the accent colours only the plate.
                using var bell = Shapes.Blob(new(50, 24), new(72, 44), new(76, 74), new(24, 74), new(28, 44));
                ink.Shape(bell, Palette.Gold);
                ink.Line(24, 74, 76, 74, 1f);
                ink.Dot(50, 82, 6, Palette.WoodDark);
                using var plate = Shapes.RoundBox(34, 44, 32, 18, 6);
                ink.Shape(plate, accent);
                ink.Gloss(40, 36, 6, 4, 0.8f);
                break;
            }
            case Kind.Shard:
            {
                using var piece = Shapes.Polygon(new(26, 18), new(74, 22), new(64, 52), new(78, 80), new(30, 84), new(40, 50));
                ink.Shape(piece, accent);
                using var star = Shapes.Star(54, 50, 12, 5);
                ink.Shape(star, Palette.Gold);
                break;
            }
            case Kind.Storefront:
            {
                // the store of decorations: a little shop with a striped awning, unlike the gift packs' box
                using var house = Shapes.RoundBox(18, 40, 64, 50, 6);
                ink.Shape(house, Palette.Cream);
                using var door = Shapes.RoundBox(56, 56, 18, 34, 4);
                ink.Shape(door, Palette.Wood);
                using var window = Shapes.RoundBox(26, 56, 24, 18, 4);
                ink.Shape(window, Palette.Sky);
                ink.Gloss(32, 61, 5, 3, 0.8f);
                using var awning = Shapes.Polygon(new(12, 42), new(22, 18), new(78, 18), new(88, 42));
                // The outline waits until the stripes are in, otherwise they would paint over it.
                ink.Shape(awning, accent, outline: false);
                ink.Inside(awning, () =>
                {
                    for (int i = 0; i < 3; i++)
                    {
                        // A stripe is 14 units wide at the bottom and 9 at the top, and the steps
                        // are 28 and 19, so the stripes fan out with the slanted awning. The
                        // middle one runs from 48 to 57 at the top and from 50 to 64 at the
                        // bottom.
                        using var stripe = Shapes.Polygon(new(22 + i * 28, 42), new(29 + i * 19, 18), new(38 + i * 19, 18), new(36 + i * 28, 42));
                        ink.Flat(stripe, Palette.White);
                    }
                });
                ink.Stroke(awning);
                for (int i = 0; i < 4; i++)
                {
                    // Four ovals centred at 21, 40.5, 60 and 79.5 span 11.5 to 89, about the width
                    // of the awning, and cover its lower edge.
                    using var scallop = Shapes.Oval(21 + i * 19.5f, 43, 9.5f, 6);
                    ink.Shape(scallop, i % 2 == 0 ? accent : Palette.White);
                }
                break;
            }
            case Kind.Hanger:
            {
                // the boutique: a dress on a hanger, unlike the bag
                using var hook = Shapes.Curve(new(50, 22), new(50, 12), new(58, 8), new(62, 16));
                ink.Stroke(hook, 1.1f);
                using var bar = Shapes.Polygon(new(50, 22), new(84, 38), new(16, 38));
                ink.Stroke(bar, 1.1f);
                // The dress comes after the bar, so it hides the middle of the bar's lower edge.
                using var dress = Shapes.Blob(new(38, 36), new(62, 36), new(60, 52), new(82, 90), new(18, 90), new(40, 52));
                ink.Shape(dress, accent);
                using var waist = Shapes.RoundBox(36, 50, 28, 7, 3);
                ink.Shape(waist, Palette.Rose);
                using var heart = Shapes.Heart(50, 72, 7);
                ink.Shape(heart, Palette.White);
                break;
            }
            case Kind.Star:
            {
                using var star = Shapes.Star(50, 52, 42, 19);
                ink.Shape(star, accent);
                ink.Gloss(40, 40, 8, 5);
                break;
            }
            default:
            {
                using var box = Shapes.RoundBox(16, 40, 68, 50, 8);
                ink.Shape(box, accent);
                // The lid is 6 units wider than the box on each side and covers its top edge. The
                // ribbon then crosses both, and the bows spring from the ribbon's top at (50, 28).
                using var lid = Shapes.RoundBox(10, 28, 80, 18, 7);
                ink.Shape(lid, Tone.Light(accent, 0.15f));
                using var ribbon = Shapes.RoundBox(44, 28, 12, 62, 2);
                ink.Shape(ribbon, Palette.Gold);
                using var bowL = Shapes.Blob(new(50, 28), new(30, 12), new(34, 28));
                using var bowR = Shapes.Blob(new(50, 28), new(70, 12), new(66, 28));
                ink.Shape(bowL, Palette.Gold);
                ink.Shape(bowR, Palette.Gold);
                break;
            }
        }
        // Undoes the scaling, so the caller gets its canvas back with the transform it had.
        canvas.Restore();
    }
}
