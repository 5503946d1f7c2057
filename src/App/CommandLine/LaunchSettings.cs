using CatBoutique.Engine;

namespace CatBoutique.App.CommandLine;

/// <summary>Everything the command line decided, for the launcher to act on.</summary>
public sealed class LaunchSettings
{
    public string? DataDirectory { get; set; }
    public string? AssetsDirectory { get; set; }
    public bool Headless { get; set; }
    public int? Frames { get; set; }
    public float? FixedDeltaTime { get; set; }
    public (int Width, int Height)? WindowSize { get; set; }
    public string? ScreenshotFile { get; set; }
    public string? Language { get; set; }
    public bool Verbose { get; set; }
    public bool Profile { get; set; }
    public string? ScriptFile { get; set; }

    /// <summary>Frames to run after the script has finished; a profile covers only those.</summary>
    public int? SteadyFrames { get; set; }

    public bool ShowHelp { get; set; }

    /// <summary>Boot the engine demo even when the game has its own launch.</summary>
    public bool Demo { get; set; }

    /// <summary>Named values for the game's layers; they reach the game as <see cref="EngineContext.Arguments"/>.</summary>
    public Dictionary<string, string> Arguments { get; } = new(StringComparer.Ordinal);

    /// <summary>Work to do once the engine is open, before the game launches (options of other layers add here).</summary>
    public List<Action<EngineContext>> EngineSetup { get; } = new();

    /// <summary>A command that runs instead of the game (a save tool …) and answers the exit code.</summary>
    public Func<LaunchSettings, int>? Command { get; set; }
}
