/*
 * Expands a fixed table of goal chains into one task row per step. Rows walks Chains and pairs
 * each target with its reward, while Id names both the row and its successor, so the steps of a
 * chain form a linked list that ends in an empty NextID.
 */
using CatBoutique.Game.State.Config;

namespace CatBoutique.ContentForge;

/// <summary>Achievement chains over the lifetime counters and the handbook, paid in cat poop.</summary>
internal static class Achievements
{
    /// <summary>
    /// Targets and Rewards run in parallel: Rewards[s] pays for Targets[s], so a Rewards array that
    /// is too short throws while Rows is being enumerated.
    /// </summary>
    private sealed record Chain(string FocusId, string Title, int[] Targets, int[] Rewards);

    /// <summary>
    /// A chain's position here becomes its number in the task IDs, so inserting or moving an entry
    /// renumbers the chains after it; appending leaves existing IDs alone.
    /// </summary>
    private static readonly Chain[] Chains =
    [
        new("T_MYF", "卖出{0}件衣服", [100, 500, 2000, 8000, 30000], [10, 30, 60, 120, 300]),
        new("T_SCYF", "生产{0}批衣服", [10, 50, 200, 800], [10, 30, 80, 200]),
        new("T_CJ", "获得{0}张图纸", [10, 50, 150, 400], [10, 30, 80, 200]),
        new("T_ZQ", "累计赚取{0}小鱼干", [5000, 50000, 300000, 1000000], [10, 40, 100, 300]),
        new("T_JSYF", "图鉴收集{0}件衣服", [10, 30, 60, 78], [20, 50, 100, 300]),
        new("T_JSPTYF", "图鉴收集{0}件普通衣服", [8, 16, 24], [10, 20, 50]),
        new("T_JSZJYF", "图鉴收集{0}件中级衣服", [6, 12, 18], [20, 40, 80]),
        new("T_JSGJYF", "图鉴收集{0}件高级衣服", [8, 16, 24], [30, 60, 120]),
        new("T_JSDJYF", "图鉴收集{0}件顶尖衣服", [4, 8, 12], [50, 100, 200]),
        new("T_JSt", "收集{0}件Taylor的衣服", [5, 9, 13], [20, 50, 100]),
        new("T_JSzwy", "收集{0}件宅物语的衣服", [5, 9, 13], [20, 50, 100]),
        new("T_JShls", "收集{0}件花栗鼠的衣服", [5, 9, 13], [20, 50, 100]),
        new("T_JSyms", "收集{0}件云木肆的衣服", [5, 9, 13], [20, 50, 100]),
        new("T_JSgk", "收集{0}件怪咖的衣服", [5, 9, 13], [20, 50, 100]),
        new("T_JSqy", "收集{0}件轻扬的衣服", [5, 9, 13], [20, 50, 100]),
    ];

    /// <summary>
    /// Lazy iterator: each enumeration builds new Taskcfg objects.
    /// </summary>
    public static IEnumerable<Taskcfg> Rows()
    {
        for (var c = 0; c < Chains.Length; c++)
        {
            var chain = Chains[c];
            for (var s = 0; s < chain.Targets.Length; s++)
            {
                // For c = 0, s = 0 this gives t0101 with jindu 100, catShitNum 10, NextID t0102
                // and isFirst true; the chain's fifth step, t0105, has an empty NextID.
                yield return new Taskcfg
                {
                    ID = Id(c + 1, s + 1),
                    title = string.Format(chain.Title, chain.Targets[s]),
                    jindu = chain.Targets[s],
                    catShitNum = chain.Rewards[s],
                    NextID = s + 1 < chain.Targets.Length ? Id(c + 1, s + 2) : "",
                    isFirst = s == 0,
                    focuseID = chain.FocusId,
                };
            }
        }
    }

    private static string Id(int chain, int step) => $"t{chain:00}{step:00}";
}
