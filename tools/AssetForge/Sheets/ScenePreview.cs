/*
 * Composes two review pictures and returns each as PNG bytes. Shop starts from a white 1440 by
 * 1136 canvas, while Yard paints straight onto the decoded garden picture. Both read rows from
 * ctx.Tables and sprites from ctx.Book, so the sprites have to be in the book first. Later draws
 * cover earlier ones, so the order of calls is the depth of the scene.
 */
using CatBoutique.AssetForge.Catalog;
using CatBoutique.AssetForge.Forging;
using CatBoutique.AssetForge.Packing;
using SkiaSharp;

namespace CatBoutique.AssetForge.Sheets;

/// <summary>
/// A mock-up of both scenes put together from the generated sprites, to judge whether everything looks like one
/// game: the first decoration of every slot, desks, stands with dressed cats, guests, and the backyard with
/// sleeping cats. The arrangement is only for review; the scene files place things in the game.
/// </summary>
public static class ScenePreview
{
    public static byte[] Shop(ForgeContext ctx)
    {
        using var bmp = new SKBitmap(1440, 1136);
        using var c = new SKCanvas(bmp);
        c.Clear(SKColors.White);
        var decor = ctx.Tables.Rows(ContentTables.Decorate);
        // Takes the first row in table order whose decType equals the slot, so reordering the
        // table changes the preview.
        string First(string slot) => decor.Where(r => ContentTables.Text(r, "decType") == slot).Select(r => ContentTables.Text(r, "maxSp")).FirstOrDefault() ?? "";
        // Gives null when the atlas lacks the name, and At skips null, so a missing decoration
        // leaves a gap instead of stopping the sheet.
        SpriteArt? Art(int atlasId, string name) => ctx.Book.Has(ctx.AtlasName(atlasId), name) ? ctx.Book.Get(ctx.AtlasName(atlasId), name) : null;
        // The position is the sprite's centre, while DrawBitmap wants the top left corner, hence
        // the half sizes taken off.
        void At(SpriteArt? art, float cx, float cy)
        {
            if (art != null) c.DrawBitmap(art.Pixels, cx - art.Width / 2f, cy - art.Height / 2f);
        }
        var floorRow = decor.FirstOrDefault(r => ContentTables.Text(r, "decType") == "diban");
        // A row is a struct, so finding none gives a default element of kind Undefined, not null;
        // this test has to come before any field is read.
        if (floorRow.ValueKind != System.Text.Json.JsonValueKind.Undefined)
        {
            var path = ctx.Catalog.FileOf(ContentTables.Int(floorRow, "maxSpID"), ".png");
            using var floor = SKBitmap.Decode(ctx.Files[path]);
            // The floor is aligned to the bottom edge: one 800 high starts at y 336. The wall goes
            // on afterwards and covers any overlap.
            c.DrawBitmap(floor, 0, 1136 - floor.Height);
        }
        var wall = Art(AtlasId.WallMax, First("qiangmian"));
        if (wall != null) c.DrawBitmap(wall.Pixels, 0, 0);
        float floorTop = wall?.Height ?? 336;
        At(Art(AtlasId.DoorMax, First("men")), 1290, floorTop - 150);
        At(Art(AtlasId.DitanMax, First("ditan")), 760, floorTop + 420);
        At(Art(AtlasId.PlantMax, First("zhiwu")), 80, floorTop + 40);
        for (int i = 0; i < 3; i++) At(ctx.Book.Get(SceneStage.ShopAtlas, i == 1 ? "desk_work_1" : "desk_idle"), 200 + i * 250, floorTop + 110);
        At(ctx.Book.Get(SceneStage.ShopAtlas, "desk_bubble"), 450, floorTop - 20);
        At(ctx.Book.Get(SceneStage.ShopAtlas, "lottery_machine"), 1060, floorTop + 60);
        At(Art(AtlasId.CashDeskMax, First("guitai")), 1240, floorTop + 560);
        var cats = ctx.Tables.Rows(ContentTables.Cat);
        var clothes = ctx.Tables.Rows(ContentTables.Clothing);
        for (int i = 0; i < 5 && cats.Count > 0 && clothes.Count > 0; i++)
        {
            float x = 200 + i * 200, y = floorTop + 360;
            At(Art(AtlasId.DisplayMax, First("zhantai")), x, y + 40);
            // Steps of seven spread the picks: with 30 garments the stands show rows 0, 7, 14, 21
            // and 28.
            var cloth = clothes[(i * 7) % clothes.Count];
            bool side = ContentTables.Bool(cloth, "IsSideFace");
            At(Art(AtlasId.CatMin, ContentTables.Text(cats[i % cats.Count], side ? "MinSideSprite" : "MinSprite")), x, y - 30);
            At(Art(AtlasId.ClothingMid, ContentTables.Text(cloth, "MidSprite")), x, y - 30);
        }
        var guests = ctx.Book.Sprites(CharacterStage.GuestAtlas).Where(s => s.Name.EndsWith("_run_1")).ToList();
        for (int i = 0; i < guests.Count; i++) At(guests[i], 160 + i * 125, floorTop + 640 + (i % 2) * 40);
        return Png.Encode(bmp);
    }

    public static byte[] Yard(ForgeContext ctx)
    {
        using var garden = SKBitmap.Decode(ctx.Files[SceneStage.GardenSprite]);
        using var c = new SKCanvas(garden);
        void At(string atlas, string name, float cx, float cy)
        {
            var art = ctx.Book.Get(atlas, name);
            c.DrawBitmap(art.Pixels, cx - art.Width / 2f, cy - art.Height / 2f);
        }
        At(SceneStage.YardAtlas, "yard_cathouse", 180, 560);
        At(SceneStage.YardAtlas, "yard_camera", 1180, 560);
        At(SceneStage.YardAtlas, "yard_album", 1320, 560);
        At(SceneStage.YardAtlas, "yard_kittenbed", 700, 1040);
        At(SceneStage.YardAtlas, "yard_poop", 420, 1000);
        At(SceneStage.YardAtlas, "yard_poop", 1000, 980);
        var cats = ctx.Tables.Rows(ContentTables.Cat);
        for (int i = 0; i < 12 && i < cats.Count; i++)
        {
            // Integer arithmetic makes rows of six: index 7 gives column 1 and row 1, so x 380 and
            // y 870.
            float x = 160 + i % 6 * 220, y = 720 + i / 6 * 150;
            // The cushion goes first and 30 lower, so the cat lies on top of it.
            At(SceneStage.YardAtlas, $"yard_cushion_{i % 4}", x, y + 30);
            At(CatStage.SleepAtlas, $"cat_{ContentTables.Text(cats[i], "ID")}_sleep_{i % CatStage.SleepFrames}", x, y);
        }
        return Png.Encode(garden);
    }
}
