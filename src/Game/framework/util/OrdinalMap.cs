using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace CatBoutique.Game.Framework.Util;

/// <summary>
/// A text-keyed map that keeps its keys in ascending ordinal order, so a saved map reads back in the same order it
/// was written and "10" sorts before "2" on every machine, whatever its language settings. Keys and values sit in
/// two sorted lists: a lookup is a binary search, and walking the map, its keys or its values allocates nothing,
/// which matters because the saved records are written out every second.
/// </summary>
public sealed class OrdinalMap<TValue> : IDictionary<string, TValue>, IReadOnlyDictionary<string, TValue>
{
    private readonly List<string> m_keys = new();
    private readonly List<TValue> m_values = new();
    private KeyCollection? m_keyView;
    private ValueCollection? m_valueView;
    private int m_version;

    public int Count => m_keys.Count;

    /// <summary>The keys in ascending ordinal order.</summary>
    public KeyCollection Keys => m_keyView ??= new KeyCollection(this);

    /// <summary>The values in the order of their keys.</summary>
    public ValueCollection Values => m_valueView ??= new ValueCollection(this);

    public TValue this[string key]
    {
        get
        {
            var index = IndexOf(key);
            if (index < 0) throw new KeyNotFoundException($"The key \"{key}\" is not in the map.");
            return m_values[index];
        }
        set
        {
            var index = IndexOf(key);
            if (index >= 0) m_values[index] = value;
            else Insert(~index, key, value);
            m_version++;
        }
    }

    /// <summary>Adds a new key; a key already there is an error, as with any dictionary.</summary>
    public void Add(string key, TValue value)
    {
        if (!TryAdd(key, value)) throw new ArgumentException($"The key \"{key}\" is already in the map.", nameof(key));
    }

    /// <summary>Adds the key unless it is there already; true when it was added.</summary>
    public bool TryAdd(string key, TValue value)
    {
        var index = IndexOf(key);
        if (index >= 0) return false;
        Insert(~index, key, value);
        m_version++;
        return true;
    }

    public bool Remove(string key)
    {
        var index = IndexOf(key);
        if (index < 0) return false;
        m_keys.RemoveAt(index);
        m_values.RemoveAt(index);
        m_version++;
        return true;
    }

    public void Clear()
    {
        m_keys.Clear();
        m_values.Clear();
        m_version++;
    }

    public bool ContainsKey(string key) => IndexOf(key) >= 0;

    public bool TryGetValue(string key, [MaybeNullWhen(false)] out TValue value)
    {
        var index = IndexOf(key);
        if (index < 0)
        {
            value = default;
            return false;
        }
        value = m_values[index];
        return true;
    }

    public TValue? GetValueOrDefault(string key) => TryGetValue(key, out var value) ? value : default;

    public TValue GetValueOrDefault(string key, TValue defaultValue) =>
        TryGetValue(key, out var value) ? value : defaultValue;

    /// <summary>Walks the entries in key order without allocating; changing the map meanwhile is an error.</summary>
    public Enumerator GetEnumerator() => new(this);

    // Binary search by ordinal comparison: the index of the key, or the complement of where it would go.
    private int IndexOf(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        int low = 0, high = m_keys.Count - 1;
        while (low <= high)
        {
            var middle = low + ((high - low) >> 1);
            var order = string.CompareOrdinal(m_keys[middle], key);
            if (order == 0) return middle;
            if (order < 0) low = middle + 1;
            else high = middle - 1;
        }
        return ~low;
    }

    private void Insert(int index, string key, TValue value)
    {
        m_keys.Insert(index, key);
        m_values.Insert(index, value);
    }

    ICollection<string> IDictionary<string, TValue>.Keys => Keys;
    ICollection<TValue> IDictionary<string, TValue>.Values => Values;
    IEnumerable<string> IReadOnlyDictionary<string, TValue>.Keys => Keys;
    IEnumerable<TValue> IReadOnlyDictionary<string, TValue>.Values => Values;
    bool ICollection<KeyValuePair<string, TValue>>.IsReadOnly => false;

