namespace CatBoutique.Game.Platform.Channel;

/// <summary>What differs per store channel; the base changes nothing.</summary>
public class ChannelPlatform
{
    public virtual void VerifiedInfo() { }
}
