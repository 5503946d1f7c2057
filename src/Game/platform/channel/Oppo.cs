namespace CatBoutique.Game.Platform.Channel;

/// <summary>The OPPO store's channel: the player's verified info comes from its game centre.</summary>
public sealed class Oppo : ChannelPlatform
{
    public const string GameCenterSDK = "OppoGameCenter";

    public override void VerifiedInfo() => RzPluginSDKMgr.RzOtherSDKPlugin?.CustomMethod(GameCenterSDK, "DoGetVerifiedInfo", null);
}
