using CatBoutique.Engine;
using CatBoutique.Engine.Hosts;
using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Scenes;
using CatBoutique.Engine.UI;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.Framework.Save;
using CatBoutique.Game.Framework.UI;
using CatBoutique.Game.Framework.Util;
using CatBoutique.Game.Platform;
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
    // Each frame of the scenario waits at most this long for an answer from the loopback time service.
    private const int MaxFrames = 3000;

    private readonly ThrowAwayFolder _folder = new("catboutique-launch-");
    private SingletonScope? _scope;
    private GameTimeHost? _time;

    /// <param name="prepareData">Writes files into the data folder before the game boots (a damaged save …).</param>
    public LaunchFixture(Action<string>? prepareData = null)
    {
        prepareData?.Invoke(_folder.Path);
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
    public void RunUntil(Func<bool> done, string what)
    {
        for (var i = 0; i < MaxFrames && !done(); i++)
        {
            Host.Step();
            // The reply comes from another thread; give it the processor instead of spinning.
            Thread.Sleep(1);
        }
        Assert.True(done(), "never happened: " + what);
    }

    public void Tap(string path)
    {
        var target = SceneObject.Find(path) ?? throw new InvalidOperationException("no object " + path);
        target.GetComponent<Button>()!.Press();
    }

    public void UseRefusingTimeHost() =>
        GameClock.SP.UseHost(new Uri("https://127.0.0.1:1"), null, XGameDefine.Key);

    public async Task UseEmbeddedTimeHostAsync()
    {
        _time = await GameTimeHost.StartAsync(GameSettings.Current, GameClock.SP, () => Host.Engine.Time.RealtimeSinceStartup);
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
        Log = new MemoryLogSink();
        Host = HeadlessHost.Create(new EngineOptions { DataDirectory = _folder.Path, LogSinks = [Log], Language = "zh-cn" }, 0.1f);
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
    }
}
