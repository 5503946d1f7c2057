namespace CatBoutique.AssetForge.Guests;

/// <summary>The animals that shop at the boutique.</summary>
public enum GuestKind { Dog, Rabbit, Bear, Panda, Fox, Penguin, Hamster, Duck, Pig, Frog }
