using CatBoutique.Game.Framework.Config;

namespace CatBoutique.Game.State.Config;

/// <summary>One text in every language the game ships.</summary>
public class LanguagelCfg : ITabItemWith1Key<int>
{
    public int ID;
    public string zh = "";
    public string zhtw = "";
    public string en = "";
    public string jp = "";
    public string ko = "";

    public int GetKey1() => ID;
}
