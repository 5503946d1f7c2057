using CatBoutique.Game.Framework.Config;

namespace CatBoutique.Game.State.Config;

/// <summary>The brand collection bonuses by brand (table 4010).</summary>
public sealed class ClothingBuffCfgMgr : CCfg1KeyMgrTemplate<ClothingBuffCfgMgr, string, ClothingBuffCfg>
{
}
