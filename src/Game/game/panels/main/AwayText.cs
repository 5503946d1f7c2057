/*
 * Builds the card text that MainGamePanelCtrl.ShowAway puts into AwayLines, with the time away cut
 * to at most two units.
 */
using CatBoutique.Game.State.Timer;

namespace CatBoutique.Game.Panels.Main;

/// <summary>The lines of the "while you were away" card.</summary>
public static class AwayText
{
    /// <summary>
    /// Duration rounds down: 7259 seconds reads "2小时", while exactly 86400 keeps its zero hours as
    /// "1天0小时".
    /// </summary>
    public static string Of(AwayReport report) =>
        $"离开了：{Duration(report.Seconds)}\n卖出衣服：{report.Pieces}件，{report.Fish}小鱼干\n" +
        $"收银台上的小鱼干：{report.DeskFish}\n做好的衣服：{report.Batches}批";

    /// <summary>"45秒", "12分钟", "3小时5分钟", "2天4小时".</summary>
    public static string Duration(long seconds) => seconds switch
    {
        < 60 => $"{Math.Max(0, seconds)}秒",
        < 3600 => $"{seconds / 60}分钟",
        < 86400 => seconds % 3600 / 60 == 0 ? $"{seconds / 3600}小时" : $"{seconds / 3600}小时{seconds % 3600 / 60}分钟",
        _ => $"{seconds / 86400}天{seconds % 86400 / 3600}小时",
    };
}
