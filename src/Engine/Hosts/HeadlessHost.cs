namespace CatBoutique.Engine.Hosts;

/// <summary>
/// Runs the engine without a window or a graphics device: each frame advances a manual clock by the fixed frame
/// time, so game time and real time move together and a simulated hour takes seconds, except while a reply from
/// outside is awaited, which the frame waits for in real time. Same frame order as the window host, without
/// rendering.
/// </summary>
public sealed class HeadlessHost
{
    private readonly ManualClock _clock;
    private bool _warnedSlowOutside;

    /// <summary>The longest one frame waits for replies from outside; far longer than any request's own time-out.</summary>
    public static readonly TimeSpan OutsideWaitLimit = TimeSpan.FromSeconds(30);

    /// <param name="engine">An engine opened with <paramref name="clock"/> as its clock.</param>
    public HeadlessHost(EngineContext engine, ManualClock clock, float fixedDeltaTime = 1f / 60f)
    {
        if (fixedDeltaTime <= 0) throw new ArgumentOutOfRangeException(nameof(fixedDeltaTime), "The frame time must be positive.");
        Engine = engine;
        _clock = clock;
        FixedDeltaTime = fixedDeltaTime;
        // A long fixed frame (a simulated hour in few frames) is chosen, not a stall: do not clamp it.
        engine.Time.MaximumDeltaTime = Math.Max(engine.Time.MaximumDeltaTime, fixedDeltaTime);
        engine.App.UrlOpener = static uri =>
        {
            EngineLog.Info($"Headless run: not opening {uri}.");
            return false;
        };
    }

    public EngineContext Engine { get; }

    public float FixedDeltaTime { get; }

    /// <summary>Called after each frame (scripted play, profiling).</summary>
    public event Action? FrameEnded;

    /// <summary>Opens a fresh engine on a manual clock and a host for it.</summary>
    public static HeadlessHost Create(EngineOptions? options = null, float fixedDeltaTime = 1f / 60f)
    {
        var clock = new ManualClock();
        var o = options ?? new EngineOptions();
        var engine = EngineContext.Open(new EngineOptions
        {
            Clock = clock,
            AssetsDirectory = o.AssetsDirectory,
            DataDirectory = o.DataDirectory,
            Language = o.Language,
            LogSinks = o.LogSinks,
            ScreenWidth = o.ScreenWidth,
            ScreenHeight = o.ScreenHeight,
            RandomSeed = o.RandomSeed ?? 1,
            Arguments = o.Arguments,
        });
        return new HeadlessHost(engine, clock, fixedDeltaTime);
    }

    /// <summary>
    /// Runs one frame. While a reply from outside is awaited (<see cref="EngineContext.OutsideWork"/>) the frame first
    /// waits for it in real time, up to <see cref="OutsideWaitLimit"/>: simulated time must not run past an answer
    /// that takes real time to come.
    /// </summary>
    public void Step()
    {
        if (!Engine.OutsideWork.WaitForAll(OutsideWaitLimit) && !_warnedSlowOutside)
        {
            _warnedSlowOutside = true;
            EngineLog.Warning($"Headless run: a reply from outside took longer than {OutsideWaitLimit.TotalSeconds:0} s; frames go on meanwhile.");
        }
        _clock.Advance(FixedDeltaTime);
        Engine.RunFrame(FixedDeltaTime);
        FrameEnded?.Invoke();
    }

    /// <summary>Runs up to <paramref name="frames"/> frames, fewer when the game asks to quit; answers the frames run.</summary>
    public int Run(int frames)
    {
        var run = 0;
        while (run < frames && !Engine.App.QuitRequested)
        {
            Step();
            run++;
        }
        return run;
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of game time (at time scale 1) have passed.</summary>
    public int RunSeconds(double seconds) => Run((int)Math.Ceiling(seconds / FixedDeltaTime - 1e-6));
}
