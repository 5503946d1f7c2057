using CatBoutique.Engine.Hosts;

namespace CatBoutique.Engine.Tests.Support;

/// <summary>A fresh headless engine for one test: its own objects, a log in memory, a throw-away data folder.</summary>
public sealed class TestEngine : IDisposable
{
    private TestEngine(string? assets)
    {
        DataDirectory = Path.Combine(Path.GetTempPath(), "catboutique-tests", Guid.NewGuid().ToString("N"));
        Log = new MemoryLogSink();
        Host = HeadlessHost.Create(new EngineOptions
        {
            AssetsDirectory = assets ?? Path.Combine(DataDirectory, "assets"),
            DataDirectory = DataDirectory,
            Language = "zh-cn",
            LogSinks = [Log],
        }, 0.1f);
    }

    public HeadlessHost Host { get; }
    public EngineContext Engine => Host.Engine;
    public MemoryLogSink Log { get; }
    public string DataDirectory { get; }

    public static TestEngine Create(string? assets = null) => new(assets);

    public void Frames(int count) => Host.Run(count);

    public void Dispose()
    {
        Engine.Dispose();
        try
        {
            if (Directory.Exists(DataDirectory)) Directory.Delete(DataDirectory, true);
        }
        catch (IOException)
        {
            // A folder still in use is left for the system's temp clean-up.
        }
    }
}
