using CatBoutique.Game.Framework.Config;

namespace CatBoutique.Game.State.Config;

/// <summary>A customer order: the garments asked for, the reward and what it unlocks.</summary>
public class ddCfg : ITabItemWith1Key<string>
{
    public string ID = "";
    public string title = "";
    public string des = "";
    /// <summary>Required garment quality.</summary>
    public string quality = "";
    /// <summary>Required garment brand.</summary>
    public string Logo = "";
    /// <summary>Pieces required.</summary>
    public int num;
    public int fishNum;
    public string itemID = "";
    public int itemNum;
    /// <summary>Shop level from which the order is offered.</summary>
    public int storeLevel;
    /// <summary>Orders unlocked when this one is done.</summary>
    public string[] NextID = [];
    /// <summary>Story shown on completion.</summary>
    public string duihuaID = "";
    public int NPCID;
    public string NPCsp = "";

    public string GetKey1() => ID;
}
