namespace CatBoutique.Engine.Routines;

/// <summary>
/// Work that finishes over several frames (a scene load, a web request). A routine that yields it resumes once
/// <see cref="IsDone"/>; <see cref="Completed"/> fires on the main thread when it finishes.
/// </summary>
public class AsyncOperation
{
    private Action<AsyncOperation>? _completed;

    public bool IsDone { get; private set; }

    /// <summary>From 0 to 1.</summary>
    public float Progress { get; protected set; }

    /// <summary>Called when the operation finishes; added after that, it is called at once.</summary>
    public event Action<AsyncOperation> Completed
    {
        add
        {
            if (IsDone) value(this);
            else _completed += value;
        }
        remove => _completed -= value;
    }

    /// <summary>Marks the operation finished and tells the listeners; called by the engine on the main thread.</summary>
    protected internal void Finish()
    {
        if (IsDone) return;
        Progress = 1f;
        IsDone = true;
        var listeners = _completed;
        _completed = null;
        if (listeners == null) return;
        foreach (var listener in listeners.GetInvocationList())
        {
            try
            {
                ((Action<AsyncOperation>)listener)(this);
            }
            catch (Exception e)
            {
                EngineLog.Exception(e, $"{GetType().Name}.Completed");
            }
        }
    }

    protected internal void ReportProgress(float progress) => Progress = Math.Clamp(progress, 0f, 1f);
}
