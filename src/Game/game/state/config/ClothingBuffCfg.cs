using CatBoutique.Game.Framework.Config;

namespace CatBoutique.Game.State.Config;

/// <summary>Brand collection bonus: extra fish per piece once enough of the brand is in the handbook.</summary>
public class ClothingBuffCfg : ITabItemWith1Key<string>
{
    public string Logo = "";
    /// <summary>Ascending handbook counts of the brand.</summary>
    public int[] needNum = [];
    /// <summary>Extra fish per piece sold for the matching entry of <see cref="needNum"/>.</summary>
    public int[] buff = [];

    public string GetKey1() => Logo;
}
