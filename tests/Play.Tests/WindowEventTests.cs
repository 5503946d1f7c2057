using System.Diagnostics;

namespace CatBoutique.Play.Tests;

/// <summary>
/// What the window system tells the game as it happens: a click far shorter than a frame, and the window going
/// away and coming back. Each run's script signals with a screenshot that the demo is up, the test acts on the
/// window with xdotool, and the script waits (with "within") until the demo has seen it.
/// </summary>
// Windows of one display share the pointer and the focus: these tests take turns.
[Collection(WindowTests.Collection)]
public class WindowEventTests
{
    // In a 320x568 window the view is the whole window at 50 pixels a world unit: the middle cat's box is centred
    // 160 pixels from the left and 336 from the top, 90 pixels square, away from the other two.
    private const string MiddleCatX = "160";
    private const string MiddleCatY = "336";

    private static void WaitFor(Func<bool> condition, Process game, string what)
    {
        var waited = Stopwatch.StartNew();
        while (!condition() && !game.HasExited && waited.Elapsed < TimeSpan.FromMinutes(2)) Thread.Sleep(100);
        Assert.True(condition(), what);
    }

    private static string LogOf(AppProcess app)
    {
        var file = app.PathIn(Path.Combine("logs", "catboutique.log"));
        if (!File.Exists(file)) return "";
        using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        return new StreamReader(stream).ReadToEnd();
    }

    /// <summary>
    /// Starts the demo in a 320x568 window with a script whose first steps say, with a screenshot, that it is up,
    /// followed by <paramref name="steps"/>; answers once the demo is up and its window shown.
    /// </summary>
    private static (Process Game, string Window) StartDemo(AppProcess app, string steps)
    {
        Skip.IfNot(AppProcess.HasDisplay, AppProcess.NoDisplay);
        Skip.IfNot(Xdotool.IsInstalled, Xdotool.NotInstalled);
        var script = app.PathIn("script.json");
        var ready = app.PathIn("screenshots/ready.png");
        File.WriteAllText(script, $$"""
            [{"wait": 0.3},
             {"screenshot": "{{Path.GetFileName(ready)}}"},
             {{steps}}]
            """);
        var game = app.Start("--demo", "--windowed", "320x568", "--script", script);
        WaitFor(() => File.Exists(ready), game, "the demo never got ready");
        return (game, Xdotool.WindowOf(game));
    }

    [SkippableFact]
    public void A_click_shorter_than_a_frame_taps_the_cat_under_it_once()
    {
        using var app = new AppProcess();
        // After the tap, half a second more: a click counted twice would show by then.
        var (game, window) = StartDemo(app, """
            {"assert": "demo.Taps", "value": 1, "within": 60},
            {"wait": 0.5},
            {"assert": "demo.Taps", "value": 1},
            {"assert": "demo.LastTapped", "value": "Cat2"},
            {"log": "clicked"}
            """);
        // One xdotool run: the button goes down and up again within microseconds, between two frames.
        Xdotool.Run("mousemove", "--window", window, "--sync", MiddleCatX, MiddleCatY, "mousedown", "1", "mouseup", "1");

        var (code, output, errors) = AppProcess.Finish(game);
        Assert.True(code == 0, $"exit {code}\n{output}\n{errors}");
        Assert.Contains("clicked", output);
    }

    [SkippableFact]
    public void A_minimised_window_pauses_the_game_which_waits_until_it_is_back()
    {
        using var app = new AppProcess();
        // Paused, the game runs one frame more (the one that saves what changed) and then none until it is back.
        var (game, window) = StartDemo(app, """
            {"assert": "demo.Pauses", "value": 1, "within": 60},
            {"assert": "demo.Paused", "value": false, "within": 60},
            {"assert": "demo.FramesWhilePaused", "value": 1},
            {"log": "paused and back"}
            """);
        Xdotool.Run("windowminimize", window);
        // A bare display has no window manager to iconify the window; unmap it, as a window manager does.
        Xdotool.Run("windowunmap", "--sync", window);
        WaitFor(() => LogOf(app).Contains("The window is minimised"), game, "the game never saw its window minimised");
        // Long enough for a game that went on despite the pause to run many frames.
        Thread.Sleep(500);
        Xdotool.Run("windowmap", "--sync", window);
        Xdotool.Run("windowfocus", "--sync", window);

        var (code, output, errors) = AppProcess.Finish(game);
        Assert.True(code == 0, $"exit {code}\n{output}\n{errors}");
        Assert.Contains("paused and back", output);
        Assert.Contains("The window is back", LogOf(app));
    }
}
