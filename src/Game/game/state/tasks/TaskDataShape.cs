using CatBoutique.Game.Framework.Save;

namespace CatBoutique.Game.State.Tasks;

/// <summary>
/// How a saved task record is read back: the keys every task record holds, and the ranges its values keep. A new
/// day's tasks and the first achievements, when the record lost them, are the manager's to give back.
/// </summary>
public static class TaskDataShape
{
    /// <summary>Keys every task record this game ever wrote holds; a text without them is not a save.</summary>
    public static readonly string[] SavedKeys = ["DayTasks", "cjTasks", "CurGuid"];

    /// <summary>Sign-ins of one seven-day cycle.</summary>
    private const int SignInDays = 7;

    /// <summary>The record of a saved text, made whole; null when the text is not a task record.</summary>
    public static TaskData? Parse(string text) => SavedRecordReader.Parse<TaskData>(text, SavedKeys, Normalise);

    private static void Normalise(TaskData data)
    {
        data.QD = Math.Clamp(data.QD, 0, SignInDays);
        data.CurGuid = Math.Max(1, data.CurGuid);
        foreach (var task in data.DayTasks)
        {
            task.schedule = Math.Max(0, task.schedule);
            if (!Enum.IsDefined(task.state)) task.state = TaskProgress.unfinished;
        }
        foreach (var id in data.cjTasks.CurAchievementTask.Keys.ToList())
        {
            if (!Enum.IsDefined(data.cjTasks.CurAchievementTask[id])) data.cjTasks.CurAchievementTask[id] = TaskProgress.unfinished;
        }
    }
}
