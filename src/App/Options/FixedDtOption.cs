using CatBoutique.App.CommandLine;

namespace CatBoutique.App.Options;

/// <summary>--fixed-dt S: every frame advances time by S seconds.</summary>
public sealed class FixedDtOption : ICommandLineOption
{
    public string Name => "--fixed-dt";
    public string? ValueName => "S";
    public string Help => "seconds per frame (headless default 1/60)";
    public void Apply(LaunchSettings settings, string? value) => settings.FixedDeltaTime = OptionValues.PositiveSeconds(Name, value);
}
