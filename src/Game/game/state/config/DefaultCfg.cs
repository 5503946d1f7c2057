using CatBoutique.Game.Framework.Config;

namespace CatBoutique.Game.State.Config;

/// <summary>A guest kind and the template it is made from.</summary>
public class DefaultCfg : ITabItemWith1Key<int>
{
    public int ID;
    public string name = "";
    public int pfbID;

    public int GetKey1() => ID;
}
