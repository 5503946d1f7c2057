using CatBoutique.Engine.Content;
using CatBoutique.Game.Framework.Save;
using CatBoutique.TimeProtocol;

namespace CatBoutique.Game.Platform;

/// <summary>
/// Starts the platform bridge at boot: the desktop platform, its listener, and the further services with their
/// enciphered configuration (deciphered with the game key and passed on unread).
/// </summary>
public static class EXPluginSDKUtil
{
    public const string OtherSDKCfgPath = "Configs/RzOtherSDKCfg";

    public static void Init(byte[] key) => Init(key, new RzDesktopSystem());

    public static void Init(byte[] key, RzSystem system)
    {
        RzPluginSDKMgr.Init(system);
        if (Resources.Load<TextAsset>(OtherSDKCfgPath) is { } otherCfg &&
            RzEncrypt.DecryptToString(otherCfg.Bytes, key) is { } text)
        {
            RzPluginSDKMgr.InitOtherSDK(text);
        }
    }
}
