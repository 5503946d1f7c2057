using SkiaSharp;

namespace CatBoutique.AssetForge.Cats;

/// <summary>Everything that tells one breed from another at a glance: coat, markings, eyes, ears and tail.</summary>
public sealed record CatLook(
    CoatPattern Pattern, SKColor Coat, SKColor Marking, SKColor Patch, SKColor LeftEye, SKColor RightEye,
    EarShape Ears, TailShape Tail)
{
    /// <summary>A stable text that is equal for two looks exactly when they would be drawn alike.</summary>
    public string Signature => $"{Pattern}/{Coat}/{Marking}/{Patch}/{LeftEye}/{RightEye}/{Ears}/{Tail}";
}
