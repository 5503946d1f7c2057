using CatBoutique.Game.State.Config;

namespace CatBoutique.ContentForge;

/// <summary>
/// The four travel towns (their ids are the ticket item ids), the styles each favours, and a picture per season,
/// with a few months that have their own picture.
/// </summary>
internal static class Photos
{
    private sealed record Town(string Id, string[] Styles, string[] Months);

    private static readonly Town[] Towns =
    [
        new("11", ["古风", "和风"], ["1"]),
        new("12", ["二次元", "休闲"], ["8"]),
        new("13", ["甜美", "魔性"], ["10"]),
        new("14", ["动物", "复古"], ["12"]),
    ];

    private static readonly (string Key, string Name)[] Seasons = [("春", "chun"), ("夏", "xia"), ("秋", "qiu"), ("冬", "dong")];

    public static IEnumerable<PhotoCfg> Rows() =>
        Towns.Select(town => new PhotoCfg
        {
            ID = town.Id,
            Style = town.Styles,
            item = town.Months.Select(m => Entry(town.Id, m, "m" + m, hasMask: true))
                .Concat(Seasons.Select((s, i) => Entry(town.Id, s.Key, s.Name, hasMask: i % 2 == 0)))
                .ToList(),
        });

    // The cat stands a little left of and below the centre of the full-size photo.
    private static PhotoCfgItem Entry(string town, string id, string key, bool hasMask) => new()
    {
        ID = id,
        CatPoint = ["-40", "-150"],
        BG = $"photo_{town}_{key}",
        Mask = hasMask ? $"photo_{town}_{key}_mask" : "",
    };
}
