using CatBoutique.Game.Framework.Config;

namespace CatBoutique.Game.State.Config;

/// <summary>The help notices by id (table 4020).</summary>
public sealed class SignCfgMgr : CCfg1KeyMgrTemplate<SignCfgMgr, int, SignCfg>
{
}
