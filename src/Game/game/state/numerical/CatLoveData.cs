namespace CatBoutique.Game.State.Numerical;

/// <summary>The breeding pair, its favourability and the clock of the stage it is in.</summary>
public sealed class CatLoveData
{
    /// <summary>Breed id of the chosen father, "" for none.</summary>
    public string FaCatID = "";

    /// <summary>Breed id of the chosen mother, "" for none.</summary>
    public string MoCatID = "";

    /// <summary>Favourability, 0 to 110; it sets the chance of a pairing.</summary>
    public int LoveValue;

    public LoveState state;

    /// <summary>Game-clock second at which the running stage began, 0 for none.</summary>
    public long startTime;

    /// <summary>Length of the running stage in seconds.</summary>
    public int EndTime;

    /// <summary>Breed id of the kitten, chosen when it starts to grow.</summary>
    public string MiniCat = "";

    /// <summary>Both parents are chosen.</summary>
    public bool HasPair() => FaCatID.Length > 0 && MoCatID.Length > 0;
}
