/*
 * Puts the checked pin into the launch arguments under Key, where TimeBoot.Start finds it and
 * applies it over the loaded game settings.
 */
using CatBoutique.App.CommandLine;
using CatBoutique.Game.Framework.Core;

namespace CatBoutique.App.SaveTime;

/// <summary>--time-pin SHA256: accept only this certificate from the hosted time service.</summary>
public sealed class TimePinOption : ICommandLineOption
{
    public const string Key = "time-pin";

    public string Name => "--time-pin";
    public string? ValueName => "SHA256";
    public string Help => "accept only the time service certificate with this SHA-256 (64 hex digits)";

    /// <summary>
    /// When the check throws, the assignment never happens and the argument stays as it was.
    /// </summary>
    public void Apply(LaunchSettings settings, string? value) =>
        settings.Arguments[Key] = TimeBoot.Checked(Name, value, GameSettings.CheckTimePin);
}
