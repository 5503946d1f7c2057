using System.Diagnostics;
using CatBoutique.App.CommandLine;
using CatBoutique.App.Demo;
using CatBoutique.Engine;
using CatBoutique.Engine.Hosts;
using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Scripting;
using CatBoutique.Engine.Services;
using CatBoutique.Engine.Text;

namespace CatBoutique.App.Running;

/// <summary>
/// Runs the game as the command line asked: opens the engine, launches the game (or the demo), then drives the
/// headless or the window host, with a play script and a profile when asked. Answers the exit code: 0 when the
/// run and its script passed, 1 when a script step failed. Work the title screen does not wait for (the time
/// service, the fonts) starts on worker threads as soon as the engine is open, while the window opens.
/// </summary>
public sealed class GameRunner(LaunchSettings settings, long processStart)
{
    public const int DefaultHeadlessFrameTimeDivisor = 60;

    private readonly StartupTimeline? _timeline = settings.Profile ? new StartupTimeline(processStart) : null;
    private readonly StartupJitProfile _jitProfile = new();
    private IGameLaunch? _launch;

    public int Run()
    {
        var dataDir = settings.DataDirectory ?? ApplicationServices.DefaultDataDirectory();
        DataFolder.Open(dataDir);
        _jitProfile.Start(dataDir);
        using var fileLog = new FileLogSink(dataDir) { Verbose = settings.Verbose };
        var sinks = new List<ILogSink> { new ConsoleLogSink { Verbose = settings.Verbose }, fileLog };
        var options = new EngineOptions
        {
            AssetsDirectory = settings.AssetsDirectory,
            DataDirectory = dataDir,
            Language = settings.Language,
            LogSinks = sinks,
            Arguments = settings.Arguments,
        };
        try
        {
            var script = settings.ScriptFile == null ? null : ScriptStep.ReadAll(File.ReadAllText(settings.ScriptFile));
            return settings.Headless ? RunHeadless(options, script) : RunWindow(options, script);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The console gets the reason alone; the log keeps the whole story.
            fileLog.Write(LogLevel.Error, "启动失败 (start-up failed): " + e);
            throw;
        }
    }

    private int RunHeadless(EngineOptions options, List<ScriptStep>? script)
    {
        if (settings.ScreenshotFile != null) Console.Error.WriteLine("[WARN] --screenshot needs the window; a headless run draws nothing.");
        var host = HeadlessHost.Create(options, settings.FixedDeltaTime ?? 1f / DefaultHeadlessFrameTimeDivisor);
        using var engine = host.Engine;
        StartInBackground(engine);
        Boot(engine);
        var runner = script == null ? null : new ScriptRunner(engine, script, Console.Out);
        var profiler = settings.Profile ? new FrameProfiler(processStart, settings.Frames ?? 100_000) : null;
        var steady = new SteadyPhase(settings.SteadyFrames, profiler);
        var over = false;
        host.FrameEnded += () =>
        {
            runner?.Tick();
            profiler?.FrameEnded();
            _timeline?.FrameEnded();
            _jitProfile.FrameEnded();
            over = runner is { IsFinished: true } && steady.EndsRunAfterScript(runner);
        };
        var limit = settings.Frames ?? int.MaxValue;
        for (var i = 0; i < limit && !engine.App.QuitRequested && !over; i++) host.Step();
        if (runner is { IsFinished: false } && settings.Frames != null)
            EngineLog.Warning($"The script was not finished after {settings.Frames} frames.");
        engine.App.NotifyQuit();
        return Finish(profiler, runner);
    }

    private int RunWindow(EngineOptions options, List<ScriptStep>? script)
    {
        using var engine = EngineContext.Open(options);
        StartInBackground(engine);
        using var host = new WindowHost(engine, new WindowOptions
        {
            Size = settings.WindowSize,
            Frames = settings.Frames,
            FixedDeltaTime = settings.FixedDeltaTime,
            FinalScreenshot = settings.ScreenshotFile,
        });
        // The game boots once the window exists, so it sees the real view size from its first line.
        host.Ready += () =>
        {
            _timeline?.Mark(StartupTimeline.WindowReady);
            Boot(engine);
        };
        var runner = script == null ? null : new ScriptRunner(engine, script, Console.Out) { TakeScreenshot = host.SaveScreenshot };
        var profiler = settings.Profile ? new FrameProfiler(processStart, settings.Frames ?? 100_000) : null;
        var steady = new SteadyPhase(settings.SteadyFrames, profiler);
        host.FrameEnded += () =>
        {
            runner?.Tick();
            profiler?.FrameEnded(engine.Render.LastFrameStats);
            _timeline?.FrameEnded();
            _jitProfile.FrameEnded();
            // A finished script ends the run (after its steady frames), unless a frame count was asked for.
            if (runner is { IsFinished: true } && steady.EndsRunAfterScript(runner) && (settings.Frames == null || settings.SteadyFrames != null))
                engine.App.Quit();
        };
        host.Run();
        return Finish(profiler, runner);
    }

    // The game's settings and its time service come first: the launch reads the key and asks the time. Both, and
    // the fonts the first text needs, are ready by the time the title screen is.
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Reliability", "CA2000", Justification = "the time host stops itself when the engine quits")]
    private void StartInBackground(EngineContext engine)
    {
        _timeline?.Mark(StartupTimeline.EngineOpen);
        _launch = settings.Demo ? null : GameLaunchFinder.Find();
        var assets = engine.Resources.AssetsDirectory;
        _ = Task.Run(() => FontChain.Shared(assets));
        if (_launch == null) return;
        if (SaveTime.TimeBoot.Start(engine) is { } time && _timeline != null) _timeline.MarkWhenDone(time.Started, StartupTimeline.TimeService);
    }

    private void Boot(EngineContext engine)
    {
        foreach (var setup in settings.EngineSetup) setup(engine);
        ComponentTypes.RegisterAssembly(typeof(GameRunner).Assembly);
        if (_launch != null) _launch.Launch(engine);
        else DemoScene.Boot(engine);
        _timeline?.Mark(StartupTimeline.Launched);
    }

    private int Finish(FrameProfiler? profiler, ScriptRunner? runner)
    {
        if (profiler != null)
        {
            foreach (var line in profiler.Report()) Console.WriteLine(line);
        }
        if (_timeline != null) Console.WriteLine("startup_steps_ms=" + _timeline.Report(Process.GetCurrentProcess().StartTime));
        if (runner?.Failure is { } failure)
        {
            Console.Error.WriteLine($"script failed: {failure}");
            return 1;
        }
        if (runner is { IsFinished: false })
        {
            Console.Error.WriteLine("script failed: the run ended before the script did");
            return 1;
        }
        return 0;
    }
}
