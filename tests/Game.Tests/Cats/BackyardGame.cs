using System.Text.Json.Nodes;
using CatBoutique.App.SaveTime;
using CatBoutique.Engine;
using CatBoutique.Engine.Content;
using CatBoutique.Engine.Scenes;
using CatBoutique.Engine.Scripting;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Save;
using CatBoutique.Game.State.Numerical;
using CatBoutique.Game.State.Time;
using CatBoutique.Game.State.Timer;
using CatBoutique.Game.Tests.Scenarios;
using CatBoutique.TimeService;

namespace CatBoutique.Game.Tests.Cats;

/// <summary>
/// The real game over the backyard's prepared save (docs/scripts/backyard: shop level 6, the backyard open,
/// six idle cats, ten hourglasses, two tickets, 400 failure points), with the time service's clock at a moment the
/// test picks, restarted on the same data folder when asked. Scripts of docs/scripts play it by taps.
/// </summary>
internal sealed class BackyardGame : IAsyncDisposable
{
    /// <summary>The save's day, far from the next hour, so no hourly or daily refresh interferes.</summary>
    public static readonly DateTime Start = new(2026, 12, 22, 23, 5, 0);

    private const int MaxFrames = 40_000;
    private GameTimeHost? _time;

    /// <summary>Boots the game over the prepared save; start its clock with <see cref="StartTimeAsync"/> before entering.</summary>
    /// <remarks>Made by the test itself, not by an async factory: the fresh singleton scope of the run must reach the test.</remarks>
    public BackyardGame()
    {
        Game = new LaunchFixture(PreparedSave.From("backyard"), LogLevel.Info);
    }

    public LaunchFixture Game { get; }

    public static GameNumericalData Record => GameNumericalDataMgr.SP.m_data;

    /// <summary>Quits and starts the game again; its clock will read <paramref name="moment"/> once it is entered.</summary>
    /// <remarks>Not an async method: the fresh singleton scope of the new run must reach the caller.</remarks>
    public Task RestartAsync(DateTime moment)
    {
        StopTime();
        Game.Restart();
        return StartTimeAsync(moment);
    }

    /// <summary>Plays a script of docs/scripts to its end and fails the test with its output when a step failed.</summary>
    public void Play(string script)
    {
        var output = new StringWriter();
        var runner = new ScriptRunner(Game.Engine, ScriptStep.ReadAll(File.ReadAllText(Script(script))), output);
        Game.Host.FrameEnded += runner.Tick;
        try
        {
            Game.StepUntil(() => runner.IsFinished, MaxFrames);
        }
        finally
        {
            Game.Host.FrameEnded -= runner.Tick;
        }
        Assert.True(runner.IsFinished, script + " did not end:\n" + output);
        Assert.True(runner.Failure is null, runner.Failure + "\n" + output);
    }

    /// <summary>Enters the game and goes to the backyard by the main panel's scene switch.</summary>
    public void EnterBackyard() => Play("backyard-enter.json");

    /// <summary>The record as the save file holds it now, after the writer finished what it was given.</summary>
    public JsonObject SavedRecord()
    {
        Assert.True(UserDataManager.SP.Drain(TimeSpan.FromSeconds(10)));
        var text = SaveFileTool.Decode(Path.Combine(Game.Engine.App.PersistentDataPath, GameNumericalDataMgr.m_fileName), XGameDefine.Key);
        return JsonNode.Parse(text)!.AsObject();
    }

    /// <summary>The saved record without the moment the player was last online, which every second stamps anew.</summary>
    public string SavedProgress()
    {
        Game.Frames(2);
        var record = SavedRecord();
        record.Remove("TTTTT");
        return record.ToJsonString();
    }

    /// <summary>Runs frames until the game clock has moved on by <paramref name="seconds"/>.</summary>
    public void PassSeconds(long seconds)
    {
        var until = XTimeManager.GetCurTime() + seconds;
        Game.RunUntil(() => XTimeManager.GetCurTime() >= until, $"{seconds} s of game clock passed");
    }

    /// <summary>A file of docs/scripts.</summary>
    public static string Script(string file) => Path.Combine(Path.GetDirectoryName(AssetsLocator.Find())!, "docs", "scripts", file);

    public bool InBackyard => SceneManager.ActiveScene.Name == LumoDefine.BackScene && GameTimer.SP is not null;

    public async Task StartTimeAsync(DateTime moment) =>
        _time = await GameTimeHost.StartAsync(GameSettings.Current.WithServerTime(moment.ToString("s")), GameClock.SP,
            () => Game.Engine.Time.RealtimeSinceStartup);

    private void StopTime()
    {
        _time?.DisposeAsync().AsTask().GetAwaiter().GetResult();
        _time = null;
    }

    public async ValueTask DisposeAsync()
    {
        await Game.DisposeAsync();
        StopTime();
    }
}
