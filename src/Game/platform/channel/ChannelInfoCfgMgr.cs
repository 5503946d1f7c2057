using CatBoutique.Game.Framework.Config;

namespace CatBoutique.Game.Platform.Channel;

/// <summary>The info table of the channel in use, by place id.</summary>
public sealed class ChannelInfoCfgMgr : CCfg1KeyMgrTemplate<ChannelInfoCfgMgr, int, ChannelInfoVo>;
