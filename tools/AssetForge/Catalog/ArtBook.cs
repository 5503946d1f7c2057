using CatBoutique.AssetForge.Packing;

namespace CatBoutique.AssetForge.Catalog;

/// <summary>Every sprite the painters drew, filed by atlas name; the sprite names are what the game looks up.</summary>
public sealed class ArtBook
{
    readonly SortedDictionary<string, SortedDictionary<string, SpriteArt>> m_atlases = new(StringComparer.Ordinal);

    public IEnumerable<string> AtlasNames => m_atlases.Keys;

    /// <summary>Draws a sprite unless the atlas already holds one of that name (tables may share pictures).</summary>
    public void AddOnce(string atlas, string name, Func<SpriteArt> paint)
    {
        if (string.IsNullOrEmpty(name)) return;
        var sprites = Atlas(atlas);
        if (sprites.ContainsKey(name)) return;
        var art = paint();
        if (art.Name != name) throw new InvalidOperationException($"painter returned \"{art.Name}\" for \"{name}\"");
        sprites.Add(name, art);
    }

    public bool Has(string atlas, string name) => m_atlases.TryGetValue(atlas, out var s) && s.ContainsKey(name);

    public IReadOnlyList<SpriteArt> Sprites(string atlas) =>
        m_atlases.TryGetValue(atlas, out var s) ? s.Values.ToList() : [];

    public SpriteArt Get(string atlas, string name) => m_atlases[atlas][name];

    SortedDictionary<string, SpriteArt> Atlas(string atlas)
    {
        if (!m_atlases.TryGetValue(atlas, out var s)) m_atlases[atlas] = s = new(StringComparer.Ordinal);
        return s;
    }
}
