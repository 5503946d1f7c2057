using CatBoutique.Game.Framework.Config;

namespace CatBoutique.Game.State.Config;

/// <summary>The story characters by character id (table 4017).</summary>
public sealed class NPCCfgMgr : CCfg1KeyMgrTemplate<NPCCfgMgr, int, NPCCfg>
{
}
