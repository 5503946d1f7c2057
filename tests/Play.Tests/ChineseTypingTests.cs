using System.Diagnostics;

namespace CatBoutique.Play.Tests;

/// <summary>Runs alone: other window runs on the same display would take the keyboard focus.</summary>
[CollectionDefinition(nameof(KeyboardCollection), DisableParallelization = true)]
public sealed class KeyboardCollection;

/// <summary>Real keyboard input on the display reaches the gallery's name field as Chinese text.</summary>
[Collection(nameof(KeyboardCollection))]
public class ChineseTypingTests
{
    [SkippableFact]
    public void Chinese_typed_on_the_keyboard_arrives_in_the_gallery_input_field()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "No display: run under xvfb-run.");
        var data = Path.Combine(Path.GetTempPath(), "catboutique-play", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        var script = Path.Combine(data, "type.json");
        var focused = Path.Combine(data, "screenshots", "focused.png");
        // Focus the field and signal it with a screenshot (the game's output may reach us only when it ends), then
        // wait, as long as a loaded machine may need, for the typed text, and check it once more after the last key.
        File.WriteAllText(script, $$"""
            [
              {"wait": 0.5},
              {"tap": "WidgetGallery/NameInput"},
              {"assert": "gallery.NameFocused", "value": true},
              {"screenshot": "{{Path.GetFileName(focused)}}"},
              {"assert": "gallery.Name", "value": "喵星猫", "within": 60},
              {"wait": 1},
              {"assert": "gallery.Name", "value": "喵星猫"},
              {"log": "typed"}
            ]
            """);
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { Path.Combine(AppContext.BaseDirectory, "CatBoutique.dll"), "--data-dir", data, "--gallery", "--windowed", "376x668", "--script", script })
            info.ArgumentList.Add(a);
        info.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
        info.Environment["LANG"] = "C.UTF-8";
        using var app = Process.Start(info)!;
        var output = app.StandardOutput.ReadToEndAsync();
        var errors = app.StandardError.ReadToEndAsync();
        try
        {
            var waited = Stopwatch.StartNew();
            while (!File.Exists(focused) && !app.HasExited && waited.Elapsed < TimeSpan.FromSeconds(60)) Thread.Sleep(100);
            Assert.True(File.Exists(focused), $"the gallery never focused its field\n{(app.HasExited ? output.Result + errors.Result : "")}");

            using var keyboard = XTestKeyboard.Open();
            Assert.True(keyboard != null, "the display must offer the XTest extension (libxtst6)");
            // A bare display has no window manager to give the window the keyboard.
            Assert.True(keyboard.FocusWindow(376, 668), "the gallery's 376 × 668 window is not on the display");
            keyboard.Type("喵星猫");

            Assert.True(app.WaitForExit(TimeSpan.FromMinutes(2)), "the gallery did not exit");
            Assert.True(app.ExitCode == 0, $"exit {app.ExitCode}\n{output.Result}\n{errors.Result}");
            Assert.Contains("typed", output.Result);
        }
        finally
        {
            if (!app.HasExited) app.Kill(entireProcessTree: true);
            try { Directory.Delete(data, true); } catch (IOException) { }
        }
    }
}
