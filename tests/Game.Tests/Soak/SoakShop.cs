using CatBoutique.App.SaveTime;
using CatBoutique.Engine;
using CatBoutique.Engine.Scenes;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Save;
using CatBoutique.Game.Framework.UI;
using CatBoutique.Game.State.Numerical;
using CatBoutique.Game.State.Time;
using CatBoutique.Game.State.Timer;
using CatBoutique.Game.Tests.Scenarios;
using CatBoutique.TimeService;

namespace CatBoutique.Game.Tests.Soak;

/// <summary>
/// The real game over the shop profile's save (four cats selling garments of which there is plenty), started again
/// and again on one data folder, each run with the time service's clock at a moment the test picks.
/// </summary>
internal sealed class SoakShop : IAsyncDisposable
{
    private const string EnterButton = "LaunchCanvas/UserPanel/EnterButton";

    private GameTimeHost? _time;

    public SoakShop(string? gameConfig = null)
    {
        Game = new LaunchFixture(ShopProfileSave.Write, LogLevel.Info, gameConfig);
        LeftAt = new DateTime(Record.TTTTT * XTimeManager.TicksToSecondUnit);
    }

    public LaunchFixture Game { get; }

    /// <summary>The moment the profile's player was last online.</summary>
    public DateTime LeftAt { get; }

    public static GameNumericalData Record => GameNumericalDataMgr.SP.m_data;

    /// <summary>Pieces of garment in stock, all kinds together.</summary>
    public static int Stock => Record.ClothingItems.Values.Sum(line => line.CurNum);

    /// <summary>Quits and starts the game again; its clock will read <paramref name="moment"/> once it is entered.</summary>
    /// <remarks>Not an async method: the fresh singleton scope of the new run must reach the caller.</remarks>
    public Task RestartAsync(DateTime moment)
    {
        StopTime();
        Game.Restart();
        return StartTimeAsync(moment);
    }

    public async Task StartTimeAsync(DateTime moment) =>
        _time = await GameTimeHost.StartAsync(GameSettings.Current.WithServerTime(moment.ToString("s")), GameClock.SP,
            () => Game.Engine.Time.RealtimeSinceStartup);

    /// <summary>Taps the title screen's enter button and runs until the clockwork has caught up with the time away.</summary>
    public void Enter()
    {
        Game.Frames(1);
        Game.Tap(EnterButton);
        Game.RunUntil(() => GameTimer.SP is { launchTime: > 0 }, "the game timer caught up with the time away");
    }

    /// <summary>Enters and runs until the shop and its main panel show.</summary>
    public void EnterShop()
    {
        Enter();
        Game.RunUntil(() => SceneManager.ActiveScene.Name == LumoDefine.MainScene && Game.Panel(UIDefine.MainGamePanel).IsShow,
            "the shop with the main panel");
    }

    /// <summary>The record as the save file holds it now, after the writer finished what it was given.</summary>
    public string SavedRecord()
    {
        Assert.True(UserDataManager.SP.Drain(TimeSpan.FromSeconds(10)));
        return SaveFileTool.Decode(Path.Combine(Game.Engine.App.PersistentDataPath, GameNumericalDataMgr.m_fileName), XGameDefine.Key);
    }

    private void StopTime()
    {
        // The service's disposal never needs the test's thread back.
        _time?.DisposeAsync().AsTask().GetAwaiter().GetResult();
        _time = null;
    }

    public async ValueTask DisposeAsync()
    {
        await Game.DisposeAsync();
        StopTime();
    }
}
