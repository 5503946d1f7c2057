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

    /// <summary>How many leading thresholds <paramref name="collected"/> garments reach: 0 for none.</summary>
    public int Stage(int collected)
    {
        var reached = 0;
        while (reached < needNum.Length && reached < buff.Length && collected >= needNum[reached]) reached++;
        return reached;
    }

    /// <summary>The bonus of a stage from <see cref="Stage"/>: 0 for stage 0.</summary>
    public int BuffOf(int stage) => stage == 0 ? 0 : buff[stage - 1];

    public string GetKey1() => Logo;
}
