using CatBoutique.Game.Framework.Config;

namespace CatBoutique.Game.State.Config;

/// <summary>The shop levels by level (table 4007).</summary>
public sealed class LevelCfgMgr : CCfg1KeyMgrTemplate<LevelCfgMgr, int, LevelCfg>
{
}
