using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Util;

namespace CatBoutique.Game.Framework.Assets;

/// <summary>
/// The registry of everything the game loads by number. The global asset list maps asset ids to resource paths,
/// grouped by asset kind (factory id); <see cref="LoadAsset"/> hands out reference-counted wrappers that load on
/// first use. The first registration of an id wins.
/// </summary>
public sealed class LumoAssetsMananger : Singleton<LumoAssetsMananger>
{
    /// <summary>A factory id kept free for later kinds; nothing is registered under it.</summary>
    public const int ReservedFactroyID = 100;

    private readonly SortedDictionary<int, Func<int, string, AssetBase>> m_AssetResultFactory = new();
    private readonly SortedDictionary<int, AssetBase> m_Assets = new();
    private readonly SortedDictionary<int, List<AssetBase>> m_FactroyToAssets = new();

    public LumoAssetsMananger()
    {
        m_AssetResultFactory.Add(LumoDefine.HObjectAssetID, (id, path) => new ObjectAsset(id, path));
        m_AssetResultFactory.Add(LumoDefine.HAtlasAssetID, (id, path) => new AtlasAsset(id, path));
        m_AssetResultFactory.Add(LumoDefine.HSpriteAssetID, (id, path) => new SpriteAsset(id, path));
        m_AssetResultFactory.Add(LumoDefine.HConfigAssetID, (id, path) => new JsonAsset(id, path));
        m_AssetResultFactory.Add(LumoDefine.HAudioAssetID, (id, path) => new AudioAsset(id, path));
        m_AssetResultFactory.Add(LumoDefine.HGuestPfbAssetID, (id, path) => new ObjectAsset(id, path));
        m_AssetResultFactory.Add(LumoDefine.HCatPfbAssetID, (id, path) => new ObjectAsset(id, path));
        m_AssetResultFactory.Add(LumoDefine.HUIPfbAssetID, (id, path) => new ObjectAsset(id, path));
    }

    /// <summary>Reads the global asset list named by the director's engine config.</summary>
    public void Init() => Init(RzDirector.SP.EngineConfig.GlobalAssetsConfig);

    /// <summary>Reads the global asset list at <paramref name="globalAssetsConfig"/> and registers every entry.</summary>
    public void Init(string? globalAssetsConfig)
    {
        if (string.IsNullOrEmpty(globalAssetsConfig)) throw new InvalidOperationException("GlobalAssetsConfig is Null");
        var list = new MainConfigAsset(this, globalAssetsConfig);
        list.Load();
        list.Dispose();
    }

    /// <summary>
    /// Registers one asset, unless its id is registered already (under any kind). An unknown kind is a fault in
    /// the asset list and fails.
    /// </summary>
    public void AddAssetItem(int factroyID, int assetID, string filePath)
    {
        if (m_Assets.ContainsKey(assetID)) return;
        if (!m_AssetResultFactory.TryGetValue(factroyID, out var create))
            throw new KeyNotFoundException($"Asset {assetID} (\"{filePath}\") names the unknown asset kind {factroyID}.");
        var asset = create(assetID, filePath);
        if (!m_FactroyToAssets.TryGetValue(factroyID, out var ofFactory))
        {
            ofFactory = new List<AssetBase>();
            m_FactroyToAssets.Add(factroyID, ofFactory);
        }
        ofFactory.Add(asset);
        m_Assets.Add(assetID, asset);
    }

    /// <summary>Takes one reference to the asset (loading it if needed) and returns its wrapper.</summary>
    public AssetBase LoadAsset(int assetID)
    {
        if (!m_Assets.TryGetValue(assetID, out var asset))
            throw new KeyNotFoundException($"No assetID: {assetID} in the Assets SortedList ");
        asset.Load();
        return asset;
    }

    /// <summary>The asset's loaded object without loading it; null for an unknown id or an unloaded asset.</summary>
    public object? GetAsset(int assetID) => m_Assets.TryGetValue(assetID, out var asset) ? asset.Go : null;

    /// <summary>The asset's loaded object when it is a <typeparamref name="T"/>, else null.</summary>
    public T? GetAsset<T>(int assetID) where T : class => GetAsset(assetID) as T;

    /// <summary>Drops one reference to the asset; the last one unloads it. Unknown ids are ignored.</summary>
    public void ReleaseAsset(int assetID)
    {
        if (m_Assets.TryGetValue(assetID, out var asset)) asset.Dispose();
    }

    /// <summary>The assets registered under a kind, in list order, or null when there are none.</summary>
    public IReadOnlyList<AssetBase>? GetAllAssetsToFactroyID(int factroyID) =>
        m_FactroyToAssets.TryGetValue(factroyID, out var list) ? list : null;
}
