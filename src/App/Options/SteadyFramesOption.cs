using CatBoutique.App.CommandLine;

namespace CatBoutique.App.Options;

/// <summary>
/// --steady-frames N: once the play script has finished, run N more frames; a profile then covers only those, so
/// the frames that set the scene up (booting, entering the shop) stay out of the figures.
/// </summary>
public sealed class SteadyFramesOption : ICommandLineOption
{
    public string Name => "--steady-frames";
    public string? ValueName => "N";
    public string Help => "with --script: run N more frames after the script; --profile measures only those";
    public void Apply(LaunchSettings settings, string? value) => settings.SteadyFrames = OptionValues.PositiveInt(Name, value);
}
