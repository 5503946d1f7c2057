namespace CatBoutique.AssetForge.Garments;

/// <summary>The print on a cloth.</summary>
public enum Motif { Plain, Dots, Stripes, Checks, Flowers, Hearts, Stars }
