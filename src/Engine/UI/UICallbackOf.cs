namespace CatBoutique.Engine.UI;

/// <summary>A list of listeners a widget calls with a value (a toggle's state, a field's text).</summary>
public sealed class UICallback<T>
{
    private readonly List<Action<T>> m_listeners = [];
    private Action<T>[] m_snapshot = [];
    private bool m_dirty;

    /// <summary>Adds a listener.</summary>
    public void AddListener(Action<T> listener)
    {
        m_listeners.Add(listener);
        m_dirty = true;
    }

    /// <summary>Removes one registration of a listener.</summary>
    public void RemoveListener(Action<T> listener) => m_dirty |= m_listeners.Remove(listener);

    /// <summary>Removes every listener.</summary>
    public void RemoveAllListeners()
    {
        m_listeners.Clear();
        m_dirty = true;
    }

    /// <summary>Number of listeners.</summary>
    public int Count => m_listeners.Count;

    /// <summary>Calls the listeners registered when the call began, in order.</summary>
    public void Invoke(T value)
    {
        if (m_dirty)
        {
            m_snapshot = [.. m_listeners];
            m_dirty = false;
        }
        foreach (var listener in m_snapshot) listener(value);
    }
}
