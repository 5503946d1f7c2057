namespace CatBoutique.Game.ShopFloor;

/// <summary>How many icons the collect effect flies for an amount of currency.</summary>
public static class FlyNum
{
    /// <summary>One icon below 200, then one per whole hundred up to seven; a pile of 800 or more bursts into ten.</summary>
    public static int GetFlyNum(int amount)
    {
        if (amount >= 800) return 10;
        if (amount < 200) return 1;
        return amount / 100;
    }
}
