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

    /// <summary>
    /// The pictures for a month "1" to "12": the month's own entry when there is one, else its season's
    /// (3–5 春, 6–8 夏, 9–11 秋, 12–2 冬), else null.
    /// </summary>
    public PhotoCfgItem? GetSeason(string moon) =>
        item.Find(i => i.ID == moon) ?? (SeasonOf(moon) is { } season ? item.Find(i => i.ID == season) : null);

    /// <summary>The season of a month text, or null for a text that is no month.</summary>
    public static string? SeasonOf(string moon) => moon switch
    {
        "3" or "4" or "5" => "春",
        "6" or "7" or "8" => "夏",
        "9" or "10" or "11" => "秋",
        "12" or "1" or "2" => "冬",
        _ => null,
    };
}
