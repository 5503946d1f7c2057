using CatBoutique.Engine;
using CatBoutique.Game.Framework.Util;

namespace CatBoutique.Game.Framework.Schedule;

/// <summary>
/// Runs the game's per-frame callbacks and interval timers from the framework tick, in ascending priority:
/// entries (500 by default), then timers (1000), then renders (5000). Each item belongs to an owner; there is at
/// most one item per (owner, handler), and registering the pair again revives or resets the existing item.
/// Removal is deferred to the end of the tick. A handler that throws is logged once and the walk goes on with the
/// next item, so the removals and the rest of the frame still run. Main thread only.
/// </summary>
public sealed class RzSchedule : Singleton<RzSchedule>
{
    public const int DefaultEntryPriority = 500;
    public const int DefaultTimerPriority = 1000;

    private static readonly Comparison<RzBasicSchedule> HighestPriorityFirst = (a, b) => b.priority.CompareTo(a.priority);

    private readonly Dictionary<object, List<RzBasicSchedule>> m_Alls = new(512, ReferenceEqualityComparer.Instance);
    private readonly List<RzBasicSchedule> m_lists = new(1024);
    private readonly List<RzBasicSchedule> m_removeLists = new(32);
    private bool m_isSort;
    private int m_isRemoveDirty;

    // Loop state of Update.
    private int m_runLen;
    private RzBasicSchedule? m_runSchedule;
    private List<RzBasicSchedule>? m_runLists;

    public RzBasicSchedule AddScheduleTimer(RzLoopHandler handler, object target, float interval, float delay,
        int repeat, int priority, bool pasued = false) =>
        addSchedule(handler, target, interval, delay, repeat, priority, pasued, RzScheduleType.TIMER);

    public RzBasicSchedule AddScheduleTimer(RzLoopHandler handler, object target, float interval, int priority,
        bool pasued = false) =>
        addSchedule(handler, target, interval, 0, 0, priority, pasued, RzScheduleType.TIMER);

    public RzBasicSchedule AddScheduleTimer(RzLoopHandler handler, object target, float interval, bool pasued = false) =>
        addSchedule(handler, target, interval, 0, 0, DefaultTimerPriority, pasued, RzScheduleType.TIMER);

    public RzBasicSchedule AddScheduleEntry(RzLoopHandler handler, object target, int priority, bool pasued = false) =>
        addSchedule(handler, target, 0, 0, 0, priority, pasued, RzScheduleType.SCHEDULE);

    public RzBasicSchedule AddScheduleEntry(RzLoopHandler handler, object target, bool pasued = false) =>
        addSchedule(handler, target, 0, 0, 0, DefaultEntryPriority, pasued, RzScheduleType.SCHEDULE);

    public RzBasicSchedule AddScheduleRender(RzLoopHandler handler, object target, bool pasued = false) =>
        addSchedule(handler, target, 0, 0, 0, RzScheduleRender.RENDER_PRIORITY, pasued, RzScheduleType.RENDER);

    /// <summary>Pauses the owner's item for <paramref name="handler"/>; items waiting for removal are left alone.</summary>
    public void PauseShcedule(RzLoopHandler handler, object target)
    {
        if (Find(handler, target, out _) is { isDirty: false } item) item.Pasue();
    }

    public void ResumeShcedule(RzLoopHandler handler, object target)
    {
        if (Find(handler, target, out _) is { isDirty: false } item) item.Resume();
    }

    /// <summary>Removes the owner's item for <paramref name="handler"/> at the end of the tick.</summary>
    public void RemoveSchedule(RzLoopHandler handler, object target)
    {
        if (Find(handler, target, out _) is { isDirty: false } item) MarkForRemoval(item);
    }

    /// <summary>Removes all the owner's items at the end of the tick.</summary>
    public void RemoveAllSchedule(object target)
    {
        if (!m_Alls.TryGetValue(target, out var ownerList)) return;
        for (var i = ownerList.Count - 1; i >= 0; i--)
        {
            if (!ownerList[i].isDirty) MarkForRemoval(ownerList[i]);
        }
    }

