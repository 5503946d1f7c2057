using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.Framework.Save;
using CatBoutique.Game.Framework.Schedule;
using CatBoutique.Game.Framework.Util;
using CatBoutique.Game.State.Config;
using CatBoutique.Game.State.Tasks;
using CatBoutique.Game.State.Time;

namespace CatBoutique.Game.State.Numerical;

/// <summary>
/// The one owner of the game progress record. Every change of currencies, stock, shop, cats, breeding, travel,
/// photos and the daily draws goes through an operation here, which edits the record, raises the matching event
/// and marks the record dirty; once per tick a dirty record is handed whole, as JSON, to the save writer.
/// The operations are grouped by feature over the partial files of this class.
/// </summary>
public sealed partial class GameNumericalDataMgr : Singleton<GameNumericalDataMgr>
{
    public const string m_fileName = "GameNumericalData.rz";

    private bool m_IsDirty;
    private GameNumericalData m_record = new();

    /// <summary>The live record. Read it freely; change it through the operations of this manager.</summary>
    public GameNumericalData m_data => m_record;

    /// <summary>The record was edited since the last save request.</summary>
    public bool IsDirty => m_IsDirty;

    /// <summary>The game clock in seconds; the rules never read the wall clock.</summary>
    internal Func<long> Clock { get; set; } = XTimeManager.GetCurTime;

    /// <summary>The random source of the draws; tests seed it.</summary>
    internal Random Random { get; set; } = Random.Shared;

    /// <summary>
    /// Start-up: loads the saved record (or starts a new game when there is none), then saves every tick when dirty
    /// and seats cats and garments at shop positions on the shop panel's requests.
    /// </summary>
    public void Init()
    {
        if (RzSaveData.SP.LoadRecord(m_fileName, initData) is { } saved) m_record = saved;
        else firstData();
        ReleaseClosedShops();
        foreach (var catID in m_record.CatItems.Keys) CatArgs(catID);
        RzSchedule.SP.AddScheduleEntry(SaveData, this);
        LumoEventManager.SP.AddEvent(LumoEvent.H_RefreshShop_Cat, refreshCatHandler, this);
        LumoEventManager.SP.AddEvent(LumoEvent.H_RefreshShop_Clothing, refreshClothingHandler, this);
    }

    /// <summary>
    /// Builds the record from its saved JSON text, made whole (see <see cref="Normalise"/>); null when the text holds
    /// no record, which the store treats as a damaged file.
    /// </summary>
    public static GameNumericalData? initData(string text) => SavedRecordReader.Parse<GameNumericalData>(text, SavedKeys, Normalise);

    /// <summary>A new game: 100 cat poop, the starting decorations, three discounts and the cats of shop level 1.</summary>
    public void firstData()
    {
        var data = new GameNumericalData { Fish = 0, CatShit = 100, curDecorate = new CurDecorate() };
        foreach (var id in StartingDecorations)
        {
            if (DecorateCfgMgr.SP.GetConfig(id) is { } cfg) data.DecorateLis[id] = cfg;
        }
        foreach (var id in StartingDiscounts) data.CurLiuzhe[id] = true;
        m_record = data;
        foreach (var catID in LevelCfgMgr.SP.GetConfig(1)?.catids ?? [])
        {
            if (CatCfgMgr.SP.GetConfig(catID) is { } cat) data.AddNewCat(new CatData(cat, CatState.idle));
        }
        Save();
    }

    /// <summary>Marks the record dirty, for code that edited it directly.</summary>
    public void Save() => m_IsDirty = true;

    /// <summary>Per tick: hands one snapshot of a dirty record to the save writer.</summary>
    public void SaveData(float dlt)
    {
        if (!m_IsDirty) return;
        UserDataManager.SP.SaveRecord(m_fileName, m_record);
        m_IsDirty = false;
    }

    // ---- currencies ----

