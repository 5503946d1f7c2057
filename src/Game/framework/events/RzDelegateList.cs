using CatBoutique.Engine;

namespace CatBoutique.Game.Framework.Events;

/// <summary>
/// A list of one-argument callbacks over pooled linked-list nodes. Callbacks may remove themselves or others while
/// the list is being invoked: such nodes are only cleared and are unlinked once the walk is over.
/// </summary>
public sealed class RzDelegateList<T>
{
    private readonly Func<Action<T>, LinkedListNode<Action<T>?>> m_acquireFunc;
    private readonly Action<LinkedListNode<Action<T>?>> m_releaseFunc;
    private LinkedList<Action<T>?>? m_callbacks;
    private int m_invokeDepth; // invokes may nest when a callback invokes its own list

    public RzDelegateList(Func<Action<T>, LinkedListNode<Action<T>?>> acquireFunc,
        Action<LinkedListNode<Action<T>?>> releaseFunc)
    {
        m_acquireFunc = acquireFunc ?? throw new ArgumentNullException(nameof(acquireFunc));
        m_releaseFunc = releaseFunc ?? throw new ArgumentNullException(nameof(releaseFunc));
    }

    /// <summary>A list whose nodes come from and go back to <see cref="GlobalLinkedListNodeCache{T}"/>.</summary>
    public static RzDelegateList<T> CreateWithGlobalCache() =>
        new(callback => GlobalLinkedListNodeCache<Action<T>?>.Acquire(callback),
            GlobalLinkedListNodeCache<Action<T>?>.Release);

    /// <summary>Number of nodes in the list, cleared ones included; 0 before the first <see cref="Add"/>.</summary>
    public int Count => m_callbacks?.Count ?? 0;

    public void Add(Action<T> callback)
    {
        m_callbacks ??= new LinkedList<Action<T>?>();
        m_callbacks.AddLast(m_acquireFunc(callback));
    }

    /// <summary>Removes the first node holding <paramref name="callback"/>; during an invoke it is only cleared.</summary>
    public void Remove(Action<T> callback)
    {
        if (m_callbacks is null) return;
        for (var node = m_callbacks.First; node is not null; node = node.Next)
        {
            if (node.Value is null || !node.Value.Equals(callback)) continue;
            if (m_invokeDepth > 0)
            {
                node.Value = null;
            }
            else
            {
                m_callbacks.Remove(node);
                m_releaseFunc(node);
            }
            return;
        }
    }

    /// <summary>Calls every callback in order; one that throws is logged and the others still run.</summary>
    public void Invoke(T argument)
    {
        if (m_callbacks is null) return;
        m_invokeDepth++;
        try
        {
            for (var node = m_callbacks.First; node is not null; node = node.Next)
            {
                if (node.Value is null) continue;
                try
                {
                    node.Value(argument);
                }
                catch (Exception error)
                {
                    EngineLog.Exception(error, "delegate list callback");
                }
            }
        }
        finally
        {
            m_invokeDepth--;
        }
        if (m_invokeDepth == 0) ReleaseClearedNodes();
    }

    /// <summary>Unlinks and releases every node.</summary>
    public void Clear()
    {
        if (m_callbacks is null) return;
        while (m_callbacks.First is { } node)
        {
            m_callbacks.Remove(node);
            m_releaseFunc(node);
        }
    }

    private void ReleaseClearedNodes()
    {
        var node = m_callbacks!.First;
        while (node is not null)
        {
            var next = node.Next;
            if (node.Value is null)
            {
                m_callbacks.Remove(node);
                m_releaseFunc(node);
            }
            node = next;
        }
    }
}
