using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.Framework.Save;
using CatBoutique.Game.Framework.Schedule;
using CatBoutique.Game.Framework.Util;
using CatBoutique.Game.State.Config;
using CatBoutique.Game.State.Numerical;
using CatBoutique.Game.State.Time;

namespace CatBoutique.Game.State.Tasks;

/// <summary>
/// Owner of the task record: game actions report here through the counting operations, which move the daily
/// tasks and the lifetime counters; the tutorial step is re-checked on every "H_refreshSingleTask". Every change
/// marks the record, and the per-tick save step hands it to the writer as "taskdata".
/// </summary>
public sealed class TaskDataMrg : Singleton<TaskDataMrg>
{
    public const string m_fileName = "taskdata";

    private static readonly object[] NoArgs = Array.Empty<object>();

    /// <summary>The orders a new game offers.</summary>
    private static readonly string[] FirstOrders =
        { "001001", "002001", "003001", "004001", "005001", "006001", "007001", "008001", "009001", "010001" };

    private bool m_IsDirty;

    /// <summary>The record; other rooms read it, only this manager changes it.</summary>
    public TaskData m_data { get; private set; } = new();

    /// <summary>Whether a change waits for the next save step.</summary>
    public bool IsDirty => m_IsDirty;

    /// <summary>Loads the saved record (or starts a new one), then hooks the save step and the tutorial check.</summary>
    public void Init()
    {
        // A file that cannot be read is moved aside by the store (never lost) and the player starts a new record.
        if (RzSaveData.SP.LoadRecord(m_fileName, TaskDataShape.Parse) is { } saved)
        {
            m_data = saved;
            // A save that lost its day's tasks or its achievements gets them back as a new record has them.
            if (m_data.DayTasks.Count == 0 && todayCfgMgr.SP.ItemTable.Count > 0) RefreshToday();
            if (m_data.cjTasks.CurAchievementTask.Count == 0) m_IsDirty |= AddFirstAchievements();
        }
        else
        {
            m_data = new TaskData();
            RefreshToday();
            AddFirstAchievements();
            m_data.ddTasks.AddRange(FirstOrders);
            m_IsDirty = true;
        }
        RzSchedule.SP.AddScheduleEntry(SaveData, this, false);
        LumoEventManager.SP.AddEvent(LumoEvent.H_refreshSingleTask, refreshiTask, this);
    }

    private bool AddFirstAchievements()
    {
        var added = false;
        foreach (var achievement in TaskCfgMgr.SP.ItemTable.Values)
        {
            if (!achievement.isFirst) continue;
            m_data.cjTasks.CurAchievementTask[achievement.ID] = TaskProgress.unfinished;
            added = true;
        }
        return added;
    }

    // ---- counting operations: each moves the daily tasks of its key, then asks for a tutorial check ----

    public void AddNewTuzhi(int num)
    {
        m_data.SetTodayData(TaskFocus.CJ, num);
        m_data.cjTasks.cjNum += num;
        Counted();
    }

    public void AddSaleClothingNum(int num)
    {
        m_data.cjTasks.saleClothingNum += num;
        m_data.SetTodayData(TaskFocus.MYF, num);
        Counted();
    }

    public void AddProductClothingNum(int num)
    {
        m_data.cjTasks.productClothingNum += num;
        m_data.SetTodayData(TaskFocus.SCYF, num);
        Counted();
    }

    public void AddgetfishNum(int num)
    {
        m_data.cjTasks.getfishNum += num;
        m_data.SetTodayData(TaskFocus.ZQ, num);
        Counted();
    }

    /// <summary>Travels started; a travel step of the tutorial counts one per report.</summary>
    public void LY(int num)
    {
        m_data.SetTodayData(TaskFocus.LY, num);
        if (CurrentStep()?.Type == "G") m_data.GuidJindu += 1;
        Counted();
    }

    /// <summary>Prayers made.</summary>
    public void QF(int num)
    {
        m_data.SetTodayData(TaskFocus.QF, num);
        Counted();
    }