    /// <summary>Adds fish (negative to pay); announces the new total unless the caller animates the counter itself.</summary>
    public void ChangeFishNum(int fishNum, bool isfly)
    {
        m_record.Fish += fishNum;
        if (!isfly) Raise(LumoEvent.H_RefreshFish, m_record.Fish);
        if (fishNum > 0) TaskDataMrg.SP.AddgetfishNum(fishNum);
        Save();
    }

    /// <summary>Adds cat poop (negative to pay); announces the new total when <paramref name="isDefalt"/> is true.</summary>
    public void ChangeCatShit(int shitNum, bool isDefalt)
    {
        m_record.CatShit += shitNum;
        if (isDefalt) Raise(LumoEvent.H_RefreshShit, m_record.CatShit);
        Save();
    }

    public void ChangeDeskFish(int fishNum)
    {
        m_record.DeskFish += fishNum;
        Raise(LumoEvent.H_RefreshOffsetDesk);
        Save();
    }

    /// <summary>Collects the fish waiting on the cash desk into the purse.</summary>
    public void SwitchFish()
    {
        var n = m_record.DeskFish;
        m_record.DeskFish = 0;
        m_record.Fish += n;
        TaskDataMrg.SP.AddgetfishNum(n);
        Raise(LumoEvent.H_RefreshOffsetDesk);
        Raise(LumoEvent.H_RefreshFish, m_record.Fish);
        Save();
    }

    public void ClearOffsetDeskFishNum()
    {
        m_record.DeskFish = 0;
        Save();
    }

    // ---- stock and production ----

    public void AddNewClothing(ClothingCfg cfg, int num)
    {
        if (num == 0) return;
        m_record.AddNewClothing(cfg, num);
        Raise(LumoEvent.H_refreshClothing);
        Save();
    }

    /// <summary>Adds blueprints; true when the garment is new to the handbook.</summary>
    public bool AddNewTuzhi(ClothingCfg cfg, int num)
    {
        if (num == 0) return false;
        var isNew = m_record.AddNewTuzhi(cfg, num);
        Raise(LumoEvent.H_refreshnTuzhi);
        if (num > 0) Raise(LumoEvent.H_refreshSingleTask);
        Save();
        return isNew;
    }

    public void AddNewIten(ItemCfg cfg, int num)
    {
        if (num == 0) return;
        m_record.AddNewIten(cfg, num);
        Raise(LumoEvent.H_refreshPopItem);
        Save();
    }

    /// <summary>
    /// Starts a production at a free desk (counted as one production), or clears the desk when
    /// <paramref name="it"/> is null. A desk that is busy keeps its production.
    /// </summary>
    public void AddNewProductClothing(string index, producedClothing? it)
    {
        var busy = m_record.ProducedClothingItems.ContainsKey(index);
        if (!busy && it is not null)
        {
            TaskDataMrg.SP.AddProductClothingNum(1);
            m_record.ProducedClothingItems[index] = it;
        }
        else if (busy && it is null)
        {
            m_record.ProducedClothingItems.Remove(index);
        }
        Save();
    }

    /// <summary>Speeds up the desk's production by five minutes.</summary>
    public void JSSC(string index)
    {
        if (!m_record.ProducedClothingItems.TryGetValue(index, out var production)) return;
        production.EndTime -= ExpediteSeconds;
        Raise(LumoEvent.H_Expedite, index);
        Save();
    }

    // ---- prayer, tickets, clock and half-day ----

    public void RefreshQifu(bool isAc, int Qian)
    {
        m_record.qifu = new QF(isAc, Qian);
        Raise(LumoEvent.H_RefreshQifu, isAc);
        Save();
    }

    /// <summary>Adds ordinary lottery tickets, holding at most 10; true when the player now holds 10.</summary>
    public bool AddPTSJTNum(int num)
    {
        m_record.PTSJTCount += num;
        if (m_record.PTSJTCount > 9) m_record.PTSJTCount = MaxTickets;
        Save();
        return m_record.PTSJTCount == MaxTickets;
    }

