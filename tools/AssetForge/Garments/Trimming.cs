namespace CatBoutique.AssetForge.Garments;

/// <summary>A piece added to the cut: a cape behind, tails, bows, a shawl, a belt, wristguards.</summary>
public enum Trimming { None, Cape, ErmineCape, FoxTail, NineTails, Bows, Shawl, Belt, Bracers, Sash, Epaulettes }
