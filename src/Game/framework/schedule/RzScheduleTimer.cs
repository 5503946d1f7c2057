namespace CatBoutique.Game.Framework.Schedule;

/// <summary>
/// An interval timer. Its firings are due at fixed moments (every interval from its start), so a frame that ends
/// a little past one does not push all later ones back: a 1-second timer at 60 frames a second fires every 60th
/// frame. It fires at most once per frame: a frame longer than an interval does not catch up, the next firing is
/// then due one interval after that frame. An initial delay, when set, fires first and carries the time gathered
/// before that frame into the first interval. A finite timer removes itself after its last firing.
/// </summary>
public sealed class RzScheduleTimer : RzBasicSchedule
{
    // Frame steps are floats: sixty steps of 1/60 s may add up a hair under a second. A firing due within this
    // much is on time, not a frame late.
    private const double DueTolerance = 1e-5;

    private readonly RzSchedule m_owner;
    private float m_interval;
    private float m_delay;
    private int m_repeat;
    private bool m_useDelay;
    private bool m_forever;
    private double m_elapsed;
    private double m_due;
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
        m_timerExecuted = 0;
        StartCounting();
    }

    /// <summary>Resumes and starts counting from zero; a spent initial delay is not armed again.</summary>
    public override void ReStart()
    {
        m_pasued = false;
        m_timerExecuted = 0;
        StartCounting();
    }

    public override void Update(float dlt)
    {
        var before = m_elapsed;
        m_elapsed += dlt;

        if (m_elapsed + DueTolerance >= m_due)
        {
            if (m_useDelay)
            {
                m_useDelay = false;
                m_timerExecuted++;
                m_due = m_elapsed - before + m_interval;
            }
            else
            {
                if (!m_forever) m_timerExecuted++;
                m_due += m_interval;
                if (m_due <= m_elapsed + DueTolerance) m_due = m_elapsed + m_interval;
            }
            Fire();
        }

        if (!m_forever && m_timerExecuted >= m_repeat && m_loopHandler is { } handler && target is { } owner)
            m_owner.RemoveSchedule(handler, owner);
    }

    private void StartCounting()
    {
        m_elapsed = 0;
        m_due = m_useDelay ? m_delay : m_interval;
    }

    private void Fire() => m_loopHandler?.Invoke(0);
}
