namespace CatBoutique.AssetForge.Packing;

/// <summary>Raised when the sprites of one atlas cannot share a single page of the largest allowed size.</summary>
public sealed class AtlasOverflowException(string message) : Exception(message);
