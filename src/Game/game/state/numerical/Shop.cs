namespace CatBoutique.Game.State.Numerical;

/// <summary>One shop position in use: the cat serving there and the garment on display.</summary>
public sealed class Shop
{
    /// <summary>Breed id of the serving cat, "" for none.</summary>
    public string CatID = "";

    /// <summary>Id of the garment on display, "" for none.</summary>
    public string ClothingID = "";
}
