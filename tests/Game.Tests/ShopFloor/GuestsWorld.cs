using CatBoutique.Engine;
using CatBoutique.Engine.Content;
using CatBoutique.Engine.Hosts;
using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Scenes;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.Framework.Save;
using CatBoutique.Game.Framework.Schedule;
using CatBoutique.Game.Framework.Util;
using CatBoutique.Game.ShopFloor;
using CatBoutique.Game.ShopFloor.Guests;
using CatBoutique.Game.State.Config;
using CatBoutique.Game.State.Numerical;
using CatBoutique.Game.State.Tasks;
using CatBoutique.Game.Tests.Support;

namespace CatBoutique.Game.Tests.ShopFloor;

/// <summary>
/// The shipped game on a headless engine, up to the shop floor: the real assets, tables, guest templates and the
/// scene "GameMain", fresh singletons and a new game in a throw-away save folder. Frames are a tenth of a second.
/// Optional authored settings ("GameConfig" members) replace the shipped ones.
/// </summary>
internal sealed class GuestsWorld : IDisposable
{
    private readonly SingletonScope _singletons = SingletonScope.Fresh();
    private readonly ThrowAwayFolder _folder = new("catboutique-guests-");

    /// <param name="log">The lowest level of log lines kept; the game builds no text for lower ones.</param>
    /// <param name="seed">Seeds the engine's random numbers, for a run that is the same every time.</param>
    public GuestsWorld(string? gameConfig = null, LogLevel log = LogLevel.Debug, int? seed = null)
    {
        var assets = AssetsLocator.Find(AppContext.BaseDirectory);
        if (gameConfig != null) assets = ShippedGame.AssetsWithGameConfig(assets, _folder.Path, gameConfig);
        Log = new MemoryLogSink { MinimumLevel = log };
        Host = ShippedGame.StartHost(_folder.Path, Log, assets, randomSeed: seed);
        ComponentTypes.RegisterAssembly(typeof(GuestMono).Assembly);
        // A backyard stand-in: a scene that announces itself as scene 2, as the real backyard does.
        Host.Engine.Scenes.Register(LumoDefine.BackScene, () =>
        {
            new SceneObject("Main Camera") { Tag = "MainCamera" }.AddComponent<CatBoutique.Engine.Rendering.Camera>();
            LumoEventManager.SP.ExecuteEvent(LumoEvent.H_ScenceChange, 2);
        });
        RzDirector.Initialize();
        GuestLifeManager.SP.Init();
        ShippedGame.LoadContent();
        RzSaveData.SP.Init(_folder.Path, "guests-test-key1"u8.ToArray());
        TaskDataMrg.SP.Init();
        GameNumericalDataMgr.SP.Init();
    }

    public HeadlessHost Host { get; }

    public MemoryLogSink Log { get; }

    public GameNumericalData Data => GameNumericalDataMgr.SP.m_data;

    public GuestLifeManager Guests => GuestLifeManager.SP;

    public GameConfig Config => RzDirector.SP.GetGameConfig;

    /// <summary>Seats a cat at a shop position and puts a garment with <paramref name="pieces"/> in stock on display there, through the shop panel's requests.</summary>
    public CatData Place(int position, string catID, string garmentID, int pieces)
    {
        var cat = PlaceCat(position, catID);
        var cfg = ClothingCfgMgr.SP.GetConfig(garmentID) ?? throw new InvalidOperationException($"no garment {garmentID}");
        GameNumericalDataMgr.SP.AddNewClothing(cfg, pieces);
        LumoEventManager.SP.ExecuteEvent(LumoEvent.H_RefreshShop_Clothing, Data.ClothingItems[garmentID], position);
        return cat;
    }

    /// <summary>Seats a cat at a shop position, with nothing on display there.</summary>
    public CatData PlaceCat(int position, string catID)
    {
        var cat = Data.CatItems.TryGetValue(catID, out var owned) ? owned : AddCat(catID);
        LumoEventManager.SP.ExecuteEvent(LumoEvent.H_RefreshShop_Cat, cat, position);
        return cat;
    }

    /// <summary>Loads the shop floor and starts the guests, as the launch does after a good time check.</summary>
    public void EnterShop()
    {
        SceneManager.LoadScene(LumoDefine.MainScene);
        Host.Step();
        RzRoutineManager.SP.StartRoutine(Guests.Launch());
        Host.Step();
    }

    /// <summary>Runs frames until <paramref name="done"/> holds; fails after <paramref name="seconds"/> simulated seconds.</summary>
    public void RunUntil(Func<bool> done, float seconds, string what)
    {
        for (var t = 0f; t < seconds; t += 0.1f)
        {
            if (done()) return;
            Host.Step();
        }
        Assert.True(done(), $"within {seconds} s: {what}");
    }

    public GameMain? Shop => SceneObject.Find("GameMain")?.GetComponent<GameMain>();

    public void Dispose()
    {
        _singletons.Dispose();
        Host.Engine.Dispose();
        _folder.Dispose();
    }

    private CatData AddCat(string catID)
    {
        var cfg = CatCfgMgr.SP.GetConfig(catID) ?? throw new InvalidOperationException($"no cat {catID}");
        Data.AddNewCat(new CatData(cfg, CatState.idle));
        return Data.CatItems[catID];
    }
}
