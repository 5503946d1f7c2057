using CatBoutique.Engine.Audio;

namespace CatBoutique.Game.Framework.Assets;

/// <summary>A sound clip.</summary>
public sealed class AudioAsset(int assetID, string filePath) : AssetTemplate<AudioClip>(assetID, filePath);
