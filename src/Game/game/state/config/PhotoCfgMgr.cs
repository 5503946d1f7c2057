using CatBoutique.Game.Framework.Config;

namespace CatBoutique.Game.State.Config;

/// <summary>The travel landscapes and their pictures by town id (table 4012).</summary>
public sealed class PhotoCfgMgr : CCfg1KeyMgrTemplate<PhotoCfgMgr, string, PhotoCfg>
{
}
