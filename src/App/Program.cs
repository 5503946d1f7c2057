using System.Diagnostics;
using CatBoutique.App.CommandLine;
using CatBoutique.App.Running;

namespace CatBoutique.App;

/// <summary>Entry point of the game: reads the command line and runs the game, a tool command, or the help.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var started = Stopwatch.GetTimestamp();
        var registry = OptionRegistry.Discover();
        LaunchSettings settings;
        try
        {
            settings = registry.Parse(args);
        }
        catch (CommandLineException e)
        {
            Console.Error.WriteLine(e.Message);
            return 2;
        }
        if (settings.ShowHelp)
        {
            Console.Write(registry.HelpText());
            return 0;
        }
        if (settings.Command != null) return settings.Command(settings);
        try
        {
            return new GameRunner(settings, started).Run();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // Only start-up can get here (frames guard game code): say why, without a bare crash.
            Console.Error.WriteLine($"启动失败 (start-up failed): {e.Message}");
            if (settings.Verbose) Console.Error.WriteLine(e);
            return 3;
        }
    }
}
