namespace CatBoutique.Engine.UI;

/// <summary>
/// The motion of scroll content along one axis: dragging, the wheel, inertia after a flick, and the ends.
/// Position runs from <see cref="Min"/> to <see cref="Max"/>; outside that range an elastic axis resists the drag
/// and springs back, a clamped one stops. Pure maths, stepped by the scroll view with the frame time.
/// </summary>
public sealed class ScrollAxis
{
    private float m_springVelocity;

    /// <summary>Current position.</summary>
    public float Position { get; set; }

    /// <summary>Current speed in units per second (inertia).</summary>
    public float Velocity { get; set; }

    /// <summary>Lowest resting position.</summary>
    public float Min { get; private set; }

    /// <summary>Highest resting position (never below <see cref="Min"/>).</summary>
    public float Max { get; private set; }

    /// <summary>What happens at the ends.</summary>
    public ScrollMovement Movement { get; set; } = ScrollMovement.Elastic;

    /// <summary>Whether a flick keeps moving after release.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>Fraction of speed left after one second of coasting.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Time the spring takes to bring pulled content back, in seconds.</summary>
    public float Elasticity { get; set; } = 0.1f;

    /// <summary>Units moved per wheel notch.</summary>
    public float WheelStep { get; set; } = 40f;

    /// <summary>True while a finger or the mouse holds the content.</summary>
    public bool Dragging { get; private set; }

    /// <summary>Position within the range from 0 to 1 (0 when the content fits).</summary>
    public float Normalized
    {
        get => Max > Min ? (Position - Min) / (Max - Min) : 0f;
        set => Position = Min + (Max - Min) * Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Length of the visible window along the axis; it bounds how far content can be pulled past an end.</summary>
    public float ViewSize { get; private set; } = 1f;

    /// <summary>Sets the resting range and the view length; a range of zero length pins the content.</summary>
    public void SetRange(float min, float max, float viewSize)
    {
        Min = min;
        Max = MathF.Max(min, max);
        ViewSize = MathF.Max(1f, viewSize);
    }

    /// <summary>The finger went down on the content.</summary>
    public void BeginDrag()
    {
        Dragging = true;
        Velocity = 0;
        m_springVelocity = 0;
    }

    /// <summary>The finger moved the content by <paramref name="delta"/> over <paramref name="dt"/> seconds.</summary>
    public void Drag(float delta, float dt)
    {
        float target = Position + delta;
        if (Movement == ScrollMovement.Clamped)
        {
            target = Math.Clamp(target, Min, Max);
        }
        else
        {
            float over = Overshoot(target);
            if (over != 0) target -= over - RubberBand(over, ViewSize);
        }
        if (dt > 0) Velocity = Lerp(Velocity, (target - Position) / dt, MathF.Min(1f, dt * 10f));
        Position = target;
    }

    /// <summary>The finger was lifted.</summary>
    public void EndDrag() => Dragging = false;

    /// <summary>Scrolls by wheel notches (positive moves towards <see cref="Max"/>), stopping at the ends.</summary>
    public void Wheel(float notches)
    {
        Velocity = 0;
        Position = Math.Clamp(Position + notches * WheelStep, Min, Max);
    }

    /// <summary>Advances coasting and springing by <paramref name="dt"/> seconds.</summary>
    public void Step(float dt)
    {
        if (Dragging || dt <= 0) return;
        float over = Overshoot(Position);
        if (over != 0 && Movement == ScrollMovement.Elastic)
        {
            float rest = Position - over;
            Position = SmoothDamp(Position, rest, ref m_springVelocity, Elasticity, dt);
            if (MathF.Abs(Position - rest) < 0.01f)
            {
                Position = rest;
                m_springVelocity = 0;
            }
            Velocity = 0;
            return;
        }
        if (over != 0)
        {
            Position -= over;
            Velocity = 0;
            return;
        }
        if (!Inertia || Velocity == 0)
        {
            Velocity = 0;
            return;
        }
        Position += Velocity * dt;
        Velocity *= MathF.Pow(DecelerationRate, dt);
        if (MathF.Abs(Velocity) < 1f) Velocity = 0;
        if (Movement == ScrollMovement.Clamped && Overshoot(Position) != 0)
        {
            Position = Math.Clamp(Position, Min, Max);
            Velocity = 0;
        }
    }

    // How far a position lies beyond the range (negative below Min).
    private float Overshoot(float position) =>
        position < Min ? position - Min : position > Max ? position - Max : 0f;

    // Pulling past an end moves the content less and less, never more than the view size.
    private static float RubberBand(float overStretch, float viewSize) =>
        (1 - 1 / (MathF.Abs(overStretch) * 0.55f / viewSize + 1)) * viewSize * MathF.Sign(overStretch);

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    // A critically damped spring towards the target.
    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * dt;
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        return target + (change + temp) * exp;
    }
}
