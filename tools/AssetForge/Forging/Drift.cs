namespace CatBoutique.AssetForge.Forging;

/// <summary>Compares generated files with what is on disk: which committed files are missing or differ.</summary>
public static class Drift
{
    public static IReadOnlyList<string> Between(string assetsRoot, SortedDictionary<string, byte[]> files) =>
        files.Where(f =>
        {
            var full = Path.Combine(assetsRoot, f.Key);
            return !File.Exists(full) || !File.ReadAllBytes(full).AsSpan().SequenceEqual(f.Value);
        }).Select(f => f.Key).ToList();
}
