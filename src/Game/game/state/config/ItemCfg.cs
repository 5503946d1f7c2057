using CatBoutique.Game.Framework.Config;

namespace CatBoutique.Game.State.Config;

/// <summary>A bag item: catnip, hourglass, travel and lottery tickets and the like.</summary>
public class ItemCfg : ITabItemWith1Key<string>
{
    public string ID = "";
    public string name = "";
    /// <summary>Description; the breeding panel shows only the part after the first "，".</summary>
    public string des = "";
    public string minSprite = "";
    public string maxSprite = "";
    /// <summary>Store currency: "鱼干" or "猫屎".</summary>
    public string currencyType = "";
    public string quality = "";
    public int price;
    public int order;
    /// <summary>May be drawn for the daily discount list.</summary>
    public bool liuzhe;

    public string GetKey1() => ID;
}
