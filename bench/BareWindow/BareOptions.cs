/*
 * Turns the command line into a settings record, with defaults for whatever is not given; a
 * repeated option takes its last value. Parse searches for the assets folder only when none was
 * named. An unknown option, a missing value or a failed search throws ArgumentException, which
 * Main turns into a message and exit code 2.
 */
namespace CatBoutique.BareWindow;

/// <summary>--frames N (default 600), --windowed WxH (default 640x1136), --assets DIR (default: the repository's).</summary>
public sealed record BareOptions(int Frames, int Width, int Height, string Assets)
{
    public static BareOptions Parse(IReadOnlyList<string> args)
    {
        int frames = 600, width = 640, height = 1136;
        string? assets = null;
        for (int i = 0; i < args.Count; i++)
        {
            // Moves i onto the value, so the loop's own step lands on the next option: for
            // --frames 300, i goes 0, 1, 2. When nothing follows, i has not moved and the message
            // names the option.
            string Value() => i + 1 < args.Count ? args[++i] : throw new ArgumentException("missing value of " + args[i]);
            switch (args[i])
            {
                case "--frames": frames = int.Parse(Value(), System.Globalization.CultureInfo.InvariantCulture); break;
                case "--windowed":
                    var size = Value().Split('x');
                    width = int.Parse(size[0], System.Globalization.CultureInfo.InvariantCulture);
                    height = int.Parse(size[1], System.Globalization.CultureInfo.InvariantCulture);
                    break;
                case "--assets": assets = Value(); break;
                default: throw new ArgumentException("usage: BareWindow [--frames N] [--windowed WxH] [--assets DIR]");
            }
        }
        return new BareOptions(frames, width, height, assets ?? FindAssets());
    }

    private static string FindAssets()
    {
        // Climbs from the program's folder to the root, where Parent is null; the nearest folder
        // holding assets/Fonts wins.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (Directory.Exists(Path.Combine(dir.FullName, "assets", "Fonts"))) return Path.Combine(dir.FullName, "assets");
        throw new ArgumentException("no assets folder above " + AppContext.BaseDirectory + "; pass --assets");
    }
}
