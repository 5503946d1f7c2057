using System.Text;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Save;
using CatBoutique.Game.Framework.Util;
using CatBoutique.TimeProtocol;

namespace CatBoutique.ContentForge;

/// <summary>
/// The configuration assets read at start-up: engine and game settings, the channel tables and the three
/// SDK settings texts, which are stored enciphered with the save key.
/// </summary>
internal static class StartupConfigs
{
    public static void Write(string configs)
    {
        WriteJson(Path.Combine(configs, "RzEngineConfig.json"), new Dictionary<string, object>
        {
            ["m_ReferenceResolution"] = new Dictionary<string, float> { ["X"] = 640, ["Y"] = 1136 },
            ["m_ScreenAdaptationEnum"] = 0,
            ["m_UseEventSystem"] = true,
            ["m_CameraFar"] = 1000,
            ["m_GlobalAssetsConfig"] = "Assets/Configs/Other/XAssets",
            ["m_AssemblyName"] = "CatBoutique.Game",
            ["m_LaunchClassName"] = "CatBoutique.Game.Framework.Core.Launch",
            ["CameraPosZ"] = -10,
        });
        // Guests come about as fast as one desk makes ordinary garments, so a player who keeps producing rarely
        // has an empty shop; docs/pacing.md has the measured figures.
        WriteJson(Path.Combine(configs, "GameConfig.json"), new Dictionary<string, object>
        {
            ["m_maxGuestNum"] = 10,
            ["m_guestRefreshMin"] = 20,
            ["m_guestRefreshMax"] = 36,
            ["m_seeCattime"] = 3,
            ["m_idletime"] = 3.5,
            ["m_payingtime"] = 3,
            ["m_OffTime"] = 30,
            ["m_TEST"] = false,
            ["m_TestTime"] = Array.Empty<int>(),
        });

        TableFile.Write(Path.Combine(configs, "ChannelPlatformCfg.json"), new[]
        {
            new Dictionary<string, string> { ["Name"] = "default", ["ClassName"] = "DefualtPlatform", ["ChannelCfgPath"] = "Assets/Configs/Channels/DefaultChannelInfo" },
            new Dictionary<string, string> { ["Name"] = "oppo", ["ClassName"] = "Oppo", ["ChannelCfgPath"] = "Assets/Configs/Channels/OppoChannelInfo" },
        });
        // The desktop build adapts nothing; the Oppo build gets its game-centre button.
        TableFile.Write(Path.Combine(configs, "Channels", "DefaultChannelInfo.json"), Array.Empty<object>());
        TableFile.Write(Path.Combine(configs, "Channels", "OppoChannelInfo.json"), new[]
        {
            new Dictionary<string, object> { ["ID"] = 1, ["Type"] = 0, ["Info"] = "OppoJumpLeisureSubjectScript", ["LinkUrl"] = "" },
        });

        var key = GameSettings.Load(Path.Combine(configs, "GameSettings.json"), _ => null).SaveKeyBytes;
        WriteSealed(Path.Combine(configs, "RzADSCfg.bytes"), key, new Dictionary<string, object>
        {
            ["banner"] = "desktop-banner",
            ["rect"] = "desktop-rect",
            ["interstitial"] = "desktop-interstitial",
            ["rewardedvideo"] = "desktop-rewardedvideo",
        });
        WriteSealed(Path.Combine(configs, "RzAnalyticsCfg.bytes"), key, new Dictionary<string, object>
        {
            ["log"] = "analytics.jsonl",
        });
        WriteSealed(Path.Combine(configs, "RzOtherSDKCfg.bytes"), key, new Dictionary<string, object>
        {
            ["channel"] = "default",
            ["realName"] = true,
        });
    }

    private static void WriteJson(string path, object value) =>
        File.WriteAllText(path, TableFile.Row(value) + "\n", new UTF8Encoding(false));

    private static void WriteSealed(string path, byte[] key, object value) =>
        File.WriteAllBytes(path, RzEncrypt.Encrypt(TableFile.Row(value), key));
}
