using SkiaSharp;

namespace CatBoutique.AssetForge.Garments;

/// <summary>What a garment looks like: its own design, the cloth and accent colours, its quality (0..3) and whether it is worn by a cat turned sideways.</summary>
public sealed record GarmentLook(GarmentDesign Design, SKColor Cloth, SKColor Accent, int Quality, bool Side)
{
    public Motif Motif => Design.Motif;
}
