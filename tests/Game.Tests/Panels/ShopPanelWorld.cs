using CatBoutique.Engine;
using CatBoutique.Engine.Hosts;
using CatBoutique.Engine.Objects;
using CatBoutique.Engine.UI;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.Framework.UI;
using CatBoutique.Game.Framework.Util;
using CatBoutique.Game.Panels.Common;
using CatBoutique.Game.State.Config;
using CatBoutique.Game.State.Numerical;
using CatBoutique.Game.Tests.Support;
using Microsoft.Xna.Framework;

namespace CatBoutique.Game.Tests.Panels;

/// <summary>
/// The shipped panels on a headless engine: the game's assets and tables, a new game's record, the persistent
/// canvas and every panel registered, as the launch leaves them. Pop-up messages and position requests raised on
/// the bus are recorded.
/// </summary>
internal sealed class ShopPanelWorld : IDisposable
{
    private readonly SingletonScope _singletons;
    private readonly ThrowAwayFolder _data;

    public ShopPanelWorld()
    {
        _data = new ThrowAwayFolder("catboutique-shop-");
        Log = new MemoryLogSink();
        Host = ShippedGame.StartHost(_data.Path, Log, language: "zh-cn");
        _singletons = SingletonScope.Fresh();
        ComponentTypes.RegisterAssembly(typeof(UIManager).Assembly);
        RzLaunchRegistry.Register(Launch.AssemblyName, Launch.ClassName, () => new Launch());
        RzDirector.Initialize();
        ShippedGame.LoadContent();
        GameNumericalDataMgr.SP.firstData();
        ShippedGame.HearShopRequests();
        PanelRegistry.RegisterAll(UIManager.SP);
        RzDirector.LoadUICanvas();
        LumoEventManager.SP.AddEvent(LumoEvent.H_POPMessage, (_, a) => Messages.Add((string)a[1]), this);
    }

    public HeadlessHost Host { get; }

    public MemoryLogSink Log { get; }

    public GameNumericalData Data => GameNumericalDataMgr.SP.m_data;

    public GameNumericalDataMgr Mgr => GameNumericalDataMgr.SP;

    /// <summary>Texts of the pop-up messages raised so far.</summary>
    public List<string> Messages { get; } = new();

    public void Raise(string tag, params object[] args) => LumoEventManager.SP.ExecuteEvent(tag, args);

    /// <summary>Shows a panel with its user data and runs a frame.</summary>
    public void Show(int panel, params object[] userData)
    {
        Raise(UIEvent.UIShow, [panel, .. userData]);
        Host.Step();
    }

    public TCtrl Ctrl<TCtrl>(int panel) where TCtrl : UIBaseCtrl => (TCtrl)UIManager.SP.GetUICtrl(panel)!;

    /// <summary>Garment stock of a table garment.</summary>
    public ClothingData Stock(string garmentID, int pieces)
    {
        Mgr.AddNewClothing(ClothingCfgMgr.SP.GetConfig(garmentID)!, pieces);
        return Data.ClothingItems[garmentID];
    }

    /// <summary>An owned cat put in a state (travel, love) directly, as those features leave it.</summary>
    public CatData Cat(string catID, CatState state = CatState.idle)
    {
        var cat = Data.CatItems[catID];
        cat.catState = state;
        return cat;
    }

    /// <summary>The owned cats in the record's order, for tests that only need "some cats".</summary>
    public string CatId(int i) => Data.CatItems.Keys.ElementAt(i);

    /// <summary>A real tap (press, then release a frame later) in the middle of a widget on screen.</summary>
    public void Tap(Component widget)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        UIRect.ScreenCorners((RectTransform)widget.Transform, corners);
        var middle = (corners[0] + corners[2]) / 2;
        Host.Engine.Input.QueuePointer(middle, true);
        Host.Step();
        Host.Engine.Input.QueuePointer(middle, false);
        Host.Step();
    }

    public static string Sprite(Image? image) => image?.ActiveSprite?.Name ?? "";

    public void Dispose()
    {
        _singletons.Dispose();
        Host.Engine.Dispose();
        _data.Dispose();
    }
}
