using CatBoutique.AssetForge.Animation;
using CatBoutique.AssetForge.Catalog;
using CatBoutique.AssetForge.Cats;
using CatBoutique.AssetForge.Drawing;
using CatBoutique.AssetForge.Packing;
using SkiaSharp;
using CatBoutique.AssetForge.Scenes;

namespace CatBoutique.AssetForge.Forging;

/// <summary>
/// The fixed scenery and the small stage pieces of the interface: desks and the lottery machine of the shop floor,
/// the backyard garden, the loading curtain ("Cloud", "CloudOver") and the tutorial cat ("xiaowuBtn",
/// "xiaowuBtn_dianzan"), with their clips and controllers.
/// </summary>
public sealed class SceneStage : IForgeStage
{
    public const string ShopAtlas = "shopfloor", YardAtlas = "backyard";
    public const string GardenSprite = "Sprites/backyard_garden.png";
    public const int SceneHeight = 1136;

    /// <summary>Xiaowu, the shop's manager and tutorial cat: a cream tabby with green eyes.</summary>
    public static readonly CatLook Xiaowu = new(CoatPattern.Tabby, Tone.Hex(0xFBE2BC), Tone.Hex(0xE2A66E), Tone.Hex(0xE2A66E),
        Tone.Hex(0x79C96A), Tone.Hex(0x79C96A), EarShape.Pointy, TailShape.Long);

    public void Run(ForgeContext ctx)
    {
        foreach (var art in SceneryPainter.ShopFloor()) ctx.Book.AddOnce(ShopAtlas, art.Name, () => art);
        var work = Enumerable.Range(0, SceneryPainter.WorkFrames).Select(f => (ShopAtlas, $"desk_work_{f}")).ToList();
        ctx.Clips.Add(new Clip("desk_idle", true, 1, [(ShopAtlas, "desk_idle")]));
        ctx.Clips.Add(new Clip("desk_work", true, 8, work));
        ctx.Controllers.Add(new Controller("desk", "idle", [("idle", "desk_idle"), ("work", "desk_work")]));
        ctx.Clips.Add(new Clip("lottery_idle", true, 2, [(ShopAtlas, "lottery_machine"), (ShopAtlas, "lottery_machine_1")]));
        ctx.Controllers.Add(new Controller("lottery", "idle", [("idle", "lottery_idle")]));

        foreach (var art in SceneryPainter.Backyard()) ctx.Book.AddOnce(YardAtlas, art.Name, () => art);
        var shovel = Enumerable.Range(0, SceneryPainter.ShovelFrames).Select(f => (YardAtlas, $"yard_shovel_{f}")).ToList();
        var shovelClip = new Clip("yard_shovel", false, 10, shovel);
        ctx.Clips.Add(shovelClip with { Events = [(shovelClip.Length, "PlayOver", "")] });
        ctx.Controllers.Add(new Controller("yard_shovel", "shovel", [("shovel", "yard_shovel")]));
        ctx.AddSpriteFile(GardenSprite, SceneryPainter.Garden("backyard_garden", DecorationPainter.ShopWidth, SceneHeight));

        string djui = ctx.AtlasName(AtlasId.Djui);
        Curtain(ctx, djui);
        Tutor(ctx, djui);
    }

    /// <summary>Two cloud banks slide in from the sides to cover the screen and part again when loading is done.</summary>
    static void Curtain(ForgeContext ctx, string djui)
    {
        ctx.Book.AddOnce(djui, "loading_cloud", () => Paint.Sprite("loading_cloud", CloudWidth, CloudHeight, CloudBank));
        // the curtain is a panel: positions are canvas pixels of the 640-wide design, closed where the banks overlap
        (float, float)[] inL = [(0, -800f), (0.5f, -170f)], inR = [(0, 800f), (0.5f, 170f)];
        ctx.Clips.Add(new Clip("Cloud", false, 30, []) { Curves = [("CloudLeft", "anchoredPosition.x", inL), ("CloudRight", "anchoredPosition.x", inR)] });
        (float, float)[] outL = [(0, -170f), (0.6f, -800f)], outR = [(0, 170f), (0.6f, 800f)];
        ctx.Clips.Add(new Clip("CloudOver", false, 30, [])
        {
            Curves = [("CloudLeft", "anchoredPosition.x", outL), ("CloudRight", "anchoredPosition.x", outR)],
            Events = [(0.6f, "PlayOver", "")],
        });
        ctx.Controllers.Add(new Controller("loading", "Cloud", [("Cloud", "Cloud"), ("CloudOver", "CloudOver")]));
    }

    const int CloudWidth = 480, CloudHeight = 600;

