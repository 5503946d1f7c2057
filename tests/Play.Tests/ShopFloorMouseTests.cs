using System.Diagnostics;

namespace CatBoutique.Play.Tests;

/// <summary>
/// The real game in a 640x1136 window, played by the mouse through the display (xdotool): a click far shorter
/// than a frame enters the game from the title screen, a drag across the shop floor pans the room with the
/// pointer, and the wheel pans it back. The game's script signals each stage with a screenshot and waits (with
/// "within") until it sees what the pointer did.
/// </summary>
// Windows of one display share the pointer and the focus: these tests take turns.
[Collection(WindowTests.Collection)]
public class ShopFloorMouseTests
{
    // In a 640x1136 window the view is the whole window: the title's "进入游戏" is centred at (320, 857) from the
    // top left, and the floor at (500, 640) is open boards, clear of the desks, the lottery and the tutorial cat.
    private const string EnterX = "320";
    private const string EnterY = "857";

    private static void WaitFor(string file, Process game, string what)
    {
        var waited = Stopwatch.StartNew();
        while (!File.Exists(file) && !game.HasExited && waited.Elapsed < TimeSpan.FromMinutes(3)) Thread.Sleep(100);
        Assert.True(File.Exists(file), what);
    }

    [SkippableFact]
    public void A_quick_click_enters_the_game_a_drag_pans_the_shop_and_the_wheel_pans_it_back()
    {
        Skip.IfNot(AppProcess.HasDisplay, AppProcess.NoDisplay);
        Skip.IfNot(Xdotool.IsInstalled, Xdotool.NotInstalled);
        using var app = new AppProcess();
        var title = app.PathIn("screenshots/title.png");
        var shop = app.PathIn("screenshots/shop.png");
        var panned = app.PathIn("screenshots/panned.png");
        var script = app.PathIn("script.json");
        // The camera starts at the left end (x −0.4 in this window); a drag of 300 pixels to the left moves it three
        // world units to the right, and three notches of the wheel away from the player bring it back.
        File.WriteAllText(script, $$"""
            [{"wait": 0.5},
             {"screenshot": "{{Path.GetFileName(title)}}"},
             {"assert": "scene.Name", "value": "GameMain", "within": 120},
             {"wait": 1},
             {"assert": "camera.X", "op": "<", "value": 0},
             {"screenshot": "{{Path.GetFileName(shop)}}"},
             {"assert": "camera.X", "op": ">", "value": 2.4, "within": 60},
             {"screenshot": "{{Path.GetFileName(panned)}}"},
             {"assert": "camera.X", "op": "<", "value": 0, "within": 60},
             {"log": "entered, dragged and wheeled"}]
            """);
        var game = app.Start("--windowed", "640x1136", "--script", script);
        WaitFor(title, game, "the title screen never showed");
        var window = Xdotool.WindowOf(game);

        // One xdotool run: the button goes down and up within microseconds, between two frames.
        Xdotool.Run("mousemove", "--window", window, "--sync", EnterX, EnterY, "mousedown", "1", "mouseup", "1");
        WaitFor(shop, game, "the quick click on 进入游戏 did not enter the shop");

        Xdotool.Run("mousemove", "--window", window, "--sync", "500", "640");
        Xdotool.Run("mousedown", "1");
        for (var x = 470; x >= 200; x -= 30)
        {
            Xdotool.Run("mousemove", "--window", window, "--sync", x.ToString(), "640");
            Thread.Sleep(30);
        }
        Xdotool.Run("mouseup", "1");
        WaitFor(panned, game, "the drag did not pan the shop");

        // Button 4 is the wheel turned away from the player.
        Xdotool.Run("click", "--repeat", "3", "--delay", "60", "4");

        var (code, output, errors) = AppProcess.Finish(game);
        Assert.True(code == 0, $"exit {code}\n{output}\n{errors}");
        Assert.Contains("entered, dragged and wheeled", output);
    }
}
