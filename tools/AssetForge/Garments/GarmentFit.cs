using CatBoutique.AssetForge.Cats;
using SkiaSharp;

namespace CatBoutique.AssetForge.Garments;

/// <summary>Where the cloth sits on the body in the 100-unit box: centre line, neck, waist, hem and head centre.</summary>
public sealed record GarmentFit(bool Side, float Cx, float NeckY, float WaistY, float HemY, SKPoint Head)
{
    public static GarmentFit Of(bool side) => side
        ? new GarmentFit(true, 47, 57, 80, 95, CatBody.HeadCentre(true))
        : new GarmentFit(false, 50, 57, 80, 95, CatBody.HeadCentre(false));

    /// <summary>Centre of the chest, where collars, buttons and emblems go.</summary>
    public float ChestX => Side ? Cx - 6 : Cx;

    /// <summary>Centre of the lower body, where skirts hang (a sideways cat's hips lie behind its chest).</summary>
    public float HipX => Side ? Cx + 10 : Cx;

    /// <summary>The side(s) of the body a sleeve or strap is seen on.</summary>
    public float[] Sides => Side ? [-1f] : [-1f, 1f];
}
