namespace CatBoutique.AssetForge.Packing;

/// <summary>Where the packer put one sprite on its page, in pixels from the top-left.</summary>
public sealed record PackedSprite(SpriteArt Art, int X, int Y);
