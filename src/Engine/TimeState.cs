namespace CatBoutique.Engine;

/// <summary>
/// The time of one engine context: frame deltas, game time (scaled), unscaled time, real time since start-up and the
/// frame count. The frame loop advances it once per frame; game code reads it through <see cref="Time"/>.
/// </summary>
public sealed class TimeState
{
    private readonly IClock _clock;
    private readonly double _origin;
    private float _timeScale = 1f;

    public TimeState(IClock clock)
    {
        _clock = clock;
        _origin = clock.Seconds;
    }

    /// <summary>Longest frame the game sees; a stall (a debugger, a slow disk) does not turn into a leap.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public double Elapsed { get; private set; }
    public double UnscaledElapsed { get; private set; }
    public int FrameCount { get; private set; }

    public double RealtimeSinceStartup => _clock.Seconds - _origin;

    public float TimeScale
    {
        get => _timeScale;
        set
        {
            if (value < 0 || float.IsNaN(value)) throw new ArgumentOutOfRangeException(nameof(value), "Time scale must be zero or more.");
            _timeScale = value;
        }
    }

    /// <summary>
    /// Frame deltas are floats added up into doubles, so 0.1 + 0.3 may land a hair short of 0.4; a wait that is due
    /// within this margin counts as due.
    /// </summary>
    public const double DueMargin = 1e-6;

    internal void BeginFrame(float rawDelta)
    {
        var dt = float.IsFinite(rawDelta) ? Math.Clamp(rawDelta, 0f, MaximumDeltaTime) : 0f;
        UnscaledDeltaTime = dt;
        DeltaTime = dt * _timeScale;
        UnscaledElapsed += dt;
        Elapsed += DeltaTime;
        FrameCount++;
    }
}
