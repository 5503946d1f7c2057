namespace CatBoutique.Game.Platform;

/// <summary>The platform side of the bridge: what the game asks of the device it runs on.</summary>
public abstract class RzSystem
{
    /// <summary>The store channel the game was published through.</summary>
    public abstract string ChannelName { get; }

    /// <summary>The further-services plugin, once <see cref="InitOtherSDK"/> made it.</summary>
    public abstract RzOtherSDKPlugin? RzOtherSDKPlugin { get; }

    /// <summary>Starts the further services with their configuration text, passed on unread.</summary>
    public abstract void InitOtherSDK(string otherSDKCfg);

    /// <summary>Hands the platform the listener its tagged calls go to.</summary>
    public abstract void InitRzPluginListener(RzPluginListener listener);
}
