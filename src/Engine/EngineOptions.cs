namespace CatBoutique.Engine;

/// <summary>How to set up an engine context; every value has a sensible default.</summary>
public sealed class EngineOptions
{
    /// <summary>Real-time source; the headless host passes a <see cref="ManualClock"/>.</summary>
    public IClock? Clock { get; init; }

    /// <summary>The assets folder; by default found by walking up from the executable's directory.</summary>
    public string? AssetsDirectory { get; init; }

    /// <summary>Where saves, preferences, logs and screenshots live; by default the user's local application data.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>Language code such as "zh-cn"; by default the system's.</summary>
    public string? Language { get; init; }

    /// <summary>Where log lines go; by default standard error.</summary>
    public IReadOnlyList<ILogSink>? LogSinks { get; init; }

    /// <summary>Size of the game view in pixels until a host reports its own.</summary>
    public int ScreenWidth { get; init; } = 640;

    public int ScreenHeight { get; init; } = 1136;

    /// <summary>Named launch arguments for the game's layers (from the command line).</summary>
    public IReadOnlyDictionary<string, string>? Arguments { get; init; }

    /// <summary>Seed of the engine's random numbers; by default drawn from the system.</summary>
    public int? RandomSeed { get; init; }
}
