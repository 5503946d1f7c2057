/*
 * Runs the game once, headless and with profiling on, and checks the order of its start-up steps.
 * A script enters the shop and ends shortly after; the test then finds the one profile line in the
 * output, turns it into a table of step names and times, and compares neighbouring steps.
 */
using System.Globalization;

namespace CatBoutique.Play.Tests;

/// <summary>The profile's start-up steps of a run that enters the shop at once.</summary>
public class StartupStepsTests
{
    [Fact]
    public void Entering_at_once_the_steps_come_in_launch_order_and_the_time_service_listens_before_it_answers()
    {
        using var app = new AppProcess();
        var script = app.PathIn("enter.json");
        File.WriteAllText(script, """
            [{"tap": "LaunchCanvas/UserPanel/EnterButton"}, {"assert": "scene.Name", "value": "GameMain", "within": 600}, {"wait": 0.5}]
            """);

        var (code, output, errors) = app.Run("--headless", "--profile", "--script", script);

        Assert.True(code == 0, $"exit {code}\n{output}\n{errors}");
        var line = output.Split('\n').Select(l => l.Trim()).Single(l => l.StartsWith("startup_steps_ms="));
        // Each entry is a name and a number joined by a colon: "main:12.5 engine:40" becomes main
        // = 12.5 and engine = 40. A step listed twice makes ToDictionary throw.
        var steps = line["startup_steps_ms=".Length..].Split(' ')
            .Select(s => s.Split(':'))
            .ToDictionary(p => p[0], p => double.Parse(p[1], CultureInfo.InvariantCulture));
        string[] inOrder = ["main", "engine", "launched", "frame1", "frame2", "frame3", "time_answered", "shop1", "shop2"];
        Assert.All(inOrder, step => Assert.True(steps.ContainsKey(step), $"no step {step} in {line}"));
        for (var i = 1; i < inOrder.Length; i++)
            Assert.True(steps[inOrder[i - 1]] <= steps[inOrder[i]], $"{inOrder[i - 1]} after {inOrder[i]} in {line}");
        // This step is compared only with the answer, since its place among the other steps is not
        // fixed.
        Assert.True(steps["time_service"] <= steps["time_answered"], line);
        Assert.False(steps.ContainsKey("window"), line);
    }
}
