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
}
