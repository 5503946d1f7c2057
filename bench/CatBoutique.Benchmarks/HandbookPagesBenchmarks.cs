using BenchmarkDotNet.Attributes;
using CatBoutique.Engine.Hosts;
using CatBoutique.Engine.UI;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.Framework.UI;
using CatBoutique.Game.Panels.Handbook;

namespace CatBoutique.Benchmarks;

/// <summary>
/// The handbook fills its cat page and its character list when their tab first shows: that first tap on the tab,
/// with the frame after it, on a handbook just opened.
/// </summary>
[MemoryDiagnoser]
public class HandbookPagesBenchmarks
{
    private readonly string _data = Directory.CreateTempSubdirectory("catboutique-bench-handbook-").FullName;
    private HeadlessHost _host = null!;

    [Params("cats", "characters")]
    public string Page = "";

    [GlobalSetup]
    public void SetUp()
    {
        _host = PanelWorld.Start(_data);
        Reopen();
        ShowPage();
    }

    [IterationSetup]
    public void Reopen()
    {
        LumoEventManager.SP.ExecuteEvent(UIEvent.UIDestory, UIDefine.HandbookPanel);
        _host.Step();
        LumoEventManager.SP.ExecuteEvent(UIEvent.UIShow, UIDefine.HandbookPanel);
        _host.Step();
    }

    [Benchmark]
    public void ShowPage()
    {
        var view = ((HandbookPanelCtrl)UIManager.SP.GetUICtrl(UIDefine.HandbookPanel)!).View!;
        Toggle tab = Page == "cats" ? view.catToggle! : view.storyToggle!;
        tab.IsOn = true;
        _host.Step();
    }

    [GlobalCleanup]
    public void TearDown()
    {
        _host.Engine.Dispose();
        Directory.Delete(_data, recursive: true);
    }
}
