using CatBoutique.Game.Framework.Config;

namespace CatBoutique.Game.Platform.Channel;

/// <summary>The channel table, by channel name.</summary>
public sealed class ChannerlPlatformCfgMgr : CCfg1KeyMgrTemplate<ChannerlPlatformCfgMgr, string, ChannerlPlatformVo>;
