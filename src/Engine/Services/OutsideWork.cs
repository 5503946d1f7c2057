namespace CatBoutique.Engine.Services;

/// <summary>
/// Work done outside the engine whose answer the game waits for, such as a network reply. A window run lets it take
/// the real time it takes; a headless run, whose simulated time would otherwise race ahead of it, waits for it in
/// real time before the next frame, so a script sees the same answer as a player would.
/// </summary>
public sealed class OutsideWork
{
    private readonly List<Task> _pending = new();

    /// <summary>Lets the headless host wait for <paramref name="work"/>. Any thread.</summary>
    public void Track(Task work)
    {
        lock (_pending)
        {
            _pending.RemoveAll(static t => t.IsCompleted);
            if (!work.IsCompleted) _pending.Add(work);
        }
    }

    /// <summary>Whether some tracked work is still running.</summary>
    public bool IsWaiting
    {
        get
        {
            lock (_pending) return _pending.Exists(static t => !t.IsCompleted);
        }
    }

    /// <summary>Blocks until all tracked work has finished or <paramref name="limit"/> has passed; true when it finished.</summary>
    internal bool WaitForAll(TimeSpan limit)
    {
        Task[] running;
        lock (_pending)
        {
            _pending.RemoveAll(static t => t.IsCompleted);
            if (_pending.Count == 0) return true;
            running = _pending.ToArray();
        }
        try
        {
            return Task.WaitAll(running, limit);
        }
        catch (AggregateException)
        {
            // Failed work has finished too; its owner deals with the failure.
            return true;
        }
    }
}
