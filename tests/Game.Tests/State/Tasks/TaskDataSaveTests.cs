/*
 * Checks that the player's task record survives saving and loading. The first test changes the
 * record through TaskDataMrg, lets one scheduler update write it, and compares the file with the
 * record in memory. It then opens a second RulesWorld on the same directory, so that fresh
 * singletons must rebuild the record from disk. The second test works on the JSON text alone: the
 * order of its keys, and the defaults an incomplete save gets.
 */
using CatBoutique.Game.Framework.Save;
using CatBoutique.Game.Framework.Schedule;
using CatBoutique.Game.Framework.Util;
using CatBoutique.Game.State.Numerical;
using CatBoutique.Game.State.Tasks;
using CatBoutique.Game.Tests.State.Timer;

namespace CatBoutique.Game.Tests.State.Tasks;

public class TaskDataSaveTests
{
    private static readonly DateTime Noon = new(2026, 12, 17, 12, 0, 0);
    /// <summary>
    /// Must hold the same bytes as the key in RulesWorld, because the second world reads with its
    /// own key what was written under this one.
    /// </summary>
    private static readonly byte[] Key = "rules-test-key16"u8.ToArray();

    [Fact]
    public void APlayedRecordIsWrittenOnceAndReadsBackTheSame()
    {
        using var world = new RulesWorld(Noon);
        string written;
        {
            UserDataManager.SP.Init(world.DataDir, Key);
            world.Start(new GameNumericalData());
            var tasks = TaskDataMrg.SP;
            tasks.AddSaleClothingNum(12);
            tasks.QDCG();
            tasks.Setlibao("B");
            tasks.Setlibao("a");
            tasks.Setlibao("10");
            tasks.Baipiao();
            tasks.SetCJDataComplete("a1", out _);
            tasks.CompleteGuid();

            // One update is enough to write the changed record and clear IsDirty.
            RzSchedule.SP.Update(0.016f);
            Assert.False(tasks.IsDirty);
            written = RzJson.ToJson(tasks.m_data);
            UserDataManager.SP.Stop();

            Assert.Equal(written, RzSaveData.SP.ReadData(TaskDataMrg.m_fileName));
        }

        // The outer world is still open here, so its folder exists; a world given a directory does
        // not delete it.
        using (new RulesWorld(Noon, world.DataDir))
        {
            TaskDataMrg.SP.Init();
            Assert.False(TaskDataMrg.SP.IsDirty);
            Assert.Equal(written, RzJson.ToJson(TaskDataMrg.SP.m_data));
            // Keys come back in ordinal order, not in the order they were set: '1' sorts before
            // 'B', and capitals before small letters.
            Assert.Equal(new[] { "10", "B", "a" }, TaskDataMrg.SP.m_data.libaoJindu.Keys);
        }
    }

    [Fact]
    public void TheJsonKeepsTheFieldOrderAndAnOldSaveLoadsWithDefaults()
    {
        var json = RzJson.ToJson(new TaskData());
        var keys = new[] { "DayTasks", "cjTasks", "ddTasks", "QD", "qdcg", "IsGuid", "CurGuid", "GuidJindu", "GuidPass", "libaoJindu", "adsCD" };
        // Sorting the keys by their position in the text leaves the array unchanged only if they
        // already appear in this order.
        Assert.Equal(keys.OrderBy(k => json.IndexOf("\"" + k + "\"", StringComparison.Ordinal)), keys);

        var old = RzJson.FromJson<TaskData>("{\"QD\":3,\"cjTasks\":{\"cjNum\":4}}");
        // QD and cjNum come from the text; the other three are absent from it and keep their
        // defaults.
        Assert.Equal((3, 4L, 1, true, 0L), (old.QD, old.cjTasks.cjNum, old.CurGuid, old.IsGuid, old.adsCD));
        Assert.Empty(old.libaoJindu);
    }
}
