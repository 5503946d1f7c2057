namespace CatBoutique.Game.Framework.Schedule;

/// <summary>
/// One registered scheduler callback. Callers keep it to pause, resume or (timers) restart it; the scheduler
/// looks it up by (owner, handler).
/// </summary>
public abstract class RzBasicSchedule
{
    private static int Schedule_ID;

    protected RzScheduleType m_scheduleType;
    protected object? m_target;
    protected RzLoopHandler? m_loopHandler;
    protected int m_priority;
    protected bool m_pasued;
    protected readonly int m_id;

    /// <summary>Set while the item waits for the scheduler's removal step; dirty items do not run.</summary>
    public bool isDirty;

    /// <summary>Set once the handler's first exception was logged; later ones are not.</summary>
    internal bool faultLogged;

    protected RzBasicSchedule(RzScheduleType type, RzLoopHandler handler, object target, int priority, bool pasued)
    {
        m_scheduleType = type;
        m_loopHandler = handler;
        m_target = target;
        m_priority = priority;
        m_pasued = pasued;
        m_id = Interlocked.Increment(ref Schedule_ID);
    }

    public RzScheduleType type => m_scheduleType;
    public object? target => m_target;
    public RzLoopHandler? loopHandler => m_loopHandler;
    public int priority => m_priority;
    public bool pasued => m_pasued;

    /// <summary>Unique among all items of the run; the first item gets 1.</summary>
    public int ID => m_id;

    public virtual void ReStart() { }

    public virtual void Pasue() => m_pasued = true;

    public virtual void Resume() => m_pasued = false;

    public virtual void Update(float dlt) => m_loopHandler?.Invoke(dlt);

    /// <summary>Drops the references to owner and handler once the item has left the scheduler.</summary>
    public void Destroy()
    {
        m_target = null;
        m_loopHandler = null;
    }

    internal bool Matches(RzLoopHandler handler) => m_loopHandler is not null && m_loopHandler.Equals(handler);
}
