/*
 * Checks the writer that takes snapshots from the game and puts them on disk from its own thread,
 * where a newer snapshot of a file may replace one still waiting. Tests start it with Init, queue
 * snapshots, wait with Drain before reading the files, and call Stop in a finally block so the
 * thread is done before SaveFolder deletes the directory. The first class works on the writer
 * alone; the other two run a headless engine to cover quitting and start-up.
 */
using CatBoutique.Engine;
using CatBoutique.Engine.Hosts;
using CatBoutique.Engine.Services;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.Framework.Save;
using CatBoutique.Game.Framework.Schedule;
using CatBoutique.Game.Framework.Util;
using CatBoutique.Game.State.Numerical;
using CatBoutique.Game.State.Settings;
using CatBoutique.Game.State.Tasks;
using CatBoutique.TimeProtocol;

namespace CatBoutique.Game.Tests.Save;

public class UserDataManagerTests
{
    /// <summary>
    /// A limit on waiting and not a delay: it is only used up when the writer is stuck.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    [Fact]
    public void ManySnapshotsOfOneFileLeaveTheLastAndOtherFilesTheirOwn()
    {
        using var folder = new SaveFolder();
        var writer = UserDataManager.SP;
        writer.Init(folder.Path, SaveFolder.Key);
        try
        {
            // The second file is saved at 0, 50, 100, 150 and 200, in between snapshots of the
            // first. Only the last text of each is checked, since earlier ones may be skipped.
            for (int i = 0; i <= 200; i++)
            {
                writer.SaveData(new UserDataBase("GameNumericalData.rz", "{\"m_Fish\":" + i + "}"));
                if (i % 50 == 0) writer.SaveData(new UserDataBase("taskdata", "{\"step\":" + i + "}"));
            }
            Assert.True(writer.Drain(Patience));

            Assert.Equal("{\"m_Fish\":200}", RzSaveData.SP.ReadData("GameNumericalData.rz"));
            Assert.Equal("{\"step\":200}", RzSaveData.SP.ReadData("taskdata"));
        }
        finally
        {
            writer.Stop();
        }
    }

    [Fact]
    public void AFailedWriteIsLoggedWithTheFileAndTheWriterKeepsServingLaterRequests()
    {
        using var folder = new SaveFolder();
        var errors = new List<string>();
        var writer = UserDataManager.SP;
        // The callback can run on the writer's thread, so adding to the list takes a lock.
        writer.ErrorLog = line => { lock (errors) errors.Add(line); };
        // An hour keeps timed retries out of the test, so one failed write gives exactly one
        // logged line.
        writer.RetryInterval = TimeSpan.FromHours(1);
        writer.Init(folder.Path, SaveFolder.Key);
        try
        {
            // A directory where the temporary file must go makes the write fail even for a privileged user.
            Directory.CreateDirectory(folder["maingamedata.tmp"]);
            writer.SaveData(new UserDataBase("maingamedata", "{\"m_Fish\":1}"));
            // Drain returns true although the write failed: it reports that the request was dealt
            // with, not that the file is on disk.
            Assert.True(writer.Drain(Patience));
            Assert.Contains("maingamedata", Assert.Single(errors));
            Assert.False(File.Exists(folder["maingamedata"]));

            Directory.Delete(folder["maingamedata.tmp"]);
            writer.SaveData(new UserDataBase("maingamedata", "{\"m_Fish\":2}"));
            Assert.True(writer.Drain(Patience));
            Assert.Equal("{\"m_Fish\":2}", RzSaveData.SP.ReadData("maingamedata"));
            // Still the one line from the first attempt, so the second write went through without
            // an error.
            Assert.Single(errors);
        }
        finally
        {
            writer.Stop();
        }
    }

