/*
 * Runs the demo in a real window and judges it by its exit code, its screenshots and its error
 * output. Each test has its own AppProcess, and is skipped where there is no display. The runs end
 * after a set number of frames or with their script. Two tests write prefs.json between runs of
 * one app to stand for the state the window was left in, then read the picture's size to learn how
 * the next run opened.
 */
namespace CatBoutique.Play.Tests;

/// <summary>The real window host on a display: boots the demo, draws it, takes screenshots, plays a script.</summary>
// Windows of one display share the keyboard focus: these tests take turns.
[Collection(WindowTests.Collection)]
public class WindowHostTests
{
    [SkippableFact]
    public void The_window_boots_runs_frames_and_draws_a_picture_that_is_not_blank()
    {
        Skip.IfNot(AppProcess.HasDisplay, AppProcess.NoDisplay);
        using var app = new AppProcess();
        var shot = app.PathIn("last.png");

        // The run ends by itself after 20 frames and leaves its picture at the given path.
        var (code, output, errors) = app.Run("--demo", "--frames", "20", "--windowed", "320x568", "--screenshot", shot);

        Assert.True(code == 0, $"exit {code}\n{output}\n{errors}");
        var (w, h, rgba) = PngPixels.Read(shot);
        Assert.Equal((320, 568), (w, h));
        // The demo's background, floor and three cats: far more than a handful of colours.
        var colours = new HashSet<int>();
        // Four bytes make a pixel; red, green and blue are packed into one number and alpha is
        // left out, so 255, 128, 0 counts as 0xFF8000. The set keeps each colour once.
        for (var i = 0; i < rgba.Length; i += 4) colours.Add(rgba[i] << 16 | rgba[i + 1] << 8 | rgba[i + 2]);
        Assert.True(colours.Count > 20, $"only {colours.Count} colours: the picture looks blank");
        // The window size is remembered only when the player chose it, not when the command line did.
        Assert.DoesNotContain("window.width", File.Exists(app.PathIn("prefs.json")) ? File.ReadAllText(app.PathIn("prefs.json")) : "");
    }

    [SkippableFact]
    public void The_window_opens_at_the_size_it_was_left_at()
    {
        Skip.IfNot(AppProcess.HasDisplay, AppProcess.NoDisplay);
        using var app = new AppProcess();
        var first = app.Run("--demo", "--frames", "5");
        Assert.True(first.ExitCode == 0, first.Errors);
        var prefs = File.ReadAllText(app.PathIn("prefs.json"));
        // The first run was given no size, so it must have stored one; the pattern wants a width
        // that does not start with zero.
        Assert.Matches("\"window.width\": [1-9]", prefs);

        // Replaces the whole file with a size unlike the demo's proportions, so the picture shows
        // both that the size was used and how the view was fitted.
        File.WriteAllText(app.PathIn("prefs.json"), "{\"window.width\": 400, \"window.height\": 700}");
        var shot = app.PathIn("sized.png");
        var second = app.Run("--demo", "--frames", "5", "--screenshot", shot);

        Assert.True(second.ExitCode == 0, second.Errors);
        // 400x700 holds a 640:1136 view of 394x700, with bars left and right.
        var (w, h, _) = PngPixels.Read(shot);
        // The height limits the view: 700 × 640 / 1136 is 394.4, cut to 394 whole pixels.
        Assert.Equal((394, 700), (w, h));
    }

    [SkippableFact]
    public void The_window_opens_full_screen_when_it_was_left_so_unless_the_command_line_asks_for_a_size()
    {
        Skip.IfNot(AppProcess.HasDisplay, AppProcess.NoDisplay);
        using var app = new AppProcess();
        var windowed = app.PathIn("windowed.png");
        // This run comes before the preference is written, so its height is that of a new window
        // and serves as the measure for full screen.
        Assert.True(app.Run("--demo", "--frames", "5", "--screenshot", windowed).ExitCode == 0);

        File.WriteAllText(app.PathIn("prefs.json"), "{\"window.fullscreen\": 1}");
        var full = app.PathIn("full.png");
        var first = app.Run("--demo", "--frames", "5", "--screenshot", full);
        var sized = app.PathIn("sized.png");
        // The preference for full screen was set before this run too, but the size on the command
        // line must win.
        var second = app.Run("--demo", "--frames", "5", "--windowed", "320x568", "--screenshot", sized);

        Assert.True(first.ExitCode == 0 && second.ExitCode == 0, first.Errors + second.Errors);
        // A new window takes 90 % of the display's height; full screen all of it.
        var (_, windowHeight, _) = PngPixels.Read(windowed);
        var (_, fullHeight, _) = PngPixels.Read(full);
        // The display's height is worked out from the window's: a window 900 high means a display
        // of about 1000, so 901 to 1002 passes. The lower bound rules out a run that merely opened
        // a window again; the 2 leaves room for rounding.
        Assert.InRange(fullHeight, windowHeight + 1, (int)Math.Ceiling(windowHeight / 0.9) + 2);
        var (w, h, _) = PngPixels.Read(sized);
        Assert.Equal((320, 568), (w, h));
    }

    [SkippableFact]
    public void A_scripted_tap_reaches_the_collider_of_the_cat()
    {
        Skip.IfNot(AppProcess.HasDisplay, AppProcess.NoDisplay);
        using var app = new AppProcess();
        var script = app.PathIn("tap.json");
        var shot = app.PathIn("screenshots/tapped.png");
        // The screenshot step takes a bare file name, and the picture is expected in the
        // screenshots folder.
        File.WriteAllText(script, $$"""
            [
              {"wait": 0.2},
              {"tap": "Cats/Cat3"},
              {"assert": "demo.Taps", "op": "==", "value": 1},
              {"assert": "demo.LastTapped", "value": "Cat3"},
              {"screenshot": "{{Path.GetFileName(shot)}}"},
              {"log": "tapped"}
            ]
            """);

        // A fixed time step makes the script's waits independent of how fast the machine draws.
        var (code, output, errors) = app.Run("--demo", "--windowed", "360x640", "--fixed-dt", "0.02", "--script", script);

        Assert.True(code == 0, $"exit {code}\n{output}\n{errors}");
        Assert.Contains("tapped", output);
        Assert.True(File.Exists(shot));
    }

    [SkippableFact]
    public void A_failing_step_is_named_and_the_exit_code_says_so()
    {
        Skip.IfNot(AppProcess.HasDisplay, AppProcess.NoDisplay);
        using var app = new AppProcess();
        var script = app.PathIn("fail.json");
        // No tap is made, so the count stays 0 and the second step must fail.
        File.WriteAllText(script, """[{"log": "start"}, {"assert": "demo.Taps", "op": ">", "value": 5}]""");

        var (code, _, errors) = app.Run("--demo", "--windowed", "320x568", "--fixed-dt", "0.02", "--script", script);

        Assert.Equal(1, code);
        // Steps are numbered from zero: the log is step 0, the assert step 1. Removing "demo."
        // lets the message match whether or not it names the value with its prefix.
        Assert.Contains("step 1 (assert): Taps is 0, expected > 5", errors.Replace("demo.", ""));
    }
}
