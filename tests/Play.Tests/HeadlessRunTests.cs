/*
 * Drives the executable with --headless and reads the results from its exit code and printed text.
 * Scripted play and the profile run on the --demo scene and must exit with 0, while faulty command
 * lines must exit with 2 and give a reason on the error stream. The tests share no state, since
 * each creates its own AppProcess.
 */
namespace CatBoutique.Play.Tests;

/// <summary>The executable without a window: scripted play, the profile and the command line's errors.</summary>
public class HeadlessRunTests
{
    [Fact]
    public void A_headless_script_taps_and_asserts()
    {
        using var app = new AppProcess();
        var script = app.PathIn("s.json");
        // Steps are numbered from 0 in the output: the first tap is step 0 and the screenshot,
        // eighth in the list, is step 7. Without a window it is skipped and the run still
        // succeeds.
        File.WriteAllText(script, """
            [{"tap": "Cats/Cat1"}, {"wait": 1}, {"tap": "Cats/Cat1"}, {"assert": "demo.Taps", "value": 2},
             {"drag": [10, 10], "to": [300, 10]}, {"key": "Escape"}, {"type": "喵"}, {"screenshot": "x.png"}]
            """);
        var (code, output, errors) = app.Run("--demo", "--headless", "--script", script);
        Assert.True(code == 0, $"exit {code}\n{output}\n{errors}");
        Assert.Contains("step 7 (screenshot): skipped, no window", output);
    }

    [Fact]
    public void The_profile_prints_its_four_figures()
    {
        using var app = new AppProcess();
        var (code, output, _) = app.Run("--demo", "--headless", "--frames", "120", "--profile");
        Assert.Equal(0, code);
        // Each key has to begin a line, and the rest of that line has to parse as a number with a
        // decimal point, whatever the machine's culture.
        foreach (var key in new[] { "startup_ms=", "frame_ms_mean=", "frame_ms_p99=", "alloc_bytes_per_frame=", "alloc_frames=", "alloc_bytes_max_frame=" })
            Assert.Contains(output.Split('\n'), l => l.StartsWith(key) && double.TryParse(l[key.Length..], System.Globalization.CultureInfo.InvariantCulture, out _));
    }

    [Fact]
    public void Steady_frames_run_after_the_script_and_are_all_the_profile_measures()
    {
        using var app = new AppProcess();
        var script = app.PathIn("s.json");
        // The two-second wait gives the script frames of its own, which would push the measured
        // count away from 45 if they were included.
        File.WriteAllText(script, """[{"wait": 2}, {"tap": "Cats/Cat1"}]""");
        var (code, output, errors) = app.Run("--demo", "--headless", "--script", script, "--steady-frames", "45", "--profile");
        Assert.True(code == 0, $"exit {code}\n{output}\n{errors}");
        // Without the steady phase the run would end with the script, and the profile would cover its frames.
        Assert.Contains("frames_measured=45", output.Split('\n').Select(l => l.Trim()));
    }

    [Theory]
    [InlineData("--steady-frames", "0", "--steady-frames wants a whole number above 0")]
    [InlineData("--frames", "0", "--frames wants a whole number above 0")]
    [InlineData("--windowed", "big", "--windowed wants WIDTHxHEIGHT")]
    [InlineData("--bogus", "", "unknown option '--bogus'")]
    [InlineData("--script", "/no/such/file.json", "--script: no file")]
    public void Bad_command_lines_are_refused_with_a_reason(string option, string value, string expected)
    {
        using var app = new AppProcess();
        // An empty value means the option is passed alone, as for --bogus; passing "" would add a
        // further argument to the command line.
        var (code, _, errors) = value.Length == 0 ? app.Run("--headless", option) : app.Run("--headless", option, value);
        // Code 2 marks a refused command line, distinct from the 3 that an unusable data folder
        // gives.
        Assert.Equal(2, code);
        Assert.Contains(expected, errors);
    }
}
