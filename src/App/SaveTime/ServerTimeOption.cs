using CatBoutique.App.CommandLine;
using CatBoutique.Game.Framework.Core;

namespace CatBoutique.App.SaveTime;

/// <summary>--server-time ISO-8601: the embedded time service's clock starts at this moment, then runs with the engine.</summary>
public sealed class ServerTimeOption : ICommandLineOption
{
    public const string Key = "server-time";

    public string Name => "--server-time";
    public string? ValueName => "ISO-8601";
    public string Help => "start the embedded time service's clock at this moment (e.g. 2026-12-17T23:59:30)";

    public void Apply(LaunchSettings settings, string? value) =>
        settings.Arguments[Key] = TimeBoot.Checked(Name, value, v => GameSettings.ParseServerTime(v));
}
