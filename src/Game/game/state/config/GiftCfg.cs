using CatBoutique.Game.Framework.Config;

namespace CatBoutique.Game.State.Config;

/// <summary>A gift pack of up to six rewards.</summary>
public class GiftCfg : ITabItemWith1Key<string>
{
    public string ID = "";
    public string title = "";
    /// <summary>Rewards: "-1" cat poop, else an item id; empty for an unused slot.</summary>
    public string item1 = "";
    public string item2 = "";
    public string item3 = "";
    public string item4 = "";
    public string item5 = "";
    public string item6 = "";
    public int item1num;
    public int item2num;
    public int item3num;
    public int item4num;
    public int item5num;
    public int item6num;
    public int order;

    public string GetKey1() => ID;
}
