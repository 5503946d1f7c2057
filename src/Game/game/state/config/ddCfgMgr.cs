using CatBoutique.Game.Framework.Config;

namespace CatBoutique.Game.State.Config;

/// <summary>The customer orders by order id (table 4014).</summary>
public sealed class ddCfgMgr : CCfg1KeyMgrTemplate<ddCfgMgr, string, ddCfg>
{
}
