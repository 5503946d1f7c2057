using CatBoutique.Engine;
using CatBoutique.Game.Framework.Assets;

namespace CatBoutique.Game.ShopFloor.Guests;

/// <summary>
/// Loads what the shop floor shows by asset id. The registry counts references; the shop keeps its guests and
/// decorations loaded for the run, so one reference each is enough.
/// </summary>
internal static class SceneAssets
{
    /// <summary>The loaded asset, loading it on first use; null (and logged) when the asset list lacks the id.</summary>
    public static T? LoadOnce<T>(int assetID) where T : class
    {
        if (LumoAssetsMananger.SP.GetAsset<T>(assetID) is { } loaded) return loaded;
        try
        {
            return LumoAssetsMananger.SP.LoadAsset(assetID).Go as T;
        }
        catch (KeyNotFoundException)
        {
            // A missing asset leaves that piece of the shop out; a throw here would stop the frame's schedule.
            EngineLog.Error($"[ERROR] 资源列表里没有{assetID}");
            return null;
        }
    }
}
