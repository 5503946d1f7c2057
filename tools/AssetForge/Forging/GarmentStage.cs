/*
 * Turns each row of the clothing table into three garment sprites and two brand badges, and
 * records a demand for each name beside the callback that paints it. Run first settles one large
 * size for the whole table, then works out the look and brand colours per row and passes the
 * painting to the shared book. The worn sprite keeps the full square, while Framed fits the large
 * and small ones to the cloth. Two blank model cats are added after the rows.
 */
using CatBoutique.AssetForge.Catalog;
using CatBoutique.AssetForge.Cats;
using CatBoutique.AssetForge.Drawing;
using CatBoutique.AssetForge.Garments;
using CatBoutique.AssetForge.Packing;
using CatBoutique.AssetForge.Ui;
using SkiaSharp;

namespace CatBoutique.AssetForge.Forging;

/// <summary>
/// Every garment of the garment table: the worn picture at exactly the size of the small cat picture (so it lies
/// over it), a large and a small picture framed tightly around the cloth, and the brand badges.
/// </summary>
public sealed class GarmentStage : IForgeStage
{
    public const int WornSize = CatStage.MinSize, MinSize = 96;
    /// <summary>
    /// Must stay in descending order, because Run takes the first size that fits; the last entry is
    /// used even when it does not fit.
    /// </summary>
    static readonly int[] MaxSizes = [256, 224, 200, 180, 160, 128];

    public void Run(ForgeContext ctx)
    {
        var rows = ctx.Tables.Rows(ContentTables.Clothing);
        var book = new GarmentLookBook();
        // With a Capacity of 25 at one size and 36 at the next, 30 rows get the smaller size.
        int maxSize = MaxSizes.First(s => Capacity(s) >= rows.Count || s == MaxSizes[^1]);
        string djui = ctx.AtlasName(AtlasId.Djui);
        foreach (var row in rows)
        {
            string id = ContentTables.Text(row, "ID"), logo = ContentTables.Text(row, "Logo");
            var look = book.Look(id, ContentTables.Text(row, "name"), ContentTables.Text(row, "style"), logo, ContentTables.Text(row, "quality"), ContentTables.Bool(row, "IsSideFace"));
            Want(ctx, row, "MidSprite", AtlasId.ClothingMid, name => Paint.Square(name, WornSize, (c, s) => GarmentPainter.Paint(c, s, look)));
            Want(ctx, row, "MaxSprite", AtlasId.ClothingMax, name => Framed(name, maxSize, look));
            Want(ctx, row, "MinSprite", AtlasId.ClothingMin, name => Framed(name, MinSize, look));
            int brand = book.BrandIndex(logo);
            var (a, b) = book.BrandColours(logo);
            string one = ContentTables.Text(row, "LogoSPOne"), all = ContentTables.Text(row, "LogoSPAll");
            ctx.Demand.Want(djui, one, "ClothingCfg.LogoSPOne");
            ctx.Demand.Want(djui, all, "ClothingCfg.LogoSPAll");
            ctx.Book.AddOnce(djui, one, () => BadgePainter.Small(one, brand, a, b));
            ctx.Book.AddOnce(djui, all, () => BadgePainter.Large(all, brand, a, b));
        }
        // the blank models a garment is previewed on: "mote_1_S" faces sideways, "mote_2_S" faces us
        foreach (var (name, pose) in new[] { ("mote_1_S", CatPose.Side), ("mote_2_S", CatPose.Front) })
        {
            ctx.Demand.Want(djui, name, "the production dialog");
            ctx.Book.AddOnce(djui, name, () => Paint.Square(name, WornSize, (c, s) => CatPainter.Paint(c, s, Model, pose)));
        }
    }

    /// <summary>A pale lilac cat, the tailor's dummy of the boutique.</summary>
    static readonly CatLook Model = new(CoatPattern.Solid, Tone.Hex(0xE9E1EE), Tone.Hex(0xD6CCDD), Tone.Hex(0xD6CCDD),
        Tone.Hex(0xB9AEC4), Tone.Hex(0xB9AEC4), EarShape.Pointy, TailShape.Long);

    /// <summary>
    /// Counts square cells on one square page, with a padding beside each cell and one more at the
    /// edge. Integer division drops a partial cell, so room for 5.8 cells per row counts as 5 and
    /// gives 25.
    /// </summary>
    static int Capacity(int size)
    {
        int perRow = (AtlasPacker.MaxPageSize - AtlasPacker.Padding) / (size + AtlasPacker.Padding);
        return perRow * perRow;
    }

    static void Want(ForgeContext ctx, System.Text.Json.JsonElement row, string field, int atlasId, Func<string, SpriteArt> paint)
    {
        string name = ContentTables.Text(row, field), atlas = ctx.AtlasName(atlasId);
        ctx.Demand.Want(atlas, name, "ClothingCfg." + field);
        ctx.Book.AddOnce(atlas, name, () => paint(name));
    }

    /// <summary>
    /// Paints at three times the target size on a transparent bitmap, then fits that into the
    /// sprite with a 6 percent margin: size 256 means a 768 pixel bitmap and a margin of 15.36. The
    /// bitmap has to stay alive until Paint.Sprite returns, since the callback reads it.
    /// </summary>
    static SpriteArt Framed(string name, int size, GarmentLook look)
    {
        using var big = new SKBitmap(new SKImageInfo(size * 3, size * 3, SKColorType.Rgba8888, SKAlphaType.Premul));
        big.Erase(SKColors.Transparent);
        using (var c = new SKCanvas(big)) GarmentPainter.Paint(c, size * 3, look);
        return Paint.Sprite(name, size, size, c => Fit.Into(c, big, size, size * 0.06f));
    }
}
