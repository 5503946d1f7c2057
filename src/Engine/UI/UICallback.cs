namespace CatBoutique.Engine.UI;

/// <summary>A list of listeners a widget calls (a click, a changed value); listeners may add or remove listeners while it runs.</summary>
public sealed class UICallback
{
    private readonly List<Action> m_listeners = [];
    private Action[] m_snapshot = [];
    private bool m_dirty;

    /// <summary>Adds a listener.</summary>
    public void AddListener(Action listener)
    {
        m_listeners.Add(listener);
        m_dirty = true;
    }

    /// <summary>Removes one registration of a listener.</summary>
    public void RemoveListener(Action listener) => m_dirty |= m_listeners.Remove(listener);

    /// <summary>Removes every listener.</summary>
    public void RemoveAllListeners()
    {
        m_listeners.Clear();
        m_dirty = true;
    }

    /// <summary>Number of listeners.</summary>
    public int Count => m_listeners.Count;

    /// <summary>Calls the listeners registered when the call began, in order.</summary>
    public void Invoke()
    {
        if (m_dirty)
        {
            m_snapshot = [.. m_listeners];
            m_dirty = false;
        }
        foreach (var listener in m_snapshot) listener();
    }
}
