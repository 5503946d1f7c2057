using BenchmarkDotNet.Attributes;
using CatBoutique.Engine;
using CatBoutique.Engine.Content;
using CatBoutique.Engine.Hosts;
using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Scenes;
using CatBoutique.Game.Framework.Assets;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.Framework.Save;
using CatBoutique.Game.Framework.Schedule;
using CatBoutique.Game.ShopFloor.Guests;
using CatBoutique.Game.State.Config;
using CatBoutique.Game.State.Numerical;
using CatBoutique.Game.State.Tasks;

namespace CatBoutique.Benchmarks;

/// <summary>
/// One frame of the shop floor with ten guests: the shipped scene "GameMain", two cats serving with garments on
/// display, the guests wandering, looking, queueing and paying (each sale saves the record). The shop is topped
/// up to ten guests whenever one has left, as the spawner would at its next turn.
/// </summary>
[MemoryDiagnoser]
public class ShopFrameBenchmarks
{
    private const int Guests = 10;
    private readonly string _data = Directory.CreateTempSubdirectory("catboutique-bench-shop-").FullName;
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void SetUp()
    {
        _host = HeadlessHost.Create(new EngineOptions
        {
            AssetsDirectory = AssetsLocator.Find(AppContext.BaseDirectory),
            DataDirectory = _data,
            LogSinks = [],
            RandomSeed = 9,
        });
        ComponentTypes.RegisterAssembly(typeof(GuestMono).Assembly);
        RzDirector.Initialize();
        XAtlasManager.SP.Init();
        GuestLifeManager.SP.Init();
        LumoAssetsMananger.SP.Init();
        CfgManager.Init();
        CfgManager.LoadAllCfgManager();
        RzSaveData.SP.Init(_data, "bench-shop-key-1"u8.ToArray());
        TaskDataMrg.SP.Init();
        GameNumericalDataMgr.SP.Init();
        Place(0, "1001", "2101");
        Place(1, "1002", "2102");
        SceneManager.LoadScene(LumoDefine.MainScene);
        _host.Step();
        RzRoutineManager.SP.StartRoutine(GuestLifeManager.SP.Launch());
        // A minute of play: every guest kind has come in and left once, paths and queues are warm.
        for (var i = 0; i < 3600; i++) Frame();
    }

    [Benchmark]
    public void Frame()
    {
        var guests = GuestLifeManager.SP;
        if (guests.maxguestLis.Count < Guests && guests.CreatGuestMono(guests.IsGameMain) is { } guest) guests.maxguestLis.Add(guest);
        _host.Step();
    }

    [GlobalCleanup]
    public void TearDown()
    {
        _host.Engine.Dispose();
        Directory.Delete(_data, recursive: true);
    }

    private static void Place(int position, string catID, string garmentID)
    {
        var data = GameNumericalDataMgr.SP.m_data;
        if (!data.CatItems.ContainsKey(catID)) data.AddNewCat(new CatData(CatCfgMgr.SP.GetConfig(catID)!, CatState.idle));
        LumoEventManager.SP.ExecuteEvent(LumoEvent.H_RefreshShop_Cat, data.CatItems[catID], position);
        GameNumericalDataMgr.SP.AddNewClothing(ClothingCfgMgr.SP.GetConfig(garmentID)!, 1_000_000);
        LumoEventManager.SP.ExecuteEvent(LumoEvent.H_RefreshShop_Clothing, data.ClothingItems[garmentID], position);
    }
}
