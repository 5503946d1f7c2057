using CatBoutique.Game.State.Config;

namespace CatBoutique.Game.State.Numerical;

/// <summary>One bag line: an item's record and how many the player holds.</summary>
public sealed class ItemData
{
    public ItemCfg itemcfg = new();

    public int CurNum;

    public ItemData()
    {
    }

    public ItemData(ItemCfg cfg, int num)
    {
        itemcfg = cfg;
        CurNum = num;
    }
}
