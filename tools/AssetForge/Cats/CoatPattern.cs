namespace CatBoutique.AssetForge.Cats;

/// <summary>How a coat is marked: one colour, stripes, a white bib, patches, dark points or spots.</summary>
public enum CoatPattern { Solid, Tabby, Tuxedo, Calico, ColourPoint, Spotted }
