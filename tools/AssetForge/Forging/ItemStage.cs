/*
 * Fills the interface atlas from two sources: the item table, where the name picks the icon kind
 * and the quality picks the colour, and two painters that supply finished widgets. Each item is
 * registered at two sizes under the names its row gives. The run ends by demanding fixed names
 * that come from no table.
 */
using CatBoutique.AssetForge.Catalog;
using CatBoutique.AssetForge.Drawing;
using CatBoutique.AssetForge.Garments;
using CatBoutique.AssetForge.Ui;

namespace CatBoutique.AssetForge.Forging;

/// <summary>The bag items of the item table, small and large, coloured by quality; and the widgets of the interface.</summary>
public sealed class ItemStage : IForgeStage
{
    public const int MinSize = 80, MaxSize = 160;

    public void Run(ForgeContext ctx)
    {
        string djui = ctx.AtlasName(AtlasId.Djui);
        foreach (var row in ctx.Tables.Rows(ContentTables.Item))
        {
            var kind = IconPainter.ForItemName(ContentTables.Text(row, "name"));
            int quality = GarmentLookBook.QualityOf(ContentTables.Text(row, "quality"));
            // A ticket replaces this accent with the one at its ID's hash modulo the palette
            // length, so an ID keeps its colour between runs, though two IDs can land on the same
            // one.
            var accent = Tone.Light(Palette.Quality[quality], 0.1f);
            // tickets go by destination rather than by quality, so the four towns are told apart at a glance
            if (kind == IconPainter.Kind.Ticket) accent = Palette.Accents[(int)(Rng.Hash(ContentTables.Text(row, "ID")) % (ulong)Palette.Accents.Length)];
            foreach (var (field, size) in new[] { ("minSprite", MinSize), ("maxSprite", MaxSize) })
            {
                string name = ContentTables.Text(row, field);
                ctx.Demand.Want(djui, name, "ItemCfg." + field);
                ctx.Book.AddOnce(djui, name, () => Paint.Square(name, size, (c, s) => IconPainter.Paint(c, s, kind, accent, quality)));
            }
        }
        // These pictures are already painted when they arrive, so the callback only hands them
        // over.
        foreach (var art in UiKitPainter.All()) ctx.Book.AddOnce(djui, art.Name, () => art);
        foreach (var art in StorePainter.All()) ctx.Book.AddOnce(djui, art.Name, () => art);
        // Demands only, with no painter attached: renaming a widget listed here without changing
        // this list makes the demand check at the end of the run fail.
        foreach (var fixedName in new[] { "ms_gong_yansekuang3", "ms_gong_yansekuang2", "ms_gong_yansekuang1", "ms_gong_beijingkuang2",
                     "A_FishSP", "A_ShitSP", "ms_daoju_kapian1_S", "ms_daoju_kapian2_S", "ms_daoju_kapian3_S",
                     "ms_tuzhi_huise2", "ms_tuzhi_lvse2", "ms_tuzhi_zise2", "ms_tuzhi_juse2",
                     "ms_tuzhi_huise1", "ms_tuzhi_lvse1", "ms_tuzhi_zise1", "ms_tuzhi_juse1" })
            ctx.Demand.Want(djui, fixedName, "the game's code");
    }
}
