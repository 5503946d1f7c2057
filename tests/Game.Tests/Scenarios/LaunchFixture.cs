using System.Diagnostics;
using CatBoutique.App.SaveTime;
using CatBoutique.Engine;
using CatBoutique.Engine.Content;
using CatBoutique.Engine.Hosts;
using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Scenes;
using CatBoutique.Engine.UI;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.Framework.Save;
using CatBoutique.Game.Framework.UI;
using CatBoutique.Game.Framework.Util;
using CatBoutique.Game.Panels.Lottery;
using CatBoutique.Game.Platform;
using CatBoutique.Game.State.Numerical;
using CatBoutique.Game.State.Time;
using CatBoutique.Game.Tests.Support;
using CatBoutique.TimeService;

namespace CatBoutique.Game.Tests.Scenarios;

/// <summary>
/// The real game booted on the headless host from the shipped assets, with a data folder of its own (kept across
/// <see cref="Restart"/>, so a second run sees the first run's saves and preferences). The time check goes over
/// real HTTPS on loopback: <see cref="UseRefusingTimeHost"/> points it at a port nobody listens on,
/// <see cref="UseEmbeddedTimeHostAsync"/> starts the game's own service.
/// </summary>
internal sealed class LaunchFixture : IAsyncDisposable
{
    // A condition of the scenario must hold within this many frames of play.
    private const int MaxFrames = 3000;

    // The loopback time service's first TLS answer can take seconds on a loaded machine. The game would sit on the
    // title screen meanwhile; stepping waits for the answer between frames instead, at most this long, so neither
    // the frame budget nor a play script's own time limits run out on the network.
    private static readonly TimeSpan TimePatience = TimeSpan.FromSeconds(90);

    private int _timeRequestsOut;
    private Func<CancellationToken, Task<byte[]>>? _countedFetch;

    private readonly ThrowAwayFolder _folder = new("catboutique-launch-");
    private readonly ThrowAwayFolder _configFolder = new("catboutique-launch-assets-");
    private SingletonScope? _scope;
    private GameTimeHost? _time;

    private readonly LogLevel _keptLog;
    private readonly string _assets;

    /// <param name="prepareData">Writes files into the data folder before the game boots (a damaged save …).</param>
    /// <param name="keptLog">The least important log lines kept: a player's game keeps no debug lines.</param>
    /// <param name="gameConfig">Authored "GameConfig" members in place of the shipped ones.</param>
    /// <param name="firstStart">The device's first start: no preferences, so the agreement and the real-name form
    /// come first; otherwise the player accepted and completed them on an earlier start.</param>
    public LaunchFixture(Action<string>? prepareData = null, LogLevel keptLog = LogLevel.Debug, string? gameConfig = null, bool firstStart = false)
    {
        _keptLog = keptLog;
        var shipped = AssetsLocator.Find(AppContext.BaseDirectory);
        _assets = gameConfig is null ? shipped : ShippedGame.AssetsWithGameConfig(shipped, _configFolder.Path, gameConfig);
        prepareData?.Invoke(_folder.Path);
        if (!firstStart) ReturningPlayer.WritePreferences(_folder.Path);
        Boot();
    }

    public HeadlessHost Host { get; private set; } = null!;

    public EngineContext Engine => Host.Engine;

    public MemoryLogSink Log { get; private set; } = null!;

    /// <summary>Every "H_POPMessage" raised, as "kind text".</summary>
    public List<string> Messages { get; } = new();

    public RzDesktopSystem Platform => (RzDesktopSystem)RzPluginSDKMgr.System!;

    public UIBaseCtrl Panel(int id) => UIManager.SP.GetUICtrl(id)!;

    public void Frames(int count) => Host.Run(count);

    /// <summary>Steps frames until <paramref name="done"/> holds; fails after <see cref="MaxFrames"/>.</summary>
    public void RunUntil(Func<bool> done, string what) => Assert.True(StepUntil(done, MaxFrames), "never happened: " + what);

