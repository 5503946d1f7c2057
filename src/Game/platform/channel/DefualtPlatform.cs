namespace CatBoutique.Game.Platform.Channel;

/// <summary>The channel of the desktop build and the fallback of unknown channels: no changes.</summary>
public sealed class DefualtPlatform : ChannelPlatform;
