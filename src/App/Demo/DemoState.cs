namespace CatBoutique.App.Demo;

/// <summary>What the demo scene counts, readable by play scripts as the root "demo".</summary>
public sealed class DemoState
{
    public int Taps { get; set; }
    public string LastTapped { get; set; } = "";

    /// <summary>Everything typed since the demo started.</summary>
    public string Typed { get; set; } = "";

    /// <summary>Size of the game view in pixels, following the window.</summary>
    public int ViewWidth { get; set; }

    public int ViewHeight { get; set; }

    /// <summary>True while the host reports the game paused (its window minimised).</summary>
    public bool Paused { get; set; }

    /// <summary>How many times the game was paused.</summary>
    public int Pauses { get; set; }

    /// <summary>Frames that ran while the game was paused: the one on which it was paused, and no more.</summary>
    public int FramesWhilePaused { get; set; }
}
