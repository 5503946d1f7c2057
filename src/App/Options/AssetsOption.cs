using CatBoutique.App.CommandLine;

namespace CatBoutique.App.Options;

/// <summary>--assets DIR: the assets folder, instead of the one found above the executable.</summary>
public sealed class AssetsOption : ICommandLineOption
{
    public string Name => "--assets";
    public string? ValueName => "DIR";
    public string Help => "assets folder (default: found walking up from the executable)";

    public void Apply(LaunchSettings settings, string? value)
    {
        var dir = Path.GetFullPath(OptionValues.Text(Name, value));
        if (!Directory.Exists(dir)) throw new CommandLineException($"{Name}: no folder {dir}");
        settings.AssetsDirectory = dir;
    }
}
