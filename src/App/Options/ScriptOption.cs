/*
 * Records the play script's full path, after checking that the file is there, so a mistyped name
 * ends the run at the command line with exit code 2 and not during play.
 */
using CatBoutique.App.CommandLine;

namespace CatBoutique.App.Options;

/// <summary>--script FILE: scripted play; the run ends when the script does.</summary>
public sealed class ScriptOption : ICommandLineOption
{
    public string Name => "--script";
    public string? ValueName => "FILE";
    public string Help => "play a JSON script of steps (see docs/command-line.md)";

    public void Apply(LaunchSettings settings, string? value)
    {
        var file = Path.GetFullPath(OptionValues.Text(Name, value));
        if (!File.Exists(file)) throw new CommandLineException($"{Name}: no file {file}");
        settings.ScriptFile = file;
    }
}
