namespace CatBoutique.Game.State.Tasks;

/// <summary>One of today's daily tasks and how far the player got with it.</summary>
public sealed class TodayTaskData
{
    /// <summary>Key of the task's <c>todayCfg</c> row.</summary>
    public string taskID = "";
    /// <summary>The progress key the task counts ("T_MYF", "T_CJ" ...).</summary>
    public string focuseID = "";
    /// <summary>Progress so far, never above the task's target.</summary>
    public int schedule;
    public TaskProgress state;

    public TodayTaskData()
    {
    }

    public TodayTaskData(string taskID, string focuseID)
    {
        this.taskID = taskID;
        this.focuseID = focuseID;
    }
}
