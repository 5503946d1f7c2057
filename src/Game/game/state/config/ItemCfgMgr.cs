using CatBoutique.Game.Framework.Config;

namespace CatBoutique.Game.State.Config;

/// <summary>The bag items by item id (table 4003).</summary>
public sealed class ItemCfgMgr : CCfg1KeyMgrTemplate<ItemCfgMgr, string, ItemCfg>
{
}
