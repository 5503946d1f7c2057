namespace CatBoutique.Play.Tests;

/// <summary>
/// Real window-system input through xdotool: the window is resized, F12 pressed and text typed from outside, and
/// the game's own script waits (with "within") until it sees the size and the text.
/// </summary>
// Windows of one display share the keyboard focus: these tests take turns.
[Collection(WindowTests.Collection)]
public class RealInputTests
{
    [SkippableFact]
    public void F11_fills_the_display_with_the_game()
    {
        Skip.IfNot(AppProcess.HasDisplay, AppProcess.NoDisplay);
        Skip.IfNot(Xdotool.IsInstalled, Xdotool.NotInstalled);
        var display = Xdotool.Run("getdisplaygeometry").Split(' ').Select(int.Parse).ToArray();
        var expected = CatBoutique.Engine.Hosts.Letterbox.Fit(display[0], display[1]);
        using var app = new AppProcess();
        var script = app.PathIn("full.json");
        File.WriteAllText(script, $$"""
            [{"assert": "demo.ViewHeight", "value": {{expected.Height}}, "within": 60},
             {"assert": "demo.ViewWidth", "value": {{expected.Width}}},
             {"log": "full screen"}]
            """);
        var game = app.Start("--demo", "--windowed", "400x700", "--script", script);

        var window = Xdotool.WindowOf(game);
        Xdotool.Run("windowfocus", "--sync", window);
        Xdotool.Run("key", "F11");

        var (code, output, errors) = AppProcess.Finish(game);
        Assert.True(code == 0, $"exit {code}\n{output}\n{errors}");
        Assert.Contains("full screen", output);
    }

    [SkippableFact]
    public void A_resize_and_typed_text_reach_the_game()
    {
        Skip.IfNot(AppProcess.HasDisplay, AppProcess.NoDisplay);
        Skip.IfNot(Xdotool.IsInstalled, Xdotool.NotInstalled);
        using var app = new AppProcess();
        var script = app.PathIn("input.json");
        // 500x600 holds a 640:1136 view 338 pixels wide.
        File.WriteAllText(script, """
            [{"assert": "demo.ViewWidth", "value": 338, "within": 60},
             {"assert": "demo.Typed", "value": "abc", "within": 60},
             {"log": "input seen"}]
            """);
        var game = app.Start("--demo", "--windowed", "400x700", "--script", script);

        var window = Xdotool.WindowOf(game);
        Xdotool.Run("windowsize", "--sync", window, "500", "600");
        Xdotool.Run("windowfocus", "--sync", window);
        // F12 first: its screenshot is taken no later than the frame that sees the typing end the script.
        Xdotool.Run("key", "F12");
        Xdotool.Run("type", "--delay", "40", "abc");

        var (code, output, errors) = AppProcess.Finish(game);
        Assert.True(code == 0, $"exit {code}\n{output}\n{errors}");
        Assert.Contains("input seen", output);
        var shots = Directory.GetFiles(app.PathIn("screenshots"), "*.png");
        Assert.Single(shots);
        Assert.Equal((338, 600), PngPixels.Read(shots[0]) is var (w, h, _) ? (w, h) : default);
    }
}
