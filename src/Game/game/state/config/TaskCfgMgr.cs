using CatBoutique.Game.Framework.Config;

namespace CatBoutique.Game.State.Config;

/// <summary>The achievements by id (table 4006).</summary>
public sealed class TaskCfgMgr : CCfg1KeyMgrTemplate<TaskCfgMgr, string, Taskcfg>
{
}
