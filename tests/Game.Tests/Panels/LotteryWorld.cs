using CatBoutique.Engine;
using CatBoutique.Engine.Hosts;
using CatBoutique.Engine.Objects;
using CatBoutique.Engine.UI;
using CatBoutique.Game.Framework.Assets;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.Framework.Save;
using CatBoutique.Game.Framework.UI;
using CatBoutique.Game.Framework.Util;
using CatBoutique.Game.Panels.Common;
using CatBoutique.Game.Panels.Lottery;
using CatBoutique.Game.State.Config;
using CatBoutique.Game.State.Numerical;
using CatBoutique.Game.State.Tasks;
using CatBoutique.Game.State.Time;

namespace CatBoutique.Game.Tests.Panels;

/// <summary>
/// The shipped tables, panel templates and atlases on the headless host, with a new game's record, the UI canvas,
/// every panel registered, seeded draws and a game clock the test moves by hand. Pop-up messages and panels asked
/// to show are recorded.
/// </summary>
internal sealed class LotteryWorld : IDisposable
{
    private static readonly byte[] Key = "lottery-test-k16"u8.ToArray();
    private readonly SingletonScope _scope = SingletonScope.Fresh();
    private readonly string _data = Directory.CreateTempSubdirectory("catboutique-lottery-").FullName;
    private double _realtime;

    public LotteryWorld(int seed = 1)
    {
        Host = HeadlessHost.Create(new EngineOptions { DataDirectory = _data, LogSinks = [Log], Language = "zh-cn" }, 0.1f);
        ComponentTypes.RegisterAssembly(typeof(GameLaunch).Assembly);
        RzLaunchRegistry.Register(Launch.AssemblyName, Launch.ClassName, () => new Launch());
        RzDirector.Initialize();
        RzDirector.LoadUICanvas();
        CfgManager.Init();
        XAtlasManager.SP.Init();
        LumoAssetsMananger.SP.Init();
        CfgManager.LoadAllCfgManager();
        RzSaveData.SP.Init(_data, Key);
        GameClock.SP.Realtime = () => _realtime;
        GameClock.SP.SetServerTime(new DateTime(2026, 12, 1, 10, 0, 0));
        TaskDataMrg.SP.Init();
        GameNumericalDataMgr.SP.Random = new Random(seed);
        GameNumericalDataMgr.SP.Init();
        RandomCJ.SP.UseRandom(new Random(seed));
        PanelRegistry.RegisterAll(UIManager.SP);
        var bus = LumoEventManager.SP;
        bus.AddEvent(LumoEvent.H_POPMessage, (_, a) => Messages.Add($"{a[0]} {a[1]}"), this);
        bus.AddEvent(UIEvent.UIShow, (_, a) => Shown.Add(a), this);
    }

    public HeadlessHost Host { get; }

    public MemoryLogSink Log { get; } = new();

    /// <summary>Every "H_POPMessage", as "kind text".</summary>
    public List<string> Messages { get; } = new();

    /// <summary>The arguments of every "UIShow" raised.</summary>
    public List<object[]> Shown { get; } = new();

    public GameNumericalData Data => GameNumericalDataMgr.SP.m_data;

    public long Now => XTimeManager.GetCurTime();

    public T Ctrl<T>(int id) where T : UIBaseCtrl => (T)UIManager.SP.GetUICtrl(id)!;

    /// <summary>Opens a panel as the game does and lets the frame run.</summary>
    public void Open(int id, params object[] userData)
    {
        LumoEventManager.SP.ExecuteEvent(UIEvent.UIShow, [id, .. userData]);
        Frames(1);
    }

    public void Frames(int count) => Host.Run(count);

    /// <summary>Moves the game clock on by whole seconds, then runs one frame.</summary>
    public void Advance(long seconds)
    {
        _realtime += seconds;
        Frames(1);
    }

    public void SetItem(string id, int count)
    {
        Data.PopItems.Remove(id);
        if (count > 0) Data.PopItems[id] = new ItemData(ItemCfgMgr.SP.GetConfig(id)!, count);
    }

    public static ClothingCfg Garment(string id) => ClothingCfgMgr.SP.GetConfig(id)!;

    public static ClothingCfg FirstOfQuality(string quality) =>
        ClothingCfgMgr.SP.ItemTable.Values.First(c => c.quality == quality);

    /// <summary>Blueprints owned, as "id x count", in id order.</summary>
    public string Owned() => string.Join(",", Data.TuzhiItems.Select(t => $"{t.Key}x{t.Value.CurNum}"));

    public int FirstPrayID() => PrayCfgMgr.SP.ItemTable.Keys.First();

    public string FirstPrayQuality() => PrayCfgMgr.SP.ItemTable.Values.First().quality;

    public static string TextOf(Text? label) => label?.text ?? "<none>";

    public static void Press(Button? button) => (button ?? throw new InvalidOperationException("no button")).Press();

    /// <summary>The active children of a list container.</summary>
    public static List<T> Entries<T>(Transform container) where T : Component =>
        container.Children.Where(c => c.SceneObject.ActiveSelf).Select(c => c.SceneObject.GetComponent<T>()!).ToList();

    public void Dispose()
    {
        Host.Engine.Dispose();
        _scope.Dispose();
        try
        {
            Directory.Delete(_data, true);
        }
        catch (IOException)
        {
        }
    }
}
