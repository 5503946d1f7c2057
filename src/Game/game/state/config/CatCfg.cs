using CatBoutique.Game.Framework.Config;

namespace CatBoutique.Game.State.Config;

/// <summary>One cat breed: its names, breeding parents, voice and pictures.</summary>
public class CatCfg : ITabItemWith1Key<string>
{
    /// <summary>Breed id; also the key of an owned cat in the save.</summary>
    public string ID = "";
    public string name = "";
    /// <summary>1 = male (can be a father), 0 = female (can be a mother).</summary>
    public int sex;
    public string des = "";
    /// <summary>Breeding hint shown to the player.</summary>
    public string formula = "";
    /// <summary>Father breed this breed is born from; empty for breeds that are given, not bred.</summary>
    public string faID = "";
    /// <summary>Mother breed this breed is born from; empty for breeds that are given, not bred.</summary>
    public string moID = "";
    /// <summary>Sound played when the cat is tapped in a list.</summary>
    public int audioID;
    public string MaxSprite = "";
    public string MidSprite = "";
    public string MinSprite = "";
    /// <summary>Small picture facing sideways, used when the worn garment is side-facing.</summary>
    public string MinSideSprite = "";
    public string babySprite = "";
    /// <summary>Asset id of the sleeping template shown in the backyard.</summary>
    public int sleepAnimatorAssetID;
    /// <summary>Sort key in the handbook.</summary>
    public int Order;

    public string GetKey1() => ID;
}
