using CatBoutique.Game.Framework.Config;

namespace CatBoutique.Game.State.Config;

/// <summary>A travel landscape: the styles it favours and its pictures per month or season.</summary>
public class PhotoCfg : ITabItemWith1Key<string>
{
    /// <summary>Landscape id, the same as the town's ticket item id.</summary>
    public string ID = "";
    public string[] Style = [];
    public List<PhotoCfgItem> item = [];

    public string GetKey1() => ID;
}
