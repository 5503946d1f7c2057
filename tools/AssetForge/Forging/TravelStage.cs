using CatBoutique.AssetForge.Catalog;
using CatBoutique.AssetForge.Packing;
using CatBoutique.AssetForge.Scenes;

namespace CatBoutique.AssetForge.Forging;

/// <summary>
/// The landscapes of the photo table — one per town and season or month, with its mask where one is named — the
/// town pictures of the travel panel and the photo grade badges, all in the lvyou atlas.
/// </summary>
public sealed class TravelStage : IForgeStage
{
    public const int PhotoWidth = TravelPainter.DesignWidth, PhotoHeight = TravelPainter.DesignHeight;
    static readonly float[] Scales = [1f, 0.85f, 0.75f, 0.65f, 0.55f, 0.5f, 0.45f, 0.4f];

    public void Run(ForgeContext ctx)
    {
        string atlas = ctx.AtlasName(AtlasId.Lvyou);
        var rows = ctx.Tables.Rows(ContentTables.Photo);
        int pictures = rows.Sum(r => ContentTables.Array(r, "item").Sum(i => ContentTables.Text(i, "Mask").Length > 0 ? 2 : 1));
        // the photos share one page with the town cards and badges; shrink them only as far as needed
        float scale = Scales.First(s => Fits(pictures, (int)(PhotoWidth * s), (int)(PhotoHeight * s)) || s == Scales[^1]);
        int w = (int)(PhotoWidth * scale), h = (int)(PhotoHeight * scale);
        for (int t = 0; t < rows.Count; t++)
        {
            string townId = ContentTables.Text(rows[t], "ID");
            // a town's id is the id of its ticket, whose description names the kind of place
            var ticket = ctx.Tables.Rows(ContentTables.Item).FirstOrDefault(r => ContentTables.Text(r, "ID") == townId);
            var town = TravelPainter.TownOf(ticket.ValueKind == System.Text.Json.JsonValueKind.Undefined ? "" : ContentTables.Text(ticket, "des"), t);
            string card = "town_" + townId;
            ctx.Book.AddOnce(atlas, card, () => TravelPainter.TownCard(card, town));
            int v = 0;
            foreach (var item in ContentTables.Array(rows[t], "item"))
            {
                var season = TravelPainter.SeasonOf(ContentTables.Text(item, "ID"));
                string bg = ContentTables.Text(item, "BG"), mask = ContentTables.Text(item, "Mask");
                int variant = v++;
                ctx.Demand.Want(atlas, bg, "PhotoCfg.item.BG");
                ctx.Demand.Want(atlas, mask, "PhotoCfg.item.Mask");
                ctx.Book.AddOnce(atlas, bg, () => TravelPainter.Landscape(bg, town, season, variant, w, h));
                ctx.Book.AddOnce(atlas, mask, () => TravelPainter.Mask(mask, season, w, h));
            }
        }
        foreach (var (name, letter) in new[] { ("ms_zhaopian_c", 'C'), ("ms_zhaopian_b", 'B'), ("ms_zhaopian_a", 'A'), ("ms_zhaopian_s", 'S') })
        {
            ctx.Demand.Want(atlas, name, "the photo contest");
            ctx.Book.AddOnce(atlas, name, () => TravelPainter.Grade(name, letter));
        }
    }

    /// <summary>Whether n photos of this size leave room on one page for the town cards and badges below them.</summary>
    static bool Fits(int n, int w, int h)
    {
        int usable = AtlasPacker.MaxPageSize - 2 * AtlasPacker.Padding;
        int perRow = usable / (w + AtlasPacker.Padding);
        int rows = (n + perRow - 1) / Math.Max(1, perRow);
        return perRow > 0 && rows * (h + AtlasPacker.Padding) + 2 * (282 + AtlasPacker.Padding) <= usable;
    }
}
