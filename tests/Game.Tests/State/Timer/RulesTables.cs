/*
 * Supplies small, known configuration tables so that rule tests can state exact numbers. Load
 * turns rows built in code into JSON and passes them through each manager's own Init, so they are
 * parsed as table text. It fills the singletons current at that moment, so it has to run after a
 * fresh set is in place and before managers or timers look up rows. Tests use the garments and the
 * Cat helper directly to build records that agree with the tables.
 */
using System.Text;
using CatBoutique.Engine.Content;
using CatBoutique.Game.Framework.Config;
using CatBoutique.Game.Framework.Util;
using CatBoutique.Game.State.Config;

namespace CatBoutique.Game.Tests.State.Timer;

/// <summary>
/// The few table rows the rule tests need, loaded through the real table managers. Shop level 1 opens the first
/// three selling positions, level 2 all eight.
/// </summary>
internal static class RulesTables
{
    public static readonly ClothingCfg TaylorOld = Garment("101", "Taylor", "古风", "普通", 10);
    public static readonly ClothingCfg TaylorJapanese = Garment("102", "Taylor", "和风", "中级", 20);
    public static readonly ClothingCfg HouseSweet = Garment("201", "宅物语", "甜美", "高级", 30);

    /// <summary>
    /// Fills the tables; cat level i + 1 is left after <paramref name="catLevelExp"/>[i] experience (level 1 after
    /// 1000 unless given) and the level after the last is the top.
    /// </summary>
    public static void Load(int[]? catLevelExp = null)
    {
        // Tasks 1 and 3 share one focus with targets 10 and 50, so the same progress can finish
        // one and leave the other open.
        Fill(todayCfgMgr.SP, new[]
        {
            Daily("1", TaskFocus_MYF, 10),
            Daily("2", "T_CJ", 3),
            Daily("3", TaskFocus_MYF, 50),
            Daily("4", "T_Today", 1),
            Daily("5", "T_QD", 1),
        });
        // a1 leads to a2, whose empty NextID ends the chain; b1 names a successor that has no row.
        Fill(TaskCfgMgr.SP, new[]
        {
            new Taskcfg { ID = "a1", focuseID = "T_MYF", jindu = 10, NextID = "a2", isFirst = true },
            new Taskcfg { ID = "a2", focuseID = "T_MYF", jindu = 100, NextID = "" },
            new Taskcfg { ID = "b1", focuseID = "T_CJ", jindu = 5, NextID = "gone", isFirst = true },
        });
        Fill(GuidCfgMgr.SP, new[]
        {
            Step(1, "A", 2), Step(2, "B", 1), Step(3, "C", 3), Step(4, "D", 71), Step(5, "E", 3),
            Step(6, "F", 2), Step(7, "G", 1), Step(8, "Z", 1), Step(9, "E", 1, "欢迎来到时装屋"),
        });
        // 001001 opens two followers; 002001 points to an ID without a row.
        Fill(ddCfgMgr.SP, new[]
        {
            new ddCfg { ID = "001001", NextID = new[] { "001002", "002001" } },
            new ddCfg { ID = "001002" },
            new ddCfg { ID = "002001", NextID = new[] { "002002" } },
        });
        Fill(ClothingCfgMgr.SP, new[] { TaylorOld, TaylorJapanese, HouseSweet });
        Fill(ClothingBuffCfgMgr.SP, new[]
        {
            new ClothingBuffCfg { Logo = "Taylor", needNum = new[] { 1, 3, 5 }, buff = new[] { 1, 2, 4 } },
        });
        // Level 2 has no upExp, being the last row.
        Fill(LevelCfgMgr.SP, new[]
        {
            new LevelCfg { level = 1, displaydesk = 3, workdesk = 1, upExp = 10 },
            new LevelCfg { level = 2, displaydesk = 8, workdesk = 2 },
        });
        // The appended 0 makes the row of the top level. The default gives level 1 with 1000 and
        // level 2 with 0; { 5, 7 } would give levels 1 to 3 with 5, 7 and 0.
        Fill(CatEXPCfgMgr.SP, (catLevelExp ?? new[] { 1000 }).Append(0).Select((need, i) => new CatEXPCfg { level = i + 1, EXP = need }));
        Fill(ItemCfgMgr.SP, new[] { Item("1"), Item("2"), Item("3") });
        // k1 names f1 and m1 as its parents, which is how the birth tests come to expect k1 from
        // that pair.
        Fill(CatCfgMgr.SP, new[]
        {
            Cat("c0"), Cat("c1"), Cat("c2"), Cat("f1"), new CatCfg { ID = "m1", name = "猫m1", sex = 0 },
            new CatCfg { ID = "k1", name = "猫k1", faID = "f1", moID = "m1" },
        });
        Fill(PhotoCfgMgr.SP, new[]
        {
            new PhotoCfg { ID = "11", Style = new[] { "古风" }, item = new() { new PhotoCfgItem { ID = "1" } } },
        });
    }

    private const string TaskFocus_MYF = "T_MYF";

    public static ClothingCfg Garment(string id, string logo, string style, string quality, int price) =>
        new() { ID = id, name = "衣服" + id, Logo = logo, style = style, quality = quality, price = price };

    public static CatCfg Cat(string id) => new() { ID = id, name = "猫" + id, sex = 1 };

    private static todayCfg Daily(string id, string focus, int target) =>
        new() { ID = id, title = "任务" + id, focuseID = focus, jindu = target };

    private static GuidCfg Step(int id, string type, int args, string duihua = "") =>
        new() { ID = id, title = "步骤" + id, Type = type, args = args, duihua = duihua };

    private static ItemCfg Item(string id) => new() { ID = id, name = "道具" + id, liuzhe = true };

    /// <summary>
    /// Stops the test at once if a table refuses its rows, instead of letting a later lookup fail
    /// far from the cause.
    /// </summary>
    private static void Fill<TItem>(IConfigManager table, IEnumerable<TItem> rows)
    {
        var text = RzJson.ToJson(rows.ToList());
        Assert.True(table.Init(new TextAsset(typeof(TItem).Name, Encoding.UTF8.GetBytes(text))));
    }
}
