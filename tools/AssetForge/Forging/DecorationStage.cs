/*
 * Walks the decoration table once and makes the scene picture, two store thumbnails and, for cash
 * desks, an animation. The "decType" text picks the painter; floors leave as separate files, while
 * the other slots go into the atlas named by the row's "maxSpID". The scene picture is drawn
 * straight away because both thumbnails are made from its pixels. A bad floor asset or an unknown
 * slot stops the run with an exception that names the row.
 */
using CatBoutique.AssetForge.Animation;
using CatBoutique.AssetForge.Catalog;
using CatBoutique.AssetForge.Packing;
using CatBoutique.AssetForge.Scenes;

namespace CatBoutique.AssetForge.Forging;

/// <summary>
/// Every row of the decoration table: its scene picture in the slot's atlas (a floor is a single sprite file), its
/// store pictures, and for cash desks the "ct"/"ctback" animation played when the fish are collected.
/// </summary>
public sealed class DecorationStage : IForgeStage
{
    public const int MidSize = 192, MinSize = 96, FloorHeight = 800, CashDeskFrames = 3;

    public void Run(ForgeContext ctx)
    {
        var rows = ctx.Tables.Rows(ContentTables.Decorate);
        // Counted before the main loop because all walls share one height. That height is capped
        // at 560 and rounded down to a multiple of four, so 403 becomes 400; a table without walls
        // counts as one, which avoids dividing by zero.
        int walls = rows.Count(r => ContentTables.Text(r, "decType") == "qiangmian");
        // walls are as wide as the shop, so their height decides how many share one page
        int wallHeight = Math.Min(560, ((AtlasPacker.MaxPageSize - AtlasPacker.Padding) / Math.Max(1, walls) - AtlasPacker.Padding) / 4 * 4);
        var perSlot = new Dictionary<string, int>();
        foreach (var row in rows)
        {
            string slot = ContentTables.Text(row, "decType"), id = ContentTables.Text(row, "ID");
            // Numbers the rows within their own slot, starting at 0: the slots ditan, men, ditan
            // get 0, 0, 1. Inserting a row therefore renumbers the later ones of that slot and
            // changes what their painter is given.
            int n = perSlot[slot] = perSlot.GetValueOrDefault(slot, -1) + 1;
            string max = ContentTables.Text(row, "maxSp");
            int maxId = ContentTables.Int(row, "maxSpID");
            SpriteArt art;
            if (slot == "diban")
            {
                art = DecorationPainter.Floor(max, n, FloorHeight);
                // The id must be in the asset list and be of the sprite kind, since the file path
                // is taken from that entry.
                if (!ctx.Catalog.Contains(maxId) || ctx.Catalog.KindOf(maxId) != AssetCatalog.SpriteKind)
                    throw new InvalidDataException($"floor decoration {id}: maxSpID {maxId} is not a sprite asset of the asset list");
                ctx.AddSpriteFile(ctx.Catalog.FileOf(maxId, ".png"), art);
            }
            else
            {
                art = slot switch
                {
                    "qiangmian" => DecorationPainter.Wall(max, n, wallHeight),
                    "ditan" => DecorationPainter.Carpet(max, n),
                    "zhantai" => DecorationPainter.Stand(max, n),
                    "guitai" => DecorationPainter.CashDesk(max, n, 0),
                    "zhiwu" => DecorationPainter.Plant(max, n),
                    "men" => DecorationPainter.Door(max, n),
                    _ => throw new InvalidDataException($"decoration {id}: unknown slot \"{slot}\""),
                };
                string atlas = ctx.AtlasName(maxId);
                ctx.Demand.Want(atlas, max, "DecorateCfg.maxSp");
                // Hands over the finished picture instead of drawing it again.
                ctx.Book.AddOnce(atlas, max, () => art);
                if (slot == "guitai") CashDeskAnimation(ctx, atlas, id, max, n);
            }
            string mid = ContentTables.Text(row, "midSp"), min = ContentTables.Text(row, "minSp");
            string midAtlas = ctx.AtlasName(AtlasId.DecorateMid), minAtlas = ctx.AtlasName(AtlasId.DecorateMin);
            ctx.Demand.Want(midAtlas, mid, "DecorateCfg.midSp");
            ctx.Demand.Want(minAtlas, min, "DecorateCfg.minSp");
            bool crop = slot is "diban" or "qiangmian";
            // The function reads the pixels of the scene picture, so that bitmap must stay alive
            // until both thumbnails have been made.
            ctx.Book.AddOnce(midAtlas, mid, () => DecorationPainter.Thumbnail(mid, art.Pixels, MidSize, crop));
            ctx.Book.AddOnce(minAtlas, min, () => DecorationPainter.Thumbnail(min, art.Pixels, MinSize, crop));
        }
    }

    /// <summary>"ct" opens the drawer and pops coins; "ctback" closes it again; "idle" rests.</summary>
    static void CashDeskAnimation(ForgeContext ctx, string atlas, string id, string baseName, int n)
    {
        // Frame 0 is the scene picture itself, already filed under the base name with the drawer
        // at 0.
        var open = new List<(string, string)> { (atlas, baseName) };
        for (int f = 1; f <= CashDeskFrames; f++)
        {
            string name = $"{baseName}_ct_{f}";
            // Openness runs 1/3, 2/3, 1, so the last frame is fully open.
            float t = f / (float)CashDeskFrames;
            ctx.Book.AddOnce(atlas, name, () => DecorationPainter.CashDesk(name, n, t));
            open.Add((atlas, name));
        }
        // AsEnumerable selects the LINQ Reverse, which leaves the opening list as it is;
        // List.Reverse would turn it round in place. Closing thus plays frames 3, 2, 1 and ends on
        // the base picture that idle shows.
        var back = open.AsEnumerable().Reverse().ToList();
        string prefix = $"cashdesk_{id}";
        ctx.Clips.Add(new Clip(prefix + "_idle", true, 1, [(atlas, baseName)]));
        ctx.Clips.Add(new Clip(prefix + "_ct", false, 12, open));
        ctx.Clips.Add(new Clip(prefix + "_ctback", false, 12, back));
        ctx.Controllers.Add(new Controller(prefix, "idle", [("idle", prefix + "_idle"), ("ct", prefix + "_ct"), ("ctback", prefix + "_ctback")]));
    }
}
