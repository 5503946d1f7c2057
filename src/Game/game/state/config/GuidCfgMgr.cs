using CatBoutique.Game.Framework.Config;

namespace CatBoutique.Game.State.Config;

/// <summary>The tutorial steps by step number (table 4016).</summary>
public sealed class GuidCfgMgr : CCfg1KeyMgrTemplate<GuidCfgMgr, int, GuidCfg>
{
}
