/*
 * Starts the game headless, enters the shop by script and checks what the start-up reports and
 * what it leaves on disk. EnterAtOnce does the run for each test. One test reads the step times
 * from the profile line; the others look at the JIT profile in the cache folder: that a run writes
 * it, that a second run on the same folder works with it present, and that a blocked folder or a
 * damaged file does not stop the game.
 */
using System.Globalization;

namespace CatBoutique.Play.Tests;

/// <summary>Runs that enter the shop at once: the profile's start-up steps and the start-up's JIT profile.</summary>
public class StartupTests
{
    private const string EnterTheShop = """
        [{"tap": "LaunchCanvas/UserPanel/EnterButton"}, {"assert": "scene.Name", "value": "GameMain", "within": 600}, {"wait": 0.5}]
        """;

    /// <summary>
    /// Writes the script into the app's folder and runs it to the end; extra arguments go last.
    /// Calling it twice with one app reuses the data folder, which is how a later run meets the
    /// files of an earlier one.
    /// </summary>
    private static (int ExitCode, string Output, string Errors) EnterAtOnce(AppProcess app, params string[] more)
    {
        var script = app.PathIn("enter.json");
        File.WriteAllText(script, EnterTheShop);
        return app.Run(["--headless", "--script", script, .. more]);
    }

    [Fact]
    public void Entering_at_once_the_steps_come_in_launch_order_and_the_time_service_listens_before_it_answers()
    {
        using var app = new AppProcess();

        var (code, output, errors) = EnterAtOnce(app, "--profile");

        Assert.True(code == 0, $"exit {code}\n{output}\n{errors}");
        // Single fails the test unless exactly one such line was printed; Trim also drops a
        // carriage return left by the split.
        var line = output.Split('\n').Select(l => l.Trim()).Single(l => l.StartsWith("startup_steps_ms="));
        var steps = line["startup_steps_ms=".Length..].Split(' ')
            .Select(s => s.Split(':'))
            .ToDictionary(p => p[0], p => double.Parse(p[1], CultureInfo.InvariantCulture));
        string[] inOrder = ["main", "engine", "launched", "frame1", "frame2", "frame3", "time_answered", "shop1", "shop2"];
        Assert.All(inOrder, step => Assert.True(steps.ContainsKey(step), $"no step {step} in {line}"));
        // Equal times pass, so two steps within the same printed fraction of a millisecond do not
        // fail the test.
        for (var i = 1; i < inOrder.Length; i++)
            Assert.True(steps[inOrder[i - 1]] <= steps[inOrder[i]], $"{inOrder[i - 1]} after {inOrder[i]} in {line}");
        Assert.True(steps["time_service"] <= steps["time_answered"], line);
        // A headless run opens no window, so that step must be absent.
        Assert.False(steps.ContainsKey("window"), line);
    }

    [Fact]
    public void A_run_leaves_the_profile_of_its_start_up_for_the_next_run_which_starts_from_it()
    {
        using var app = new AppProcess();
        var profile = Path.Combine(app.PathIn("cache"), "startup.jitprofile");

        var first = EnterAtOnce(app);
        Assert.True(first.ExitCode == 0, $"exit {first.ExitCode}\n{first.Output}\n{first.Errors}");
        Assert.True(new FileInfo(profile).Length > 0);

        var second = EnterAtOnce(app);
        Assert.True(second.ExitCode == 0, $"exit {second.ExitCode}\n{second.Output}\n{second.Errors}");
        Assert.True(new FileInfo(profile).Length > 0);
    }

    [Fact]
    public void A_data_folder_without_room_for_the_profile_still_plays()
    {
        using var app = new AppProcess();
        // A plain file holding the folder's name keeps the cache folder from being created.
        File.WriteAllText(app.PathIn("cache"), "a file where the cache folder would go");

        var (code, output, errors) = EnterAtOnce(app);

        Assert.True(code == 0, $"exit {code}\n{output}\n{errors}");
        // File.Exists is false for a directory, so this also shows that the game did not replace
        // the file with a folder.
        Assert.True(File.Exists(app.PathIn("cache")));
    }

    [Theory]
    [InlineData("written over with other bytes")]
    [InlineData("cut off halfway")]
    public void A_damaged_profile_is_no_reason_not_to_play(string damage)
    {
        using var app = new AppProcess();
        var profile = Path.Combine(app.PathIn("cache"), "startup.jitprofile");
        // A good run comes first so that there is a real profile to damage.
        Assert.Equal(0, EnterAtOnce(app).ExitCode);
        var bytes = File.ReadAllBytes(profile);
        // The first case keeps the leading 16 bytes and the length but fills the rest with a
        // pattern, 0, 37, 74 and so on, wrapping at 256 (i = 7 gives 259, stored as 3). The second
        // keeps the first half: 101 bytes become 50.
        File.WriteAllBytes(profile, damage.StartsWith("written")
            ? [.. bytes.Take(16), .. Enumerable.Range(0, bytes.Length - 16).Select(i => (byte)(i * 37))]
            : bytes[..(bytes.Length / 2)]);

        var (code, output, errors) = EnterAtOnce(app);

        Assert.True(code == 0, $"exit {code}\n{output}\n{errors}");
    }
}
