using CatBoutique.Game.State.Config;

namespace CatBoutique.Game.State.Numerical;

/// <summary>One stock line of garments or of blueprints: the garment's record and how many pieces are held.</summary>
public sealed class ClothingData
{
    public ClothingCfg clothingcfg = new();

    public int CurNum;

    /// <summary>The garment is on display at a shop position.</summary>
    public bool isSelect;

    /// <summary>That shop position, -1 for none.</summary>
    public int index = -1;

    public ClothingData()
    {
    }

    public ClothingData(ClothingCfg cfg, int num)
    {
        clothingcfg = cfg;
        CurNum = num;
    }
}
