/*
 * Holds the shop's progression as parallel arrays with one entry per level and joins them into
 * table rows. Rows writes the shop levels, CatExpRows the cat levels, and Texts hands the level
 * texts to Language, which writes them to the language table. A level row refers to its text only
 * by number, so Rows and Texts must count from the same FirstTextId. GivenAtLevel is also passed
 * to Cats.Rows, which keeps the cat table and the level rewards on one source.
 */
using CatBoutique.Game.State.Config;

namespace CatBoutique.ContentForge;

/// <summary>Shop levels 1 to 20, the cat level curve and the texts that tease the next shop level.</summary>
internal static class Levels
{
    /// <summary>
    /// The shop level arrays and NextTexts need at least this many entries. Raising it without
    /// extending the arrays makes Rows throw, and a missing text would leave nextTXT pointing at an
    /// id that Texts doesn't supply.
    /// </summary>
    public const int Top = 20;
    public const int BackyardLevel = 6;
    /// <summary>
    /// Level texts take ids 101 to 120 in the language table, where the interface words hold 1 to
    /// 7. Texts from Orders go into the same table, so their ids must stay out of this range.
    /// </summary>
    public const int FirstTextId = 101;

    private static readonly int[] DisplayDesks = [2, 2, 3, 3, 4, 4, 5, 5, 5, 6, 6, 6, 7, 7, 7, 8, 8, 8, 8, 8];
    private static readonly int[] WorkDesks = [1, 2, 2, 2, 3, 3, 3, 3, 4, 4, 4, 4, 4, 5, 5, 5, 5, 5, 5, 5];

    // Experience comes only from decorations, so the sum of these stays below what all decorations give.
    private static readonly int[] UpExp =
        [30, 60, 100, 160, 240, 320, 400, 480, 560, 640, 720, 800, 880, 960, 1040, 1120, 1200, 1300, 1400, 0];

    /// <summary>
    /// Entry i is the total cat level asked for when leaving shop level i + 1. The closing 0
    /// belongs to the top level, as in UpExp.
    /// </summary>
    private static readonly int[] UpCatLevel = [6, 8, 10, 13, 16, 20, 24, 28, 33, 38, 44, 50, 57, 64, 72, 80, 90, 100, 110, 0];

    /// <summary>The shop level at which each given breed joins; level 1 is the opening staff.</summary>
    public static readonly IReadOnlyDictionary<string, int> GivenAtLevel = new Dictionary<string, int>
    {
        ["1001"] = 1,
        ["1002"] = 1,
        ["1003"] = 1,
        ["1004"] = 1,
        ["1005"] = 1,
        ["1006"] = 1,
        ["1007"] = 3,
        ["1008"] = 5,
        ["1009"] = 7,
        ["1010"] = 9,
        ["1011"] = 12,
        ["1012"] = 15,
    };

    /// <summary>Experience to leave each cat level; the last level is the top, marked by 0.</summary>
    private static readonly int[] CatExp = [10, 25, 45, 70, 100, 140, 190, 250, 320, 0];

