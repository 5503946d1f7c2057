namespace CatBoutique.Game.Panels.Main;

/// <summary>
/// What the tutorial cat's words talk about, as an object of the shop floor or the backyard (a path from the
/// scene root): the first thing named in the words, so "记得点收银台收小鱼干哦" points at the cash desk.
/// </summary>
public static class GuideTarget
{
    // Longer names first where one contains another.
    private static readonly (string Word, string Path)[] Targets =
    [
        ("收银台", "Shop/CashDesk"),
        ("工作台", "Shop/Desks/Desk0"),
        ("抽奖机", "Shop/Lottery"),
        ("展台", "Shop/Cats/Cat0"),
        ("猫屋", "CatHouse"),
        ("小镇", "Camera"),
    ];

    /// <summary>The path of the object named first in <paramref name="words"/>; null when they name none.</summary>
    public static string? Of(string words)
    {
        string? found = null;
        var at = int.MaxValue;
        foreach (var (word, path) in Targets)
        {
            var i = words.IndexOf(word, StringComparison.Ordinal);
            if (i < 0 || i >= at) continue;
            at = i;
            found = path;
        }
        return found;
    }
}