    /// <summary>
    /// Steps frames until <paramref name="done"/> holds or <paramref name="maxFrames"/> frames have passed; after a
    /// frame that left a time request out, waits for its answer first (see <see cref="TimePatience"/>).
    /// </summary>
    public bool StepUntil(Func<bool> done, int maxFrames)
    {
        for (var i = 0; i < maxFrames && !done(); i++)
        {
            CountTimeRequests();
            Host.Step();
            AwaitTimeAnswers();
            // A reply comes from another thread; give it the processor instead of spinning.
            Thread.Sleep(1);
        }
        return done();
    }

    private void AwaitTimeAnswers()
    {
        var since = Stopwatch.GetTimestamp();
        while (Volatile.Read(ref _timeRequestsOut) > 0 && Stopwatch.GetElapsedTime(since) < TimePatience) Thread.Sleep(1);
    }

    public void Tap(string path)
    {
        CountTimeRequests();
        var target = SceneObject.Find(path) ?? throw new InvalidOperationException("no object " + path);
        target.GetComponent<Button>()!.Press();
    }

    public void UseRefusingTimeHost()
    {
        GameClock.SP.UseHost(new Uri("https://127.0.0.1:1"), null, XGameDefine.Key);
        CountTimeRequests();
    }

    /// <param name="serverTime">The service's clock starts at this moment ("yyyy-MM-ddTHH:mm:ss") instead of the
    /// machine's: a scenario that must not cross an hour or a day whenever it runs pins it.</param>
    public async Task UseEmbeddedTimeHostAsync(string? serverTime = null)
    {
        var settings = serverTime is null ? GameSettings.Current : GameSettings.Current.WithServerTime(serverTime);
        // A later run gets a service of its own (a clock moved on): the one before goes.
        if (_time is not null) await _time.DisposeAsync();
        _time = await GameTimeHost.StartAsync(settings, GameClock.SP, () => Host.Engine.Time.RealtimeSinceStartup);
        CountTimeRequests();
    }

    // Keeps count of the time requests that are out, so stepping knows when the game waits on the network. Tests
    // may point the clock at a service of their own, so whatever request it holds now is counted.
    private void CountTimeRequests()
    {
        var clock = GameClock.SP;
        if (clock.Fetch is not { } fetch || ReferenceEquals(fetch, _countedFetch)) return;
        clock.Fetch = _countedFetch = async cancel =>
        {
            Interlocked.Increment(ref _timeRequestsOut);
            try
            {
                // Not back on the test thread: it may be the one waiting for this answer.
                return await fetch(cancel).ConfigureAwait(false);
            }
            finally
            {
                Interlocked.Decrement(ref _timeRequestsOut);
            }
        };
    }

    /// <summary>Quits this run and boots the game again on the same data folder.</summary>
    public void Restart()
    {
        Shutdown();
        Messages.Clear();
        Boot();
    }

    private void Boot()
    {
        _scope = SingletonScope.Fresh();
        // The draws and the game's other chances replay the same way on every run (the engine's own, which the
        // guests and the game timer draw from, is seeded below).
        RandomCJ.SP.UseRandom(new Random(20261222));
        GameNumericalDataMgr.SP.Random = new Random(20261223);
        Log = new MemoryLogSink { MinimumLevel = _keptLog };
        Host = HeadlessHost.Create(new EngineOptions { AssetsDirectory = _assets, DataDirectory = _folder.Path, RandomSeed = 20261224, LogSinks = [Log], Language = "zh-cn" }, 0.1f);
        new GameLaunch().Launch(Host.Engine);
        LumoEventManager.SP.AddEvent(LumoEvent.H_POPMessage, (_, a) => Messages.Add($"{a[0]} {a[1]}"), this);
    }

    private void Shutdown()
    {
        Engine.App.NotifyQuit();
        UserDataManager.SP.Drain(TimeSpan.FromSeconds(10));
        Engine.Dispose();
        _scope?.Dispose();
    }

    public async ValueTask DisposeAsync()
    {
        Shutdown();
        if (_time is not null) await _time.DisposeAsync();
        _folder.Dispose();
        _configFolder.Dispose();
    }
}
