using System.Collections.Concurrent;

namespace CatBoutique.Engine.Services;

/// <summary>
/// Work handed to the main thread from other threads (web replies, platform callbacks). Anything may enqueue;
/// the frame loop runs what was queued at the start of each frame, in order.
/// </summary>
public sealed class MainThreadDispatcher
{
    private readonly ConcurrentQueue<Action> _queue = new();

    public void Enqueue(Action action) => _queue.Enqueue(action ?? throw new ArgumentNullException(nameof(action)));

    public int Pending => _queue.Count;

    /// <summary>Runs the work queued so far; work queued while running waits for the next frame.</summary>
    internal void Drain()
    {
        var count = _queue.Count;
        for (var i = 0; i < count && _queue.TryDequeue(out var action); i++)
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                EngineLog.Exception(e, "Main-thread dispatch");
            }
        }
    }
}