    /// <summary>One frame: runs every live item in ascending priority, then carries out the pending removals.</summary>
    public void Update(float dlt)
    {
        if (m_isSort)
        {
            m_isSort = false;
            m_lists.Sort(HighestPriorityFirst);
        }

        // Walking down from the end: items added by a callback land behind the index and first run next frame.
        m_runLists = m_lists;
        for (m_runLen = m_runLists.Count - 1; m_runLen >= 0; m_runLen--)
        {
            m_runSchedule = m_runLists[m_runLen];
            if (m_runSchedule.pasued || m_runSchedule.isDirty) continue;
            try
            {
                m_runSchedule.Update(dlt);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                // One faulty handler must not stall every other timer of the game, nor flood the log each frame.
                Faulted(m_runSchedule, e);
            }
        }
        m_runSchedule = null;
        m_runLists = null;

        if (m_isRemoveDirty > 0) RunRemovals();
    }

    /// <summary>Whether <paramref name="target"/> still owns items (for tests of the removal step).</summary>
    internal bool HasOwner(object target) => m_Alls.ContainsKey(target);

    private RzBasicSchedule addSchedule(RzLoopHandler handler, object target, float interval, float delay, int repeat,
        int priority, bool pasued, RzScheduleType type)
    {
        var existing = Find(handler, target, out var ownerList);
        if (existing is not null)
        {
            if (existing.isDirty)
            {
                existing.isDirty = false;
                m_removeLists.Remove(existing);
                m_isRemoveDirty--;
            }

            if (existing is RzScheduleTimer timer && type == RzScheduleType.TIMER)
            {
                if (timer.priority != priority) m_isSort = true;
                timer.ResetTimer(pasued, interval, delay, repeat, priority);
            }
            else if (pasued)
            {
                existing.Pasue();
            }
            else
            {
                existing.Resume();
            }
            return existing;
        }

        if (ownerList is null)
        {
            ownerList = new List<RzBasicSchedule>();
            m_Alls.Add(target, ownerList);
        }

        RzBasicSchedule item = type switch
        {
            RzScheduleType.TIMER => new RzScheduleTimer(this, handler, target, interval, delay, repeat, priority, pasued),
            RzScheduleType.RENDER => new RzScheduleRender(handler, target, pasued),
            _ => new RzScheduleEntry(handler, target, priority, pasued),
        };
        ownerList.Add(item);
        m_lists.Add(item);
        m_isSort = true;
        return item;
    }

    private RzBasicSchedule? Find(RzLoopHandler handler, object target, out List<RzBasicSchedule>? ownerList)
    {
        if (!m_Alls.TryGetValue(target, out ownerList)) return null;
        for (var i = ownerList.Count - 1; i >= 0; i--)
        {
            if (ownerList[i].Matches(handler)) return ownerList[i];
        }
        return null;
    }

    private static void Faulted(RzBasicSchedule item, Exception e)
    {
        if (item.faultLogged) return;
        item.faultLogged = true;
        var handler = item.loopHandler?.Method is { } method ? method.DeclaringType?.Name + "." + method.Name : "?";
        EngineLog.Exception(e, $"Schedule item {handler} (logged once; it keeps running)");
    }

    private void MarkForRemoval(RzBasicSchedule item)
    {
        item.isDirty = true;
        m_removeLists.Add(item);
        m_isRemoveDirty++;
    }

    private void RunRemovals()
    {
        for (var i = m_removeLists.Count - 1; i >= 0; i--)
        {
            var item = m_removeLists[i];
            if (item.target is not { } owner || !m_Alls.TryGetValue(owner, out var ownerList)) continue;
            ownerList.Remove(item);
            m_lists.Remove(item);
            if (ownerList.Count == 0) m_Alls.Remove(owner);
            item.Destroy();
        }
        m_removeLists.Clear();
        m_isRemoveDirty = 0;
    }
}
