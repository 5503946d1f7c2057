using CatBoutique.Game.Framework.Config;

namespace CatBoutique.Game.State.Config;

/// <summary>The gift packs by id (table 4019).</summary>
public sealed class GiftCfgMgr : CCfg1KeyMgrTemplate<GiftCfgMgr, string, GiftCfg>
{
}
