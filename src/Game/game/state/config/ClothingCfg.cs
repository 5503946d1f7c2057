using CatBoutique.Game.Framework.Config;

namespace CatBoutique.Game.State.Config;

/// <summary>One garment and its blueprint.</summary>
public class ClothingCfg : ITabItemWith1Key<string>
{
    public string ID = "";
    /// <summary>Display name as rich text with one colour tag pair.</summary>
    public string name = "";
    /// <summary>The garment is drawn on a cat facing sideways.</summary>
    public bool IsSideFace;
    public string MaxSprite = "";
    public string MidSprite = "";
    public string MinSprite = "";
    /// <summary>Brand; groups garments for the handbook, brand bonuses and orders.</summary>
    public string Logo = "";
    public string LogoSPOne = "";
    public string LogoSPAll = "";
    /// <summary>"普通", "中级", "高级" or "顶尖".</summary>
    public string quality = "";
    /// <summary>One of the eight fashion styles.</summary>
    public string style = "";
    /// <summary>Sort key; garment lists show the highest first.</summary>
    public int order;
    /// <summary>Base sale price in fish.</summary>
    public int price;

    public string GetKey1() => ID;
}
