namespace CatBoutique.AssetForge.Catalog;

/// <summary>Raised when the game names sprites that no painter drew.</summary>
public sealed class MissingArtException(IReadOnlyList<string> missing)
    : Exception("nothing draws these sprites:\n  " + string.Join("\n  ", missing))
{
    public IReadOnlyList<string> Missing { get; } = missing;
}
