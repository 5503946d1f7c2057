/*
 * Switches the run to headless by setting one flag; the null ValueName marks an option without a
 * value, so Apply ignores its argument.
 */
using CatBoutique.App.CommandLine;

namespace CatBoutique.App.Options;

/// <summary>--headless: no window, no GPU, fixed frame time.</summary>
public sealed class HeadlessOption : ICommandLineOption
{
    public string Name => "--headless";
    public string? ValueName => null;
    public string Help => "run without a window (fixed frame time, no drawing, no sound)";
    public void Apply(LaunchSettings settings, string? value) => settings.Headless = true;
}
