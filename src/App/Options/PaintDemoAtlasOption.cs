/*
 * Turns the run into a tool command that paints the demo atlas: Apply resolves the folder and
 * stores a delegate, which Program.Main calls in place of starting the game.
 */
using CatBoutique.App.CommandLine;
using CatBoutique.App.Demo;

namespace CatBoutique.App.Options;

/// <summary>--paint-demo-atlas DIR: writes the engine demo's atlas into DIR and exits (a maintenance command).</summary>
public sealed class PaintDemoAtlasOption : ICommandLineOption
{
    public string Name => "--paint-demo-atlas";
    public string? ValueName => "DIR";
    public string Help => "write the engine demo atlas (demo.png, demo.json) into DIR and exit";

    public void Apply(LaunchSettings settings, string? value)
    {
        var dir = Path.GetFullPath(OptionValues.Text(Name, value));
        settings.Command = _ =>
        {
            DemoAtlasPainter.Paint(dir);
            Console.WriteLine($"demo atlas written to {dir}");
            // Program.Main returns this as the process's exit code.
            return 0;
        };
    }
}
