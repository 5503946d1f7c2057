using CatBoutique.AssetForge.Forging;
using SkiaSharp;

namespace CatBoutique.AssetForge.Sheets;

/// <summary>The contact sheets a person reviews: one per atlas, every garment worn by a cat, and both scenes put together.</summary>
public static class ReviewSheets
{
    public static void Write(string dir, Forge.Result result)
    {
        Directory.CreateDirectory(dir);
        var book = result.Context.Book;
        foreach (var atlas in book.AtlasNames)
        {
            var sprites = book.Sprites(atlas);
            // the cell fits most sprites of the atlas; the odd big one is scaled down into it
            var sides = sprites.Select(s => Math.Max(s.Width, s.Height)).Order().ToList();
            int cell = sides[sides.Count * 3 / 4] > 400 ? 360 : 140;
            File.WriteAllBytes(Path.Combine(dir, atlas + ".png"), ContactSheet.Render(ContactSheet.Of(sprites), cell, cell > 200 ? 4 : 12));
        }
        File.WriteAllBytes(Path.Combine(dir, "worn.png"), ContactSheet.Render(Worn(result.Context), 140, 12));
        File.WriteAllBytes(Path.Combine(dir, "scene_shop.png"), ScenePreview.Shop(result.Context));
        File.WriteAllBytes(Path.Combine(dir, "scene_yard.png"), ScenePreview.Yard(result.Context));
    }

    /// <summary>A garment's name without the colour tags the game shows it in.</summary>
    static string PlainName(string name) => System.Text.RegularExpressions.Regex.Replace(name, "<[^>]*>", "");

    /// <summary>Each garment over a cat of the table, front or side as the garment asks: what the shop floor shows.</summary>
    static IReadOnlyList<(string, SKBitmap)> Worn(ForgeContext ctx)
    {
        var cats = ctx.Tables.Rows(Catalog.ContentTables.Cat);
        var catMin = ctx.AtlasName(Catalog.AtlasId.CatMin);
        var clothingMid = ctx.AtlasName(Catalog.AtlasId.ClothingMid);
        var items = new List<(string, SKBitmap)>();
        int i = 0;
        foreach (var row in ctx.Tables.Rows(Catalog.ContentTables.Clothing))
        {
            if (cats.Count == 0) break;
            var cat = cats[i++ % cats.Count];
            bool side = Catalog.ContentTables.Bool(row, "IsSideFace");
            var catArt = ctx.Book.Get(catMin, Catalog.ContentTables.Text(cat, side ? "MinSideSprite" : "MinSprite"));
            var cloth = ctx.Book.Get(clothingMid, Catalog.ContentTables.Text(row, "MidSprite"));
            var bmp = new SKBitmap(catArt.Width, catArt.Height);
            using (var c = new SKCanvas(bmp))
            {
                c.Clear(SKColors.Transparent);
                c.DrawBitmap(catArt.Pixels, 0, 0);
                c.DrawBitmap(cloth.Pixels, 0, 0);
            }
            items.Add((Catalog.ContentTables.Text(row, "ID") + " " + PlainName(Catalog.ContentTables.Text(row, "name")), bmp));
        }
        return items;
    }
}
