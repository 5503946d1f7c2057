using CatBoutique.App.CommandLine;

namespace CatBoutique.App.Options;

/// <summary>--profile: print start-up time, frame times and allocation per frame after the run.</summary>
public sealed class ProfileOption : ICommandLineOption
{
    public string Name => "--profile";
    public string? ValueName => null;
    public string Help => "print startup_ms, frame_ms_mean, frame_ms_p99, alloc_bytes_per_frame and the start-up steps (startup_steps_ms)";
    public void Apply(LaunchSettings settings, string? value) => settings.Profile = true;
}
