using CatBoutique.AssetForge.Animation;
using CatBoutique.AssetForge.Catalog;
using CatBoutique.AssetForge.Drawing;
using CatBoutique.AssetForge.Guests;

namespace CatBoutique.AssetForge.Forging;

/// <summary>The ten shoppers of the guest table with their idle and run loops, and the story characters' portraits.</summary>
public sealed class CharacterStage : IForgeStage
{
    public const string GuestAtlas = "guests";
    public const int IdleFrames = 2, RunFrames = 4, PortraitSize = 256;
    const float GuestScale = 1.2f;

    public void Run(ForgeContext ctx)
    {
        var guests = ctx.Tables.Rows(ContentTables.Guest);
        for (int i = 0; i < guests.Count; i++)
        {
            string id = ContentTables.Text(guests[i], "ID");
            var kind = GuestPainter.KindOf(ContentTables.Text(guests[i], "name"), i);
            var idle = Frames(ctx, $"guest_{id}_idle", IdleFrames, kind, f => (0f, f * 2.5f));
            var run = Frames(ctx, $"guest_{id}_run", RunFrames, kind, f => (MathF.Sin(f * MathF.PI / 2), f % 2 == 1 ? 3f : 0f));
            ctx.Clips.Add(new Clip($"guest_{id}_idle", true, 3, idle));
            ctx.Clips.Add(new Clip($"guest_{id}_run", true, 8, run));
            ctx.Controllers.Add(new Controller($"guest_{id}", "idle", [("idle", $"guest_{id}_idle"), ("run", $"guest_{id}_run")]));
        }
        string npc = ctx.AtlasName(AtlasId.Npc);
        var names = new List<(string Name, string Source)>();
        foreach (var r in ctx.Tables.Rows(ContentTables.Npc)) names.Add((ContentTables.Text(r, "sp"), "NPCCfg.sp"));
        foreach (var r in ctx.Tables.Rows(ContentTables.Order)) names.Add((ContentTables.Text(r, "NPCsp"), "ddCfg.NPCsp"));
        foreach (var r in ctx.Tables.Rows(ContentTables.Story))
            foreach (var s in ContentTables.Array(r, "NPC")) names.Add((s.GetString() ?? "", "StoryCfg.NPC"));
        var order = names.Select(n => n.Name).Where(n => n.Length > 0).Distinct().Order(StringComparer.Ordinal).ToList();
        foreach (var (name, source) in names)
        {
            ctx.Demand.Want(npc, name, source);
            ctx.Book.AddOnce(npc, name, () => NpcPainter.Portrait(name, order.IndexOf(name), PortraitSize));
        }
    }

    static List<(string, string)> Frames(ForgeContext ctx, string clip, int count, GuestKind kind, Func<int, (float Step, float Bob)> pose)
    {
        var frames = new List<(string, string)>();
        for (int f = 0; f < count; f++)
        {
            string name = $"{clip}_{f}";
            var (step, bob) = pose(f);
            ctx.Book.AddOnce(GuestAtlas, name, () => Paint.Sprite(name, (int)(GuestPainter.BoxW * GuestScale), (int)(GuestPainter.BoxH * GuestScale),
                c => GuestPainter.Paint(c, GuestScale, kind, step, bob)));
            frames.Add((GuestAtlas, name));
        }
        return frames;
    }
}
