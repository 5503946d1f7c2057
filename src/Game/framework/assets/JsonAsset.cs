using CatBoutique.Engine.Content;

namespace CatBoutique.Game.Framework.Assets;

/// <summary>A text asset, such as the JSON text of a configuration table.</summary>
public sealed class JsonAsset(int assetID, string filePath) : AssetTemplate<TextAsset>(assetID, filePath)
{
    /// <summary>The loaded text, or null while not loaded (or when the resource is missing).</summary>
    public string? Text => m_Asset?.Text;
}
