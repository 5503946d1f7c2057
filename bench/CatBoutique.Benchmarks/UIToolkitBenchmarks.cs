using BenchmarkDotNet.Attributes;
using CatBoutique.Engine;
using CatBoutique.Engine.Hosts;
using CatBoutique.Engine.Pathfinding;
using CatBoutique.Engine.Text;
using CatBoutique.Engine.UI;
using CatBoutique.Engine.UI.Gallery;
using Microsoft.Xna.Framework;

namespace CatBoutique.Benchmarks;

/// <summary>
/// The UI toolkit's per-frame work with the widget gallery open (layout pass, tweens, animator, draw list), text
/// layout of a wrapped paragraph, and an A* search across a furnished floor — for time and allocation.
/// </summary>
[MemoryDiagnoser]
public class UIToolkitBenchmarks
{
    private HeadlessHost _host = null!;
    private UIRenderer _renderer = null!;
    private readonly RichText _rich = new();
    private readonly TextLayout _layout = new();
    private FontChain _fonts = null!;
    private readonly GridPathfinder _finder = new();
    private readonly List<Vector2> _path = [];
    private GridGraph _floor = null!;

    [GlobalSetup]
    public void SetUp()
    {
        _host = HeadlessHost.Create(new EngineOptions { LogSinks = [], DataDirectory = Path.GetTempPath() }, 1f / 60f);
        WidgetGallery.Build(_host.Engine);
        _renderer = new UIRenderer(UISystem.For(_host.Engine));
        _host.Run(120);
        _renderer.Build();

        _fonts = UISystem.For(_host.Engine).Fonts;
        _rich.Parse("<color=#FF6699>欢迎</color>来到<b>喵星时装屋</b>！今天的客人特别多，快去把新做好的衣服摆上货架吧。Cat Boutique ♂ ♀ ∞");

        _floor = new GridGraph(Vector2.Zero, 40, 40, 0.25f);
        var mask = new bool[40 * 40];
        for (int y = 5; y < 35; y++) mask[y * 40 + 20] = y != 18; // a long counter with one gap
        for (int x = 8; x < 30; x++) mask[30 * 40 + x] = true;    // shelves along the back wall
        _floor.BlockedMask = mask;
        _floor.Scan();
    }

    [GlobalCleanup]
    public void CleanUp() => _host.Engine.Dispose();

    /// <summary>One frame of the gallery and its draw list.</summary>
    [Benchmark]
    public int GalleryFrame()
    {
        _host.Step();
        return _renderer.Build().Count;
    }

    /// <summary>Laying out a wrapped rich-text paragraph again.</summary>
    [Benchmark]
    public float WrappedParagraph()
    {
        _layout.Layout(_rich, _fonts, 24, Color.White, 300, 400, TextAnchor.UpperLeft, true);
        return _layout.PreferredHeight;
    }

    /// <summary>A walk from one corner of the floor to the other round the counter.</summary>
    [Benchmark]
    public int FloorPath()
    {
        _finder.FindPath(_floor, _floor.NodePosition(0, 0), _floor.NodePosition(39, 39), _path);
        return _path.Count;
    }
}
