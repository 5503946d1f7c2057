using System.Collections;
using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Routines;
using CatBoutique.Game.Framework.Util;

namespace CatBoutique.Game.Framework.Schedule;

/// <summary>
/// Starts and stops routines (steps that wait between frames) on the director's persistent host, so they survive
/// scene changes. Bound to the host at start-up.
/// </summary>
public sealed class RzRoutineManager : Singleton<RzRoutineManager>
{
    private readonly Dictionary<IEnumerator, RoutineHandle> m_started = new(ReferenceEqualityComparer.Instance);
    private readonly List<IEnumerator> m_finished = new();
    private Behaviour? m_host;

    /// <summary>Makes <paramref name="host"/> the behaviour every routine runs on.</summary>
    public void Bind(Behaviour host) => m_host = host;

    public RoutineHandle StartRoutine(IEnumerator routine)
    {
        ForgetFinished();
        var handle = Host.StartRoutine(routine);
        m_started[routine] = handle;
        return handle;
    }

    /// <summary>Starts the host's routine method of that name; null when it has none.</summary>
    public RoutineHandle? StartRoutine(string methodName) => Host.StartRoutine(methodName);

    /// <summary>Stops a routine started here from that very iterator; others are left alone.</summary>
    public void StopRoutine(IEnumerator routine)
    {
        if (m_started.Remove(routine, out var handle)) Host.StopRoutine(handle);
    }

    public void StopRoutine(string methodName) => Host.StopRoutine(methodName);

    public void StopRoutine(RoutineHandle? handle) => Host.StopRoutine(handle);

    public void StopAllRoutines() => Host.StopAllRoutines();

    // Routines started by iterator are remembered so they can be stopped by it; finished ones are let go.
    private void ForgetFinished()
    {
        foreach (var (routine, handle) in m_started)
        {
            if (handle.IsDone) m_finished.Add(routine);
        }
        foreach (var routine in m_finished) m_started.Remove(routine);
        m_finished.Clear();
    }

    private Behaviour Host => m_host ?? throw new InvalidOperationException("Routines need the director's host: start the director first.");
}
