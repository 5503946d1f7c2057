/*
 * Stores the data folder as a full path, resolved against the working directory at parse time;
 * whether the folder exists is not checked here.
 */
using CatBoutique.App.CommandLine;

namespace CatBoutique.App.Options;

/// <summary>--data-dir DIR: where saves, preferences, logs and screenshots go.</summary>
public sealed class DataDirOption : ICommandLineOption
{
    public string Name => "--data-dir";
    public string? ValueName => "DIR";
    public string Help => "folder for saves, preferences, logs and screenshots";
    public void Apply(LaunchSettings settings, string? value) => settings.DataDirectory = Path.GetFullPath(OptionValues.Text(Name, value));
}
