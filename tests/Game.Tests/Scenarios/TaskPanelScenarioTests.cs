/*
 * Checks that task claims and an order delivery are paid once, saved, and reset at the right time.
 * One test plays scripts over three launches of the same save folder, moving the server time from
 * evening to past midnight; the other taps without letting frames pass and reads the task file
 * after each claim. A launch needs its own time host from StartTime before the shop is entered,
 * and the old host is disposed before the restart. Saved waits for the writer before it decodes
 * the files, while TasksOnDisk reads them as they are.
 */
using CatBoutique.Engine.Content;
using CatBoutique.Engine.Scripting;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Save;
using CatBoutique.Game.Framework.Util;
using CatBoutique.Game.Panels.Tasks;
using CatBoutique.Game.State.Numerical;
using CatBoutique.Game.State.Tasks;
using CatBoutique.Game.State.Time;
using CatBoutique.Game.Tests.Framework.Support;
using CatBoutique.App.SaveTime;

namespace CatBoutique.Game.Tests.Scenarios;

/// <summary>
/// The task panel played by taps from the prepared mid-game save, with the example scripts of the command-line
/// guide: an achievement and a daily task collected and an order delivered from stock before midnight; a restart
/// the same evening keeps all of it; a restart after midnight finds today's tasks new and the achievement still
/// claimed.
/// </summary>
[Collection(DirectorCallbacks.Name)]
public class TaskPanelScenarioTests
{
    private const int MaxFrames = 20_000;

    [Fact]
    public async Task Claims_and_a_delivery_are_saved_once_and_the_daily_tasks_start_afresh_after_midnight()
    {
        await using var f = new LaunchFixture(PreparedSave.From("task-panel"));
        // Not bound with await using, because this host must end before the restart below, not at
        // the end of the test.
        var evening = await StartTime(f, "2026-12-22T23:05:00");
        Play(f, "task-panel.json");

        var (state, tasks) = Saved(f);
        Assert.Equal(50, state.CatShit);
        Assert.Equal(3400, state.Fish);
        Assert.Equal(2, state.GetClothingNum("2102"));
        Assert.Equal(0, state.GetClothingNum("2101"));
        Assert.Equal(4, state.GetClothingNum("2105"));
        Assert.Equal(["st011"], state.storys.Single(s => s.NPCID == 1).storyIDLis);
        Assert.DoesNotContain("001001", tasks.ddTasks);
        Assert.Contains("001002", tasks.ddTasks);
        // A claimed achievement is removed and its successor takes its place: t0101 is gone from
        // the dictionary and t0102 is there, unfinished. A missing key therefore means claimed.
        Assert.False(tasks.cjTasks.CurAchievementTask.ContainsKey("t0101"));
        Assert.Equal(TaskProgress.unfinished, tasks.cjTasks.CurAchievementTask["t0102"]);
        Assert.Equal(TaskProgress.completed, tasks.GetTodayData("4")!.state);

        // Quit at once and come back the same evening: nothing is paid again, nothing is lost.
        await evening.DisposeAsync();
        f.Restart();
        var later = await StartTime(f, "2026-12-22T23:20:00");
        // This launch enters the shop without a script, so nothing is claimed and the values below
        // come straight from loading the save.
        EnterShop(f);
        var again = TaskDataMrg.SP.m_data;
        Assert.Equal(TaskProgress.completed, again.GetTodayData("4")!.state);
        Assert.Equal(50, GameNumericalDataMgr.SP.m_data.CatShit);
        Assert.Equal(1, GameNumericalDataMgr.SP.m_data.GetItemNum("7"));

        // After midnight by the server's clock: today's tasks are new, the achievement chain stays where it was.
        await later.DisposeAsync();
        f.Restart();
        await using var morning = await StartTime(f, "2026-12-23T00:10:00");
        Play(f, "task-panel-next-day.json");
        var (_, nextDay) = Saved(f);
        // Daily task "4" was completed the evening before, so a state carried over midnight would
        // show here first.
        Assert.NotEqual(TaskProgress.completed, nextDay.GetTodayData("4")!.state);
        // Today's tasks must be back at schedule 0 and unfinished; the two focuses filtered out
        // are not held to that, since they may have moved already during this launch.
        Assert.All(nextDay.DayTasks.Where(t => t.focuseID != "T_MYF" && t.focuseID != "T_ZQ"),
            t => Assert.Equal((0, TaskProgress.unfinished), (t.schedule, t.state)));
        Assert.Equal(TaskProgress.unfinished, nextDay.cjTasks.CurAchievementTask["t0102"]);
        Assert.False(nextDay.cjTasks.CurAchievementTask.ContainsKey("t0101"));
        Assert.Empty(f.Log.Errors);
    }

