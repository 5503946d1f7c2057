namespace CatBoutique.Game.Platform;

/// <summary>The device's own id, as the platform gives it (the save writer reads it once when it starts).</summary>
public static class RzPlatformTool
{
    public static string DeviceID => RzPluginSDKMgr.System?.DeviceID ?? "";
}
