using CatBoutique.Engine;
using CatBoutique.Engine.Content;
using CatBoutique.Game.Framework.Util;

namespace CatBoutique.Game.Framework.Config;

/// <summary>
/// A table indexed by two keys: groups by the first key, records by the second within a group, both sorted.
/// A repeated pair stops the build at once and keeps what was added before it.
/// </summary>
public abstract class CCfg2KeyMgrTemplate<TManager, TKey1, TKey2, TItem> : Singleton<TManager>, IConfigManager
    where TManager : class, new()
    where TKey1 : notnull
    where TKey2 : notnull
    where TItem : ITabItemWith1Key<TKey1>, ITabItemWith2Key<TKey1, TKey2>
{
    protected SortedList<TKey1, SortedList<TKey2, TItem>> m_ItemTable = new(TableJson.KeyOrder<TKey1>());

    public virtual IReadOnlyDictionary<TKey1, SortedList<TKey2, TItem>> ItemTable => m_ItemTable;

    public virtual bool Init(TextAsset? asset)
    {
        if (!TableMessages.CanInit(asset, m_ItemTable.Count)) return false;
        var items = TableJson.Parse<TItem>(asset!);
        m_ItemTable.Clear();
        foreach (var item in items)
        {
            var key1 = item.GetKey1();
            if (!m_ItemTable.TryGetValue(key1, out var group))
            {
                group = new SortedList<TKey2, TItem>(TableJson.KeyOrder<TKey2>());
                m_ItemTable.Add(key1, group);
            }
            if (!group.TryAdd(item.GetKey2(), item))
            {
                EngineLog.Error(TableMessages.MultiKey2);
                return false;
            }
        }
        return true;
    }

    /// <summary>The record of the pair, or null when either key is missing.</summary>
    public virtual TItem? GetConfig(TKey1 key1, TKey2 key2) =>
        m_ItemTable.TryGetValue(key1, out var group) && group.TryGetValue(key2, out var item) ? item : default;

    /// <summary>The records of <paramref name="key1"/> by second key, or null.</summary>
    public virtual SortedList<TKey2, TItem>? GetGroup(TKey1 key1) => m_ItemTable.TryGetValue(key1, out var group) ? group : null;

    public virtual bool Has(TKey1 key1, TKey2 key2) => m_ItemTable.TryGetValue(key1, out var group) && group.ContainsKey(key2);

    public SortedList<TKey2, TItem>? this[TKey1 key1] => GetGroup(key1);

    public TItem? this[TKey1 key1, TKey2 key2] => GetConfig(key1, key2);
}