    [Fact]
    public void ASnapshotThatCannotBeWrittenIsTriedAgainTheLogGoesQuietAndThePlayerIsToldOnce()
    {
        using var folder = new SaveFolder();
        var errors = new List<string>();
        var heard = new List<string>();
        var writer = UserDataManager.SP;
        writer.ErrorLog = line => { lock (errors) errors.Add(line); };
        // Short enough for the failures to pass the logging limit quickly.
        writer.RetryInterval = TimeSpan.FromMilliseconds(5);
        // Both events go into one list, so their order and number can be checked together.
        LumoEventManager.SP.AddEvent(LumoEvent.H_SaveWriteFailed, (_, args) => heard.Add("failed=" + args[0]), this);
        LumoEventManager.SP.AddEvent(LumoEvent.H_POPMessage, (_, args) => heard.Add((string)args[1]), this);
        writer.Init(folder.Path, SaveFolder.Key);
        try
        {
            Directory.CreateDirectory(folder["taskdata.tmp"]);
            writer.SaveData(new UserDataBase("taskdata", "{\"step\":1}"));
            // Waits for one line more than LoggedFailures: the individually logged failures and a
            // final one, after which the log is expected to stay quiet.
            Eventually(() => Count(errors) > UserDataManager.LoggedFailures);
            Assert.True(writer.CannotWrite);
            Thread.Sleep(100); // some twenty more attempts, none of them logged
            Assert.Equal(UserDataManager.LoggedFailures + 1, Count(errors));
            Assert.All(errors.Take(UserDataManager.LoggedFailures), line => Assert.StartsWith("存档写入失败 taskdata", line));

            // The events show up in the list once the schedule has been updated on this thread.
            // Running it twice also shows that the same failure is not announced again.
            RzSchedule.SP.Update(0.016f);
            RzSchedule.SP.Update(0.016f);
            Assert.Equal(["failed=True", UserDataManager.CannotWriteText], heard);

            // Writing works again: the waiting snapshot lands without the game saving anything new.
            Directory.Delete(folder["taskdata.tmp"]);
            // The flag clears once a write succeeds, so the file can be read without calling
            // Drain.
            Eventually(() => !writer.CannotWrite);
            Assert.Equal("{\"step\":1}", RzSaveData.SP.ReadData("taskdata"));
            // Delivers the recovery before the next failure is provoked, so both changes appear as
            // separate entries.
            RzSchedule.SP.Update(0.016f);

            // Failing again is announced on the bus, but the player is not told a second time.
            Directory.CreateDirectory(folder["taskdata.tmp"]);
            writer.SaveData(new UserDataBase("taskdata", "{\"step\":2}"));
            Eventually(() => writer.CannotWrite);
            RzSchedule.SP.Update(0.016f);
            Assert.Equal(["failed=True", UserDataManager.CannotWriteText, "failed=False", "failed=True"], heard);
        }
        finally
        {
            // With the obstacle gone, a snapshot still waiting can be written while the writer is
            // stopped.
            if (Directory.Exists(folder["taskdata.tmp"])) Directory.Delete(folder["taskdata.tmp"]);
            writer.Stop();
        }
    }

    private static int Count(List<string> lines)
    {
        // Locks the same list object as the ErrorLog callback, so the count is not read during an
        // Add.
        lock (lines) return lines.Count;
    }

    /// <summary>
    /// Polls because the writer's progress happens on another thread. When the deadline passes the
    /// assert fails, so a stuck writer ends the test instead of hanging it.
    /// </summary>
    private static void Eventually(Func<bool> condition)
    {
        var deadline = DateTime.UtcNow + Patience;
        while (!condition())
        {
            Assert.True(DateTime.UtcNow < deadline, "the writer did not get there in time");
            Thread.Sleep(5);
        }
    }

    private sealed class Purse
    {
        public string Name = "橘子的店";
        public int Fish;
        public bool IsAM = true;
    }

