namespace CatBoutique.AssetForge.Cats;

/// <summary>Ear silhouettes, readable even at icon size.</summary>
public enum EarShape { Pointy, Round, Folded, Tufted, Big }
