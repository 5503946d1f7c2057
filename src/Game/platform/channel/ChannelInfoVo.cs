using CatBoutique.Game.Framework.Config;

namespace CatBoutique.Game.Platform.Channel;

/// <summary>A row of a channel's info table: how one marked place of the UI is adapted for the channel.</summary>
public sealed class ChannelInfoVo : ITabItemWith1Key<int>
{
    public int ID;
    /// <summary>0 adds a behaviour, 1 replaces the place by an object template.</summary>
    public int Type;
    public string Info = "";
    public string LinkUrl = "";

    public int GetKey1() => ID;
}
