using CatBoutique.Engine;
using CatBoutique.Engine.Content;
using CatBoutique.Game.Framework.Util;

namespace CatBoutique.Game.Platform.Channel;

/// <summary>
/// Picks the store channel at boot: the channel table's row for the platform's channel name (the "default" row
/// when the name is unknown) names the channel's platform class and its info table.
/// </summary>
public sealed class ChannelManager : Singleton<ChannelManager>
{
    public const string DefaultRow = "default";

    // Platform classes by the names the channel table uses; a name not listed leaves no platform.
    private static readonly Dictionary<string, Func<ChannelPlatform>> PlatformClasses = new(StringComparer.Ordinal)
    {
        [nameof(DefualtPlatform)] = () => new DefualtPlatform(),
    };

    /// <summary>The channel's platform, or null when its class is unknown.</summary>
    public ChannelPlatform? Platform { get; private set; }

    public string ChannelName { get; private set; } = "";

    /// <summary>The table row in use, or null when the table has neither the channel nor "default".</summary>
    public ChannerlPlatformVo? Row { get; private set; }

    public static void Init(string platformPath) => SP.init(platformPath);

    private void init(string platformPath)
    {
        var table = ChannerlPlatformCfgMgr.SP;
        table.Init(Resources.Load<TextAsset>(platformPath));
        ChannelName = RzPluginSDKMgr.ChannelName;
        Row = table.GetConfig(ChannelName) ?? table.GetConfig(DefaultRow);
        if (Row is null)
        {
            EngineLog.Error($"[ERROR] The channel table has no row \"{ChannelName}\" and no \"{DefaultRow}\" row.");
            return;
        }
        ChannelInfoCfgMgr.SP.Init(Resources.Load<TextAsset>(Row.ChannelCfgPath));
        Platform = PlatformClasses.TryGetValue(Row.ClassName, out var create) ? create() : null;
        if (Platform is null) EngineLog.Warning($"Channel \"{Row.Name}\": no platform class \"{Row.ClassName}\" in this build.");
    }
}
