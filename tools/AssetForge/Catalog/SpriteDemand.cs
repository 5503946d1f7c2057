namespace CatBoutique.AssetForge.Catalog;

/// <summary>
/// The sprite names the game will ask for, with where each name came from. After painting, every demand must be
/// met: a table naming a picture nothing draws stops the forge instead of leaving an empty image in the game.
/// </summary>
public sealed class SpriteDemand
{
    readonly List<(string Atlas, string Name, string Source)> m_wanted = new();

    public void Want(string atlas, string name, string source)
    {
        if (!string.IsNullOrEmpty(name)) m_wanted.Add((atlas, name, source));
    }

    /// <summary>Throws <see cref="MissingArtException"/> listing every demanded name the book lacks.</summary>
    public void CheckMetBy(ArtBook book)
    {
        var missing = m_wanted.Where(w => !book.Has(w.Atlas, w.Name))
            .Select(w => $"{w.Atlas}/{w.Name} (named by {w.Source})").Distinct().ToList();
        if (missing.Count > 0) throw new MissingArtException(missing);
    }
}
