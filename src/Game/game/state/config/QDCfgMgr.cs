using CatBoutique.Game.Framework.Config;

namespace CatBoutique.Game.State.Config;

/// <summary>The seven sign-in days by day number (table 4018).</summary>
public sealed class QDCfgMgr : CCfg1KeyMgrTemplate<QDCfgMgr, int, QDCfg>
{
}
