namespace CatBoutique.Engine.Animation;

/// <summary>
/// The clock of an animator: which state plays, how far into it, and which events are due. Looping clips start
/// over at their end; clips played once hold their last pose. Each event fires once every time playback passes
/// its clip time, also when one long frame spans several passes; an event that switches state stops the rest of
/// the old clip's events.
/// </summary>
public sealed class AnimatorPlayback
{
    private readonly Dictionary<string, AnimationClip> m_states = new(StringComparer.Ordinal);
    private float m_time;
    private bool m_fresh;
    private int m_playCount;

    /// <summary>The playing state, or null before anything played.</summary>
    public string? StateName { get; private set; }

    /// <summary>The clip of the playing state.</summary>
    public AnimationClip? Clip { get; private set; }

    /// <summary>Playback speed multiplier.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>
    /// Passes played so far: the whole part counts finished loops, the fraction is the position in the current
    /// pass. A clip played once stops at 1.
    /// </summary>
    public float NormalizedTime
    {
        get
        {
            if (Clip == null) return 0f;
            float length = Clip.Length;
            if (length <= 0) return 1f;
            return Clip.Loop ? m_time / length : MathF.Min(1f, m_time / length);
        }
    }

    /// <summary>Seconds into the current pass.</summary>
    public float ClipTime
    {
        get
        {
            if (Clip == null) return 0f;
            float length = Clip.Length;
            if (length <= 0) return 0f;
            return Clip.Loop ? m_time - MathF.Floor(m_time / length) * length : MathF.Min(m_time, length);
        }
    }

    /// <summary>Whether a state of that name exists.</summary>
    public bool HasState(string name) => m_states.ContainsKey(name);

    /// <summary>Adds or replaces a state.</summary>
    public void AddState(string name, AnimationClip clip) => m_states[name] = clip;

    /// <summary>
    /// Plays a state. Without a time, a state that is already playing carries on and another starts from its
    /// beginning; with a normalised time the state restarts there. Returns false for an unknown state.
    /// </summary>
    public bool Play(string state, float? normalizedTime = null)
    {
        if (!m_states.TryGetValue(state, out var clip)) return false;
        if (normalizedTime == null && state == StateName) return true;
        StateName = state;
        Clip = clip;
        m_time = MathF.Max(0f, normalizedTime ?? 0f) * clip.Length;
        m_fresh = true;
        m_playCount++;
        return true;
    }

    /// <summary>Advances by <paramref name="dt"/> seconds, calling <paramref name="onEvent"/> for every event passed.</summary>
    public void Step(float dt, Action<AnimationEvent> onEvent)
    {
        if (Clip == null) return;
        var clip = Clip;
        float length = clip.Length;
        float from = m_time;
        float to = from + MathF.Max(0f, dt * Speed);
        bool inclusive = m_fresh;
        m_fresh = false;
        int play = m_playCount;

        if (length <= 0)
        {
            if (inclusive) Fire(clip, 0f, 0f, true, onEvent, play);
            m_time = to;
            return;
        }
        if (!clip.Loop)
        {
            m_time = MathF.Min(to, length);
            if (from < length || inclusive) Fire(clip, from, m_time, inclusive, onEvent, play);
            return;
        }

        m_time = to;
        float passStart = MathF.Floor(from / length) * length;
        float local = from - passStart;
        while (play == m_playCount)
        {
            float end = MathF.Min(to - passStart, length);
            Fire(clip, local, end, inclusive, onEvent, play);
            if (to - passStart < length) break;
            passStart += length;
            local = 0f;
            inclusive = true;
        }
    }

    // Fires the events with from < time <= to (from itself included when asked), stopping if a callback plays a state.
    private void Fire(AnimationClip clip, float from, float to, bool includeFrom, Action<AnimationEvent> onEvent, int play)
    {
        foreach (var e in clip.Events)
        {
            if (play != m_playCount) return;
            if (e.Time > to) return;
            if (e.Time > from || includeFrom && e.Time == from) onEvent(e);
        }
    }
}
