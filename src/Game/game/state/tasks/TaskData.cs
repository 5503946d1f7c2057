using CatBoutique.Game.Framework.Util;
using CatBoutique.Game.State.Config;
using CatBoutique.Game.State.Numerical;

namespace CatBoutique.Game.State.Tasks;

/// <summary>
/// The player's progress kept apart from the game state: daily tasks, achievements, open orders, the seven-day
/// sign-in, gift-pack claims, the free-gift cooldown and the tutorial step. Saved whole as "taskdata"; the field
/// order is the key order of its JSON.
/// </summary>
public sealed class TaskData
{
    /// <summary>Today's daily tasks, one per <c>todayCfg</c> row in key order.</summary>
    public List<TodayTaskData> DayTasks = new();
    public AchievementTaskData cjTasks = new();
    /// <summary>Ids of the orders now offered.</summary>
    public List<string> ddTasks = new();
    /// <summary>Sign-ins made in the current seven-day cycle, 0 to 7.</summary>
    public int QD;
    /// <summary>Date "yyyy-MM-dd" of the last sign-in.</summary>
    public string? qdcg;
    /// <summary>The current tutorial step has an opening dialogue still to show.</summary>
    public bool IsGuid = true;
    /// <summary>Current tutorial step, a <c>GuidCfg</c> key.</summary>
    public int CurGuid = 1;
    /// <summary>The step's baseline or counter, depending on the step's type.</summary>
    public long GuidJindu;
    /// <summary>The step's goal is reached and waits for the player to claim it.</summary>
    public bool GuidPass;
    /// <summary>Claims made today, by gift pack id.</summary>
    public OrdinalMap<int> libaoJindu = new();
    /// <summary>Game-clock second until which the free gift cools down; 0 when it is ready.</summary>
    public long adsCD;

    /// <summary>The first daily task with that id, or null.</summary>
    public TodayTaskData? GetTodayData(string id)
    {
        // A loop, not a predicate: the task panel asks on every sale.
        foreach (var task in DayTasks)
        {
            if (task.taskID == id) return task;
        }
        return null;
    }

    /// <summary>Marks every daily task with that id as claimed.</summary>
    public void SetTodayComplete(string taskID)
    {
        foreach (var task in DayTasks)
        {
            if (task.taskID == taskID) task.state = TaskProgress.completed;
        }
    }

    /// <summary>
    /// Moves the daily tasks that count <paramref name="focuseID"/> by <paramref name="num"/>, in list order. Several
    /// tasks may share a key; the first claimed one ends the scan, so a claimed easy task stops the harder ones
    /// behind it from moving further.
    /// </summary>
    public void SetTodayData(string focuseID, int num)
    {
        foreach (var task in DayTasks)
        {
            if (task.focuseID != focuseID) continue;
            if (task.state == TaskProgress.completed) return;
            task.schedule += num;
            var target = todayCfgMgr.SP.GetConfig(task.taskID)?.jindu;
            if (target is { } jindu && task.schedule >= jindu)
            {
                task.schedule = jindu;
                task.state = TaskProgress.unreceived;
            }
        }
    }
}
