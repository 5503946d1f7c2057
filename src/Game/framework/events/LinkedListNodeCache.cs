namespace CatBoutique.Game.Framework.Events;

/// <summary>A pool of linked-list nodes, so lists that churn do not allocate a node per insertion.</summary>
public sealed class LinkedListNodeCache<T>
{
    private LinkedList<T>? m_NodeCache;
    private int m_NodesCreated;

    /// <summary>Nodes made by this cache since it was created.</summary>
    public int CreatedNodeCount => m_NodesCreated;

    /// <summary>Nodes waiting in the cache for reuse.</summary>
    public int CachedNodeCount => m_NodeCache?.Count ?? 0;

    /// <summary>A detached node holding <paramref name="value"/>, reused from the cache when one is there.</summary>
    public LinkedListNode<T> Acquire(T value)
    {
        if (m_NodeCache?.First is { } node)
        {
            m_NodeCache.RemoveFirst();
            node.Value = value;
            return node;
        }
        m_NodesCreated++;
        return new LinkedListNode<T>(value);
    }

    /// <summary>Takes back a detached node; its value is cleared so the cache holds no references.</summary>
    public void Release(LinkedListNode<T> node)
    {
        m_NodeCache ??= new LinkedList<T>();
        node.Value = default!;
        m_NodeCache.AddLast(node);
    }
}
