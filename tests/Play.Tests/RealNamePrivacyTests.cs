using System.Diagnostics;
using System.Text;
using CatBoutique.Game.Framework.Save;
using CatBoutique.TimeProtocol;

namespace CatBoutique.Play.Tests;

/// <summary>
/// The real-name form filled in on the display's keyboard, as a player does: the name and the number typed there
/// are found in no file of the data folder and in nothing the game printed, even with every debug line kept.
/// </summary>
[Collection(nameof(KeyboardCollection))]
public class RealNamePrivacyTests
{
    const string Name = "张小喵";
    const string Number = "11010519491231002X";
    const int Width = 376, Height = 668;

    [SkippableFact]
    public void What_the_form_was_given_is_kept_nowhere()
    {
        Skip.If(!AppProcess.HasDisplay, AppProcess.NoDisplay);
        using var app = new AppProcess { FirstStart = true };
        const string Form = "LaunchCanvas/RealName/Panel/Board";
        // the script knows what it types: it lives outside the data folder that is searched afterwards
        var script = Path.Combine(Path.GetTempPath(), $"catboutique-form-{Guid.NewGuid():N}.json");
        File.WriteAllText(script, $$"""
            [
              {"tap": "LaunchCanvas/Agreement/xieyiPanel/Board/acceptBtn"},
              {"tap": "{{Form}}/NameRow/Name"},
              {"screenshot": "name.png"},
              {"assert": "realname.UserNameEditBox.text", "value": "{{Name}}", "within": 60},
              {"tap": "{{Form}}/IDRow/ID"},
              {"screenshot": "number.png"},
              {"assert": "realname.UserIDEditBox.text", "value": "{{Number}}", "within": 60},
              {"tap": "{{Form}}/AgreeRow/Check"},
              {"tap": "{{Form}}/commitBtn"},
              {"assert": "realname.Panel.ActiveSelf", "value": false},
              {"tap": "LaunchCanvas/UserPanel/EnterButton"},
              {"assert": "scene.Name", "value": "GameMain", "within": 600},
              {"wait": 2},
              {"log": "form done"}
            ]
            """);
        var process = app.Start("--windowed", $"{Width}x{Height}", "--script", script, "--verbose");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        try
        {
            using var keyboard = XTestKeyboard.Open();
            Assert.True(keyboard != null, "the display must offer the XTest extension (libxtst6)");
            TypeWhenShown(app.PathIn("screenshots/name.png"), keyboard, Name, process);
            TypeWhenShown(app.PathIn("screenshots/number.png"), keyboard, Number, process);
            Assert.True(process.WaitForExit(TimeSpan.FromMinutes(3)), "the game did not finish the script");
            var printed = output.Result + errors.Result;
            Assert.True(process.ExitCode == 0, $"exit {process.ExitCode}\n{printed}");
            Assert.Contains("form done", printed);

            foreach (var secret in new[] { Name, Number, Number.ToLowerInvariant(), "110105194912310" })
            {
                Assert.DoesNotContain(secret, printed);
                foreach (var file in Directory.GetFiles(app.DataDirectory, "*", SearchOption.AllDirectories))
                    Assert.False(Contains(file, secret), $"{Path.GetRelativePath(app.DataDirectory, file)} holds what the form was given");
            }
        }
        finally
        {
            if (!process.HasExited) process.Kill(entireProcessTree: true);
            File.Delete(script);
        }
    }

    static void TypeWhenShown(string signal, XTestKeyboard keyboard, string text, Process game)
    {
        var waited = Stopwatch.StartNew();
        while (!File.Exists(signal) && !game.HasExited && waited.Elapsed < TimeSpan.FromSeconds(90)) Thread.Sleep(100);
        Assert.True(File.Exists(signal), "the form never focused its field");
        // A bare display has no window manager to give the window the keyboard.
        Assert.True(keyboard.FocusWindow(Width, Height), "the game's window is not on the display");
        keyboard.Type(text);
    }

    // The saves are enciphered: their deciphered text is searched as well as the bytes on disk.
    static bool Contains(string file, string secret)
    {
        var bytes = File.ReadAllBytes(file);
        var text = Encoding.UTF8.GetString(bytes);
        if (text.Contains(secret, StringComparison.Ordinal)) return true;
        return RzEncrypt.DecryptToString(bytes, XGameDefine.Key) is { } plain && plain.Contains(secret, StringComparison.Ordinal);
    }
}
