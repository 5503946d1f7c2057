using CatBoutique.Engine;
using CatBoutique.Engine.Hosts;
using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Scenes;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.Framework.Util;
using CatBoutique.Game.State.Config;
using CatBoutique.Game.State.Numerical;
using CatBoutique.Game.Tests.Support;

namespace CatBoutique.Game.Tests.ShopFloor;

/// <summary>
/// The game's own assets, tables and scene files on a headless engine with fresh singletons and a started
/// director: a new game's record, ready for a scene or a panel to be loaded. Every bus event whose tag is in
/// <see cref="Watched"/> is recorded with its arguments.
/// </summary>
internal sealed class BackyardWorld : IDisposable
{
    private readonly SingletonScope _singletons;
    private readonly ThrowAwayFolder _data;

    public static readonly string[] Watched =
    [
        "H_POPMessage", "H_touwei", "H_ScenceChange", "H_RefreshShit", "H_RefreshFish", "H_SetMove", "UIShow", "UIHide",
        "H_HideMainUIRefreshSet", "HideAllUI",
    ];

    public BackyardWorld(float frameSeconds = 0.1f)
    {
        _data = new ThrowAwayFolder("catboutique-backyard-");
        Log = new MemoryLogSink();
        Host = ShippedGame.StartHost(_data.Path, Log, language: "zh-cn", randomSeed: 7, frameSeconds: frameSeconds);
        _singletons = SingletonScope.Fresh();
        ComponentTypes.RegisterAssembly(typeof(GameNumericalDataMgr).Assembly);
        RzDirector.Initialize();
        ShippedGame.LoadContent();
        GameNumericalDataMgr.SP.Random = new Random(20261222);
        GameNumericalDataMgr.SP.firstData();
        ShippedGame.HearShopRequests();
        foreach (var tag in Watched) LumoEventManager.SP.AddEvent(tag, (t, a) => Events.Add((t, a)), this);
    }

    public HeadlessHost Host { get; }

    public EngineContext Engine => Host.Engine;

    public MemoryLogSink Log { get; }

    public GameNumericalData Data => GameNumericalDataMgr.SP.m_data;

    public List<(string Tag, object[] Args)> Events { get; } = new();

    /// <summary>The arguments of every recorded event with this tag, in order.</summary>
    public List<object[]> Raised(string tag) => Events.Where(e => e.Tag == tag).Select(e => e.Args).ToList();

    /// <summary>The texts of the pop-up messages shown so far.</summary>
    public List<string> Messages => Raised("H_POPMessage").Select(a => (string)a[1]).ToList();

    /// <summary>Loads a scene file and runs two frames, so its start-up routine has finished.</summary>
    public void Enter(string scene)
    {
        SceneManager.LoadScene(scene);
        Host.Run(2);
    }

    /// <summary>An object by path from an active root; the objects below the root may be inactive.</summary>
    public SceneObject Find(string path)
    {
        var parts = path.Split('/', 2);
        var root = SceneObject.Find(parts[0]);
        var found = parts.Length == 1 ? root : root?.Transform.Find(parts[1])?.SceneObject;
        return found ?? throw new InvalidOperationException("no object " + path);
    }

    public T Component<T>(string path) where T : Component =>
        Find(path).GetComponent<T>() ?? throw new InvalidOperationException($"{path} has no {typeof(T).Name}");

    /// <summary>A cat of the table, owned in the given state.</summary>
    public string OwnCat(string catID, CatState state)
    {
        if (Data.CatItems.TryGetValue(catID, out var cat)) cat.catState = state;
        else Data.AddNewCat(new CatData(CatCfgMgr.SP.GetConfig(catID)!, state));
        return catID;
    }

    public void Raise(string tag, params object[] args) => LumoEventManager.SP.ExecuteEvent(tag, args);

    public void Dispose()
    {
        _singletons.Dispose();
        Engine.Dispose();
        _data.Dispose();
    }
}
