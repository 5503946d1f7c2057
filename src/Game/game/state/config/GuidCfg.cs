using CatBoutique.Game.Framework.Config;

namespace CatBoutique.Game.State.Config;

/// <summary>One tutorial step.</summary>
public class GuidCfg : ITabItemWith1Key<int>
{
    public int ID;
    public string title = "";
    public string des = "";
    /// <summary>Completion rule "A" to "G".</summary>
    public string Type = "";
    public int args;
    /// <summary>Reward: "0" fish, "-1" cat poop, else an item id.</summary>
    public string itemID = "";
    public int num;
    /// <summary>Dialogue shown when the step starts; empty for none.</summary>
    public string duihua = "";
    /// <summary>Dialogue shown when the step is completed.</summary>
    public string CompleteDuihua = "";

    public int GetKey1() => ID;
}
