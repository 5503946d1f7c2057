using CatBoutique.Engine.Services;
using CatBoutique.Game.Framework.Config;

namespace CatBoutique.Game.State.Config;

/// <summary>The guest kinds by id (table 4002), with a uniform pick of one kind.</summary>
public sealed class GuestCfgMgr : CCfg1KeyMgrTemplate<GuestCfgMgr, int, DefaultCfg>
{
    public int LisCount => m_ItemTable.Count;

    /// <summary>A guest kind drawn uniformly, or null while the table is empty.</summary>
    public DefaultCfg? GetCfgRandom() =>
        m_ItemTable.Count == 0 ? null : m_ItemTable.Values[EngineRandom.Range(0, m_ItemTable.Count)];
}
