namespace CatBoutique.AssetForge.Garments;

/// <summary>The silhouette of a garment's body: what it is cut as, before any hood, hat or print.</summary>
public enum Cut
{
    Vest, Tee, Overalls, Cardigan, Coat, Tailcoat, Jacket, Dress, RetroDress, Gown, Hoodie, Pajamas, Apron, Bib,
    Sailor, Bodysuit, Mecha, Armor, Maid, Hanfu, ShortRobe, Ruqun, Mamian, Kimono, Haori, Miko, Junihitoe, Onesie,
    Tutu, TeeJeans, Tracksuit, Tennis, Slip,
    FishCostume, BananaCostume, CactusCostume, EggCape, SushiCostume, DrumstickCostume, OctopusCostume, HotpotCostume,
}
