using System.Diagnostics;
using CatBoutique.AssetForge.Forging;
using CatBoutique.AssetForge.Sheets;

namespace CatBoutique.AssetForge;

/// <summary>
/// Entry of the asset generator. With no options it regenerates every atlas, sprite, clip and sound under the
/// repository's assets/ folder; --check only compares and fails when the committed files differ; --sheet DIR
/// also writes review sheets; --assets DIR reads and writes another assets folder.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        string? assets = null, sheets = null;
        bool check = false;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--assets" when i + 1 < args.Length: assets = args[++i]; break;
                case "--sheet" when i + 1 < args.Length: sheets = args[++i]; break;
                case "--sheet": sheets = "sheets"; break;
                case "--check": check = true; break;
                default:
                    Console.Error.WriteLine("usage: AssetForge [--assets DIR] [--check] [--sheet [DIR]]");
                    return 2;
            }
        }
        assets ??= FindAssets();
        var clock = Stopwatch.StartNew();
        var result = Forge.Build(assets);
        if (check)
        {
            var stale = Drift.Between(assets, result.Files);
            foreach (var path in stale) Console.Error.WriteLine("differs from the generator: " + path);
            Console.WriteLine($"{result.Files.Count} files checked in {clock.Elapsed.TotalSeconds:F1} s");
            return stale.Count == 0 ? 0 : 1;
        }
        var changed = Forge.Write(assets, result.Files);
        Console.WriteLine($"{result.Files.Count} files, {changed.Count} changed, in {clock.Elapsed.TotalSeconds:F1} s");
        if (sheets != null) ReviewSheets.Write(sheets, result);
        return 0;
    }

    static string FindAssets()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "CatBoutique.slnx"))) return Path.Combine(dir.FullName, "assets");
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "CatBoutique.slnx"))) return Path.Combine(dir.FullName, "assets");
        throw new DirectoryNotFoundException("run inside the repository or pass --assets");
    }
}
