using CatBoutique.Engine;
using CatBoutique.Engine.Content;
using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Scenes;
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
        [nameof(Oppo)] = () => new Oppo(),
    };

    /// <summary>Info table type: add the behaviour named by the row to the place.</summary>
    public const int AddBehaviour = 0;

    /// <summary>Info table type: put a copy of the row's object template in the place's stead.</summary>
    public const int ReplaceByTemplate = 1;

    /// <summary>The channel's platform, or null when its class is unknown.</summary>
    public ChannelPlatform? Platform { get; private set; }

    public string ChannelName { get; private set; } = "";

    /// <summary>The table row in use, or null when the table has neither the channel nor "default".</summary>
    public ChannerlPlatformVo? Row { get; private set; }

    public static void Init(string platformPath) => SP.init(platformPath);

    /// <summary>
    /// Adapts a marked place as the channel's info table row <paramref name="id"/> says: a template copy takes the
    /// place's position in the hierarchy (the place goes), or a behaviour of the game is added to the place (and
    /// given the row's text when it takes one). A row the table lacks, another type or an empty name: nothing.
    /// </summary>
    public void Adapt(int id, SceneObject place)
    {
        if (ChannelInfoCfgMgr.SP.GetConfig(id) is not { Info.Length: > 0 } row) return;
        switch (row.Type)
        {
            case ReplaceByTemplate:
                if (Resources.Load<ObjectTemplate>(row.Info) is not { } template)
                {
                    EngineLog.Warning($"Channel \"{ChannelName}\" row {id}: no template \"{row.Info}\".");
                    return;
                }
                var copy = SceneObject.Instantiate(template, place.Transform.Parent);
                copy.Transform.SetSiblingIndex(place.Transform.GetSiblingIndex());
                SceneObject.Destroy(place);
                break;
            case AddBehaviour:
                // Only the game's own behaviours: the table names a class, it does not bring code.
                if (ComponentTypes.Find(row.Info) is not { } type || !typeof(Behaviour).IsAssignableFrom(type))
                {
                    EngineLog.Warning($"Channel \"{ChannelName}\" row {id}: no behaviour \"{row.Info}\".");
                    return;
                }
                if (place.AddComponent(type) is IChannelLink link) link.ChannelLink(row.LinkUrl);
                break;
        }
    }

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
