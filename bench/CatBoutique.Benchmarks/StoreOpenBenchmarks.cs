using BenchmarkDotNet.Attributes;
using CatBoutique.Engine;
using CatBoutique.Engine.Content;
using CatBoutique.Engine.Hosts;
using CatBoutique.Engine.Objects;
using CatBoutique.Game.Framework.Assets;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.Framework.Save;
using CatBoutique.Game.Framework.UI;
using CatBoutique.Game.Panels.Common;
using CatBoutique.Game.Panels.Store;
using CatBoutique.Game.State.Config;
using CatBoutique.Game.State.Numerical;
using CatBoutique.Game.State.Tasks;

namespace CatBoutique.Benchmarks;

/// <summary>
/// The first opening of the store and of the decoration dialog: the view made from its template (read from disk
/// once, as the game keeps templates), what it builds at once, and the frame it shows in; the store's later sections
/// (one per frame after) and its goods tab, first shown, are measured alone. Each run starts with the view destroyed,
/// so every measured opening is a first one.
/// </summary>
[MemoryDiagnoser]
public class StoreOpenBenchmarks
{
    private readonly string _data = Directory.CreateTempSubdirectory("catboutique-bench-store-").FullName;
    private HeadlessHost _host = null!;
    private DecorateCfg _decoration = null!;

    [GlobalSetup]
    public void SetUp()
    {
        _host = HeadlessHost.Create(new EngineOptions
        {
            AssetsDirectory = AssetsLocator.Find(AppContext.BaseDirectory),
            DataDirectory = _data,
            LogSinks = [],
        });
        ComponentTypes.RegisterAssembly(typeof(GameLaunch).Assembly);
        RzLaunchRegistry.Register(Launch.AssemblyName, Launch.ClassName, () => new Launch());
        RzDirector.Initialize();
        RzDirector.LoadUICanvas();
        CfgManager.Init();
        XAtlasManager.SP.Init();
        LumoAssetsMananger.SP.Init();
        CfgManager.LoadAllCfgManager();
        RzSaveData.SP.Init(_data, "bench-store-key1"u8.ToArray());
        TaskDataMrg.SP.Init();
        GameNumericalDataMgr.SP.Init();
        PanelRegistry.RegisterAll(UIManager.SP);
        _decoration = DecorateCfgMgr.SP.GetConfig("33")!;
        // Templates, atlases and glyphs as a game that has been played a while holds them.
        for (var i = 0; i < 3; i++)
        {
            OpenStoreFilled();
            FirstGoodsTab();
            DestroyStore();
            OpenDialog();
            DestroyDialog();
        }
    }

    [IterationSetup(Target = nameof(OpenStore))]
    public void DestroyStore() => Destroy(UIDefine.StorePanel);

    [IterationSetup(Target = nameof(OpenDialog))]
    public void DestroyDialog() => Destroy(UIDefine.ItemByePanel);

    /// <summary>The store's first opening and the frame it first shows in.</summary>
    [Benchmark]
    public void OpenStore()
    {
        LumoEventManager.SP.ExecuteEvent(UIEvent.UIShow, UIDefine.StorePanel);
        _host.Step();
    }

    [IterationSetup(Target = nameof(LaterSection))]
    public void OpenStoreOnly()
    {
        DestroyStore();
        LumoEventManager.SP.ExecuteEvent(UIEvent.UIShow, UIDefine.StorePanel);
    }

    /// <summary>The frame after the opening, which fills one more section of decorations.</summary>
    [Benchmark]
    public void LaterSection() => _host.Step();

    [IterationSetup(Target = nameof(FirstGoodsTab))]
    public void OpenStoreFilled()
    {
        DestroyStore();
        OpenStore();
        for (var i = 0; i < 8; i++) _host.Step();
    }

    /// <summary>The goods tab shown for the first time, and its frame.</summary>
    [Benchmark]
    public void FirstGoodsTab()
    {
        ((StorePanelCtrl)UIManager.SP.GetUICtrl(UIDefine.StorePanel)!).View!.goodsToggle!.IsOn = true;
        _host.Step();
    }

    /// <summary>The decoration dialog's first opening, on a decoration not owned, and its first frame.</summary>
    [Benchmark]
    public void OpenDialog()
    {
        LumoEventManager.SP.ExecuteEvent(UIEvent.UIShow, UIDefine.ItemByePanel, _decoration, false);
        _host.Step();
    }

    [GlobalCleanup]
    public void TearDown()
    {
        _host.Engine.Dispose();
        Directory.Delete(_data, recursive: true);
    }

    private void Destroy(int id)
    {
        LumoEventManager.SP.ExecuteEvent(UIEvent.UIDestory, id);
        _host.Step();
    }
}
