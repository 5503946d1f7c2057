namespace CatBoutique.Engine.UI;

/// <summary>The UI draw items of one frame in drawing order; reused from frame to frame.</summary>
public sealed class UIDrawList
{
    private UIDrawItem[] m_items = new UIDrawItem[256];

    /// <summary>Number of items.</summary>
    public int Count { get; private set; }

    /// <summary>The items, valid up to <see cref="Count"/>.</summary>
    public ReadOnlySpan<UIDrawItem> Items => m_items.AsSpan(0, Count);

    /// <summary>Empties the list, keeping its storage.</summary>
    public void Clear() => Count = 0;

    /// <summary>Appends an item.</summary>
    public void Add(in UIDrawItem item)
    {
        if (Count == m_items.Length) Array.Resize(ref m_items, m_items.Length * 2);
        m_items[Count++] = item;
    }
}
