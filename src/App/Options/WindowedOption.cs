/*
 * Parses a window size such as 640x1136 into a width and height, and refuses anything else with
 * one message.
 */
using System.Globalization;
using CatBoutique.App.CommandLine;

namespace CatBoutique.App.Options;

/// <summary>--windowed WxH: the window's client size in pixels.</summary>
public sealed class WindowedOption : ICommandLineOption
{
    public string Name => "--windowed";
    public string? ValueName => "WxH";
    public string Help => "window size in pixels, e.g. 640x1136";

    public void Apply(LaunchSettings settings, string? value)
    {
        // A missing value becomes one empty part and so reaches the error below. NumberStyles.None
        // allows digits only: "+640x480" and "640 x 480" fail, as does "640x32", which is under
        // 64.
        var parts = (value ?? "").Split('x', 'X');
        if (parts.Length == 2 && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w) &&
            int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h) && w is >= 64 and <= 16384 && h is >= 64 and <= 16384)
        {
            settings.WindowSize = (w, h);
            return;
        }
        throw new CommandLineException($"{Name} wants WIDTHxHEIGHT between 64 and 16384, not '{value}'");
    }
}
