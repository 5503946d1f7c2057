using System.Text;
using CatBoutique.Engine.Content;
using CatBoutique.Game.Framework.Config;
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.Framework.Util;
using CatBoutique.Game.State.Config;
using CatBoutique.Game.State.Numerical;

namespace CatBoutique.Game.Tests.State.Numerical;

/// <summary>
/// A small game world for the state-manager tests: fresh singletons, a handful of table rows, a seeded random
/// source, a game clock the test moves, and a log of every event the manager raises.
/// Cats: "1" male and "2" female start the game, "3" and "4" are their children, "5" joins at shop level 6,
/// "6" is another female with no children. Cat levels need 10, 20 and 30 experience; level 4 is the top. Shop
/// level 1 opens selling positions 0 to 5, every later level all eight.
/// </summary>
internal sealed class NumericalWorld : IDisposable
{
    private readonly SingletonScope _scope = SingletonScope.Fresh();

    public NumericalWorld(int seniorGarments = 20, int topGarments = 10, int discountItems = 5)
    {
        Load(CatCfgMgr.SP, Cat("1", 1), Cat("2", 0), Cat("3", 1, "1", "2"), Cat("4", 0, "1", "2"), Cat("5", 1),
            Cat("6", 0));
        Load(CatEXPCfgMgr.SP, Exp(1, 10), Exp(2, 20), Exp(3, 30), Exp(4, 0));
        var levels = Enumerable.Range(1, 20).Select(level => new LevelCfg
        {
            level = level,
            upExp = 100,
            displaydesk = level == 1 ? 6 : 8,
            catids = level switch { 1 => ["1", "2"], 6 => ["5"], _ => [] },
        });
        Load(LevelCfgMgr.SP, levels.ToArray());
        var garments = new List<ClothingCfg> { Garment("c1", "普通", "Taylor", "古风"), Garment("c2", "中级", "Taylor", "和风") };
        garments.AddRange(Enumerable.Range(1, seniorGarments).Select(i => Garment("g" + i, "高级", "怪咖", "甜美")));
        garments.AddRange(Enumerable.Range(1, topGarments).Select(i => Garment("t" + i, "顶尖", "轻扬", "魔性")));
        Load(ClothingCfgMgr.SP, garments.ToArray());
        var items = Enumerable.Range(1, 15).Select(i => new ItemCfg
        {
            ID = i.ToString(),
            name = "道具" + i,
            liuzhe = i <= discountItems,
        });
        Load(ItemCfgMgr.SP, items.ToArray());
        var decorations = new[] { "1", "11", "21", "31", "41", "51", "61", "22" }.Select(id => new DecorateCfg
        {
            ID = id,
            decType = id == "22" ? "qiangmian" : "diban",
        });
        Load(DecorateCfgMgr.SP, decorations.ToArray());
        Load(PhotoCfgMgr.SP, new PhotoCfg
        {
            ID = "11",
            Style = ["古风", "甜美"],
            item = [Season("夏", "summer"), Season("7", "july"), Season("冬", "winter")],
        });

        Mgr.Clock = () => Now;
        Mgr.Random = new Random(20261222);
        LumoEventManager.SP.AddEvent("H_POPMessage", Record, this);
        foreach (var tag in Tags) LumoEventManager.SP.AddEvent(tag, Record, this);
    }

    /// <summary>Every tag the manager raises, recorded with its arguments.</summary>
    public static readonly string[] Tags =
    [
        "H_RefreshFish", "H_RefreshShit", "H_RefreshOffsetDesk", "H_StoreExp", "H_AddBackyard", "H_RefreshShop",
        "H_SoldOut", "H_refreshClothing", "H_refreshnTuzhi", "H_refreshPopItem", "H_AddNewClothingTujian",
        "H_AddNewAdultCat", "H_CatUP", "H_CatRename", "H_RefreshCatState", "H_RefreshCatSleepPoint",
        "H_RefreshCatLove", "H_GrowUPOver", "H_UseBohe", "H_RefreshBABA", "H_ChangeStyle", "H_Changethedecoration",
        "H_BuyNewDecorate", "H_RefreshLiuzhe", "H_RefreshJiangchi", "H_RefreshQifu", "H_Expedite", "H_RefreshPhoto",
        "H_cansaiOver", "H_RefreshStory", "H_refreshSingleTask", "H_refreshDD",
    ];

    public GameNumericalDataMgr Mgr => GameNumericalDataMgr.SP;

    public GameNumericalData Data => Mgr.m_data;

    public long Now { get; set; } = 63_900_000_000;

    public List<(string Tag, object[] Args)> Events { get; } = new();

    /// <summary>The tags raised so far, in order.</summary>
    public List<string> Raised => Events.Select(e => e.Tag).ToList();

    /// <summary>The pop-up texts shown so far.</summary>
    public List<string> Messages => Events.Where(e => e.Tag == "H_POPMessage").Select(e => (string)e.Args[1]).ToList();

    /// <summary>Starts a new game and forgets the events that raised.</summary>
    public NumericalWorld NewGame()
    {
        Mgr.firstData();
        Events.Clear();
        return this;
    }

    public static CatCfg CatRow(string id) => CatCfgMgr.SP.GetConfig(id)!;

    public static ClothingCfg GarmentRow(string id) => ClothingCfgMgr.SP.GetConfig(id)!;

    public static ItemCfg ItemRow(string id) => ItemCfgMgr.SP.GetConfig(id)!;

    public void Dispose() => _scope.Dispose();

    private void Record(string tag, object[] args) => Events.Add((tag, args));

    private static void Load<T>(IConfigManager manager, params T[] rows) =>
        Assert.True(manager.Init(new TextAsset(typeof(T).Name, Encoding.UTF8.GetBytes(RzJson.ToJson(rows)))));

    private static CatCfg Cat(string id, int sex, string faID = "", string moID = "") =>
        new() { ID = id, name = "猫" + id, sex = sex, faID = faID, moID = moID };

    private static CatEXPCfg Exp(int level, int exp) => new() { level = level, EXP = exp };

    private static ClothingCfg Garment(string id, string quality, string logo, string style) =>
        new() { ID = id, name = "衣服" + id, quality = quality, Logo = logo, style = style, price = 10 };

    private static PhotoCfgItem Season(string id, string bg) => new() { ID = id, BG = bg };
}
