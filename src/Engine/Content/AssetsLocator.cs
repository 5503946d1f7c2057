namespace CatBoutique.Engine.Content;

/// <summary>Finds the game's assets folder: the nearest "assets" directory walking up from the executable's folder.</summary>
public static class AssetsLocator
{
    public const string FolderName = "assets";

    /// <summary>The assets folder above <paramref name="start"/> (default: the executable's folder), or that start folder's "assets" when none exists.</summary>
    public static string Find(string? start = null)
    {
        var first = Path.GetFullPath(start ?? AppContext.BaseDirectory);
        for (var dir = new DirectoryInfo(first); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, FolderName);
            if (Directory.Exists(candidate)) return candidate;
        }
        return Path.Combine(first, FolderName);
    }
}
