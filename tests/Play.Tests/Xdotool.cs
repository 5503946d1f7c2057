using System.Diagnostics;

namespace CatBoutique.Play.Tests;

/// <summary>Acts on the display from outside, as the player's window system would, through the xdotool command.</summary>
internal static class Xdotool
{
    public static bool IsInstalled =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(d => File.Exists(Path.Combine(d, "xdotool")));

    public const string NotInstalled = "xdotool is not installed; .ci/run installs it.";

    /// <summary>Runs xdotool with these arguments and answers what it printed.</summary>
    public static string Run(params string[] args)
    {
        var info = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) info.ArgumentList.Add(a);
        using var p = Process.Start(info)!;
        var output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        return output.Trim();
    }

    /// <summary>Waits for the game's window to be mapped and answers its id.</summary>
    public static string WindowOf(Process game)
    {
        var window = "";
        // A loaded machine may take long to start the game and map its window.
        var waited = Stopwatch.StartNew();
        while (window.Length == 0 && !game.HasExited && waited.Elapsed < TimeSpan.FromMinutes(2))
        {
            // Only once mapped does the window take a new size and the focus.
            window = Run("search", "--onlyvisible", "--pid", game.Id.ToString()).Split('\n')[0];
            if (window.Length == 0) Thread.Sleep(100);
        }
        Assert.False(window.Length == 0, "the game's window never appeared");
        return window;
    }
}