    private sealed class Nested
    {
        public string Style = "古风";
        public List<int> Levels = [1, 2, 3];
        public QF Pray = new();
        /// <summary>
        /// The keys are added as "1" and then "0", so the order of the entries matters when the
        /// saved text is compared with RzJson.ToJson.
        /// </summary>
        public OrdinalMap<Shop> ShopItems = new() { ["1"] = new Shop { CatID = "1002" }, ["0"] = new Shop { CatID = "1001" } };
    }

    [Fact]
    public void ARecordSavedAgainAndAgainIsWrittenInTheSharedJsonFormAndItsTextAllocatesNothingOnceWarm()
    {
        using var folder = new SaveFolder();
        var writer = UserDataManager.SP;
        writer.Init(folder.Path, SaveFolder.Key);
        try
        {
            var nested = new Nested();
            writer.SaveRecord("taskdata", nested);
            Assert.True(writer.Drain(Patience));
            // RzJson.ToJson is the yardstick: SaveRecord must produce the same text, character for
            // character.
            Assert.Equal(RzJson.ToJson(nested), RzSaveData.SP.ReadData("taskdata"));

            // Saved again and again, the text of a record with lists and nested records allocates nothing.
            long allocated = 0;
            for (var i = 0; i < 40; i++)
            {
                // A new value each round proves that the file holds fresh text and not the
                // previous snapshot. It has two digits from round 10, where counting starts, so
                // the text no longer changes in length.
                nested.Levels[0] = i;
                // The counter covers this thread only, and the second reading comes right after
                // SaveRecord. What the writer thread, Drain and the comparison allocate is
                // therefore left out.
                var before = GC.GetAllocatedBytesForCurrentThread();
                writer.SaveRecord("taskdata", nested);
                // The first saves grow the buffers; after that each one reuses what the writer handed back.
                if (i >= 10) allocated += GC.GetAllocatedBytesForCurrentThread() - before;
                Assert.True(writer.Drain(Patience));
                Assert.Equal(RzJson.ToJson(nested), RzSaveData.SP.ReadData("taskdata"));
            }
            Assert.Equal(0, allocated);

            var record = new Purse();

            // Three records of different sizes saved as fast as possible, however the writer thread keeps up: once
            // each file has been saved, no save makes a new buffer.
            var big = new Nested { Levels = [.. Enumerable.Range(0, 2000)] };
            // These first saves create the buffers for two more files and stay outside the
            // measurement; "taskdata" is already warm from the loop above.
            writer.SaveRecord("GameNumericalData.rz", big);
            writer.SaveRecord("maingamedata", record);
            allocated = 0;
            // There is no Drain inside this loop, so a save can arrive while the previous snapshot
            // of that file is waiting or being written. None of these timings may cost a new
            // buffer.
            for (var i = 0; i < 300; i++)
            {
                big.Levels[0] = i;
                record.Fish = i;
                var before = GC.GetAllocatedBytesForCurrentThread();
                writer.SaveRecord("maingamedata", record);
                writer.SaveRecord("GameNumericalData.rz", big);
                writer.SaveRecord("taskdata", nested);
                allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            }
            Assert.True(writer.Drain(Patience));
            Assert.Equal(0, allocated);
            Assert.Equal(RzJson.ToJson(big), RzSaveData.SP.ReadData("GameNumericalData.rz"));

            // Saved faster than the disk takes them: a waiting snapshot is replaced, and the last one is on disk.
            for (var i = 100; i < 160; i++)
            {
                record.Fish = i;
                writer.SaveRecord("maingamedata", record);
                // A ready text replaces the record saved earlier under the same name. It is queued
                // at 100, 110 and so on up to 150, which is why step 150 is expected at the end.
                if (i % 10 == 0) writer.SaveData(new UserDataBase("taskdata", "{\"step\":" + i + "}"));
            }
            Assert.True(writer.Drain(Patience));
            Assert.Equal(RzJson.ToJson(record), RzSaveData.SP.ReadData("maingamedata"));
            Assert.Equal("{\"step\":150}", RzSaveData.SP.ReadData("taskdata"));
        }
        finally
        {
            writer.Stop();
        }
    }

