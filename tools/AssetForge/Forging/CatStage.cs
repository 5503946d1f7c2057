/*
 * Turns each row of the cat table into five still pictures and an eight-frame sleeping loop. The
 * looks for all breeds are requested in one call and matched to the rows by index, so both lists
 * must keep the same order. Pictures are handed to the book as drawing functions, and the loop's
 * frames are then tied together by a clip and a controller named after the row's ID.
 */
using CatBoutique.AssetForge.Animation;
using CatBoutique.AssetForge.Catalog;
using CatBoutique.AssetForge.Cats;
using CatBoutique.AssetForge.Drawing;

namespace CatBoutique.AssetForge.Forging;

/// <summary>Every breed of the cat table in its five pictures, plus its sleeping loop in the catsleep atlas.</summary>
public sealed class CatStage : IForgeStage
{
    public const string SleepAtlas = "catsleep";
    public const int MaxSize = 256, MidSize = 160, MinSize = 128, BabySize = 96, SleepSize = 112, SleepFrames = 8;

    public void Run(ForgeContext ctx)
    {
        var rows = ctx.Tables.Rows(ContentTables.Cat);
        var looks = CatLookBook.ForBreeds(rows.Select(r => (ContentTables.Text(r, "ID"), KindAndName(r))).ToList());
        for (int i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            var look = looks[i];
            string id = ContentTables.Text(row, "ID");
            Draw(ctx, row, "MaxSprite", AtlasId.CatMax, MaxSize, look, CatPose.Front);
            Draw(ctx, row, "MidSprite", AtlasId.CatMid, MidSize, look, CatPose.Front);
            Draw(ctx, row, "MinSprite", AtlasId.CatMin, MinSize, look, CatPose.Front);
            Draw(ctx, row, "MinSideSprite", AtlasId.CatMin, MinSize, look, CatPose.Side);
            Draw(ctx, row, "babySprite", AtlasId.CatBaby, BabySize, look, CatPose.Baby);
            var frames = new List<(string, string)>();
            for (int f = 0; f < SleepFrames; f++)
            {
                string name = $"cat_{id}_sleep_{f}";
                // A cosine wave gives 0 at frame 0, 0.5 at frame 2, 1 at frame 4 and about 0.15 at
                // frame 7, so the loop returns to frame 0 without a jump.
                float breath = (1 - MathF.Cos(f * 2 * MathF.PI / SleepFrames)) / 2;
                float flick = f is 5 or 6 ? 1f : 0f;
                ctx.Book.AddOnce(SleepAtlas, name, () => Paint.Square(name, SleepSize, (c, s) => CatPainter.Paint(c, s, look, CatPose.Sleep, breath, flick)));
                frames.Add((SleepAtlas, name));
            }
            ctx.Clips.Add(new Clip($"sleep_{id}", true, 4, frames));
            ctx.Controllers.Add(new Controller($"sleep_{id}", "sleep", [("sleep", $"sleep_{id}")]));
        }
    }

    /// <summary>The breed kind leads the description ("橘猫：…"); with the pet name it tells the painter what to draw.</summary>
    internal static string KindAndName(System.Text.Json.JsonElement row)
    {
        string des = ContentTables.Text(row, "des");
        // The separator is the full-width colon, not the ASCII one. Without it the result is just
        // a space and the pet name. AppIconStage builds its list with this method too, so both ask
        // for looks with the same text.
        int colon = des.IndexOf('：');
        return (colon > 0 ? des[..colon] : "") + " " + ContentTables.Text(row, "name");
    }

    static void Draw(ForgeContext ctx, System.Text.Json.JsonElement row, string field, int atlasId, int size, CatLook look, CatPose pose)
    {
        string name = ContentTables.Text(row, field), atlas = ctx.AtlasName(atlasId);
        // The demand and the sprite use the same atlas and name, so change them together.
        ctx.Demand.Want(atlas, name, "CatCfg." + field);
        ctx.Book.AddOnce(atlas, name, () => Paint.Square(name, size, (c, s) => CatPainter.Paint(c, s, look, pose)));
    }
}
