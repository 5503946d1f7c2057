using CatBoutique.Game.Framework.Config;

namespace CatBoutique.Game.State.Config;

/// <summary>The daily tasks by id (table 4015).</summary>
public sealed class todayCfgMgr : CCfg1KeyMgrTemplate<todayCfgMgr, string, todayCfg>
{
}