    /// <summary>The curtain stretches the bank to 1236 pixels of the screen: puffs are drawn this much flatter to end up round.</summary>
    const float CloudSquash = CloudHeight / 1236f;

    /// <summary>
    /// One bank of the curtain: a solid body the full height of the screen with puffy edges on both sides, so the
    /// same picture serves the left and the right bank and the two close without a gap (they overlap by 140 pixels
    /// in the middle); soft lilac curls and a glow give it the look of a cloud rather than of a wall.
    /// </summary>
    static void CloudBank(SKCanvas c)
    {
        var ink = new Ink(c, 4f);
        var rng = new Rng("curtain");
        var bank = new SKPath();
        bank.AddRect(new SKRect(70, -20, CloudWidth - 70, CloudHeight + 20));
        foreach (var edge in new[] { 70f, CloudWidth - 70f })
        {
            for (float y = -10; y < CloudHeight + 40; y += 52)
            {
                float r = rng.Range(44, 62);
                using var puff = Shapes.Oval(edge + rng.Range(-8, 8), y + rng.Range(-6, 6), r, r * CloudSquash);
                var joined = bank.Op(puff, SKPathOp.Union);
                bank.Dispose();
                bank = joined;
            }
        }
        var rim = Tone.Hex(0xE6D6EE);
        ink.Shape(bank, Tone.Hex(0xFFF7FB), outline: false, shade: 0.05f);
        ink.Stroke(bank, 1.4f, rim);
        for (int i = 0; i < 7; i++)
        {
            float x = rng.Range(130, CloudWidth - 130), y = 50 + i * 80 + rng.Range(-15, 15), r = rng.Range(34, 52);
            ink.Gloss(x - r * 0.2f, y - r * CloudSquash * 0.3f, r * 0.7f, r * 0.45f * CloudSquash, 0.5f);
            using var curl = new SKPath();
            curl.AddArc(new SKRect(x - r, y - r * CloudSquash, x + r, y + r * CloudSquash), 200, 140);
            ink.Stroke(curl, 1.1f, Tone.Alpha(rim, 0.9f));
        }
        bank.Dispose();
    }

    static void Tutor(ForgeContext ctx, string djui)
    {
        const int size = 128;
        var idle = new List<(string, string)>();
        for (int f = 0; f < 2; f++)
        {
            string name = $"xiaowu_idle_{f}";
            float bob = f * 3;
            ctx.Book.AddOnce(djui, name, () => Paint.Square(name, size, (c, s) =>
            {
                c.Translate(0, bob);
                CatPainter.Paint(c, s, Xiaowu, CatPose.Front);
            }));
            idle.Add((djui, name));
        }
        var thumbs = new List<(string, string)>();
        for (int f = 0; f < 3; f++)
        {
            string name = $"xiaowu_dianzan_{f}";
            float lift = f / 2f;
            ctx.Book.AddOnce(djui, name, () => Paint.Square(name, size, (c, s) =>
            {
                CatPainter.Paint(c, s, Xiaowu, CatPose.Front);
                c.Scale(s / 100f);
                var ink = new Ink(c, CatPainter.Outline);
                // the right arm comes up from the shoulder with the paw open
                var tip = new SKPoint(80, 62 - 24 * lift);
                using var arm = Shapes.Curve(new(64, 70), new(74, 68 - 10 * lift), tip);
                using (var under = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round, StrokeWidth = 10 + 2 * CatPainter.Outline, Color = Palette.Outline })
                    c.DrawPath(arm, under);
                using (var over = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round, StrokeWidth = 10, Color = Xiaowu.Coat })
                    c.DrawPath(arm, over);
                using var paw = Shapes.Oval(tip.X, tip.Y - 2, 7, 8);
                ink.Shape(paw, Tone.Light(Xiaowu.Coat, 0.15f));
                ink.Dot(tip.X, tip.Y - 1, 2.4f, Palette.Pink);
                if (f > 0)
                {
                    using var t = Shapes.Twinkle(92, 44 - 20 * lift, 6 + 2 * f);
                    ink.Flat(t, Palette.Butter);
                    ink.Stroke(t, 0.4f, Palette.Gold);
                }
            }));
            thumbs.Add((djui, name));
        }
        ctx.Clips.Add(new Clip("xiaowuBtn", true, 2, idle));
        ctx.Clips.Add(new Clip("xiaowuBtn_dianzan", false, 8, thumbs));
        ctx.Controllers.Add(new Controller("xiaowu", "xiaowuBtn", [("xiaowuBtn", "xiaowuBtn"), ("xiaowuBtn_dianzan", "xiaowuBtn_dianzan")]));
    }
}
