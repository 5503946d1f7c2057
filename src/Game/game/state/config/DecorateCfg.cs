using CatBoutique.Game.Framework.Config;

namespace CatBoutique.Game.State.Config;

/// <summary>A shop decoration for one slot of the shop.</summary>
public class DecorateCfg : ITabItemWith1Key<string>
{
    /// <summary>Slot: "qiangmian", "men", "diban", "ditan", "guitai", "zhantai" or "zhiwu".</summary>
    public string decType = "";
    public string ID = "";
    public string name = "";
    public int price;
    /// <summary>Shop experience gained when bought.</summary>
    public int exp;
    public string minSp = "";
    public string midSp = "";
    /// <summary>Picture used in the scene.</summary>
    public string maxSp = "";
    /// <summary>Atlas id of <see cref="maxSp"/>.</summary>
    public int maxSpID;
    /// <summary>Object template placed in the scene.</summary>
    public int pfbid;
    public int order;

    public string GetKey1() => ID;
}
