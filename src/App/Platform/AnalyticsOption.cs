/*
 * Checks the on/off choice and hands it to the desktop platform through the settings' Arguments.
 */
using CatBoutique.App.CommandLine;
using CatBoutique.Game.Platform.Desktop;

namespace CatBoutique.App.Platform;

/// <summary>--analytics on|off: whether the analytics log in the data folder is written at all.</summary>
public sealed class AnalyticsOption : ICommandLineOption
{
    public string Name => "--analytics";
    public string? ValueName => "on|off";
    public string Help => "write the play reports to <data>/analytics/ (on, the default) or not at all (off)";

    /// <summary>
    /// The switch throws before the assignment happens, so a word other than "on" or "off" leaves
    /// no entry behind.
    /// </summary>
    public void Apply(LaunchSettings settings, string? value) =>
        settings.Arguments[DesktopPlatformSettings.AnalyticsArgument] = OptionValues.Text(Name, value) switch
        {
            "on" => "on",
            "off" => "off",
            var bad => throw new CommandLineException($"{Name}: '{bad}' is neither on nor off"),
        };
}
