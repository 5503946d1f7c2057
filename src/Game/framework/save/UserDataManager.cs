using CatBoutique.Engine;
using CatBoutique.Engine.Services;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.Framework.Schedule;
using CatBoutique.Game.Framework.Util;
using CatBoutique.Game.State.Numerical;
using CatBoutique.Game.State.Settings;
using CatBoutique.Game.State.Tasks;

namespace CatBoutique.Game.Framework.Save;

/// <summary>
/// The save writer. The main thread hands over finished JSON snapshots with <see cref="SaveData"/>; the background
/// thread "XUserDataThread" swaps its two queues under one monitor and writes the requests, oldest first, so the
/// main thread never waits on the disk. <see cref="Drain"/> lets an orderly quit finish what is queued.
/// </summary>
public sealed class UserDataManager : Singleton<UserDataManager>
{
    /// <summary>The device id, read once when the writer starts; kept for the platform layer, unused here.</summary>
    public static string DeviceID { get; private set; } = "";

    /// <summary>Where <see cref="init"/> reads the device id from; the platform layer sets it.</summary>
    public static Func<string> DeviceIdSource { get; set; } = () => "";

    /// <summary>How long an orderly quit waits for the writer; far more than a few snapshots need.</summary>
    private static readonly TimeSpan QuitPatience = TimeSpan.FromSeconds(10);

    /// <summary>How often a snapshot that could not be written is tried again while no newer one comes.</summary>
    internal TimeSpan RetryInterval { get; set; } = TimeSpan.FromSeconds(1);

    /// <summary>Failed writes logged one by one before the log goes quiet until writing works again.</summary>
    public const int LoggedFailures = 3;

    /// <summary>What the player is told, once per run, when saves cannot be written.</summary>
    public const string CannotWriteText = "存档暂时无法写入（磁盘已满或文件夹不可写），游戏会继续尝试保存。";

    private readonly SnapshotSerializer m_Serializer = new();
    // Snapshot buffers the writer handed back, per file, so each file's buffers have its size.
    private readonly Dictionary<string, Stack<UserDataBase>> m_FreeSnapshots = new();
    private Queue<UserDataBase> m_WritingQueue = new();
    private Queue<UserDataBase> m_WaitingQueue = new();
    private readonly object m_LockObject = new();
    private volatile bool m_IsThreadRuning;
    private bool m_IsWriting;
    private Thread? m_Thread;
    private RzSaveData? m_Store;
    // Writer thread only: the latest snapshot of each file whose write failed, tried again until it is written.
    private readonly Dictionary<string, UserDataBase> m_Failed = new();
    private int m_FailuresInARow;
    private volatile bool m_CannotWrite;
    // Main thread only: the state last announced on the bus, and whether the player was told this run.
    private bool m_AnnouncedCannotWrite;
    private bool m_ToldPlayer;

    /// <summary>
    /// True while the latest snapshot of some record could not be written and waits to be tried again; the
    /// settings show a mark while it lasts. Changes are announced on the main thread as "H_SaveWriteFailed".
    /// </summary>
    public bool CannotWrite => m_CannotWrite;

    /// <summary>Receives one line per failed write (file name and reason). Called on the writer thread.</summary>
    public Action<string> ErrorLog { get; set; } = message => EngineLog.Error(message);

    /// <summary>
    /// Start-up: the writer starts (an orderly quit of the engine then drains it), the store opens the engine's
    /// data directory with the save key, and the three records load: tasks, game state, settings.
    /// </summary>
    public void Init()
    {
        init();
        initUserData();
    }

    /// <summary>Only the writer and the store, in <paramref name="persistentDataPath"/>: no records load (tools, tests).</summary>
    public void Init(string persistentDataPath, byte[] key)
    {
        init();
        RzSaveData.SP.Init(persistentDataPath, key);
    }

    /// <summary>Queues one snapshot. Holds the monitor only for the enqueue and the pulse.</summary>
    public void SaveData(UserDataBase userData)
    {
        lock (m_LockObject)
        {
            m_WaitingQueue.Enqueue(userData);
            Monitor.PulseAll(m_LockObject);
        }
    }

