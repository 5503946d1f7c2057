using System.Diagnostics;
using System.Text.Json.Nodes;

namespace CatBoutique.Play.Tests;

/// <summary>
/// A cat renamed in the window by typing Chinese on the display's keyboard: the handbook's cat card takes the name,
/// and after a restart the shop position panel and the handbook show it; the prepared save's story is read to its
/// end on the way.
/// </summary>
[Collection(nameof(KeyboardCollection))]
public class CatRenameTypingTests
{
    private const int Width = 480, Height = 853;

    private static string Cards(string file)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "CatBoutique.slnx"))) return Path.Combine(dir.FullName, "docs", "scripts", "cards", file);
        }
        throw new DirectoryNotFoundException("the tests run outside the repository");
    }

    [SkippableFact]
    public void A_name_typed_on_the_keyboard_is_kept_in_the_shop_panel_and_the_handbook_after_a_restart()
    {
        Skip.If(!AppProcess.HasDisplay, AppProcess.NoDisplay);
        using var app = new AppProcess();
        var encoded = app.Run("--encode-save", Cards("GameNumericalData.json"), app.PathIn("GameNumericalData.rz"));
        Assert.True(encoded.ExitCode == 0, encoded.Output + encoded.Errors);
        File.Delete(app.PathIn("GameNumericalData.rz.bak"));

        // The guide's script, with the typed name coming from the keyboard: once the field is focused a screenshot
        // signals it, and the script waits for the typed name before it confirms.
        var focused = app.PathIn("screenshots/focused.png");
        var steps = JsonNode.Parse(File.ReadAllText(Cards("rename-and-read.json")))!.AsArray();
        var typing = steps.First(s => s!["type"]?.GetValue<string>() == "小橘子")!;
        var at = steps.IndexOf(typing);
        steps.RemoveAt(at);
        steps.Insert(at, JsonNode.Parse("""{"screenshot": "focused.png"}"""));
        steps.Insert(at + 1, JsonNode.Parse("""{"assert": "panel.8021.View.lable.text", "value": "小橘子", "within": 60}"""));
        steps.Add(JsonNode.Parse("""{"screenshot": "read.png"}"""));
        var script = app.PathIn("rename.json");
        File.WriteAllText(script, steps.ToJsonString());

        var game = app.Start("--lang", "zh", "--windowed", $"{Width}x{Height}", "--script", script);
        var output = game.StandardOutput.ReadToEndAsync();
        var errors = game.StandardError.ReadToEndAsync();
        try
        {
            var waited = Stopwatch.StartNew();
            while (!File.Exists(focused) && !game.HasExited && waited.Elapsed < TimeSpan.FromMinutes(4)) Thread.Sleep(100);
            Assert.True(File.Exists(focused), $"the name field was never focused\n{(game.HasExited ? output.Result + errors.Result : "")}");
            using (var keyboard = XTestKeyboard.Open())
            {
                Assert.True(keyboard != null, "the display must offer the XTest extension (libxtst6)");
                Assert.True(keyboard.FocusWindow(Width, Height), $"the game's {Width} × {Height} window is not on the display");
                keyboard.Type("小橘子");
            }
            Assert.True(game.WaitForExit(TimeSpan.FromMinutes(3)), "the game did not exit");
            Assert.True(game.ExitCode == 0, $"exit {game.ExitCode}\n{output.Result}\n{errors.Result}");
        }
        finally
        {
            if (!game.HasExited) game.Kill(entireProcessTree: true);
            game.Dispose();
        }

        var after = app.Run("--lang", "zh", "--windowed", $"{Width}x{Height}", "--script", Cards("after-restart.json"));
        Assert.True(after.ExitCode == 0, $"exit {after.ExitCode}\n{after.Output}\n{after.Errors}");
    }
}
