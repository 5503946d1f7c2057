/*
 * Feeds the task record damaged save text and checks what loading makes of it. PlayedTasks gives
 * the JSON of a game in progress, a test spoils one part of it, and LoadTasks writes the text and
 * runs the normal Init. A null part is replaced and the rest kept, out-of-range numbers are
 * brought back into range, and text lacking required parts is rejected in favour of the backup.
 */
using System.Text.Json.Nodes;
using CatBoutique.Game.Framework.Save;
using CatBoutique.Game.Framework.Util;
using CatBoutique.Game.State.Tasks;
using CatBoutique.Game.Tests.State.Timer;

namespace CatBoutique.Game.Tests.State.Tasks;

/// <summary>What the task record read from a save looks like after loading, however its text was left.</summary>
public class LoadedTaskDataTests
{
    private static readonly DateTime Noon = new(2026, 12, 17, 12, 0, 0);

    private static TaskDataMrg LoadTasks(RulesWorld world, string text)
    {
        RzSaveData.SP.WriteData(TaskDataMrg.m_fileName, text);
        TaskDataMrg.SP.Init();
        return TaskDataMrg.SP;
    }

    private static JsonObject PlayedTasks()
    {
        // Values that differ from a new game's, so that lost progress would show.
        var tasks = new TaskData { QD = 3, CurGuid = 4 };
        tasks.DayTasks.Add(new TodayTaskData("t1", "MYF") { schedule = 2 });
        tasks.cjTasks.CurAchievementTask["a1"] = TaskProgress.completed;
        tasks.ddTasks.Add("001001");
        tasks.libaoJindu["1"] = 1;
        // Parsed into a tree so that a test can spoil a single key and leave the others as the
        // game writes them.
        return JsonNode.Parse(RzJson.ToJson(tasks))!.AsObject();
    }

    [Theory]
    [InlineData("DayTasks")]
    [InlineData("cjTasks")]
    [InlineData("ddTasks")]
    [InlineData("libaoJindu")]
    public void ANullListOrRecordLoadsWholeAndTheRestOfTheProgressStays(string key)
    {
        using var world = new RulesWorld(Noon);
        var save = PlayedTasks();
        // The key stays in the text with a JSON null, which is repaired; it is not the same as a
        // missing key.
        save[key] = null;

        var data = LoadTasks(world, save.ToJsonString()).m_data;

        Assert.Equal((3, 4), (data.QD, data.CurGuid));
        Assert.NotNull(data.DayTasks);
        Assert.NotNull(data.ddTasks);
        Assert.NotNull(data.libaoJindu);
        Assert.NotNull(data.cjTasks.CurAchievementTask);
        // A lost day of tasks is today's fresh list; lost achievements start again from the first ones.
        Assert.NotEmpty(data.DayTasks);
        Assert.NotEmpty(data.cjTasks.CurAchievementTask);
        // The repaired record must also be fit to be saved again.
        Assert.True(new SnapshotSerializer().Serialize(data).Length > 0);
    }

    [Fact]
    public void OutOfRangeValuesComeBackInsideTheirRanges()
    {
        using var world = new RulesWorld(Noon);
        var save = PlayedTasks();
        save["QD"] = 12;
        save["CurGuid"] = -3;
        save["DayTasks"]![0]!["state"] = 7;
        save["DayTasks"]![0]!["schedule"] = -9;

        var data = LoadTasks(world, save.ToJsonString()).m_data;

        // QD 12 is cut to its top, 7, and CurGuid -3 is raised to its lowest, 1.
        Assert.Equal((7, 1), (data.QD, data.CurGuid));
        Assert.Equal((0, TaskProgress.unfinished), (data.DayTasks[0].schedule, data.DayTasks[0].state));
    }

    [Theory]
    [InlineData("{}")]
    [InlineData("""{"QD":3,"cjTasks":{"cjNum":4}}""")]
    [InlineData("[]")]
    public void ATaskTextWithoutWhatEverySaveHasIsDamaged(string text)
    {
        using var world = new RulesWorld(Noon);
        // A good record goes in first, so the damaged write that follows leaves it as the backup.
        RzSaveData.SP.WriteData(TaskDataMrg.m_fileName, RzJson.ToJson(new TaskData { QD = 5 }));

        var data = LoadTasks(world, text).m_data;

        // The 5 comes from the backup. The second row's text says 3, so damaged text is dropped
        // whole and not merged.
        Assert.Equal(5, data.QD);
        Assert.True(Assert.Single(RzSaveData.SP.Notices).RestoredFromBackup);
    }
}
