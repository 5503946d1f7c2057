using CatBoutique.Engine;
using CatBoutique.Engine.Content;
using CatBoutique.Engine.Hosts;
using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Rendering;
using CatBoutique.Engine.Scenes;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.Framework.Save;
using CatBoutique.Game.Framework.UI;
using CatBoutique.Game.Framework.Util;
using CatBoutique.Game.Panels.Production;
using CatBoutique.Game.ShopFloor.Desks;
using CatBoutique.Game.State.Config;
using CatBoutique.Game.State.Numerical;
using CatBoutique.Game.State.Tasks;
using CatBoutique.Game.State.Time;
using CatBoutique.Game.State.Timer;
using CatBoutique.Game.Tests.Support;
using Canvas = CatBoutique.Engine.UI.Canvas;

namespace CatBoutique.Game.Tests.ShopFloor;

/// <summary>
/// The shipped assets and tables on a headless engine with fresh singletons, a throw-away save folder, a main
/// camera, a persistent UI canvas with the production dialog registered, and a game clock moved by hand. The game
/// state starts from the record given (a new game by default) with the tutorial already done.
/// Frames are a tenth of a second; <see cref="Advance"/> moves the game clock and runs the frames of that time.
/// </summary>
internal sealed class DesksWorld : IDisposable
{
    public static readonly DateTime Start = new(2026, 12, 20, 15, 0, 0);
    private static readonly byte[] Key = "desks-test-key16"u8.ToArray();

    private readonly SingletonScope _singletons = SingletonScope.Fresh();
    private readonly ThrowAwayFolder? _folder;

    public DesksWorld(GameNumericalData? record = null, string? dataDir = null, DateTime? serverTime = null)
    {
        _folder = dataDir is null ? new ThrowAwayFolder("catboutique-desks-") : null;
        DataDir = dataDir ?? _folder!.Path;
        Log = new MemoryLogSink();
        Host = ShippedGame.StartHost(DataDir, Log);
        ComponentTypes.RegisterAssembly(typeof(ClothingDeskMono).Assembly);
        RzDirector.Initialize();
        ShippedGame.LoadContent();
        GameClock.SP.SetServerTime(serverTime ?? Start);
        RzSaveData.SP.Init(DataDir, Key);
        if (record != null) RzSaveData.SP.WriteData(GameNumericalDataMgr.m_fileName, RzJson.ToJson(record));
        TaskDataMrg.SP.Init();
        TaskDataMrg.SP.m_data.CurGuid = 99;
        GameNumericalDataMgr.SP.Init();

        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>();
        camera.Transform.Position = new Microsoft.Xna.Framework.Vector3(3.2f, 0, -10);
        var canvasObject = new SceneObject("GameUICanvas", typeof(RectTransform));
        canvasObject.AddComponent<Canvas>();
        var root = new SceneObject("Root", typeof(RectTransform));
        root.Transform.SetParent(canvasObject.Transform, false);
        var uiCanvas = canvasObject.AddComponent<UICanvas>();
        uiCanvas.m_Root = (RectTransform)root.Transform;
        uiCanvas.init();
        SceneObject.DontDestroyOnLoad(canvasObject);
        Panel = new ProductClothingPanelCtrl(UIVo.Create(UIDefine.ProductClothingPanel, false));
        UIManager.SP.RegisterUICtrl(UIDefine.ProductClothingPanel, Panel);
        LumoEventManager.SP.AddEvent(UIEvent.UIShow, (_, args) => Shown.Add(args), this);
    }

    public HeadlessHost Host { get; }

    public MemoryLogSink Log { get; }

    public string DataDir { get; }

    public ProductClothingPanelCtrl Panel { get; }

    /// <summary>The arguments of every "UIShow" raised, in order.</summary>
    public List<object[]> Shown { get; } = new();

    public GameNumericalData Data => GameNumericalDataMgr.SP.m_data;

    public static long Now => XTimeManager.GetCurTime();

    public static ClothingCfg Garment(string id) => ClothingCfgMgr.SP.GetConfig(id) ?? throw new InvalidOperationException(id);

    /// <summary>Seats the first cat of the game at a shop position with <paramref name="pieces"/> of a garment on show, as the shop panel does.</summary>
    public void Place(int position, string garmentID, int pieces)
    {
        var cat = Data.CatItems.Values.First();
        LumoEventManager.SP.ExecuteEvent(LumoEvent.H_RefreshShop_Cat, cat, position);
        GameNumericalDataMgr.SP.AddNewClothing(Garment(garmentID), pieces);
        LumoEventManager.SP.ExecuteEvent(LumoEvent.H_RefreshShop_Clothing, Data.ClothingItems[garmentID], position);
    }

    /// <summary>The persistent game timer, as the launch makes it after a good time check.</summary>
    public static GameTimer StartTimer()
    {
        var host = new SceneObject("timer");
        SceneObject.DontDestroyOnLoad(host);
        return host.AddComponent<GameTimer>();
    }

    /// <summary>The desk row of the shop, set up for <paramref name="shown"/> desks as the shop's set-up does.</summary>
    public ClothingTable_Main MakeDeskRow(int shown = 5)
    {
        var row = SceneObject.Instantiate(Resources.Load<ObjectTemplate>("ClothingTable")!).GetComponent<ClothingTable_Main>()!;
        row.Init(shown);
        Host.Step();
        return row;
    }

    /// <summary>A stand-in for the fish counter of the main panel, at the top of the screen.</summary>
    public SceneObject MakeCounter(string name)
    {
        var counter = new SceneObject(name, typeof(RectTransform));
        counter.Transform.SetParent(SceneObject.Find("GameUICanvas/Root")!.Transform, false);
        ((RectTransform)counter.Transform).AnchoredPosition = new Microsoft.Xna.Framework.Vector2(-200, 520);
        return counter;
    }

    /// <summary>Moves the game clock on by <paramref name="seconds"/> and runs the frames of that time.</summary>
    public void Advance(float seconds) => Host.RunSeconds(seconds);

    /// <summary>Writes the game state as it stands, for a restart from <see cref="DataDir"/>.</summary>
    public void SaveNow() => RzSaveData.SP.WriteData(GameNumericalDataMgr.m_fileName, RzJson.ToJson(Data));

    public void Dispose()
    {
        _singletons.Dispose();
        Host.Engine.Dispose();
        _folder?.Dispose();
    }
}
