using CatBoutique.Game.Framework.Config;

namespace CatBoutique.Game.State.Config;

/// <summary>One day of the seven-day sign-in.</summary>
public class QDCfg : ITabItemWith1Key<int>
{
    /// <summary>Day number.</summary>
    public int id;
    public string title = "";
    /// <summary>Reward: "0" fish, "-1" cat poop, else an item id.</summary>
    public string itemid = "";
    public int itemnum;

    public int GetKey1() => id;
}
