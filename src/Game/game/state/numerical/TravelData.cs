using CatBoutique.Game.State.Config;

namespace CatBoutique.Game.State.Numerical;

/// <summary>One cat on a trip: where to, wearing what, since when and in which in-game month.</summary>
public sealed class TravelData
{
    /// <summary>The destination, which is also the id of its ticket ("11" to "14").</summary>
    public string _mapID = "";

    public CatCfg _catcfg = new();

    /// <summary>The garment worn, or null for none.</summary>
    public ClothingCfg? _clothingcfg;

    /// <summary>Game-clock second of departure.</summary>
    public long _startTime;

    /// <summary>The in-game month at departure, "1" to "12".</summary>
    public string _moon = "";

    public TravelData()
    {
    }

    public TravelData(CatCfg catcfg, ClothingCfg? clothingcfg, string mapID, string moon, long startTime)
    {
        _mapID = mapID;
        _catcfg = catcfg;
        _clothingcfg = clothingcfg;
        _startTime = startTime;
        _moon = moon;
    }
}
