using CatBoutique.AssetForge.Animation;
using CatBoutique.AssetForge.Catalog;
using CatBoutique.AssetForge.Packing;

namespace CatBoutique.AssetForge.Forging;

/// <summary>
/// One full run: reads the asset list and the tables under an assets folder, lets every stage draw, checks that
/// every name the game uses was drawn, packs the atlases and returns every file by its path under assets/.
/// </summary>
public static class Forge
{
    public static IReadOnlyList<IForgeStage> Stages { get; } =
        [new CatStage(), new GarmentStage(), new ItemStage(), new DecorationStage(), new TravelStage(), new CharacterStage(), new SceneStage(), new PrayStage(), new SoundStage(), new TemplateStage(), new AppIconStage()];

    public sealed record Result(SortedDictionary<string, byte[]> Files, ForgeContext Context);

    public static Result Build(string assetsRoot)
    {
        var ctx = new ForgeContext(new AssetCatalog(assetsRoot));
        foreach (var stage in Stages) stage.Run(ctx);
        ctx.Demand.CheckMetBy(ctx.Book);
        CheckListedAssetsExist(ctx);
        var files = new SortedDictionary<string, byte[]>(ctx.Files, StringComparer.Ordinal);
        var atlases = ctx.Book.AtlasNames.ToList();
        var packed = new (byte[] Png, byte[] Json)[atlases.Count];
        // pages are independent; encoding them in parallel keeps a full run short, and each page's bytes depend only on its sprites
        Parallel.For(0, atlases.Count, i => packed[i] = AtlasWriter.Write(atlases[i], AtlasPacker.Pack(atlases[i], ctx.Book.Sprites(atlases[i]))));
        for (int i = 0; i < atlases.Count; i++)
        {
            string path = ctx.AtlasPath(atlases[i]);
            files[path + ".png"] = packed[i].Png;
            files[path + ".json"] = packed[i].Json;
        }
        foreach (var clip in ctx.Clips) Add(files, $"Animations/{clip.Name}.json", AnimationWriter.Write(clip));
        foreach (var controller in ctx.Controllers) Add(files, $"Animations/{controller.Name}.controller.json", AnimationWriter.Write(controller));
        return new Result(files, ctx);
    }

    /// <summary>Every atlas and single sprite the asset list registers must come out of this run, or the game would fail to load it.</summary>
    static void CheckListedAssetsExist(ForgeContext ctx)
    {
        var atlases = ctx.Book.AtlasNames.ToHashSet(StringComparer.Ordinal);
        var missing = ctx.Catalog.IdsOfKind(AssetCatalog.AtlasKind).Where(id => !atlases.Contains(ctx.AtlasName(id)))
            .Select(id => $"atlas {id} ({ctx.Catalog.FileOf(id, "")})")
            .Concat(ctx.Catalog.IdsOfKind(AssetCatalog.SpriteKind).Where(id => !ctx.Files.ContainsKey(ctx.Catalog.FileOf(id, ".png")))
                .Select(id => $"sprite {id} ({ctx.Catalog.FileOf(id, ".png")})"))
            .ToList();
        if (missing.Count > 0)
            throw new InvalidDataException("the asset list registers art nothing draws: " + string.Join(", ", missing));
    }

    static void Add(SortedDictionary<string, byte[]> files, string path, byte[] bytes)
    {
        if (!files.TryAdd(path, bytes)) throw new InvalidOperationException($"two animations would be written to {path}");
    }

    /// <summary>Writes the files under the assets folder; returns the paths whose bytes changed.</summary>
    public static IReadOnlyList<string> Write(string assetsRoot, SortedDictionary<string, byte[]> files)
    {
        var changed = new List<string>();
        foreach (var (path, bytes) in files)
        {
            var full = Path.Combine(assetsRoot, path);
            if (File.Exists(full) && File.ReadAllBytes(full).AsSpan().SequenceEqual(bytes)) continue;
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            File.WriteAllBytes(full, bytes);
            changed.Add(path);
        }
        return changed;
    }
}
