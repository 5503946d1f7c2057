/*
 * Takes two values, so the single-value Apply only throws a usage error, while the list overload
 * stores a command that SaveToolCommand later runs with the settings' key.
 */
using CatBoutique.App.CommandLine;
using CatBoutique.Game.Framework.Save;

namespace CatBoutique.App.SaveTime;

/// <summary>--encode-save JSON_FILE OUT: writes a JSON text as a save file and exits.</summary>
public sealed class EncodeSaveOption : IMultiValueOption
{
    public string Name => "--encode-save";
    public string? ValueName => "JSON_FILE OUT";
    public string Help => "encipher a JSON file into the save file OUT (the old one becomes OUT.bak) and exit";
    public int ValueCount => 2;

    public void Apply(LaunchSettings settings, string? value) =>
        throw new CommandLineException(Name + " needs " + ValueName);

    /// <summary>
    /// values[0] is the JSON to read, values[1] the save to write; a shorter list fails on the
    /// index.
    /// </summary>
    public void Apply(LaunchSettings settings, IReadOnlyList<string> values)
    {
        var json = Path.GetFullPath(OptionValues.Text(Name, values[0]));
        var output = Path.GetFullPath(OptionValues.Text(Name, values[1]));
        settings.Command = s => SaveToolCommand.Run(s, key =>
        {
            // Comes before the message, so an encode that throws never reports a written save.
            SaveFileTool.Encode(json, output, key);
            Console.Out.WriteLine("已写入存档 " + output);
        });
    }
}
