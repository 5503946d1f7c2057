namespace CatBoutique.Game.Tests.Support;

/// <summary>A new folder under the system's temp folder for one test's files, removed with its contents on dispose.</summary>
internal sealed class ThrowAwayFolder : IDisposable
{
    public ThrowAwayFolder(string prefix) => Path = Directory.CreateTempSubdirectory(prefix).FullName;

    public string Path { get; }

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temp folder is harmless.
        }
    }
}
