namespace CatBoutique.Game.Platform.Channel;

/// <summary>A behaviour a channel adds to a marked place that takes the channel's text (a store page's address …).</summary>
public interface IChannelLink
{
    void ChannelLink(string linkUrl);
}
