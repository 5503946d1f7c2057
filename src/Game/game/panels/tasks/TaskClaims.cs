using CatBoutique.Game.State.Config;
using CatBoutique.Game.State.Numerical;
using CatBoutique.Game.State.Tasks;

namespace CatBoutique.Game.Panels.Tasks;

/// <summary>
/// What waits for the player in the task panel: achievements reached and not collected, daily tasks done and not
/// collected, and visible orders the stock can fill now (two garment kinds of the right quality and brand with
/// enough pieces between them). Counted without allocating, for the mark on the task button.
/// </summary>
public static class TaskClaims
{
    public static int Count()
    {
        var tasks = TaskDataMrg.SP;
        var count = 0;
        foreach (var (id, state) in tasks.m_data.cjTasks.CurAchievementTask)
        {
            if (state != TaskProgress.completed && TaskCfgMgr.SP.GetConfig(id) is { } cfg && tasks.GetJindu(cfg.focuseID) >= cfg.jindu)
                count++;
        }
        foreach (var today in tasks.m_data.DayTasks)
        {
            if (today.state == TaskProgress.unreceived) count++;
        }
        var numbers = GameNumericalDataMgr.SP.m_data;
        foreach (var id in tasks.m_data.ddTasks)
        {
            if (ddCfgMgr.SP.GetConfig(id) is { } order && numbers.storeLevel >= order.storeLevel && CanFill(order, numbers))
                count++;
        }
        return count;
    }

    /// <summary>Whether two slots could deliver the order from the stock as it is.</summary>
    public static bool CanFill(ddCfg order, GameNumericalData numbers)
    {
        long best = 0, second = 0;
        foreach (var line in numbers.ClothingItems.Values)
        {
            var cfg = line.clothingcfg;
            if (cfg.quality != order.quality || cfg.Logo != order.Logo || line.CurNum <= 0) continue;
            if (line.CurNum > best) (best, second) = (line.CurNum, best);
            else if (line.CurNum > second) second = line.CurNum;
        }
        return best > 0 && best + second >= order.num;
    }
}
