/*
 * Passes the refusal on to the desktop platform as an entry in the settings' Arguments; the key's
 * presence with "1" stands for the flag, which takes no value.
 */
using CatBoutique.App.CommandLine;
using CatBoutique.Game.Platform.Desktop;

namespace CatBoutique.App.Platform;

/// <summary>--ads-no-permission: advertising answers that it has no permission.</summary>
public sealed class AdsNoPermissionOption : ICommandLineOption
{
    public string Name => "--ads-no-permission";
    public string? ValueName => null;
    public string Help => "advertising refuses every video (\"no permission\")";

    public void Apply(LaunchSettings settings, string? value) => settings.Arguments[DesktopPlatformSettings.NoPermissionArgument] = "1";
}
