using CatBoutique.AssetForge.Catalog;
using CatBoutique.AssetForge.Cats;
using CatBoutique.AssetForge.Drawing;
using SkiaSharp;

namespace CatBoutique.AssetForge.Forging;

/// <summary>
/// The game's icon for desktops and launchers: the first breed of the cat table sitting on a cream tile under a
/// pink shop awning, in the sizes a desktop asks for.
/// </summary>
public sealed class AppIconStage : IForgeStage
{
    public const string Folder = "Icon";
    public static readonly int[] Sizes = [256, 64];

    public void Run(ForgeContext ctx)
    {
        var rows = ctx.Tables.Rows(ContentTables.Cat);
        var look = CatLookBook.ForBreeds(rows.Select(r => (ContentTables.Text(r, "ID"), CatStage.KindAndName(r))).ToList())[0];
        foreach (int size in Sizes)
            ctx.AddSpriteFile($"{Folder}/catboutique_{size}.png", Paint.Square($"icon_{size}", size, (c, s) => Draw(c, s, look)));
    }

    static void Draw(SKCanvas canvas, float size, CatLook look)
    {
        canvas.Save();
        canvas.Scale(size / 100f);
        var ink = new Ink(canvas, 2.4f);
        ink.Shape(Shapes.RoundBox(3, 3, 94, 94, 22), Palette.Cream);
        // a striped shop awning with a scalloped hem
        for (int i = 0; i < 8; i++)
        {
            float x = 10 + i * 10;
            var colour = i % 2 == 0 ? Palette.Pink : Palette.White;
            ink.Flat(Shapes.RoundBox(x, 9, 10, 18, 1), colour);
            ink.Flat(Shapes.Circle(x + 5, 27, 5), colour);
        }
        using (var top = Shapes.RoundBox(8, 7, 84, 6, 3)) ink.Shape(top, Palette.Rose);
        canvas.Restore();
        canvas.Save();
        canvas.Translate(size * 0.14f, size * 0.2f);
        CatPainter.Paint(canvas, size * 0.72f, look, CatPose.Front);
        canvas.Restore();
    }
}