    /// <summary>
    /// Serialises <paramref name="record"/> (main thread only) and queues it for <paramref name="fileName"/>. The
    /// text goes into a buffer the writer hands back once written, so a record saved every second allocates
    /// nothing for its text once the buffers have grown to its size.
    /// </summary>
    public void SaveRecord(string fileName, object record)
    {
        var json = m_Serializer.Serialize(record);
        lock (m_LockObject)
        {
            // The last snapshot of a file wins: one still waiting for the writer is simply replaced, so however
            // slow the disk, a file has at most one snapshot waiting and one being written.
            var request = WaitingSnapshotOf(fileName);
            var queued = request is not null;
            request ??= TakeSnapshot(fileName, json.Length);
            if (request.Utf8 is null || request.Utf8.Length < json.Length) request.Utf8 = new byte[json.Length * 2];
            json.CopyTo(request.Utf8);
            request.Utf8Length = json.Length;
            request.FileName = fileName;
            if (queued) return;
            m_WaitingQueue.Enqueue(request);
            Monitor.PulseAll(m_LockObject);
        }
    }

    // Under the monitor. A file has at most one snapshot waiting and one being written, so its first save makes both
    // of its buffers and later saves only reuse them, however slow the disk is.
    private UserDataBase TakeSnapshot(string fileName, int length)
    {
        if (!m_FreeSnapshots.TryGetValue(fileName, out var free))
        {
            m_FreeSnapshots[fileName] = free = new Stack<UserDataBase>(2);
            free.Push(new UserDataBase { Utf8 = new byte[length * 2] });
            return new UserDataBase { Utf8 = new byte[length * 2] };
        }
        return free.Count > 0 ? free.Pop() : new UserDataBase { Utf8 = new byte[length * 2] };
    }

    // Under the monitor: the file's latest request in the waiting queue, when it is a pooled snapshot.
    private UserDataBase? WaitingSnapshotOf(string fileName)
    {
        UserDataBase? latest = null;
        foreach (var waiting in m_WaitingQueue)
        {
            if (waiting.FileName == fileName) latest = waiting;
        }
        return latest?.Utf8 is null ? null : latest;
    }

    /// <summary>
    /// Blocks until every request queued so far is written, or the timeout passes; true when all were written.
    /// For an orderly quit: the window closing or Quit.
    /// </summary>
    public bool Drain(TimeSpan timeout)
    {
        var deadline = DateTime.UtcNow + timeout;
        lock (m_LockObject)
        {
            while (m_WaitingQueue.Count > 0 || m_IsWriting)
            {
                if (m_Thread is null) return false;
                var left = deadline - DateTime.UtcNow;
                if (left <= TimeSpan.Zero || !Monitor.Wait(m_LockObject, left)) return m_WaitingQueue.Count == 0 && !m_IsWriting;
            }
            return true;
        }
    }

    // The records hand over their snapshot once per tick; what changed after this frame's save step (a collect
    // flight landing, a delayed reward) is handed over here, so quitting keeps the last frame's changes.
    private void DrainOnQuit()
    {
        GameNumericalDataMgr.SP.SaveData(0);
        TaskDataMrg.SP.SaveData(0);
        MainGameDataMgr.SP.SaveData(0);
        if (!Drain(QuitPatience) || m_CannotWrite) ErrorLog("退出时仍有存档未写完");
    }

    /// <summary>Ends the writer after what is queued; only tests stop it, the game's writer lives with the process.</summary>
    internal void Stop()
    {
        Drain(TimeSpan.FromSeconds(10));
        lock (m_LockObject)
        {
            m_IsThreadRuning = false;
            Monitor.PulseAll(m_LockObject);
        }
        m_Thread?.Join();
    }

    private void init()
    {
        if (m_Thread is not null) return;
        DeviceID = DeviceIdSource();
        m_Store = RzSaveData.SP;
        m_IsThreadRuning = true;
        Application.Quitting += DrainOnQuit;
        RzSchedule.SP.AddScheduleEntry(WatchWriteState, this);
        m_Thread = new Thread(threadWriteData) { Name = "XUserDataThread", IsBackground = true };
        m_Thread.Start();
    }

