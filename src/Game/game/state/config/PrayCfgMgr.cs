using CatBoutique.Game.Framework.Config;

namespace CatBoutique.Game.State.Config;

/// <summary>The prayer fortunes by id 0 … n−1 (table 4011).</summary>
public sealed class PrayCfgMgr : CCfg1KeyMgrTemplate<PrayCfgMgr, int, PrayCfg>
{
}
