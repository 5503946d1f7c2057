namespace CatBoutique.Game.Framework.Schedule;

/// <summary>
/// An interval timer. It fires at most once per frame: a long frame does not catch up, its excess time is dropped.
/// An initial delay, when set, fires first and carries the time gathered before that frame into the first
/// interval. A finite timer removes itself after its last firing.
/// </summary>
public sealed class RzScheduleTimer : RzBasicSchedule
{
    private readonly RzSchedule m_owner;
    private float m_interval;
    private float m_delay;
    private int m_repeat;
    private bool m_useDelay;
    private bool m_forever;
    private float m_elapsed;
    private int m_timerExecuted;

    internal RzScheduleTimer(RzSchedule owner, RzLoopHandler handler, object target, float interval, float delay,
        int repeat, int priority, bool pasued)
        : base(RzScheduleType.TIMER, handler, target, priority, pasued)
    {
        m_owner = owner;
        ResetTimer(pasued, interval, delay, repeat, priority);
    }

    public float interval => m_interval;
    public float delay => m_delay;
    public int repeat => m_repeat;

    /// <summary>Firings so far (not kept for forever timers after their delay).</summary>
    public int timerExecuted => m_timerExecuted;

    public void ResetTimer(bool pasued, float interval, float delay, int repeat, int priority)
    {
        m_pasued = pasued;
        m_interval = interval;
        m_delay = delay;
        m_repeat = repeat;
        m_priority = priority;
        m_useDelay = delay > 0;
        m_forever = repeat <= 0;
        m_elapsed = 0;
        m_timerExecuted = 0;
    }

    /// <summary>Resumes and starts counting from zero; a spent initial delay is not armed again.</summary>
    public override void ReStart()
    {
        m_pasued = false;
        m_elapsed = 0;
        m_timerExecuted = 0;
    }

    public override void Update(float dlt)
    {
        var before = m_elapsed;
        m_elapsed += dlt;

        if (m_forever && !m_useDelay)
        {
            if (m_elapsed >= m_interval)
            {
                m_elapsed = 0;
                Fire();
            }
            return;
        }

        if (m_useDelay)
        {
            if (m_elapsed >= m_delay)
            {
                m_elapsed = before;
                m_timerExecuted++;
                m_useDelay = false;
                Fire();
            }
        }
        else if (m_elapsed >= m_interval)
        {
            m_timerExecuted++;
            m_elapsed = 0;
            Fire();
        }

        if (!m_forever && m_timerExecuted >= m_repeat && m_loopHandler is { } handler && target is { } owner)
            m_owner.RemoveSchedule(handler, owner);
    }

    private void Fire() => m_loopHandler?.Invoke(0);
}
