using CatBoutique.App.CommandLine;
using CatBoutique.Game.Framework.Core;

namespace CatBoutique.App.SaveTime;

/// <summary>--time-host URL|embedded: where the game asks the time (a hosted https service, or the one it starts itself).</summary>
public sealed class TimeHostOption : ICommandLineOption
{
    public const string Key = "time-host";

    public string Name => "--time-host";
    public string? ValueName => "URL|embedded";
    public string Help => "time service: an https address, or 'embedded' (default) to start one inside the game";

    public void Apply(LaunchSettings settings, string? value) =>
        settings.Arguments[Key] = TimeBoot.Checked(Name, value, GameSettings.CheckTimeHost);
}
