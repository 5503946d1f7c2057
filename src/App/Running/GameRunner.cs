using CatBoutique.App.CommandLine;
using CatBoutique.App.Demo;
using CatBoutique.Engine;
using CatBoutique.Engine.Hosts;
using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Scripting;
using CatBoutique.Engine.Services;

namespace CatBoutique.App.Running;

/// <summary>
/// Runs the game as the command line asked: opens the engine, launches the game (or the demo), then drives the
/// headless or the window host, with a play script and a profile when asked. Answers the exit code: 0 when the
/// run and its script passed, 1 when a script step failed.
/// </summary>
public sealed class GameRunner(LaunchSettings settings, long processStart)
{
    public const int DefaultHeadlessFrameTimeDivisor = 60;

    public int Run()
    {
        var dataDir = settings.DataDirectory ?? ApplicationServices.DefaultDataDirectory();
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
        var script = settings.ScriptFile == null ? null : ScriptStep.ReadAll(File.ReadAllText(settings.ScriptFile));
        return settings.Headless ? RunHeadless(options, script) : RunWindow(options, script);
    }

    private int RunHeadless(EngineOptions options, List<ScriptStep>? script)
    {
        if (settings.ScreenshotFile != null) Console.Error.WriteLine("[WARN] --screenshot needs the window; a headless run draws nothing.");
        var host = HeadlessHost.Create(options, settings.FixedDeltaTime ?? 1f / DefaultHeadlessFrameTimeDivisor);
        using var engine = host.Engine;
        Boot(engine);
        var runner = script == null ? null : new ScriptRunner(engine, script, Console.Out);
        var profiler = settings.Profile ? new FrameProfiler(processStart, settings.Frames ?? 100_000) : null;
        var steady = new SteadyPhase(settings.SteadyFrames, profiler);
        var over = false;
        host.FrameEnded += () =>
        {
            runner?.Tick();
            profiler?.FrameEnded();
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
        using var host = new WindowHost(engine, new WindowOptions
        {
            Size = settings.WindowSize,
            Frames = settings.Frames,
            FixedDeltaTime = settings.FixedDeltaTime,
            FinalScreenshot = settings.ScreenshotFile,
        });
        // The game boots once the window exists, so it sees the real view size from its first line.
        host.Ready += () => Boot(engine);
        var runner = script == null ? null : new ScriptRunner(engine, script, Console.Out) { TakeScreenshot = host.SaveScreenshot };
        var profiler = settings.Profile ? new FrameProfiler(processStart, settings.Frames ?? 100_000) : null;
        var steady = new SteadyPhase(settings.SteadyFrames, profiler);
        host.FrameEnded += () =>
        {
            runner?.Tick();
            profiler?.FrameEnded(engine.Render.LastFrameStats);
            // A finished script ends the run (after its steady frames), unless a frame count was asked for.
            if (runner is { IsFinished: true } && steady.EndsRunAfterScript(runner) && (settings.Frames == null || settings.SteadyFrames != null))
                engine.App.Quit();
        };
        host.Run();
        return Finish(profiler, runner);
    }

    private void Boot(EngineContext engine)
    {
        foreach (var setup in settings.EngineSetup) setup(engine);
        ComponentTypes.RegisterAssembly(typeof(GameRunner).Assembly);
        var launch = settings.Demo ? null : GameLaunchFinder.Find();
        if (launch != null)
        {
            // The game's settings and its time service come first: the launch reads the key and asks the time.
            SaveTime.TimeBoot.Start(engine);
            launch.Launch(engine);
        }
        else DemoScene.Boot(engine);
    }

    private static int Finish(FrameProfiler? profiler, ScriptRunner? runner)
    {
        if (profiler != null)
        {
            foreach (var line in profiler.Report()) Console.WriteLine(line);
        }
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
