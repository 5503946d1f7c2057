using System.Globalization;
using CatBoutique.App.CommandLine;
using CatBoutique.Game.Platform.Desktop;

namespace CatBoutique.App.Platform;

/// <summary>--ads-fail-loads N: the first N loads of every ad unit fail (-1: all of them), to try the reloading.</summary>
public sealed class AdsFailLoadsOption : ICommandLineOption
{
    public string Name => "--ads-fail-loads";
    public string? ValueName => "N";
    public string Help => "the first N loads of each ad unit fail (-1: every load), so the game's reloading shows";

    public void Apply(LaunchSettings settings, string? value)
    {
        if (!int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) || n < -1)
            throw new CommandLineException($"{Name}: '{value}' is not a count (-1 or more)");
        settings.Arguments[DesktopPlatformSettings.FailLoadsArgument] = n.ToString(CultureInfo.InvariantCulture);
    }
}
