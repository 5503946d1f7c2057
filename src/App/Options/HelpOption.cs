/*
 * Only raises the ShowHelp flag; Program.Main prints the list after parsing, before it looks at a
 * command or starts the game.
 */
using CatBoutique.App.CommandLine;

namespace CatBoutique.App.Options;

/// <summary>--help: list the options and quit.</summary>
public sealed class HelpOption : ICommandLineOption
{
    public string Name => "--help";
    public string? ValueName => null;
    public string Help => "list the options";
    public void Apply(LaunchSettings settings, string? value) => settings.ShowHelp = true;
}
