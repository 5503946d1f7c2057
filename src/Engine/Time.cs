namespace CatBoutique.Engine;

/// <summary>The familiar static view of the current engine context's <see cref="TimeState"/>.</summary>
public static class Time
{
    private static TimeState State => EngineContext.Current.Time;

    /// <summary>Seconds of game time the current frame covers (scaled by <see cref="TimeScale"/>).</summary>
    public static float DeltaTime => State.DeltaTime;

    /// <summary>Seconds the current frame covers, ignoring the time scale.</summary>
    public static float UnscaledDeltaTime => State.UnscaledDeltaTime;

    /// <summary>Scaled game time since start-up, advanced once per frame.</summary>
    public static double Elapsed => State.Elapsed;

    /// <summary>Unscaled game time since start-up, advanced once per frame.</summary>
    public static double UnscaledElapsed => State.UnscaledElapsed;

    /// <summary>Real seconds since the engine started, read from the injected clock.</summary>
    public static double RealtimeSinceStartup => State.RealtimeSinceStartup;

    /// <summary>Number of frames begun so far; the first frame is 1.</summary>
    public static int FrameCount => State.FrameCount;

    public static float TimeScale
    {
        get => State.TimeScale;
        set => State.TimeScale = value;
    }
}