    [Fact]
    public void DrainWithoutAStartedWriterReportsThatNothingWasWritten()
    {
        using var folder = new SaveFolder();
        // Init has not been called, so the snapshot stays queued with nothing to write it. Drain
        // must then return false, unlike after a failed write, and the zero timeout keeps it from
        // waiting.
        UserDataManager.SP.SaveData(new UserDataBase("taskdata", "{}"));
        Assert.False(UserDataManager.SP.Drain(TimeSpan.Zero));
    }
}

public class UserDataManagerEngineTests
{
    [Fact]
    public void AnOrderlyQuitOfTheEngineWritesEverySnapshotStillQueued()
    {
        using var folder = new SaveFolder();
        var log = new MemoryLogSink();
        var host = HeadlessHost.Create(new EngineOptions
        {
            DataDirectory = folder.Path,
            AssetsDirectory = GameSettingsTests.AssetsFolder,
            LogSinks = [log],
        });
        using var engine = host.Engine;
        var writer = UserDataManager.SP;
        // The path comes from the engine and the key from the game, not from SaveFolder, so the
        // file has to be decoded with that same key below.
        writer.Init(Application.PersistentDataPath, XGameDefine.Key);
        try
        {
            // Far more than the writer can finish before the quit below starts, so only draining saves the last one.
            for (int i = 1; i <= 60; i++) writer.SaveData(new UserDataBase("GameNumericalData.rz", SaveWriterChild.Snapshot(i)));

            // The file is read directly afterwards without a Drain, so the quit itself must not
            // return before the queue is on disk.
            engine.App.NotifyQuit();

            Assert.Equal(SaveWriterChild.Snapshot(60), SaveFileTool.Decode(folder["GameNumericalData.rz"], XGameDefine.Key));
        }
        finally
        {
            writer.Stop();
        }
    }
}

public class UserDataManagerStartUpTests
{
    [Fact]
    public void StartUpReadsTheThreeRecordsFromTheDataDirectoryAndReportsADamagedOne()
    {
        using var folder = new SaveFolder();
        var host = HeadlessHost.Create(new EngineOptions
        {
            DataDirectory = folder.Path,
            AssetsDirectory = GameSettingsTests.AssetsFolder,
            LogSinks = [new MemoryLogSink()],
        });
        using var engine = host.Engine;
        var key = XGameDefine.Key;
        // The files must be in place before Init, which reads them. They use the game's key
        // because the Init without arguments is given none.
        File.WriteAllBytes(folder["taskdata"], RzEncrypt.Encrypt(RzJson.ToJson(new TaskData { QD = 3 }), key));
        File.WriteAllBytes(folder["GameNumericalData.rz"], RzEncrypt.Encrypt(RzJson.ToJson(new GameNumericalData { Fish = 77 }), key));
        // The main file is only three bytes and cannot be deciphered, so the value has to come
        // from this backup.
        File.WriteAllBytes(folder["maingamedata.bak"], RzEncrypt.Encrypt(RzJson.ToJson(new MainGameData { MusicVolume = false }), key));
        File.WriteAllBytes(folder["maingamedata"], [1, 2, 3]);

        UserDataManager.SP.Init();
        try
        {
            Assert.Equal(3, TaskDataMrg.SP.m_data.QD);
            Assert.Equal(77, GameNumericalDataMgr.SP.m_data.Fish);
            Assert.False(MainGameDataMgr.SP.Data.MusicVolume);
            // Exactly one notice: the two sound records must load without adding any.
            var notice = Assert.Single(RzSaveData.SP.Notices);
            Assert.Equal("maingamedata", notice.FileName);
            Assert.True(notice.RestoredFromBackup);
        }
        finally
        {
            UserDataManager.SP.Stop();
        }
    }
}
