/*
 * Starts the game headless with a script that enters from the title, taps the lottery in the shop
 * and checks that panel 8014 opens and that Escape closes it again; the exit code carries the
 * verdict.
 */
namespace CatBoutique.Play.Tests;

/// <summary>Scripted play through the loading curtain: a tap waits for its object and then reaches it.</summary>
public class ShopEntryScriptTests
{
    [Fact]
    public void A_tap_on_the_shop_the_moment_it_appears_reaches_it_through_the_parting_curtain()
    {
        using var app = new AppProcess();
        var script = app.PathIn("lottery.json");
        // The second tap has no wait before it: its timeout alone spans the loading, so it goes
        // out as soon as the object can be found.
        File.WriteAllText(script, """
            [
              {"tap": "LaunchCanvas/UserPanel/EnterButton"},
              {"tap": "Shop/Lottery", "timeout": 600},
              {"assert": "panel.8014.IsShow", "value": true},
              {"key": "Escape"},
              {"assert": "panel.8014.IsShow", "value": false}
            ]
            """);

        var (code, output, errors) = app.Run("--headless", "--data-dir", app.DataDirectory, "--script", script);

        Assert.True(code == 0, $"exit {code}\n{output}\n{errors}");
    }
}
