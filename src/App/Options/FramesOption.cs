/*
 * Stores how many frames to run, leaving it to OptionValues.PositiveInt to turn the text into a
 * number under this option's name.
 */
using CatBoutique.App.CommandLine;

namespace CatBoutique.App.Options;

/// <summary>--frames N: run N frames, then quit.</summary>
public sealed class FramesOption : ICommandLineOption
{
    public string Name => "--frames";
    public string? ValueName => "N";
    public string Help => "run N frames, then quit";
    public void Apply(LaunchSettings settings, string? value) => settings.Frames = OptionValues.PositiveInt(Name, value);
}
