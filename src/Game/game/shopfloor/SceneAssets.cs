using CatBoutique.Engine;
using CatBoutique.Game.Framework.Assets;

namespace CatBoutique.Game.ShopFloor;

/// <summary>
/// Loads what the shop floor and the backyard show by asset id. The registry counts references; the scenes keep
/// their guests, decorations and cat figures loaded for the run, so one reference each is enough.
/// </summary>
internal static class SceneAssets
{
    /// <summary>The loaded asset, loading it on first use; null (and logged) when the asset list lacks the id.</summary>
    public static T? LoadOnce<T>(int assetID) where T : class
    {
        if (TryLoadOnce(assetID, out T? asset)) return asset;
        // A missing asset leaves that piece of the scene out; a throw here would stop the frame's schedule.
        EngineLog.Error($"[ERROR] 资源列表里没有{assetID}");
        return null;
    }

    /// <summary>
    /// Like <see cref="LoadOnce{T}"/>, but leaves the report to the caller: false when the asset list lacks the id,
    /// true with the asset (null when it is not a <typeparamref name="T"/>) otherwise.
    /// </summary>
    public static bool TryLoadOnce<T>(int assetID, out T? asset) where T : class
    {
        asset = LumoAssetsMananger.SP.GetAsset<T>(assetID);
        if (asset != null) return true;
        try
        {
            asset = LumoAssetsMananger.SP.LoadAsset(assetID).Go as T;
            return true;
        }
        catch (KeyNotFoundException)
        {
            return false;
        }
    }
}
