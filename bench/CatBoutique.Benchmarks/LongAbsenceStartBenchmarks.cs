/*
 * Times GameTimer.StartUp on a record whose times lie a year back. SetUp builds that record once
 * and keeps it as JSON; before each iteration LoadManagers opens a new singleton scope, sets the
 * clock, fills small tables, stores the record and initialises the managers. The benchmark then
 * starts the timer, and Close disposes the scope. Ids in the record and in the tables are chosen
 * to match, so change them together.
 */
using System.Text;
using BenchmarkDotNet.Attributes;
using CatBoutique.Engine.Content;
using CatBoutique.Game.Framework.Config;
using CatBoutique.Game.Framework.Save;
using CatBoutique.Game.Framework.Util;
using CatBoutique.Game.State.Config;
using CatBoutique.Game.State.Numerical;
using CatBoutique.Game.State.Tasks;
using CatBoutique.Game.State.Time;
using CatBoutique.Game.State.Timer;

namespace CatBoutique.Benchmarks;

/// <summary>
/// The game timer's start after a year away with a full shop: ten positions showing stock (a little, all of which
/// sells, or so much that the year sells only part of it), tickets to catch up, a breeding stage that ended, four
/// cats on trips and photos in the contest. Each run starts from freshly loaded
/// managers; only the timer's start is measured.
/// </summary>
[MemoryDiagnoser]
public class LongAbsenceStartBenchmarks
{
    private static readonly byte[] Key = "bench-start-key1"u8.ToArray();
    /// <summary>
    /// Record times are offsets from this fixed moment and the clock is set to it, so the absence
    /// is the same on whatever day the benchmark runs. Today and _24Hours in the record are
    /// literals that must follow it.
    /// </summary>
    private static readonly DateTime Now = new(2026, 12, 22, 20, 15, 0);
    private const long YearSeconds = 365L * 24 * 3600;

    private string _directory = "";
    private string _record = "";
    private SingletonScope? _scope;
    private GameTimer _timer = null!;

    /// <summary>Pieces of each garment on display.</summary>
    [Params(99, 999_999)]
    public int Pieces { get; set; }

    [GlobalSetup]
    public void SetUp()
    {
        _directory = Path.Combine(Path.GetTempPath(), "catboutique-bench-start-" + Guid.NewGuid().ToString("N"));
        _record = RzJson.ToJson(YearAwayRecord());
    }

    [GlobalCleanup]
    public void CleanUp() => Directory.Delete(_directory, true);

    [IterationSetup]
    public void LoadManagers()
    {
        // Comes first, because the SP calls below must reach this scope's new managers, not those
        // of the previous iteration.
        _scope = SingletonScope.Fresh();
        GameClock.SP.Realtime = () => 0;
        GameClock.SP.SetServerTime(Now);
        LoadTables();
        RzSaveData.SP.Init(_directory, Key);
        // Needs the folder and key given to the store just above, and must precede
        // GameNumericalDataMgr's Init, which would otherwise not find this record.
        RzSaveData.SP.WriteData(GameNumericalDataMgr.m_fileName, _record);
        TaskDataMrg.SP.Init();
        GameNumericalDataMgr.SP.Init();
        _timer = new GameTimer(new Random(20261222), () => 30);
    }

    [IterationCleanup]
    public void Close() => _scope?.Dispose();

    [Benchmark]
    public void StartAfterAYearAway() => _timer.StartUp();

    private GameNumericalData YearAwayRecord()
    {
        var second = Now.Ticks / XTimeManager.TicksToSecondUnit;
        var record = new GameNumericalData
        {
            storeLevel = 20,
            PTSJTCount = 0,
            Today = "2025-12-22",
            _24Hours = "20",
            TTTTT = second - YearSeconds,
        };
        // Cat, garment and shop position i refer to each other by id and index; ten of them fill
        // the displaydesk of 10 that LoadTables gives level 20.
        for (var i = 0; i < 10; i++)
        {
            var cat = Cat("c" + i);
            var garment = Garment("g" + i);
            record.CatItems[cat.ID] = new CatData(cat, CatState.work) { index = i, level = 5 };
            record.ClothingItems[garment.ID] = new ClothingData(garment, Pieces) { isSelect = true, index = i };
            record.ShopItems[i.ToString()] = new Shop { CatID = cat.ID, ClothingID = garment.ID };
        }
        // Lists all ten garments under their Logo, which reaches the highest needNum, 10, in the
        // buff table.
        record.ClothingTujian["Taylor"] = Enumerable.Range(0, 10).Select(i => "g" + i).ToList();
        for (var i = 0; i < 4; i++)
        {
            var traveller = Cat("t" + i);
            record.CatItems[traveller.ID] = new CatData(traveller, CatState.travel);
            record.TravelLis[traveller.ID] = new TravelData(traveller, null, "11", "8", second - YearSeconds - 60);
        }
        record.CatItems["f"] = new CatData(Cat("f"), CatState.fallInLove);
        record.CatItems["m"] = new CatData(Cat("m"), CatState.fallInLove);
        // Began a year, or 31,536,000 seconds, ago, against which an EndTime of 14,400 is long
        // past. Row k of the cat table names this pair as its parents.
        record.LoveData = new CatLoveData
        {
            FaCatID = "f",
            MoCatID = "m",
            state = LoveState.Birthing,
            startTime = second - YearSeconds,
            EndTime = 14400,
        };
        for (var i = 0; i < 6; i++)
        {
            record.photos.Add(new PhotoData
            {
                Name = "p" + i,
                catcfg = Cat("t0"),
                state = PhotoState.cansaiIng,
                startTime = second - YearSeconds,
            });
        }
        return record;
    }

    private static CatCfg Cat(string id) => new() { ID = id, name = "猫" + id };

    private static ClothingCfg Garment(string id) =>
        new() { ID = id, name = "衣服" + id, Logo = "Taylor", quality = "高级", style = "古风", price = 40 };

    private static void LoadTables()
    {
        Fill(todayCfgMgr.SP, Enumerable.Range(1, 8).Select(i => new todayCfg { ID = i.ToString(), focuseID = "T_MYF", jindu = 10 * i }));
        Fill(TaskCfgMgr.SP, new[] { new Taskcfg { ID = "1", focuseID = "T_MYF", jindu = 100, isFirst = true } });
        Fill(ClothingBuffCfgMgr.SP, new[] { new ClothingBuffCfg { Logo = "Taylor", needNum = [1, 5, 10], buff = [1, 2, 4] } });
        Fill(LevelCfgMgr.SP, new[] { new LevelCfg { level = 20, displaydesk = 10, workdesk = 3 } });
        Fill(CatEXPCfgMgr.SP, Enumerable.Range(1, 30).Select(i => new CatEXPCfg { level = i, EXP = i < 30 ? 50 * i : 0 }));
        Fill(CatCfgMgr.SP, new[] { Cat("f"), Cat("m"), new CatCfg { ID = "k", name = "小猫", faID = "f", moID = "m" } });
    }

    /// <summary>
    /// Sends the rows through the table's own Init as JSON text. The table comes as a non-generic
    /// interface, so the compiler does not check that TItem is its row type; the caller must pair
    /// them correctly.
    /// </summary>
    private static void Fill<TItem>(IConfigManager table, IEnumerable<TItem> rows) =>
        table.Init(new TextAsset(typeof(TItem).Name, Encoding.UTF8.GetBytes(RzJson.ToJson(rows.ToList()))));
}
