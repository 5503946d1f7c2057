namespace CatBoutique.Play.Tests;

/// <summary>The time check as a headless script meets it: simulated time waits for the real answer.</summary>
public class TimeCheckTests
{
    [Fact]
    public void On_a_folder_with_saves_a_headless_run_is_in_the_shop_within_three_simulated_seconds_of_entering()
    {
        using var app = new AppProcess();
        var saves = Path.Combine(AppProcess.RepositoryRoot(), "docs", "scripts", "shop-profile");
        Assert.Equal(0, app.Run("--encode-save", Path.Combine(saves, "GameNumericalData.json"), app.PathIn("GameNumericalData.rz")).ExitCode);
        Assert.Equal(0, app.Run("--encode-save", Path.Combine(saves, "taskdata.json"), app.PathIn("taskdata")).ExitCode);
        var script = app.PathIn("enter.json");
        // Far less simulated time than an HTTPS round trip takes in real time at thousands of frames a second.
        File.WriteAllText(script, """
            [{"tap": "LaunchCanvas/UserPanel/EnterButton"}, {"assert": "scene.Name", "value": "GameMain", "within": 3}]
            """);

        var (code, output, errors) = app.Run("--headless", "--script", script);

        Assert.True(code == 0, $"exit {code}\n{output}\n{errors}");
    }
}
