namespace CatBoutique.Engine.Tweening;

/// <summary>
/// A tween of one value read and written through delegates, from its value when the tween begins (or a given
/// start) to an end value.
/// </summary>
public sealed class ValueTween<T> : Tween
{
    private readonly Func<T> m_getter;
    private readonly Action<T> m_setter;
    private readonly Func<T, T, float, T> m_lerp;
    private readonly T m_end;
    private readonly bool m_hasFrom;
    private T m_start;

    /// <summary>Creates the tween; <paramref name="lerp"/> blends start to end by a progress that may leave [0, 1].</summary>
    public ValueTween(object? target, Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> lerp)
        : base(target, duration)
    {
        m_getter = getter;
        m_setter = setter;
        m_end = end;
        m_lerp = lerp;
        m_start = default!;
    }

    /// <summary>Creates a tween that starts from <paramref name="from"/> instead of the current value.</summary>
    public ValueTween(object? target, Func<T> getter, Action<T> setter, T from, T end, float duration, Func<T, T, float, T> lerp)
        : this(target, getter, setter, end, duration, lerp)
    {
        m_start = from;
        m_hasFrom = true;
    }

    /// <inheritdoc />
    protected override void Begin()
    {
        if (!m_hasFrom) m_start = m_getter();
    }

    /// <inheritdoc />
    protected override void Apply(float progress) =>
        // The ends are set exactly: blending can miss them by a rounding error.
        m_setter(progress == 1f ? m_end : progress == 0f ? m_start : m_lerp(m_start, m_end, progress));
}
