/*
 * Stores a command instead of decoding at once; SaveToolCommand later hands it the key from the
 * game's settings and turns file and format failures into exit code 1.
 */
using CatBoutique.App.CommandLine;
using CatBoutique.Game.Framework.Save;

namespace CatBoutique.App.SaveTime;

/// <summary>--decode-save FILE: prints a save file's JSON text and exits.</summary>
public sealed class DecodeSaveOption : ICommandLineOption
{
    public string Name => "--decode-save";
    public string? ValueName => "FILE";
    public string Help => "print the JSON of a save file (deciphered with the save key) and exit";

    public void Apply(LaunchSettings settings, string? value)
    {
        // Made absolute when the option is applied, so a later change of working directory cannot
        // redirect it.
        var file = Path.GetFullPath(OptionValues.Text(Name, value));
        settings.Command = s => SaveToolCommand.Run(s, key =>
        {
            Console.Out.WriteLine(SaveFileTool.Decode(file, key));
        });
    }
}
