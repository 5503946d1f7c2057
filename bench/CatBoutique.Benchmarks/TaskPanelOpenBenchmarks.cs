using BenchmarkDotNet.Attributes;
using CatBoutique.Engine.Hosts;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.Framework.Save;
using CatBoutique.Game.Framework.UI;
using CatBoutique.Game.Panels.Tasks;
using CatBoutique.Game.State.Config;
using CatBoutique.Game.State.Numerical;
using CatBoutique.Game.State.Tasks;

namespace CatBoutique.Benchmarks;

/// <summary>
/// The first opening of the task panel (its view made from the template, the achievements, the daily tasks, the
/// orders and the garment chooser built at once) and the frame it shows in; then the orders tab first shown, and
/// the chooser first opened. The stock holds a dozen garment kinds, so the chooser has entries to build. Each run
/// starts with the view destroyed, so every measured opening is a first one.
/// </summary>
[MemoryDiagnoser]
public class TaskPanelOpenBenchmarks
{
    private readonly string _data = Directory.CreateTempSubdirectory("catboutique-bench-tasks-").FullName;
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void SetUp()
    {
        _host = PanelWorld.Start(_data);
        RzSaveData.SP.Init(_data, "bench-tasks-key1"u8.ToArray());
        TaskDataMrg.SP.Init();
        foreach (var garment in ClothingCfgMgr.SP.ItemTable.Values.Take(12)) GameNumericalDataMgr.SP.AddNewClothing(garment, 9);
        // Templates, atlases and glyphs as a game that has been played a while holds them.
        for (var i = 0; i < 3; i++)
        {
            OpenPanel();
            FirstOrdersTab();
            FirstChooser();
            DestroyPanel();
        }
    }

    [IterationSetup(Target = nameof(OpenPanel))]
    public void DestroyPanel()
    {
        LumoEventManager.SP.ExecuteEvent(UIEvent.UIDestory, UIDefine.TaskPanel);
        _host.Step();
    }

    /// <summary>The task panel's first opening and the frame it first shows in.</summary>
    [Benchmark]
    public void OpenPanel()
    {
        LumoEventManager.SP.ExecuteEvent(UIEvent.UIShow, UIDefine.TaskPanel);
        _host.Step();
    }

    [IterationSetup(Target = nameof(FirstOrdersTab))]
    public void OpenOnAchievements()
    {
        DestroyPanel();
        OpenPanel();
    }

    /// <summary>The orders tab shown for the first time, and its frame.</summary>
    [Benchmark]
    public void FirstOrdersTab()
    {
        Ctrl.View!.ddtoggle!.IsOn = true;
        _host.Step();
    }

    [IterationSetup(Target = nameof(FirstChooser))]
    public void OpenOnOrders()
    {
        OpenOnAchievements();
        FirstOrdersTab();
    }

    /// <summary>The garment chooser opened for the first order's first slot, and its frame.</summary>
    [Benchmark]
    public void FirstChooser()
    {
        Ctrl.dditemLis[0].AddBtn1!.Press();
        _host.Step();
    }

    [GlobalCleanup]
    public void TearDown()
    {
        _host.Engine.Dispose();
        Directory.Delete(_data, recursive: true);
    }

    private static TaskPanelCtrl Ctrl => (TaskPanelCtrl)UIManager.SP.GetUICtrl(UIDefine.TaskPanel)!;
}
