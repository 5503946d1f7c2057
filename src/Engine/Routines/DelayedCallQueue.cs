/*
 * Holds calls with an absolute due time and runs them through reflection when a frame reaches it.
 * Cancelling and finishing only mark an entry; RunFrame sweeps the marked ones after its loop.
 * Invoked methods may therefore add or cancel calls without shifting the indices being walked.
 */
using System.Reflection;
using CatBoutique.Engine.Objects;

namespace CatBoutique.Engine.Routines;

/// <summary>
/// Delayed calls of a behaviour's method by name (Invoke / InvokeRepeating). The method is resolved once per type
/// and name; a call is dropped when its behaviour is destroyed.
/// </summary>
internal sealed class DelayedCallQueue(TimeState time)
{
    private readonly List<Call> _calls = new();

    public void Add(Behaviour owner, string methodName, float delay, float repeatRate)
    {
        var method = MethodCache.Find(owner.GetType(), methodName, 0);
        if (method == null)
        {
            EngineLog.Error($"{owner}: cannot invoke '{methodName}', the behaviour has no such parameterless method.");
            return;
        }
        // A negative delay counts as zero; a repeat rate of zero or less makes a single call.
        _calls.Add(new Call(owner, methodName, method, time.Elapsed + Math.Max(0f, delay), repeatRate));
    }

    public void Cancel(Behaviour owner, string? methodName)
    {
        foreach (var c in _calls)
        {
            // A null method name cancels every call of the owner.
            if (c.Owner == owner && (methodName == null || c.MethodName == methodName)) c.Cancelled = true;
        }
    }

    public bool IsPending(Behaviour owner, string methodName)
    {
        foreach (var c in _calls)
        {
            if (!c.Cancelled && c.Owner == owner && c.MethodName == methodName) return true;
        }
        return false;
    }

    /// <summary>Calls what is due, in the order the calls were made.</summary>
    public void RunFrame()
    {
        if (_calls.Count == 0) return;
        // Fixed before the loop, so a call added by an invoked method waits for the next frame,
        // even with no delay.
        var count = _calls.Count;
        for (var i = 0; i < count; i++)
        {
            var c = _calls[i];
            if (c.Cancelled || c.Owner.IsDestroyed)
            {
                c.Cancelled = true;
                continue;
            }
            if (time.Elapsed + TimeState.DueMargin < c.Due) continue;
            // Rescheduled from the due time, not the current time, so repeats do not drift: due
            // 1.0, rate 0.5, run at 1.1 gives 1.5. Done before invoking, so a method that cancels
            // itself stays cancelled.
            if (c.RepeatRate > 0) c.Due += c.RepeatRate;
            else c.Cancelled = true;
            try
            {
                c.Method.Invoke(c.Owner, null);
            }
            catch (TargetInvocationException e)
            {
                // Reflection wraps what the method threw, so the inner exception is logged; a
                // repeating call stays scheduled.
                EngineLog.Exception(e.InnerException ?? e, $"{c.Owner}.{c.MethodName} (invoked)");
            }
        }
        _calls.RemoveAll(static c => c.Cancelled);
    }

    private sealed class Call(Behaviour owner, string methodName, MethodInfo method, double due, float repeatRate)
    {
        public Behaviour Owner { get; } = owner;
        public string MethodName { get; } = methodName;
        public MethodInfo Method { get; } = method;
        public float RepeatRate { get; } = repeatRate;
        public double Due { get; set; } = due;
        public bool Cancelled { get; set; }
    }
}
