using CatBoutique.Engine.Rendering;

namespace CatBoutique.Game.Framework.Assets;

/// <summary>A sprite atlas; hands out its sprites by name.</summary>
public sealed class AtlasAsset(int assetID, string filePath) : AssetTemplate<SpriteAtlas>(assetID, filePath)
{
    private SpriteAtlas? m_Atlas;

    /// <summary>The named sprite, or null when the atlas is not loaded or has no sprite of that name.</summary>
    public Sprite? GetSprite(string name) => m_Atlas?.GetSprite(name);

    protected override void loadComplete() => m_Atlas = m_Asset;

    protected override void dispose() => m_Atlas = null;
}
