namespace CatBoutique.Engine.Hosts;

/// <summary>How the window host starts: size, frame limit, fixed frame time, a final screenshot.</summary>
public sealed class WindowOptions
{
    /// <summary>Client size in pixels; by default the remembered size, else 90 % of the display height at 640:1136.</summary>
    public (int Width, int Height)? Size { get; init; }

    /// <summary>Run this many frames, then quit (null: until the player quits).</summary>
    public int? Frames { get; init; }

    /// <summary>Feed every frame this delta instead of the measured one.</summary>
    public float? FixedDeltaTime { get; init; }

    /// <summary>Written as a PNG from the last frame before quitting.</summary>
    public string? FinalScreenshot { get; init; }

    public string Title { get; init; } = "喵星时装屋";
}