    private void initUserData()
    {
        RzSaveData.SP.Init(Application.PersistentDataPath, XGameDefine.Key);
        TaskDataMrg.SP.Init();
        GameNumericalDataMgr.SP.Init();
        MainGameDataMgr.SP.Init();
    }

    // Per tick on the main thread: the writer's state reaches the bus, and the player hears of trouble once a run.
    private void WatchWriteState(float dlt)
    {
        var cannotWrite = m_CannotWrite;
        if (cannotWrite == m_AnnouncedCannotWrite) return;
        m_AnnouncedCannotWrite = cannotWrite;
        LumoEventManager.SP.ExecuteEvent(LumoEvent.H_SaveWriteFailed, cannotWrite);
        if (!cannotWrite || m_ToldPlayer) return;
        m_ToldPlayer = true;
        LumoEventManager.SP.ExecuteEvent(LumoEvent.H_POPMessage, LumoDefine.PutonggPop, CannotWriteText);
    }

    private void threadWriteData()
    {
        var store = m_Store!;
        while (m_IsThreadRuning)
        {
            if (m_WritingQueue.Count == 0)
            {
                lock (m_LockObject)
                {
                    m_IsWriting = false;
                    Monitor.PulseAll(m_LockObject);
                    while (m_WaitingQueue.Count == 0)
                    {
                        if (!m_IsThreadRuning) return;
                        // With a failed snapshot waiting, wake up now and then to try it again.
                        if (m_Failed.Count == 0) Monitor.Wait(m_LockObject);
                        else if (!Monitor.Wait(m_LockObject, RetryInterval)) break;
                    }
                    (m_WritingQueue, m_WaitingQueue) = (m_WaitingQueue, m_WritingQueue);
                    m_IsWriting = true;
                }
                RetryFailed();
            }
            while (m_WritingQueue.Count > 0)
            {
                var request = m_WritingQueue.Dequeue();
                try
                {
                    if (request.Utf8 is { } utf8) store.WriteData(request.FileName, utf8.AsSpan(0, request.Utf8Length));
                    else store.WriteData(request.FileName, request.Data);
                }
                catch (Exception e) when (e is not OutOfMemoryException)
                {
                    WriteFailed(request, e);
                    continue;
                }
                Release(request);
                if (m_Failed.Count == 0) WritingWorks();
            }
        }
    }

    // Writer thread: a failed snapshot goes back into the batch unless a newer one of its file is already there.
    private void RetryFailed()
    {
        if (m_Failed.Count == 0) return;
        foreach (var failed in m_Failed.Values)
        {
            if (m_WritingQueue.Any(r => r.FileName == failed.FileName)) Release(failed);
            else m_WritingQueue.Enqueue(failed);
        }
        m_Failed.Clear();
    }

    private void WriteFailed(UserDataBase request, Exception e)
    {
        if (m_Failed.Remove(request.FileName, out var older) && !ReferenceEquals(older, request)) Release(older);
        m_Failed[request.FileName] = request;
        m_CannotWrite = true;
        m_FailuresInARow++;
        if (m_FailuresInARow <= LoggedFailures) ErrorLog($"存档写入失败 {request.FileName}: {e.GetType().Name}: {e.Message}");
        if (m_FailuresInARow == LoggedFailures) ErrorLog("存档仍无法写入，之后的失败不再逐条记录，直到写入恢复");
    }

    private void WritingWorks()
    {
        if (!m_CannotWrite && m_FailuresInARow == 0) return;
        if (m_FailuresInARow > 0) EngineLog.Info($"存档写入已恢复（此前连续失败 {m_FailuresInARow} 次）");
        m_FailuresInARow = 0;
        m_CannotWrite = false;
    }

    // A pooled snapshot's buffer goes back to its file's pool once written or given up.
    private void Release(UserDataBase request)
    {
        if (request.Utf8 is null) return;
        lock (m_LockObject) m_FreeSnapshots[request.FileName].Push(request);
    }
}
