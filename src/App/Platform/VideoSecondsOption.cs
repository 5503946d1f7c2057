/*
 * Reads the video length, checks its range and passes it to the desktop platform as text in
 * Arguments.
 */
using System.Globalization;
using CatBoutique.App.CommandLine;
using CatBoutique.Game.Platform.Desktop;

namespace CatBoutique.App.Platform;

/// <summary>--video-seconds S: the length of the short film a rewarded video plays (6 to 15).</summary>
public sealed class VideoSecondsOption : ICommandLineOption
{
    public string Name => "--video-seconds";
    public string? ValueName => "S";
    public string Help => "length of the rewarded video's short film, 6 to 15 seconds";

    public void Apply(LaunchSettings settings, string? value)
    {
        var seconds = OptionValues.PositiveSeconds(Name, value);
        // Both bounds are themselves allowed. The message and the help spell out 6 and 15, so they
        // need to change along with the constants.
        if (seconds < DesktopPlatformSettings.ShortestVideo || seconds > DesktopPlatformSettings.LongestVideo)
            throw new CommandLineException($"{Name}: {value} is outside 6 to 15 seconds");
        // The invariant culture writes 7.5 with a point whatever the system's language.
        settings.Arguments[DesktopPlatformSettings.VideoSecondsArgument] = seconds.ToString(CultureInfo.InvariantCulture);
    }
}
