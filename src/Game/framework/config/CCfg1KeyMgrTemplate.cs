using CatBoutique.Engine;
using CatBoutique.Engine.Content;
using CatBoutique.Game.Framework.Util;

namespace CatBoutique.Game.Framework.Config;

/// <summary>
/// A table indexed by one key: the records of the asset in a map sorted by key (ordinal for text). The first
/// record of a key wins; later ones are logged and dropped. One lazily made instance per concrete table.
/// </summary>
public abstract class CCfg1KeyMgrTemplate<TManager, TKey, TItem> : Singleton<TManager>, IConfigManager
    where TManager : class, new()
    where TKey : notnull
    where TItem : ITabItemWith1Key<TKey>
{
    protected SortedList<TKey, TItem> m_ItemTable = new(TableJson.KeyOrder<TKey>());

    /// <summary>Every record in key order. Records are shared: callers must not change them.</summary>
    public virtual IReadOnlyDictionary<TKey, TItem> ItemTable => m_ItemTable;

    public virtual bool Init(TextAsset? asset)
    {
        if (!CanInit(asset)) return false;
        Index(TableJson.Parse<TItem>(asset!), asset!);
        return true;
    }

    /// <summary>The record of <paramref name="key"/>, or null when the table has none.</summary>
    public virtual TItem? GetConfig(TKey key) => m_ItemTable.TryGetValue(key, out var item) ? item : default;

    public virtual bool Has(TKey key) => m_ItemTable.ContainsKey(key);

    public TItem? this[TKey key] => GetConfig(key);

    /// <summary>The two guards every table shares: a text must be given, and a filled table is not refilled.</summary>
    protected bool CanInit(TextAsset? asset) => TableMessages.CanInit(asset, m_ItemTable.Count);

    /// <summary>
    /// Fills the key map from the records in file order; a key already taken is logged and its record dropped.
    /// Tables with a further index extend this.
    /// </summary>
    protected virtual void Index(IReadOnlyList<TItem> items, TextAsset asset)
    {
        m_ItemTable.Clear();
        m_ItemTable.Capacity = items.Count;
        foreach (var item in items)
        {
            if (!m_ItemTable.TryAdd(item.GetKey1(), item)) EngineLog.Error(TableMessages.MultiKeyIn(asset.Name));
        }
    }
}
