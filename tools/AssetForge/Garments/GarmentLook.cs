using SkiaSharp;

namespace CatBoutique.AssetForge.Garments;

/// <summary>What a garment looks like: its style's cut, the brand's two colours, a print, its quality (0..3) and whether it is worn by a cat turned sideways.</summary>
public sealed record GarmentLook(GarmentStyle Style, SKColor Primary, SKColor Secondary, Motif Motif, int Quality, bool Side, int Variant);
