using CatBoutique.Engine.Scenes;

namespace CatBoutique.Game.Framework.Assets;

/// <summary>An object template (a panel, a guest, a cat, a piece of furniture) to make scene objects from.</summary>
public sealed class ObjectAsset(int assetID, string filePath) : AssetTemplate<ObjectTemplate>(assetID, filePath);
