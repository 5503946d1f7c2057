namespace CatBoutique.App.Demo;

/// <summary>What the demo scene counts, readable by play scripts as the root "demo".</summary>
public sealed class DemoState
{
    public int Taps { get; set; }
    public string LastTapped { get; set; } = "";
}
