using CatBoutique.App.CommandLine;

namespace CatBoutique.App.Options;

/// <summary>--screenshot FILE: the last frame of the run as PNG (window host).</summary>
public sealed class ScreenshotOption : ICommandLineOption
{
    public string Name => "--screenshot";
    public string? ValueName => "FILE";
    public string Help => "save the last frame as PNG (needs the window)";
    public void Apply(LaunchSettings settings, string? value) => settings.ScreenshotFile = Path.GetFullPath(OptionValues.Text(Name, value));
}