    /// <summary>Cat poop picked up.</summary>
    public void CS(int num)
    {
        m_data.SetTodayData(TaskFocus.CS, num);
        Counted();
    }

    /// <summary>A rewarded video was watched.</summary>
    public void ADS()
    {
        m_data.SetTodayData(TaskFocus.GG, 1);
        Counted();
    }

    /// <summary>A daily task was claimed; claiming counts towards the tasks about claiming.</summary>
    public void TodayComplete(string taskID)
    {
        m_data.SetTodayComplete(taskID);
        m_data.SetTodayData(TaskFocus.Today, 1);
        Counted();
    }

    /// <summary>The player signed in today.</summary>
    public void QDCG()
    {
        m_data.qdcg = (string)XTimeManager.GetCurTimeArray()[0];
        m_data.QD += 1;
        m_data.SetTodayData(TaskFocus.QD, 1);
        Counted();
        Raise(LumoEvent.H_RefreshGift);
    }

    /// <summary>A pairing was started; only a breeding step of the tutorial counts it.</summary>
    public void SetCatLove()
    {
        if (CurrentStep()?.Type != "F") return;
        m_data.GuidJindu += 1;
        Counted();
    }

    // ---- queries ----

    /// <summary>The value an achievement with this progress key measures.</summary>
    public long GetJindu(string FocuseID)
    {
        var counters = m_data.cjTasks;
        switch (FocuseID)
        {
            case TaskFocus.CJ: return counters.cjNum;
            case TaskFocus.MYF: return counters.saleClothingNum;
            case TaskFocus.SCYF: return counters.productClothingNum;
            case TaskFocus.ZQ: return counters.getfishNum;
            case TaskFocus.JSYF: return GameNumericalDataMgr.SP.m_data.ClothingTujianNum();
        }
        if (TaskFocus.QualityKeys.TryGetValue(FocuseID, out var quality))
            return GameNumericalDataMgr.SP.m_data.GetqualityClothingNum(quality);
        if (TaskFocus.BrandKeys.TryGetValue(FocuseID, out var brand))
            return GameNumericalDataMgr.SP.m_data.GetLogoClothingNum(brand);
        return 0;
    }

    /// <summary>The progress shown for the current tutorial step; 0 once the tutorial is over.</summary>
    public long GetGuidJindu() => CurrentStep() is { } step ? GuidStepRules.Progress(this, step) : 0;

    /// <summary>Claims of that gift pack today.</summary>
    public int LiBaoJindu(string libaoID) => m_data.libaoJindu.TryGetValue(libaoID, out var n) ? n : 0;

    // ---- tutorial ----

    /// <summary>Advances to the next tutorial step, takes its baseline and checks it at once.</summary>
    public void CompleteGuid()
    {
        m_data.CurGuid += 1;
        m_data.GuidJindu = 0;
        m_data.IsGuid = false;
        m_data.GuidPass = false;
        if (CurrentStep() is { } step)
        {
            m_data.GuidJindu = GuidStepRules.Baseline(this, step);
            if (!string.IsNullOrEmpty(step.duihua))
            {
                m_data.IsGuid = true;
                Raise(LumoEvent.H_HideMainUIRefreshSet);
            }
        }
        refreshiTask(LumoEvent.H_refreshSingleTask, NoArgs);
        m_IsDirty = true;
    }

    /// <summary>The tutorial check: passes the step when its goal holds, and stops listening once no step is left.</summary>
    private void refreshiTask(string tag, object[] args)
    {
        if (CurrentStep() is not { } step)
        {
            LumoEventManager.SP.RemoveEvent(LumoEvent.H_refreshSingleTask, this);
        }
        else if (!m_data.GuidPass)
        {
            if (GuidStepRules.TryReach(this, step))
            {
                m_data.GuidPass = true;
                Raise(LumoEvent.H_missioComplete);
            }
            m_IsDirty = true;
        }
        Raise(LumoEvent.H_RefreshGuid);
    }

