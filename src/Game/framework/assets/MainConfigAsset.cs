using CatBoutique.Engine.Content;
using CatBoutique.Game.Framework.Util;

namespace CatBoutique.Game.Framework.Assets;

/// <summary>
/// The global asset list: a JSON array of factories, each {"ID": factory id, "Assets": [{"ID": asset id,
/// "FilePath": resource path}]}. Loading it registers every entry with the registry, in file order.
/// </summary>
public sealed class MainConfigAsset : AssetTemplate<TextAsset>
{
    private readonly LumoAssetsMananger m_registry;

    public MainConfigAsset(LumoAssetsMananger registry, string filePath) : base(-1, filePath) => m_registry = registry;

    protected override void loadComplete()
    {
        if (m_Asset is null)
            throw new FileNotFoundException($"The global asset list \"{m_FilePath}\" was not found.", m_FilePath);
        foreach (var factory in RzJson.FromJson<List<FactoryEntry>>(m_Asset.Text) ?? [])
        {
            foreach (var asset in factory.Assets ?? [])
                m_registry.AddAssetItem(factory.ID, asset.ID, asset.FilePath ?? "");
        }
    }

    private sealed record FactoryEntry(int ID, List<AssetEntry>? Assets);

    private sealed record AssetEntry(int ID, string? FilePath);
}