    /// <summary>
    /// Position ties a text to its level, so the entry at index 4 belongs to level 5 and announces
    /// the backyard of level 6. Language also uses the English text for Japanese and Korean.
    /// </summary>
    private static readonly Text[] NextTexts =
    [
        new("客人会越来越多，收银台要忙起来啦！", "客人會越來越多，收銀台要忙起來啦！", "More customers are coming. The till is about to get busy!"),
        new("多一张工作台，衣服做得更快！", "多一張工作台，衣服做得更快！", "One more work desk means faster sewing!"),
        new("新的店员要来报到了，快准备欢迎会！", "新的店員要來報到了，快準備歡迎會！", "A new cat is joining the team. Get the welcome party ready!"),
        new("订单越来越多，记得常看看任务栏。", "訂單越來越多，記得常看看任務欄。", "More orders are coming in. Check the task board often."),
        new("后院即将开放：猫咪可以在那里休息、繁育和旅行！", "後院即將開放：貓咪可以在那裡休息、繁育和旅行！", "The backyard opens next: cats can rest, breed and travel there!"),
        new("店铺越来越有名气，连外地的客人都来了。", "店鋪越來越有名氣，連外地的客人都來了。", "Word is spreading. Customers now come from out of town."),
        new("又一位猫咪店员要加入啦！", "又一位貓咪店員要加入啦！", "Another cat is joining the staff!"),
        new("展台越多，能展示的新衣服就越多。", "展台越多，能展示的新衣服就越多。", "More stands, more new outfits on show."),
        new("新伙伴即将到来，店里会更热闹。", "新夥伴即將到來，店裡會更熱鬧。", "A new friend is on the way. The shop will be livelier."),
        new("时尚杂志想来采访喵星时装屋！", "時尚雜誌想來採訪喵星時裝屋！", "A fashion magazine wants to interview Cat Boutique!"),
        new("多一张展台，让更多猫咪上岗。", "多一張展台，讓更多貓咪上崗。", "One more stand lets another cat go to work."),
        new("一位大块头店员要来报到了。", "一位大塊頭店員要來報到了。", "A very big cat is about to report for duty."),
        new("更多展台，更多客人，更多小鱼干！", "更多展台，更多客人，更多小魚乾！", "More stands, more customers, more dried fish!"),
        new("第五张工作台就要到货啦。", "第五張工作台就要到貨啦。", "The fifth work desk is about to arrive."),
        new("最爱拍照的店员要来了，准备好镜头！", "最愛拍照的店員要來了，準備好鏡頭！", "The most photogenic cat is coming. Ready your camera!"),
        new("整条街都知道喵星时装屋了。", "整條街都知道喵星時裝屋了。", "The whole street knows Cat Boutique now."),
        new("店铺要上电视啦，猫咪们在练习微笑。", "店鋪要上電視啦，貓咪們在練習微笑。", "The shop is going on TV. The cats are practising their smiles."),
        new("离传说中的时装名店只差一步！", "離傳說中的時裝名店只差一步！", "One step away from legendary fashion house status!"),
        new("最后一级，成为全城最时髦的猫咪店！", "最後一級，成為全城最時髦的貓咪店！", "The final level: the most fashionable cat shop in town!"),
        new("已经是最高等级啦，喵！", "已經是最高等級啦，喵！", "You've reached the top level, meow!"),
    ];

    /// <summary>
    /// Leaving levels 1 to 19 takes 12410 experience in all, against 15260 from the seven
    /// decoration slots at 2180 each. Check both sums when changing either side.
    /// </summary>
    public static IEnumerable<LevelCfg> Rows()
    {
        for (var level = 1; level <= Top; level++)
        {
            // Level 1 collects breeds 1001 to 1006 and level 2 an empty array, since no breed has
            // that value. Sorting fixes the order of the ids, which matters because
            // ContentWriter.Differences compares the files byte by byte.
            yield return new LevelCfg
            {
                level = level,
                displaydesk = DisplayDesks[level - 1],
                workdesk = WorkDesks[level - 1],
                catids = GivenAtLevel.Where(g => g.Value == level).Select(g => g.Key).Order(StringComparer.Ordinal).ToArray(),
                upExp = UpExp[level - 1],
                nextTXT = FirstTextId + level - 1,
                upCatLevel = UpCatLevel[level - 1],
            };
        }
    }

    /// <summary>
    /// The level comes from the position: 10 experience leaves level 1, and the tenth entry makes
    /// level 10 the top with 0.
    /// </summary>
    public static IEnumerable<CatEXPCfg> CatExpRows() =>
        CatExp.Select((exp, i) => new CatEXPCfg { level = i + 1, EXP = exp });

    /// <summary>
    /// Uses the same offset as nextTXT in Rows: index 0 gives id 101, which is the number level 1
    /// carries.
    /// </summary>
    public static IEnumerable<(int Id, Text Text)> Texts() =>
        NextTexts.Select((text, i) => (FirstTextId + i, text));
}
