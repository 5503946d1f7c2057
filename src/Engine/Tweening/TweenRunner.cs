namespace CatBoutique.Engine.Tweening;

/// <summary>
/// Runs every live tween once per frame from engine time, after the frame's object callbacks. Tweens started
/// during a frame (for example from a completion callback) begin stepping the next frame; killed and finished
/// tweens are dropped at the end of the frame. A tween whose target has died is killed without completing.
/// </summary>
public sealed class TweenRunner
{
    private readonly List<Tween> m_active = [];
    private readonly List<Tween> m_added = [];

    /// <summary>Tells whether a tween target is still alive; targets it says are dead have their tweens killed.</summary>
    public Func<object, bool>? IsTargetAlive { get; set; }

    /// <summary>Tweens waiting or running.</summary>
    public int ActiveCount
    {
        get
        {
            int n = 0;
            foreach (var t in m_active) if (t.IsActive) n++;
            foreach (var t in m_added) if (t.IsActive) n++;
            return n;
        }
    }

    /// <summary>Starts running a tween.</summary>
    public T Add<T>(T tween) where T : Tween
    {
        m_added.Add(tween);
        return tween;
    }

    /// <summary>Advances every tween by the frame time.</summary>
    public void Update(float dt)
    {
        if (m_added.Count > 0)
        {
            m_active.AddRange(m_added);
            m_added.Clear();
        }
        var alive = IsTargetAlive;
        for (int i = 0; i < m_active.Count; i++)
        {
            var tween = m_active[i];
            if (!tween.IsActive) continue;
            if (alive != null && tween.Target != null && !alive(tween.Target))
            {
                tween.Kill();
                continue;
            }
            tween.Step(dt);
        }
        m_active.RemoveAll(static t => !t.IsActive);
    }

    /// <summary>Kills every tween of a target, completing them first when asked; returns how many were live.</summary>
    public int Kill(object target, bool complete = false)
    {
        int killed = KillIn(m_active, target, complete);
        return killed + KillIn(m_added, target, complete);
    }

    /// <summary>Kills every tween, completing them first when asked.</summary>
    public void KillAll(bool complete = false)
    {
        // Completion callbacks may start tweens; those survive, as they were started after the kill.
        var snapshot = m_active.Concat(m_added).ToArray();
        foreach (var t in snapshot) t.Kill(complete);
    }

    private static int KillIn(List<Tween> list, object target, bool complete)
    {
        int killed = 0;
        // Index loop: a completion callback may add tweens to the list while we walk it.
        int count = list.Count;
        for (int i = 0; i < count && i < list.Count; i++)
        {
            var t = list[i];
            if (t.IsActive && ReferenceEquals(t.Target, target))
            {
                t.Kill(complete);
                killed++;
            }
        }
        return killed;
    }
}
