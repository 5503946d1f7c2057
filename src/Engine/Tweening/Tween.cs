namespace CatBoutique.Engine.Tweening;

/// <summary>
/// One running change of a value over time: waits its delay, takes the value's start when it begins, moves it to
/// the end along its ease, then calls its completion callback once. Built by the tween extensions and run by a
/// <see cref="TweenRunner"/>; the fluent setters return the tween so calls chain.
/// </summary>
public abstract class Tween
{
    private Action? m_onComplete;
    private float m_elapsed;
    private float m_delayLeft;
    private bool m_started;
    private int m_loopsLeft;
    private bool m_yoyo;
    private bool m_backwards;

    /// <summary>Creates a tween of a target (the object it is killed with) over a duration in seconds.</summary>
    protected Tween(object? target, float duration)
    {
        Target = target;
        Duration = MathF.Max(0f, duration);
    }

    /// <summary>The object the tween changes; kills by target and the target's destruction use it.</summary>
    public object? Target { get; }

    /// <summary>Seconds from start to end, delay not included.</summary>
    public float Duration { get; }

    /// <summary>The ease; linear unless set.</summary>
    public Ease Ease { get; private set; } = Ease.Linear;

    /// <summary>True while the tween is waiting or running; false once completed or killed.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>True once the tween reached its end (also when completed early by a kill with completion).</summary>
    public bool IsComplete { get; private set; }

    /// <summary>Sets the ease.</summary>
    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    /// <summary>Waits this many seconds before the start value is taken and the change begins.</summary>
    public Tween SetDelay(float seconds)
    {
        m_delayLeft = MathF.Max(0f, seconds);
        return this;
    }

    /// <summary>Runs the change again after it ends: -1 for ever; with yoyo every other pass runs backwards.</summary>
    public Tween SetLoops(int loops, bool yoyo = false)
    {
        m_loopsLeft = loops;
        m_yoyo = yoyo;
        return this;
    }

    /// <summary>Sets the action run once when the tween reaches its end.</summary>
    public Tween OnComplete(Action action)
    {
        m_onComplete = action;
        return this;
    }

    /// <summary>Stops the tween where it is, or with <paramref name="complete"/> jumps to the end and completes it.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete)
        {
            Complete();
            return;
        }
        IsActive = false;
    }

    /// <summary>Jumps to the end value (the last pass's end for a looping tween) and completes.</summary>
    public void Complete()
    {
        if (!IsActive) return;
        if (!m_started) StartNow();
        Apply(EaseCurves.Evaluate(Ease, m_backwards ? 0f : 1f));
        Finish();
    }

    /// <summary>Advances by <paramref name="dt"/> seconds; false once the tween is no longer active.</summary>
    internal bool Step(float dt)
    {
        if (!IsActive) return false;
        if (m_delayLeft > 0)
        {
            m_delayLeft -= dt;
            if (m_delayLeft > 0) return true;
            dt = -m_delayLeft;
            m_delayLeft = 0;
        }
        if (!m_started) StartNow();
        m_elapsed += dt;
        while (true)
        {
            float t = Duration <= 0 ? 1f : MathF.Min(1f, m_elapsed / Duration);
            Apply(EaseCurves.Evaluate(Ease, m_backwards ? 1f - t : t));
            if (t < 1f) return true;
            if (m_loopsLeft == 0)
            {
                Finish();
                return false;
            }
            if (m_loopsLeft > 0) m_loopsLeft--;
            m_elapsed = Duration <= 0 ? 0 : m_elapsed - Duration;
            if (m_yoyo) m_backwards = !m_backwards;
            else Restart();
            if (Duration <= 0) return true;
        }
    }

    /// <summary>Takes the start value from the target; runs once, when the delay is over.</summary>
    protected abstract void Begin();

    /// <summary>Sets the target to the value at eased progress <paramref name="progress"/>.</summary>
    protected abstract void Apply(float progress);

    /// <summary>Puts the value back to its start for the next pass of a restarting loop.</summary>
    protected virtual void Restart() { }

    private void StartNow()
    {
        m_started = true;
        Begin();
    }

    private void Finish()
    {
        IsActive = false;
        IsComplete = true;
        m_onComplete?.Invoke();
    }
}
