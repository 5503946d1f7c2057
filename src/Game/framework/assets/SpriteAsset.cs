using CatBoutique.Engine.Rendering;

namespace CatBoutique.Game.Framework.Assets;

/// <summary>A single sprite.</summary>
public sealed class SpriteAsset(int assetID, string filePath) : AssetTemplate<Sprite>(assetID, filePath);