    /// <summary>
    /// The order matters because a stop between paying and saving would let the reward be claimed
    /// again. The test therefore reads the file directly after each tap, with no frame and no wait
    /// for the writer in between.
    /// </summary>
    [Fact]
    public async Task Every_claim_is_on_disk_before_its_reward_is_paid()
    {
        await using var f = new LaunchFixture(PreparedSave.From("task-panel"));
        await using var evening = await StartTime(f, "2026-12-22T23:05:00");
        EnterShop(f);
        f.Tap("GameUICanvas/Root/MainGamePanel/RTRect/RTBtnRect/TaskBtn");
        f.RunUntil(() => f.Panel(UIDefine.TaskPanel).IsShow, "the task panel opened");
        var shit = GameNumericalDataMgr.SP.m_data.CatShit;

        // No frame passes: the record's own save step has not run yet.
        f.Tap("GameUICanvas/Root/TaskPanel/Board/cjBox/Viewport/Content/taskItem_t0101/getBtn");

        Assert.Equal(shit + 10, GameNumericalDataMgr.SP.m_data.CatShit);
        Assert.False(TasksOnDisk(f).cjTasks.CurAchievementTask.ContainsKey("t0101"));
        Assert.True(TasksOnDisk(f).cjTasks.CurAchievementTask.ContainsKey("t0102"));

        const string board = "GameUICanvas/Root/TaskPanel/Board/";
        var view = ((TaskPanelCtrl)f.Panel(UIDefine.TaskPanel)).View!;
        // The tab is switched through its toggle's property, so no frames are spent on a pointer
        // tap that could give the regular save step time to run.
        view.todaytoggle!.IsOn = true;
        f.Tap(board + "todayBox/Viewport/Content/todayItem_4/getBtn");
        Assert.Equal(TaskProgress.completed, TasksOnDisk(f).GetTodayData("4")!.state);

        view.ddtoggle!.IsOn = true;
        const string order = board + "ddBox/Viewport/Content/dditem_001001/";
        const string chooser = board + "ddChangePanelGobj/Sheet/";
        // The order has two places. Each is opened with its own button and filled from the chooser
        // before the delivery button is tapped.
        f.Tap(order + "AddBtn1");
        f.Tap(chooser + "Scroll/Viewport/Content/ddSelectItem_2101");
        f.Tap(order + "AddBtn2");
        f.Tap(chooser + "Scroll/Viewport/Content/ddSelectItem_2102");
        f.Tap(order + "PsBtn");
        Assert.Equal(2, GameNumericalDataMgr.SP.m_data.GetClothingNum("2102"));
        // Narrowed to ids beginning with "001", so other orders in the record do not matter:
        // 001001 was delivered and 001002 is left.
        Assert.Equal(["001002"], TasksOnDisk(f).ddTasks.Where(id => id.StartsWith("001")));
    }

    /// <summary>
    /// Reads the file as it is at this moment. Adding frames or a Drain here would hide a claim
    /// that was written too late.
    /// </summary>
    private static TaskData TasksOnDisk(LaunchFixture f) => RzJson.FromJson<TaskData>(SaveFileTool.Decode(
        Path.Combine(f.Engine.App.PersistentDataPath, TaskDataMrg.m_fileName), XGameDefine.Key))!;

    /// <summary>
    /// Sets the game's clock to the given moment and lets it run on the engine's own time since
    /// startup. The caller owns the returned host and disposes it before starting the next one.
    /// </summary>
    private static Task<GameTimeHost> StartTime(LaunchFixture f, string moment) =>
        GameTimeHost.StartAsync(GameSettings.Current.WithServerTime(moment), GameClock.SP,
            () => f.Engine.Time.RealtimeSinceStartup);

    private static void Play(LaunchFixture f, string script)
    {
        var output = new StringWriter();
        var runner = new ScriptRunner(f.Engine, ScriptStep.ReadAll(File.ReadAllText(ScriptFile(script))), output);
        f.Host.FrameEnded += runner.Tick;
        f.StepUntil(() => runner.IsFinished, MaxFrames);
        // Unhooked after the run, so a finished runner is not ticked by the frames that follow.
        f.Host.FrameEnded -= runner.Tick;
        Assert.True(runner.IsFinished, "the script did not end:\n" + output);
        Assert.True(runner.Failure is null, runner.Failure + "\n" + output);
    }

    private static string ScriptFile(string file) =>
        Path.Combine(Path.GetDirectoryName(AssetsLocator.Find())!, "docs", "scripts", file);

    /// <summary>
    /// Expects the launch screen, so it is called once per launch, after StartTime.
    /// </summary>
    private static void EnterShop(LaunchFixture f)
    {
        f.Frames(1);
        f.Tap("LaunchCanvas/UserPanel/EnterButton");
        f.RunUntil(() => f.Panel(UIDefine.MainGamePanel).IsShow, "the main panel showed over the shop");
    }

    /// <summary>The two records as the writer left them on disk.</summary>
    private static (GameNumericalData, TaskData) Saved(LaunchFixture f)
    {
        // The frames let the records' own save step hand over its data; Drain then waits up to ten
        // seconds for the writer. Without both, the files could still hold an older state.
        f.Frames(2);
        Assert.True(UserDataManager.SP.Drain(TimeSpan.FromSeconds(10)));
        var folder = f.Engine.App.PersistentDataPath;
        var state = RzJson.FromJson<GameNumericalData>(
            SaveFileTool.Decode(Path.Combine(folder, GameNumericalDataMgr.m_fileName), XGameDefine.Key))!;
        var tasks = RzJson.FromJson<TaskData>(SaveFileTool.Decode(Path.Combine(folder, TaskDataMrg.m_fileName), XGameDefine.Key))!;
        return (state, tasks);
    }
}
