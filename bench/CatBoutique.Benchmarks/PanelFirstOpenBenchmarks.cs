using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using CatBoutique.Engine;
using CatBoutique.Engine.Content;
using CatBoutique.Engine.Hosts;
using CatBoutique.Engine.Objects;
using CatBoutique.Game.Framework.Assets;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.Framework.Save;
using CatBoutique.Game.Framework.UI;
using CatBoutique.Game.Framework.Util;
using CatBoutique.Game.Panels.Common;
using CatBoutique.Game.State.Config;
using CatBoutique.Game.State.Numerical;
using CatBoutique.Game.State.Settings;
using CatBoutique.Game.State.Tasks;

namespace CatBoutique.Benchmarks;

/// <summary>
/// The first opening of a panel in a run, as the player's first tap on its button: the template read from its file,
/// the view built and wired, its lists filled, and the frame that shows it. Every iteration starts a fresh engine
/// on the shipped assets with a played record (blueprints, garments and items in the bag), so nothing is cached.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.ColdStart, iterationCount: 15)]
public class PanelFirstOpenBenchmarks
{
    private readonly string _data = Directory.CreateTempSubdirectory("catboutique-bench-panels-").FullName;
    private HeadlessHost _host = null!;
    private SingletonScope? _scope;
    private object[] _show = [];

    [Params(UIDefine.LevelPanel, UIDefine.BagPanel, UIDefine.setPanel, UIDefine.CatLovePanel, UIDefine.CatTravelPanel, UIDefine.CatPhotoPanel,
        UIDefine.QDPanel, UIDefine.GiftPanel, UIDefine.prayPanel, UIDefine.SignPanel)]
    public int Panel { get; set; }

    [IterationSetup]
    public void SetUp()
    {
        _scope = SingletonScope.Fresh();
        _host = HeadlessHost.Create(new EngineOptions
        {
            AssetsDirectory = AssetsLocator.Find(AppContext.BaseDirectory),
            DataDirectory = _data,
            LogSinks = [],
            RandomSeed = 5,
        });
        ComponentTypes.RegisterAssembly(typeof(GameLaunch).Assembly);
        RzLaunchRegistry.Register(Launch.AssemblyName, Launch.ClassName, () => new Launch());
        RzDirector.Initialize();
        XAtlasManager.SP.Init();
        LumoAssetsMananger.SP.Init();
        CfgManager.Init();
        CfgManager.LoadAllCfgManager();
        RzSaveData.SP.Init(_data, "bench-panel-key1"u8.ToArray());
        TaskDataMrg.SP.Init();
        GameNumericalDataMgr.SP.Init();
        MainGameDataMgr.SP.Init();
        FillBag();
        PanelRegistry.RegisterAll(UIManager.SP);
        RzDirector.LoadUICanvas();
        _host.Step();
        // The notice panel shows the text of the notice it is opened with.
        _show = Panel == UIDefine.SignPanel ? [Panel, 1] : [Panel];
    }

    [Benchmark]
    public void FirstOpen()
    {
        LumoEventManager.SP.ExecuteEvent(UIEvent.UIShow, _show);
        _host.Step();
    }

    [IterationCleanup]
    public void TearDown()
    {
        _host.Engine.Dispose();
        _scope?.Dispose();
    }

    [GlobalCleanup]
    public void Delete() => Directory.Delete(_data, recursive: true);

    // A bag a few hours into the game: a dozen blueprints, garments and items.
    private static void FillBag()
    {
        var mgr = GameNumericalDataMgr.SP;
        foreach (var garment in ClothingCfgMgr.SP.ItemTable.Values.Take(12))
        {
            mgr.AddNewTuzhi(garment, 2);
            mgr.AddNewClothing(garment, 8);
        }
        foreach (var item in ItemCfgMgr.SP.ItemTable.Values.Take(12)) mgr.AddNewIten(item, 3);
    }
}
