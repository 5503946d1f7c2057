using CatBoutique.Engine.Content;
using CatBoutique.Game.Framework.Util;

namespace CatBoutique.Game.Framework.Config;

/// <summary>A table that groups its records by key: each key holds its records in file order.</summary>
public abstract class CCfg1GroupMgrTemplate<TManager, TKey1, TItem> : Singleton<TManager>, IConfigManager
    where TManager : class, new()
    where TKey1 : notnull
    where TItem : ITabItemWith1Key<TKey1>
{
    protected SortedList<TKey1, List<TItem>> m_ItemTable = new(TableJson.KeyOrder<TKey1>());

    public virtual IReadOnlyDictionary<TKey1, List<TItem>> ItemTable => m_ItemTable;

    public virtual bool Init(TextAsset? asset)
    {
        if (!TableMessages.CanInit(asset, m_ItemTable.Count)) return false;
        m_ItemTable.Clear();
        foreach (var item in TableJson.Parse<TItem>(asset!))
        {
            var key = item.GetKey1();
            if (!m_ItemTable.TryGetValue(key, out var group))
            {
                group = [];
                m_ItemTable.Add(key, group);
            }
            group.Add(item);
        }
        return true;
    }

    /// <summary>The records of <paramref name="key"/> in file order, or null.</summary>
    public virtual List<TItem>? GetGroup(TKey1 key) => m_ItemTable.TryGetValue(key, out var group) ? group : null;

    public List<TItem>? this[TKey1 key] => GetGroup(key);
}
