using CatBoutique.Engine.Content;
using CatBoutique.Game.Framework.Util;

namespace CatBoutique.Game.Framework.Config;

/// <summary>A table kept as the plain list of its records in file order.</summary>
public abstract class CCfgListMgrTemplate<TManager, TItem> : Singleton<TManager>, IConfigManager
    where TManager : class, new()
{
    protected List<TItem> m_ItemTable = [];

    public virtual IReadOnlyList<TItem> ItemTable => m_ItemTable;

    public virtual bool Init(TextAsset? asset)
    {
        if (!TableMessages.CanInit(asset, m_ItemTable.Count)) return false;
        var items = TableJson.Parse<TItem>(asset!);
        m_ItemTable.Clear();
        m_ItemTable.Capacity = items.Count;
        m_ItemTable.AddRange(items);
        return true;
    }

    /// <summary>The record at <paramref name="index"/>; an index out of range is the caller's error.</summary>
    public TItem this[int index] => m_ItemTable[index];
}
