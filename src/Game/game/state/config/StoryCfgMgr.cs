using CatBoutique.Game.Framework.Config;

namespace CatBoutique.Game.State.Config;

/// <summary>The story dialogues by story id (table 4013).</summary>
public sealed class StoryCfgMgr : CCfg1KeyMgrTemplate<StoryCfgMgr, string, StoryCfg>
{
}
