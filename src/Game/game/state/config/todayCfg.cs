using CatBoutique.Game.Framework.Config;

namespace CatBoutique.Game.State.Config;

/// <summary>A daily task with its reward and the shortcut that leads to it.</summary>
public class todayCfg : ITabItemWith1Key<string>
{
    public string ID = "";
    public string title = "";
    public int jindu;
    /// <summary>Reward: "A_fish" dried fish, "A_Shit" cat poop, else an item id.</summary>
    public string award = "";
    public int num;
    /// <summary>Panel opened by the shortcut button.</summary>
    public int panelID;
    /// <summary>Scene to load before opening the panel.</summary>
    public string scene = "";
    public int Point;
    public int order;
    public string focuseID = "";
    public int level;

    public string GetKey1() => ID;
}
