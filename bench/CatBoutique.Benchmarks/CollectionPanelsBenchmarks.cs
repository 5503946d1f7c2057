using BenchmarkDotNet.Attributes;
using CatBoutique.Engine.Hosts;
using CatBoutique.Engine.Scenes;
using CatBoutique.Game.Framework.Assets;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.Framework.UI;
using CatBoutique.Game.State.Config;

namespace CatBoutique.Benchmarks;

/// <summary>
/// The first opening of the handbook (8011), the cat card (8021) and a story (8022) on a new game: the panel's
/// template read from its file, the view built, filled and shown, and the frame that lays it out. Each iteration
/// starts from a panel that was never opened (view destroyed, template released).
/// </summary>
[MemoryDiagnoser]
public class CollectionPanelsBenchmarks
{
    private readonly string _data = Directory.CreateTempSubdirectory("catboutique-bench-cards-").FullName;
    private HeadlessHost _host = null!;
    private object[] _show = [];

    private string Template => "Prefabs/" + Panel switch
    {
        UIDefine.HandbookPanel => "HandbookPanel",
        UIDefine.CatNamePanel => "CatNamePanel",
        _ => "StoryPanel",
    };

    [Params(UIDefine.HandbookPanel, UIDefine.CatNamePanel, UIDefine.StoryPanel)]
    public int Panel;

    /// <summary>True: the template is read and parsed again (the run's first opening); false: it is still loaded.</summary>
    [Params(true, false)]
    public bool FromFile;

    [GlobalSetup]
    public void SetUp()
    {
        _host = PanelWorld.Start(_data);
        _show = Panel switch
        {
            UIDefine.CatNamePanel => [Panel, CatCfgMgr.SP.GetConfig("1001")!],
            UIDefine.StoryPanel => [Panel, "st011"],
            _ => [Panel],
        };
        // Fonts, atlases and the other panels' first uses are paid once, before measuring.
        OpenPanel();
        Close();
    }

    [IterationSetup]
    public void Close()
    {
        LumoEventManager.SP.ExecuteEvent(UIEvent.UIDestory, Panel);
        _host.Step();
        if (!FromFile) return;
        LumoAssetsMananger.SP.ReleaseAsset(Panel);
        _host.Engine.Resources.Unload(Template, typeof(ObjectTemplate));
    }

    [Benchmark]
    public void OpenPanel()
    {
        LumoEventManager.SP.ExecuteEvent(UIEvent.UIShow, _show);
        _host.Step();
    }

    [GlobalCleanup]
    public void TearDown()
    {
        _host.Engine.Dispose();
        Directory.Delete(_data, recursive: true);
    }
}