    /// <summary>The daily refresh: stamps the day, the hour and the half-day, and brings back that half-day's poop.</summary>
    public void SetToday(string td, string hours, bool isAM)
    {
        m_record.Today = td;
        m_record.IsAM = isAM;
        m_record._24Hours = hours;
        m_record.ChanshiLis[isAM ? 0 : 1] = true;
        Save();
    }

    /// <summary>The half-day refresh: stamps the half-day and brings back its poop.</summary>
    public void setAM(bool isAM)
    {
        m_record.IsAM = isAM;
        m_record.ChanshiLis[isAM ? 0 : 1] = true;
        Save();
    }

    /// <summary>Stamps the last moment the player was online.</summary>
    public void SetTime(long curTimeL)
    {
        m_record.TTTTT = curTimeL;
        Save();
    }

    public void RefreBABA(int BabaID, bool sa)
    {
        m_record.RefreBABA(BabaID, sa);
        Raise(LumoEvent.H_RefreshChanbaba, BabaID);
        Save();
    }

    // ---- cats, stories and first-time bonuses ----

    /// <summary>Gives a cat experience (levels follow the cat level table) and announces it.</summary>
    public void AddCatEXP(string catID, int a)
    {
        m_record.AddCatEXP(catID, a);
        LumoEventManager.SP.ExecuteEvent(LumoEvent.H_CatUP, CatArgs(catID));
        Save();
    }

    /// <summary>Gives the player a cat of the breed, unless one is owned already.</summary>
    public void AddNewCat(string catID, CatState catState)
    {
        if (CatCfgMgr.SP.GetConfig(catID) is { } cfg) m_record.AddNewCat(new CatData(cfg, catState));
        Save();
    }

    /// <summary>Changes what a cat is doing; it leaves its shop position.</summary>
    public void SetCatstate(string catID, CatState state)
    {
        m_record.SetCatState(catID, state, -1);
        Raise(LumoEvent.H_RefreshCatSleepPoint);
        Raise(LumoEvent.H_RefreshCatState);
        Save();
    }

    /// <summary>Gives an owned cat the name the player chose.</summary>
    public void ChangCatName(string catID, string name)
    {
        if (!m_record.CatItems.TryGetValue(catID, out var cat)) return;
        cat.Name = name;
        Raise(LumoEvent.H_CatRename, catID, name);
        Save();
    }

    /// <summary>Unlocks a story of a character; announces it when it is new.</summary>
    public void AddNewStory(int Npcid, string storyID)
    {
        if (!m_record.addNewStory(Npcid, storyID)) return;
        Raise(LumoEvent.H_RefreshStory, Npcid);
        Save();
    }

    /// <summary>True, once, for each landscape and month: the first S photo there earns the rare card.</summary>
    public bool SceneIsFirst(string MapID, string moon) => RecordFirst(m_record.SjiachengScene, MapID + moon);

    /// <summary>True, once, for each garment: the first photo graded wearing it earns an extra point.</summary>
    public bool ClothingIsFirst(string clothingID) => RecordFirst(m_record.Sjiacheng, clothingID);

    private bool RecordFirst(List<string> seen, string key)
    {
        if (seen.Contains(key)) return false;
        seen.Add(key);
        Save();
        return true;
    }

    private static void Raise(string tag, params object[] args) => LumoEventManager.SP.ExecuteEvent(tag, args);

    // Every sale gives its cat experience and announces the cat: one argument list per cat, made when the record
    // loads or the cat joins, so selling allocates nothing. Listeners only read their arguments.
    private readonly Dictionary<string, object[]> m_catArgs = new(32);

    private object[] CatArgs(string catID)
    {
        if (!m_catArgs.TryGetValue(catID, out var args)) m_catArgs[catID] = args = [catID];
        return args;
    }

    private static readonly string[] StartingDecorations = ["1", "11", "21", "31", "41", "51", "61"];
    private static readonly string[] StartingDiscounts = ["1", "2", "3"];
    private const int ExpediteSeconds = 300;
    private const int MaxTickets = 10;
}
