namespace CatBoutique.AssetForge.Garments;

/// <summary>The picture on a garment's chest that tells its theme.</summary>
public enum Emblem
{
    None, Crest, House, PixelHeart, Gamepad, Lightning, Pinecone, Acorn, Strawberry, Peach, FlyingFish, Bouquet,
    TennisBall, Star, Heart, Basket,
}
