using CatBoutique.App.CommandLine;

namespace CatBoutique.App.Options;

/// <summary>--demo: boot the engine's demo scene instead of the game (engine checks, window tests).</summary>
public sealed class DemoOption : ICommandLineOption
{
    public string Name => "--demo";
    public string? ValueName => null;
    public string Help => "boot the engine demo scene instead of the game";
    public void Apply(LaunchSettings settings, string? value) => settings.Demo = true;
}