    void ICollection<KeyValuePair<string, TValue>>.Add(KeyValuePair<string, TValue> item) => Add(item.Key, item.Value);

    bool ICollection<KeyValuePair<string, TValue>>.Contains(KeyValuePair<string, TValue> item) =>
        TryGetValue(item.Key, out var value) && EqualityComparer<TValue>.Default.Equals(value, item.Value);

    bool ICollection<KeyValuePair<string, TValue>>.Remove(KeyValuePair<string, TValue> item) =>
        ((ICollection<KeyValuePair<string, TValue>>)this).Contains(item) && Remove(item.Key);

    void ICollection<KeyValuePair<string, TValue>>.CopyTo(KeyValuePair<string, TValue>[] array, int arrayIndex)
    {
        foreach (var entry in this) array[arrayIndex++] = entry;
    }

    IEnumerator<KeyValuePair<string, TValue>> IEnumerable<KeyValuePair<string, TValue>>.GetEnumerator() => GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>The map's entries in key order.</summary>
    public struct Enumerator : IEnumerator<KeyValuePair<string, TValue>>
    {
        private readonly OrdinalMap<TValue> m_map;
        private readonly int m_version;
        private int m_index;

        internal Enumerator(OrdinalMap<TValue> map)
        {
            m_map = map;
            m_version = map.m_version;
            m_index = -1;
        }

        public readonly KeyValuePair<string, TValue> Current => new(m_map.m_keys[m_index], m_map.m_values[m_index]);

        readonly object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            if (m_version != m_map.m_version) throw new InvalidOperationException("The map changed while it was walked.");
            return ++m_index < m_map.m_keys.Count;
        }

        public void Reset() => m_index = -1;

        public readonly void Dispose()
        {
        }
    }

    /// <summary>A read-only view of the keys, in order.</summary>
    public sealed class KeyCollection : ICollection<string>, IReadOnlyCollection<string>
    {
        private readonly OrdinalMap<TValue> m_map;

        internal KeyCollection(OrdinalMap<TValue> map) => m_map = map;

        public int Count => m_map.Count;

        public bool IsReadOnly => true;

        public List<string>.Enumerator GetEnumerator() => m_map.m_keys.GetEnumerator();

        public bool Contains(string item) => m_map.ContainsKey(item);

        public void CopyTo(string[] array, int arrayIndex) => m_map.m_keys.CopyTo(array, arrayIndex);

        void ICollection<string>.Add(string item) => throw new NotSupportedException("The keys of a map are read-only.");
        void ICollection<string>.Clear() => throw new NotSupportedException("The keys of a map are read-only.");
        bool ICollection<string>.Remove(string item) => throw new NotSupportedException("The keys of a map are read-only.");
        IEnumerator<string> IEnumerable<string>.GetEnumerator() => GetEnumerator();
        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
    }

    /// <summary>A read-only view of the values, in the order of their keys.</summary>
    public sealed class ValueCollection : ICollection<TValue>, IReadOnlyCollection<TValue>
    {
        private readonly OrdinalMap<TValue> m_map;

        internal ValueCollection(OrdinalMap<TValue> map) => m_map = map;

        public int Count => m_map.Count;

        public bool IsReadOnly => true;

        public List<TValue>.Enumerator GetEnumerator() => m_map.m_values.GetEnumerator();

        public bool Contains(TValue item) => m_map.m_values.Contains(item);

        public void CopyTo(TValue[] array, int arrayIndex) => m_map.m_values.CopyTo(array, arrayIndex);

        void ICollection<TValue>.Add(TValue item) => throw new NotSupportedException("The values of a map are read-only.");
        void ICollection<TValue>.Clear() => throw new NotSupportedException("The values of a map are read-only.");
        bool ICollection<TValue>.Remove(TValue item) => throw new NotSupportedException("The values of a map are read-only.");
        IEnumerator<TValue> IEnumerable<TValue>.GetEnumerator() => GetEnumerator();
        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
