using CatBoutique.App.CommandLine;

namespace CatBoutique.App.Options;

/// <summary>--verbose: info and debug lines on the console too.</summary>
public sealed class VerboseOption : ICommandLineOption
{
    public string Name => "--verbose";
    public string? ValueName => null;
    public string Help => "print info and debug log lines";
    public void Apply(LaunchSettings settings, string? value) => settings.Verbose = true;
}
