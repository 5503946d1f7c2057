namespace CatBoutique.AssetForge.Garments;

/// <summary>The print or weave on a cloth.</summary>
public enum Motif
{
    Plain, Dots, Stripes, Checks, Flowers, Hearts, Stars, Breton, Ribs, Tweed, Houndstooth, Bamboo, Waves, Clouds,
    Notes, Rainbow, Pixels, Lace, Sakura, Patches, Spots,
}
