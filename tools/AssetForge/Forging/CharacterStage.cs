/*
 * Draws the animation frames of the table's guests, then the portraits that the character, order
 * and story tables refer to. A guest's kind and role are worked out once from its name and shared
 * by its idle and run frames, which become two clips under one controller that starts in idle.
 * Portraits collects the names from three tables first, because each portrait's index depends on
 * the complete set.
 */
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
            string id = ContentTables.Text(guests[i], "ID"), name = ContentTables.Text(guests[i], "name");
            var kind = GuestPainter.KindOf(name, i);
            var role = GuestProps.RoleOf(name);
            var idle = Frames(ctx, $"guest_{id}_idle", IdleFrames, kind, role, f => (0f, f * 2.5f));
            // Over four frames the step runs 0, 1, 0, -1, swinging to one side and then the other,
            // while the bob is 3 on the odd frames. The idle loop keeps the step at 0 and only
            // bobs.
            var run = Frames(ctx, $"guest_{id}_run", RunFrames, kind, role, f => (MathF.Sin(f * MathF.PI / 2), f % 2 == 1 ? 3f : 0f));
            ctx.Clips.Add(new Clip($"guest_{id}_idle", true, 3, idle));
            ctx.Clips.Add(new Clip($"guest_{id}_run", true, 8, run));
            ctx.Controllers.Add(new Controller($"guest_{id}", "idle", [("idle", $"guest_{id}_idle"), ("run", $"guest_{id}_run")]));
        }
        Portraits(ctx);
    }

    /// <summary>
    /// A portrait for every character name a table uses. Characters of the character table are drawn from their
    /// name and description (a bear for "大熊师傅", a chef's hat for a baker); a name no row describes is the
    /// shop's own manager cat.
    /// </summary>
    static void Portraits(ForgeContext ctx)
    {
        string npc = ctx.AtlasName(AtlasId.Npc);
        // Keyed by portrait name, so two character rows with the same "sp" make ToDictionary
        // throw.
        var described = ctx.Tables.Rows(ContentTables.Npc).ToDictionary(r => ContentTables.Text(r, "sp"),
            r => ContentTables.Text(r, "Name") + " " + ContentTables.Text(r, "des"));
        // Repeated names are kept here so that every table using a portrait registers its own
        // demand; AddOnce is then called again with the same name.
        var names = new List<(string Name, string Source)>();
        foreach (var r in ctx.Tables.Rows(ContentTables.Npc)) names.Add((ContentTables.Text(r, "sp"), "NPCCfg.sp"));
        foreach (var r in ctx.Tables.Rows(ContentTables.Order)) names.Add((ContentTables.Text(r, "NPCsp"), "ddCfg.NPCsp"));
        foreach (var r in ctx.Tables.Rows(ContentTables.Story))
            foreach (var s in ContentTables.Array(r, "NPC")) names.Add((s.GetString() ?? "", "StoryCfg.NPC"));
        // Ordinal sorting of the distinct names makes the index independent of row order and of
        // the machine's culture. A new name still shifts the index of those sorted after it.
        var order = names.Select(n => n.Name).Where(n => n.Length > 0).Distinct().Order(StringComparer.Ordinal).ToList();
        foreach (var (name, source) in names)
        {
            ctx.Demand.Want(npc, name, source);
            int index = order.IndexOf(name);
            // Kind and role are read from the name and description together, not from the portrait
            // name.
            ctx.Book.AddOnce(npc, name, () => described.TryGetValue(name, out var text)
                ? NpcPainter.Portrait(name, index, GuestPainter.KindOf(text, index), GuestProps.RoleOf(text), PortraitSize)
                : NpcPainter.CatPortrait(name, index, SceneStage.Xiaowu, PortraitSize));
        }
    }

    static List<(string, string)> Frames(ForgeContext ctx, string clip, int count, GuestKind kind, GuestRole role, Func<int, (float Step, float Bob)> pose)
    {
        var frames = new List<(string, string)>();
        for (int f = 0; f < count; f++)
        {
            string name = $"{clip}_{f}";
            // Both values are declared inside the loop, so each drawing function keeps the pose of
            // its own frame.
            var (step, bob) = pose(f);
            ctx.Book.AddOnce(GuestAtlas, name, () => Paint.Sprite(name, (int)(GuestPainter.BoxW * GuestScale), (int)(GuestPainter.BoxH * GuestScale),
                c => GuestPainter.Paint(c, GuestScale, kind, role, step, bob)));
            frames.Add((GuestAtlas, name));
        }
        return frames;
    }
}
