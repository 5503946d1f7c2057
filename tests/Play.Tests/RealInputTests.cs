using System.Diagnostics;

namespace CatBoutique.Play.Tests;

/// <summary>
/// Real window-system input through xdotool: the window is resized, F12 pressed and text typed from outside, and
/// the game's own script waits (with "within") until it sees the size and the text.
/// </summary>
// Windows of one display share the keyboard focus: these tests take turns.
[Collection(WindowTests.Collection)]
public class RealInputTests
{
    private static bool HasXdotool =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(d => File.Exists(Path.Combine(d, "xdotool")));

    private static string Xdotool(params string[] args)
    {
        var info = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) info.ArgumentList.Add(a);
        using var p = Process.Start(info)!;
        var output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        return output.Trim();
    }

    /// <summary>Waits for the game's window to be mapped and answers its id.</summary>
    private static string WindowOf(Process game)
    {
        var window = "";
        // A loaded machine may take long to start the game and map its window.
        var waited = Stopwatch.StartNew();
        while (window.Length == 0 && !game.HasExited && waited.Elapsed < TimeSpan.FromMinutes(2))
        {
            // Only once mapped does the window take a new size and the focus.
            window = Xdotool("search", "--onlyvisible", "--pid", game.Id.ToString()).Split('\n')[0];
            if (window.Length == 0) Thread.Sleep(100);
        }
        Assert.False(window.Length == 0, "the game's window never appeared");
        return window;
    }

    [SkippableFact]
    public void F11_fills_the_display_with_the_game()
    {
        Skip.IfNot(AppProcess.HasDisplay, AppProcess.NoDisplay);
        Skip.IfNot(HasXdotool, "xdotool is not installed; .ci/run installs it.");
        var display = Xdotool("getdisplaygeometry").Split(' ').Select(int.Parse).ToArray();
        var expected = CatBoutique.Engine.Hosts.Letterbox.Fit(display[0], display[1]);
        using var app = new AppProcess();
        var script = app.PathIn("full.json");
        File.WriteAllText(script, $$"""
            [{"assert": "demo.ViewHeight", "value": {{expected.Height}}, "within": 60},
             {"assert": "demo.ViewWidth", "value": {{expected.Width}}},
             {"log": "full screen"}]
            """);
        var game = app.Start("--demo", "--windowed", "400x700", "--script", script);

        var window = WindowOf(game);
        Xdotool("windowfocus", "--sync", window);
        Xdotool("key", "F11");

        var (code, output, errors) = AppProcess.Finish(game);
        Assert.True(code == 0, $"exit {code}\n{output}\n{errors}");
        Assert.Contains("full screen", output);
    }

    [SkippableFact]
    public void A_resize_and_typed_text_reach_the_game()
    {
        Skip.IfNot(AppProcess.HasDisplay, AppProcess.NoDisplay);
        Skip.IfNot(HasXdotool, "xdotool is not installed; .ci/run installs it.");
        using var app = new AppProcess();
        var script = app.PathIn("input.json");
        // 500x600 holds a 640:1136 view 338 pixels wide.
        File.WriteAllText(script, """
            [{"assert": "demo.ViewWidth", "value": 338, "within": 60},
             {"assert": "demo.Typed", "value": "abc", "within": 60},
             {"log": "input seen"}]
            """);
        var game = app.Start("--demo", "--windowed", "400x700", "--script", script);

        var window = WindowOf(game);
        Xdotool("windowsize", "--sync", window, "500", "600");
        Xdotool("windowfocus", "--sync", window);
        // F12 first: its screenshot is taken no later than the frame that sees the typing end the script.
        Xdotool("key", "F12");
        Xdotool("type", "--delay", "40", "abc");

        var (code, output, errors) = AppProcess.Finish(game);
        Assert.True(code == 0, $"exit {code}\n{output}\n{errors}");
        Assert.Contains("input seen", output);
        var shots = Directory.GetFiles(app.PathIn("screenshots"), "*.png");
        Assert.Single(shots);
        Assert.Equal((338, 600), PngPixels.Read(shots[0]) is var (w, h, _) ? (w, h) : default);
    }
}
