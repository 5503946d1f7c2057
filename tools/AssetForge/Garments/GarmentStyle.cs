namespace CatBoutique.AssetForge.Garments;

/// <summary>The eight fashion styles, each with its own silhouette.</summary>
public enum GarmentStyle { Hanfu, Kimono, Animal, Sweet, Retro, Casual, Anime, Absurd }
