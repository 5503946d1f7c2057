namespace CatBoutique.AssetForge.Tests;

/// <summary>Paths of the repository the tests run in: the real assets folder and the small fixture.</summary>
internal static class Repo
{
    public static string Root { get; } = FindRoot();

    public static string Assets => Path.Combine(Root, "assets");

    public static string Fixture => Path.Combine(Root, "tests", "AssetForge.Tests", "Fixture");

    /// <summary>A private copy of the fixture that a test may edit.</summary>
    public static string FixtureCopy()
    {
        var dir = Path.Combine(Path.GetTempPath(), "assetforge-" + Guid.NewGuid().ToString("N"));
        foreach (var file in Directory.GetFiles(Fixture, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(dir, Path.GetRelativePath(Fixture, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        return dir;
    }

    static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "CatBoutique.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("tests must run inside the repository");
    }
}
