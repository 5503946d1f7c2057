using CatBoutique.Game.Framework.Config;

namespace CatBoutique.Game.State.Config;

/// <summary>The cat level curve by level (table 4009).</summary>
public sealed class CatEXPCfgMgr : CCfg1KeyMgrTemplate<CatEXPCfgMgr, int, CatEXPCfg>
{
}
