using System.Text.Json;

namespace CatBoutique.AssetForge.Catalog;

/// <summary>
/// The game's global asset list read from assets/Configs/Other/XAssets.json: which file stands behind an asset id.
/// The forge writes atlases and sounds where this list says the game will look for them.
/// </summary>
public sealed class AssetCatalog
{
    public const int AtlasKind = 2, SpriteKind = 3, ConfigKind = 4, AudioKind = 5, CatTemplateKind = 7;

    readonly Dictionary<int, (int Kind, string Path)> m_entries = new();

    public string AssetsRoot { get; }

    public AssetCatalog(string assetsRoot)
    {
        AssetsRoot = assetsRoot;
        var file = Path.Combine(assetsRoot, "Configs", "Other", "XAssets.json");
        if (!File.Exists(file)) throw new FileNotFoundException("the global asset list is missing", file);
        using var doc = JsonDocument.Parse(File.ReadAllText(file));
        foreach (var factory in doc.RootElement.EnumerateArray())
        {
            int kind = factory.GetProperty("ID").GetInt32();
            foreach (var a in factory.GetProperty("Assets").EnumerateArray())
                m_entries.TryAdd(a.GetProperty("ID").GetInt32(), (kind, a.GetProperty("FilePath").GetString() ?? ""));
        }
    }

    /// <summary>Asset ids registered under one kind, ascending.</summary>
    public IReadOnlyList<int> IdsOfKind(int kind) =>
        m_entries.Where(e => e.Value.Kind == kind).Select(e => e.Key).Order().ToList();

    public bool Contains(int id) => m_entries.ContainsKey(id);

    public int KindOf(int id) => m_entries.TryGetValue(id, out var e) ? e.Kind : 0;

    /// <summary>The file under the assets folder for an asset id, with the extension its kind is stored in.</summary>
    public string FileOf(int id, string extension)
    {
        if (!m_entries.TryGetValue(id, out var e)) throw new KeyNotFoundException($"asset id {id} is not in the asset list");
        return ResolvePath(e.Path, extension);
    }

    /// <summary>Maps a resource path of the game ("Assets/Atlases/catMax" or "Atlases/catMax") to a relative file.</summary>
    public static string ResolvePath(string resourcePath, string extension)
    {
        var p = resourcePath.Replace('\\', '/').TrimStart('/');
        if (p.StartsWith("Assets/", StringComparison.OrdinalIgnoreCase)) p = p["Assets/".Length..];
        if (p.Contains("..", StringComparison.Ordinal))
            throw new InvalidDataException($"resource path \"{resourcePath}\" leaves the assets folder");
        if (!Path.HasExtension(p)) p += extension;
        return p;
    }

    /// <summary>Base name (file name without extension) of the file behind an id, or a fallback when unregistered.</summary>
    public string NameOf(int id, string fallback) =>
        m_entries.TryGetValue(id, out var e) ? Path.GetFileNameWithoutExtension(ResolvePath(e.Path, "")) : fallback;
}
