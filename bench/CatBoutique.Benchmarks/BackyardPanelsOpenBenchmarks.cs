using BenchmarkDotNet.Attributes;
using CatBoutique.Engine.Hosts;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.Framework.UI;
using CatBoutique.Game.State.Config;
using CatBoutique.Game.State.Numerical;

namespace CatBoutique.Benchmarks;

/// <summary>
/// The first opening of each of the backyard's panels — breeding, travel and the album — with what a player at
/// shop level 6 has: a pair chosen and catnip in the bag, six cats and a dozen garments in the handbook to pick
/// from, eight photos in the album. Each run starts with the view destroyed, so every measured opening is a first
/// one: the view made from its template, what it builds at once, and the frame it shows in.
/// </summary>
[MemoryDiagnoser]
public class BackyardPanelsOpenBenchmarks
{
    private readonly string _data = Directory.CreateTempSubdirectory("catboutique-bench-backyard-").FullName;
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void SetUp()
    {
        _host = PanelWorld.Start(_data);
        var mgr = GameNumericalDataMgr.SP;
        var cats = mgr.m_data.CatItems.Values.Select(c => c.catcfg).ToList();
        mgr.SetCatLove(cats.First(c => c.sex == 1));
        mgr.SetCatLove(cats.First(c => c.sex == 0));
        foreach (var id in new[] { "6", "7", "9", "15", "11", "12" }) mgr.AddNewIten(ItemCfgMgr.SP.GetConfig(id)!, 3);
        var garments = ClothingCfgMgr.SP.ItemTable.Values.Take(12).ToList();
        foreach (var garment in garments) mgr.AddNewTuzhi(garment, 1);
        for (var i = 0; i < 8; i++)
        {
            var town = (11 + i % 4).ToString();
            mgr.AddNewPhoto(new TravelData(cats[i % cats.Count], i % 2 == 0 ? garments[i] : null, town, (1 + i).ToString(), 1000 + i));
        }
        // Templates, atlases and glyphs as a game that has been played a while holds them.
        for (var i = 0; i < 3; i++)
        {
            foreach (var id in new[] { UIDefine.CatLovePanel, UIDefine.CatTravelPanel, UIDefine.CatPhotoPanel })
            {
                Open(id);
                Destroy(id);
            }
        }
    }

    [IterationSetup(Target = nameof(OpenBreeding))]
    public void DestroyBreeding() => Destroy(UIDefine.CatLovePanel);

    [IterationSetup(Target = nameof(OpenTravel))]
    public void DestroyTravel() => Destroy(UIDefine.CatTravelPanel);

    [IterationSetup(Target = nameof(OpenAlbum))]
    public void DestroyAlbum() => Destroy(UIDefine.CatPhotoPanel);

    /// <summary>The breeding panel's first opening and the frame it first shows in.</summary>
    [Benchmark]
    public void OpenBreeding() => Open(UIDefine.CatLovePanel);

    /// <summary>The travel panel's first opening, its cat and garment lists filled, and its first frame.</summary>
    [Benchmark]
    public void OpenTravel() => Open(UIDefine.CatTravelPanel);

    /// <summary>The album's first opening with eight photos drawn, and its first frame.</summary>
    [Benchmark]
    public void OpenAlbum() => Open(UIDefine.CatPhotoPanel);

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

    private void Open(int id)
    {
        LumoEventManager.SP.ExecuteEvent(UIEvent.UIShow, id);
        _host.Step();
    }
}
