using CatBoutique.App.CommandLine;
using CatBoutique.Game.Platform.Desktop;

namespace CatBoutique.App.Platform;

/// <summary>--channel NAME: the store channel the game says it was published through (a row of the channel table).</summary>
public sealed class ChannelOption : ICommandLineOption
{
    public string Name => "--channel";
    public string? ValueName => "NAME";
    public string Help => "store channel (a row of the channel table, e.g. default or oppo); default: the platform setting";

    public void Apply(LaunchSettings settings, string? value)
    {
        var channel = OptionValues.Text(Name, value);
        if (!DesktopPlatformSettings.IsChannelName(channel))
            throw new CommandLineException($"{Name}: '{channel}' is not a channel name (letters, digits, '-' or '_')");
        settings.Arguments[DesktopPlatformSettings.ChannelArgument] = channel;
    }
}
