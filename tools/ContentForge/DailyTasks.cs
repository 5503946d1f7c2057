using CatBoutique.Game.State.Config;

namespace CatBoutique.ContentForge;

/// <summary>The daily tasks, each with the shortcut that takes the player to where it is done.</summary>
internal static class DailyTasks
{
    private const string Shop = "GameMain";
    private const string Backyard = "GameBackyard";
    private const string Stay = "null";

    // Point: -1 leaves the camera, 0 scrolls to the cash-desk side, 1 to the desk and lottery side.
    public static IEnumerable<todayCfg> Rows() =>
    [
        Task("1", "签到一次", 1, "6", 2, 8023, Stay, -1, "T_QD", 1),
        Task("2", "抽取3张图纸", 3, "11", 1, 8014, Shop, 1, "T_CJ", 1),
        Task("3", "生产2批衣服", 2, "10", 1, 0, Shop, 1, "T_SCYF", 1),
        Task("4", "卖出50件衣服", 50, "7", 1, 0, Shop, 0, "T_MYF", 1),
        Task("5", "赚取2000小鱼干", 2000, "2", 1, 0, Shop, 0, "T_ZQ", 1),
        Task("6", "祈福一次", 1, "6", 3, 8018, Stay, -1, "T_QF", 1),
        Task("7", "捡2次猫屎", 2, "7", 2, 0, Backyard, -1, "T_CS", 6),
        Task("8", "让猫咪去旅行", 1, "12", 1, 8016, Backyard, 0, "T_LY", 6),
        Task("9", "观看一次视频", 1, "3", 1, 8024, Stay, -1, "T_GG", 1),
        // Counts the others, so it has no place to go.
        Task("10", "完成6个每日任务", 6, "4", 1, 0, Stay, -1, "T_Today", 1),
    ];

    private static todayCfg Task(string id, string title, int target, string award, int num, int panel, string scene,
        int point, string focus, int level) => new()
        {
            ID = id,
            title = title,
            jindu = target,
            award = award,
            num = num,
            panelID = panel,
            scene = scene,
            Point = point,
            order = int.Parse(id),
            focuseID = focus,
            level = level,
        };
}
