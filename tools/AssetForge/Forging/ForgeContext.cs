using CatBoutique.AssetForge.Animation;
using CatBoutique.AssetForge.Catalog;
using CatBoutique.AssetForge.Packing;

namespace CatBoutique.AssetForge.Forging;

/// <summary>What the stages of one forge run share: the game's lists to read, and the book of art being filled.</summary>
public sealed class ForgeContext(AssetCatalog catalog)
{
    public AssetCatalog Catalog { get; } = catalog;
    public ContentTables Tables { get; } = new(catalog);
    public ArtBook Book { get; } = new();
    public SpriteDemand Demand { get; } = new();
    public List<Clip> Clips { get; } = new();
    public List<Controller> Controllers { get; } = new();

    /// <summary>Files that are not atlases (single sprites, sounds), by path under the assets folder.</summary>
    public SortedDictionary<string, byte[]> Files { get; } = new(StringComparer.Ordinal);

    /// <summary>Atlas name of an atlas id: the file name the asset list gives it, else the game's default name.</summary>
    public string AtlasName(int atlasId) => Catalog.NameOf(atlasId, AtlasId.DefaultNames.GetValueOrDefault(atlasId, atlasId.ToString()));

    /// <summary>Where an atlas is written, without extension.</summary>
    public string AtlasPath(string atlasName)
    {
        foreach (var (id, _) in AtlasId.DefaultNames)
            if (AtlasName(id) == atlasName && Catalog.Contains(id)) return Catalog.FileOf(id, "");
        return "Atlases/" + atlasName;
    }

    public void AddSpriteFile(string path, SpriteArt art) => Files[path] = Png.Encode(art.Pixels);
}
