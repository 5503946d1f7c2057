using CatBoutique.Game.Framework.Config;

namespace CatBoutique.Game.State.Config;

/// <summary>The shop decorations by decoration id (table 4004).</summary>
public sealed class DecorateCfgMgr : CCfg1KeyMgrTemplate<DecorateCfgMgr, string, DecorateCfg>
{
}
