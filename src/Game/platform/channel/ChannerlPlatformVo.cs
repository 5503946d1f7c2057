using CatBoutique.Game.Framework.Config;

namespace CatBoutique.Game.Platform.Channel;

/// <summary>A row of the channel table: a channel's name, its platform class, and where its info table lives.</summary>
public sealed class ChannerlPlatformVo : ITabItemWith1Key<string>
{
    public string Name = "";
    public string ClassName = "";
    public string ChannelCfgPath = "";

    public string GetKey1() => Name;
}
