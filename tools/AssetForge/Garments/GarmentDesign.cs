namespace CatBoutique.AssetForge.Garments;

/// <summary>
/// One garment's own design. <see cref="Keyword"/> is a word of the garment's name the design was made for; the
/// colours are the garment's own when its theme fixes them (a banana is yellow), otherwise 0 takes the brand's.
/// </summary>
public sealed record GarmentDesign(string Keyword, Cut Cut, Motif Motif = Motif.Plain, Headwear Head = Headwear.None,
    Emblem Emblem = Emblem.None, Trimming Trimming = Trimming.None, uint Cloth = 0, uint Accent = 0)
{
    /// <summary>The outline a player sees from afar.</summary>
    public (Cut, Headwear, Trimming) Silhouette => (Cut, Head, Trimming);

    /// <summary>What is printed on it.</summary>
    public (Motif, Emblem) Pattern => (Motif, Emblem);
}
