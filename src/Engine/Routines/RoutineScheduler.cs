using System.Collections;
using CatBoutique.Engine.Objects;

namespace CatBoutique.Engine.Routines;

/// <summary>
/// Runs the routines of one engine context. A routine steps at once when started, and afterwards in the routine
/// phase of each frame in which what it yielded is satisfied: null (or anything unknown) waits one frame; a
/// <see cref="WaitForSeconds"/> game seconds; a <see cref="WaitForSecondsRealtime"/> real seconds; a
/// <see cref="CustomYieldInstruction"/> its condition; a <see cref="RoutineHandle"/> that routine; an
/// <see cref="AsyncOperation"/> its completion; an <see cref="IEnumerator"/> runs as a nested routine.
/// </summary>
internal sealed class RoutineScheduler(TimeState time)
{
    private static readonly Predicate<RoutineHandle> IsFinished = static r => r.IsDone;
    private readonly List<RoutineHandle> _running = new(64);

    public int Count => _running.Count;

    public RoutineHandle Start(Behaviour owner, IEnumerator body, string? name)
    {
        var handle = new RoutineHandle(owner, body, name);
        if (!owner.SceneObject.ActiveInHierarchy || owner.IsDestroyed)
        {
            EngineLog.Warning($"{owner}: routine '{handle.Name}' not started, the object is inactive.");
            handle.Stop();
            return handle;
        }
        _running.Add(handle);
        Step(handle);
        return handle;
    }

    public void StopByName(Behaviour owner, string name)
    {
        foreach (var r in _running)
        {
            if (r.Owner == owner && !r.IsDone && r.Name == name) r.Stop();
        }
    }

    public void StopAll(Behaviour owner)
    {
        foreach (var r in _running)
        {
            if (r.Owner == owner) r.Stop();
        }
    }

    /// <summary>The routine phase of a frame: resume every routine whose wait is over.</summary>
    public void RunFrame()
    {
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var r = _running[i];
            if (!r.IsDone && IsReady(r)) Step(r);
        }
        _running.RemoveAll(IsFinished);
    }

    private bool IsReady(RoutineHandle r)
    {
        switch (r.Waiting)
        {
            case WaitForSeconds:
                return time.Elapsed + TimeState.DueMargin >= r.ResumeAt;
            case WaitForSecondsRealtime:
                return time.RealtimeSinceStartup + TimeState.DueMargin >= r.ResumeAt;
            case CustomYieldInstruction custom:
                try
                {
                    return !custom.KeepWaiting;
                }
                catch (Exception e)
                {
                    EngineLog.Exception(e, $"{r.Owner} routine '{r.Name}' wait condition");
                    r.Stop();
                    return false;
                }
            case RoutineHandle other:
                return other.IsDone;
            case AsyncOperation op:
                return op.IsDone;
            default:
                return time.FrameCount >= r.ResumeFrame;
        }
    }

    private void Step(RoutineHandle r)
    {
        while (r.Stack.Count > 0)
        {
            var top = r.Stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                EngineLog.Exception(e, $"{r.Owner} routine '{r.Name}'");
                r.Stop();
                return;
            }
            if (r.IsDone) return;
            if (!moved)
            {
                r.Stack.Pop();
                continue;
            }
            var yielded = top.Current;
            if (yielded is IEnumerator nested)
            {
                r.Stack.Push(nested);
                continue;
            }
            Wait(r, yielded);
            return;
        }
        r.Stop();
    }

    private void Wait(RoutineHandle r, object? yielded)
    {
        r.Waiting = yielded;
        switch (yielded)
        {
            case WaitForSeconds w:
                r.ResumeAt = time.Elapsed + w.Seconds;
                break;
            case WaitForSecondsRealtime w:
                r.ResumeAt = time.RealtimeSinceStartup + w.Seconds;
                break;
            default:
                r.ResumeFrame = time.FrameCount + 1;
                break;
        }
    }
}
