using CatBoutique.Game.Framework.Config;

namespace CatBoutique.Game.State.Config;

/// <summary>The cat breeds by breed id (table 4001).</summary>
public sealed class CatCfgMgr : CCfg1KeyMgrTemplate<CatCfgMgr, string, CatCfg>
{
}
