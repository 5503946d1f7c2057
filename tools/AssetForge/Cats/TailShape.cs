namespace CatBoutique.AssetForge.Cats;

/// <summary>Tail silhouettes.</summary>
public enum TailShape { Long, Fluffy, Bob, Curled, Thin }