    // ---- achievements and daily tasks ----

    /// <summary>
    /// Claims an achievement. When its chain goes on, the next one takes its place (false, <paramref name="next"/>
    /// set); when the chain ends it stays visible as claimed (true). An id that is not current changes nothing.
    /// </summary>
    public bool SetCJDataComplete(string taskid, out Taskcfg? next)
    {
        next = null;
        var current = m_data.cjTasks.CurAchievementTask;
        if (!current.ContainsKey(taskid)) return true;
        var nextId = TaskCfgMgr.SP.GetConfig(taskid)?.NextID;
        next = string.IsNullOrEmpty(nextId) ? null : TaskCfgMgr.SP.GetConfig(nextId);
        m_IsDirty = true;
        if (next != null)
        {
            current.Remove(taskid);
            current[next.ID] = TaskProgress.unfinished;
            return false;
        }
        current[taskid] = TaskProgress.completed;
        return true;
    }

    /// <summary>Starts today's daily tasks afresh, one per table row in key order.</summary>
    public void RefreshToday()
    {
        m_data.DayTasks = todayCfgMgr.SP.ItemTable.Values.Select(row => new TodayTaskData(row.ID, row.focuseID)).ToList();
        Raise(LumoEvent.H_refrshALLToday);
        m_IsDirty = true;
    }

    // ---- sign-in, gifts, free gift ----

    /// <summary>New day: a finished seven-day cycle starts again.</summary>
    public void RefreshQD()
    {
        if (m_data.QD > 6) m_data.QD = 0;
        Raise(LumoEvent.H_RefreshQD);
        Raise(LumoEvent.H_RefreshGift);
        m_IsDirty = true;
    }

    public void RenumQD()
    {
        m_data.QD = 0;
        Raise(LumoEvent.H_RefreshQD);
        m_IsDirty = true;
    }

    public void Setlibao(string libaoID)
    {
        m_data.libaoJindu[libaoID] = LiBaoJindu(libaoID) + 1;
        Raise(LumoEvent.H_RefreshGift);
        m_IsDirty = true;
    }

    /// <summary>New day: every gift pack may be claimed again.</summary>
    public void RefreshLB()
    {
        m_data.libaoJindu.Clear();
        Raise(LumoEvent.H_RefreshGift);
        m_IsDirty = true;
    }

    /// <summary>The free gift was taken: it cools down for twenty minutes of game clock.</summary>
    public void Baipiao()
    {
        m_data.adsCD = XTimeManager.GetCurTime() + 1200;
        m_IsDirty = true;
    }

    public void SaveADCD()
    {
        m_data.adsCD = 0;
        m_IsDirty = true;
    }

    // ---- orders ----

    /// <summary>
    /// An order was delivered: it leaves the list and the orders it unlocks join it. An offered id the order table
    /// no longer knows just leaves the list.
    /// </summary>
    public void DDover(string ddID)
    {
        if (!m_data.ddTasks.Remove(ddID)) return;
        foreach (var nextId in ddCfgMgr.SP.GetConfig(ddID)?.NextID ?? Array.Empty<string>())
        {
            if (!m_data.ddTasks.Contains(nextId)) m_data.ddTasks.Add(nextId);
        }
        Raise(LumoEvent.H_refreshDD);
        m_IsDirty = true;
    }

    // ---- saving ----

    public void Save() => m_IsDirty = true;

    /// <summary>The per-tick save step: one snapshot of the whole record per tick in which it changed.</summary>
    public void SaveData(float dlt)
    {
        if (!m_IsDirty) return;
        UserDataManager.SP.SaveRecord(m_fileName, m_data);
        m_IsDirty = false;
    }

    private GuidCfg? CurrentStep() => GuidCfgMgr.SP.GetConfig(m_data.CurGuid);

    private void Counted()
    {
        Raise(LumoEvent.H_refreshSingleTask);
        m_IsDirty = true;
    }

    private static void Raise(string tag) => LumoEventManager.SP.ExecuteEvent(tag, NoArgs);
}
