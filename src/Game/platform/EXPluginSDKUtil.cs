using CatBoutique.Engine.Content;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Save;
using CatBoutique.Game.Framework.Schedule;
using CatBoutique.Game.Framework.UI;
using CatBoutique.Game.Platform.Ads;
using CatBoutique.Game.Platform.Analysis;
using CatBoutique.TimeProtocol;

namespace CatBoutique.Game.Platform;

/// <summary>
/// Starts the platform bridge at boot: the desktop platform and its listener, then each service whose enciphered
/// configuration deciphers with the game key (the text is passed on unread): the further services, analytics,
/// and, a tenth of a second later, advertising.
/// </summary>
public static class EXPluginSDKUtil
{
    public const string OtherSDKCfgPath = "Configs/RzOtherSDKCfg";
    public const string AnalyticsCfgPath = "Configs/RzAnalyticsCfg";
    public const string ADSCfgPath = "Configs/RzADSCfg";

    /// <summary>Advertising starts this long after the bridge.</summary>
    public const float ADSDelay = 0.1f;

    public static void Init(byte[] key) => Init(key, new RzDesktopSystem());

    public static void Init(byte[] key, RzSystem system)
    {
        RzPluginSDKMgr.Init(system);
        // The platform's own screens (the short film, dialogs) take the back key before the panels below them.
        if (system is RzDesktopSystem) UIBackKey.SP.Overlay = RzDesktopSystem.OverlayBack;
        // The save writer reads the device id once, when it starts right after the bridge.
        UserDataManager.DeviceIdSource = static () => RzPlatformTool.DeviceID;
        if (Deciphered(OtherSDKCfgPath, key) is { } otherCfg)
        {
            RzPluginSDKMgr.InitOtherSDK(otherCfg);
            // With the further services up, the back key is the platform's to answer.
            RzPluginSDKMgr.BackKeyExits = true;
        }
        if (Deciphered(AnalyticsCfgPath, key) is { } analysisCfg)
        {
            RzPluginSDKMgr.InitAnalysis(analysisCfg);
            EXAnalysis.Init(new EXAnalysisAdpater());
        }
        var starter = new object();
        RzSchedule.SP.AddScheduleTimer(_ =>
        {
            RzSchedule.SP.RemoveAllSchedule(starter);
            StartAds(key);
        }, starter, ADSDelay);
    }

    private static void StartAds(byte[] key)
    {
        if (Deciphered(ADSCfgPath, key) is not { } adsCfg) return;
        var adapter = new RzAdsToEXAdsAdpater();
        // Off the phone platform the Chinese advertising networks' units are used.
        adapter.Init(adsCfg, 1f / RzDirector.SP.UIScale, isZhAds: true);
        EXADSManager.Init(adapter);
    }

    private static string? Deciphered(string path, byte[] key) =>
        Resources.Load<TextAsset>(path) is { } asset ? RzEncrypt.DecryptToString(asset.Bytes, key) : null;
}
