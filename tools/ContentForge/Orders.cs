/*
 * Builds the order, character, story and story-text rows from the character data and the tables
 * below. Each character gets one chain: the step sets the shop level, the level sets the quality,
 * and the quality sets the amount, pay and reward. The row sets refer to each other only by id, so
 * they must form ids with the same helpers and count stories and lines from 1. Rows are produced
 * lazily, so a bad index fails only on enumeration.
 */
using CatBoutique.Game.State.Config;

namespace CatBoutique.ContentForge;

/// <summary>Ten order chains, one per character, five orders each; orders one, three and five tell a story.</summary>
internal static class Orders
{
    /// <summary>
    /// Each row of Titles needs this many entries, or Rows runs past its end.
    /// </summary>
    public const int ChainLength = 5;

    /// <summary>
    /// Indexed by character id minus 1, like Titles, so ids must stay within 1 to 10.
    /// </summary>
    private static readonly int[] FirstLevel = [1, 1, 2, 3, 4, 5, 6, 7, 8, 9];
    private const int LevelStep = 2;

    private static readonly string[][] Titles =
    [
        ["开学第一套", "设计课作业", "学院风周末", "毕业答辩", "毕业作品展"],
        ["直播救急", "粉丝福利", "新游戏首发", "电竞比赛", "线下见面会"],
        ["孙女的生日礼物", "甜品铺新制服", "下午茶聚会", "栗子节", "婆婆的珍藏"],
        ["雅集青衫", "书法展", "同好会招新", "中秋赏月", "汉服游园会"],
        ["魔术新造型", "街头表演", "儿童节演出", "魔术大赛", "谢幕大秀"],
        ["彩排舞裙", "休养时光", "康复训练", "重返舞台", "首席谢幕"],
        ["新围裙", "早安面包", "面包房周年庆", "烘焙大赛", "面包节"],
        ["远行的行囊", "二元镇取景", "海边日落", "雪山之旅", "个人影展"],
        ["小店长制服", "画画比赛", "春游野餐", "学校文艺汇演", "一日店长"],
        ["猫语研究", "学术会议", "野外考察", "新书发布会", "猫语词典"],
    ];

    /// <summary>
    /// Items and ItemNums run in parallel: one index picks both the reward and its amount.
    /// </summary>
    private sealed record Grade(string Quality, int FromLevel, int Num, int Fish, string[] Items, int[] ItemNums);

    // The shop level from which each quality can reasonably be in stock, and what such an order pays.
    private static readonly Grade[] Grades =
    [
        new("普通", 1, 8, 400, ["11", "6"], [1, 3]),
        new("中级", 4, 6, 1000, ["2", "10"], [1, 2]),
        new("高级", 8, 5, 2500, ["3", "7"], [1, 3]),
        new("顶尖", 13, 3, 6000, ["4", "5"], [1, 3]),
    ];

    /// <summary>The lowest shop level at which an order may ask for a quality.</summary>
    public static int FromLevel(string quality) => Grades.Single(g => g.Quality == quality).FromLevel;

    /// <summary>
    /// Chain 3, step 2 gives "003002"; NextID is built the same way, so the links match.
    /// </summary>
    public static string Id(int chain, int step) => $"{chain:000}{step:000}";

    public static IEnumerable<ddCfg> Rows()
    {
        foreach (var npc in Characters.All)
        {
            for (var step = 1; step <= ChainLength; step++)
            {
                // Chain 1 climbs through 1, 3, 5, 7 and 9, unless the top level caps it.
                var level = Math.Min(Levels.Top, FirstLevel[npc.Id - 1] + (step - 1) * LevelStep);
                // Relies on Grades being sorted by rising FromLevel; level 9 gets the grade that
                // starts at 8.
                var grade = Grades.Last(g => g.FromLevel <= level);
                // Brands repeat when there are fewer than steps; an empty list would divide by
                // zero.
                var logo = npc.Brands[(step - 1) % npc.Brands.Length];
                var num = grade.Num + step % 2;
                // With two items, odd steps take the second. The pay below adds a tenth of the
                // base per earlier step, so 2500 becomes 3500 at step 5.
                var pick = step % grade.Items.Length;
                yield return new ddCfg
                {
                    ID = Id(npc.Id, step),
                    title = Titles[npc.Id - 1][step - 1],
                    des = $"{num}件{logo}的{grade.Quality}衣服",
                    quality = grade.Quality,
                    Logo = logo,
                    num = num,
                    fishNum = grade.Fish + grade.Fish * (step - 1) / 10,
                    itemID = grade.Items[pick],
                    itemNum = grade.ItemNums[pick],
                    storeLevel = level,
                    NextID = step < ChainLength ? [Id(npc.Id, step + 1)] : [],
                    duihuaID = step % 2 == 1 ? Characters.StoryId(npc.Id, (step + 1) / 2) : "",
                    NPCID = npc.Id,
                    NPCsp = Characters.Sprite(npc.Id),
                };
            }
        }
    }

    public static IEnumerable<NPCCfg> NpcRows() =>
        Characters.All.Select(npc => new NPCCfg
        {
            NPCID = npc.Id,
            sp = Characters.Sprite(npc.Id),
            Name = npc.Name,
            des = npc.Des,
            datas = npc.Stories.Select((s, i) => new StoryBtnData
            {
                id = i + 1,
                storyID = Characters.StoryId(npc.Id, i + 1),
                Name = s.Title,
            }).ToList(),
        });

    /// <summary>
    /// The 0 and 1 in order follow the positions in NPC, so swapping the two sprites would swap the
    /// speakers.
    /// </summary>
    public static IEnumerable<StoryCfg> StoryRows() =>
        Characters.All.SelectMany(npc => npc.Stories.Select((s, i) => new StoryCfg
        {
            Story = Characters.StoryId(npc.Id, i + 1),
            NPC = [Characters.Sprite(npc.Id), Characters.ManagerSprite],
            // The character opens and the manager answers, line by line.
            order = s.Lines.Select((_, k) => k % 2).ToArray(),
            storyLID = s.Lines.Select((_, k) => Characters.LineTextId(npc.Id, i + 1, k + 1)).ToArray(),
        }));

    public static IEnumerable<(int Id, Text Text)> Texts() =>
        Characters.All.SelectMany(npc => npc.Stories.SelectMany((s, i) =>
            s.Lines.Select((line, k) => (Characters.LineTextId(npc.Id, i + 1, k + 1), line))));
}
