using CatBoutique.Game.Framework.Config;

namespace CatBoutique.Game.State.Config;

/// <summary>The picture set of one landscape for a month ("1"-"12") or a season ("春", "夏", "秋", "冬").</summary>
public class PhotoCfgItem
{
    public string ID = "";
    /// <summary>The cat's x and y in the full-size photo, as texts.</summary>
    public string[] CatPoint = [];
    /// <summary>Background sprite in the travel atlas.</summary>
    public string BG = "";
    /// <summary>Foreground sprite in the travel atlas; may be empty.</summary>
    public string Mask = "";
}
