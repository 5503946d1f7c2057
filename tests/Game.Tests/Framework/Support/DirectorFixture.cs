using CatBoutique.Engine;
using CatBoutique.Engine.Hosts;
using CatBoutique.Game.Framework.Util;
using CatBoutique.Game.Tests.Support;

namespace CatBoutique.Game.Tests.Framework.Support;

/// <summary>
/// A headless engine over a throw-away assets folder, with fresh framework singletons, for tests of the director
/// and what hangs off it. Files are written under the assets folder before the director starts.
/// </summary>
internal sealed class DirectorFixture : IDisposable
{
    private readonly SingletonScope _singletons;
    private readonly ThrowAwayFolder _folder;

    public DirectorFixture(float frameSeconds = 0.1f, int width = 640, int height = 1136)
    {
        _folder = new ThrowAwayFolder("catboutique-assets-");
        AssetsDirectory = _folder.Path;
        Log = new MemoryLogSink();
        Host = HeadlessHost.Create(new EngineOptions
        {
            AssetsDirectory = AssetsDirectory,
            DataDirectory = Path.Combine(AssetsDirectory, "data"),
            LogSinks = [Log],
            ScreenWidth = width,
            ScreenHeight = height,
        }, frameSeconds);
        _singletons = SingletonScope.Fresh();
    }

    public string AssetsDirectory { get; }

    public MemoryLogSink Log { get; }

    public HeadlessHost Host { get; }

    public EngineContext Engine => Host.Engine;

    /// <summary>
    /// Whether the code running now belongs to this fixture's engine: a filter for handlers of the director's
    /// process-wide callbacks, which engines of tests running alongside raise too.
    /// </summary>
    public bool IsCurrent => ReferenceEquals(EngineContext.Current, Engine);

    /// <summary>Writes a file under the assets folder ("Configs/RzEngineConfig.json" …).</summary>
    public DirectorFixture WithFile(string relativePath, string text)
    {
        var path = Path.Combine(AssetsDirectory, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        return this;
    }

    public DirectorFixture WithBytes(string relativePath, byte[] bytes)
    {
        var path = Path.Combine(AssetsDirectory, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
        return this;
    }

    public DirectorFixture WithEngineConfig(string json = "{}") => WithFile("Configs/RzEngineConfig.json", json);

    public void Dispose()
    {
        _singletons.Dispose();
        Engine.Dispose();
        _folder.Dispose();
    }
}
