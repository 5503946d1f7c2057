namespace CatBoutique.App.Running;

/// <summary>
/// The data folder the run keeps its saves in. It must be a folder (made if missing); a file in its place, or a
/// path through a file, stops the start-up rather than letting saves land anywhere else.
/// </summary>
public static class DataFolder
{
    /// <summary>Makes sure <paramref name="path"/> is a usable folder; throws <see cref="IOException"/> with a one-line reason otherwise.</summary>
    public static void Open(string path)
    {
        try
        {
            Directory.CreateDirectory(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new IOException($"数据文件夹不可用 (data folder unusable): {path}: {e.Message}", e);
        }
    }
}
