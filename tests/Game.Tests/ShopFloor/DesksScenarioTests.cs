using CatBoutique.App.SaveTime;
using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Rendering;
using CatBoutique.Engine.Scenes;
using CatBoutique.Engine.UI;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.ShopFloor.Cashdesk;
using CatBoutique.Game.ShopFloor.Desks;
using CatBoutique.Game.State.Config;
using CatBoutique.Game.State.Numerical;
using CatBoutique.Game.State.Tasks;
using CatBoutique.Game.State.Time;
using CatBoutique.Game.Tests.Scenarios;
using CatBoutique.TimeService;
using Microsoft.Xna.Framework;

namespace CatBoutique.Game.Tests.ShopFloor;

/// <summary>
/// The real game on the headless host: a production made at a desk by taps, guests buying, the cash desk
/// collected, then a quit and a return five minutes later by the server's clock.
/// </summary>
public class DesksScenarioTests
{
    private const string EnterButton = "LaunchCanvas/UserPanel/EnterButton";
    private const string Desk0 = "Shop/Desks/Desk0";

    /// <summary>Starts the game's own time service with its clock at <paramref name="moment"/>.</summary>
    private static Task<GameTimeHost> StartTime(LaunchFixture f, DateTime moment) =>
        GameTimeHost.StartAsync(GameSettings.Current.WithServerTime(moment.ToString("s")), GameClock.SP,
            () => f.Engine.Time.RealtimeSinceStartup);

    private static void EnterShop(LaunchFixture f)
    {
        f.Frames(1);
        f.Tap(EnterButton);
        f.RunUntil(() => SceneManager.ActiveScene.Name == LumoDefine.MainScene, "the shop scene became active");
        f.RunUntil(() => f.Panel(UIDefine.MainGamePanel).IsShow, "the main panel showed over the shop");
        f.RunUntil(() => f.Panel(UIDefine.LoadingPanel).View?.SceneObject.ActiveSelf != true, "the loading curtain parted");
    }

    /// <summary>A finger down and up on a scene object, through the camera and the 2D raycaster.</summary>
    private static void TapInScene(LaunchFixture f, string path)
    {
        var target = SceneObject.Find(path) ?? throw new InvalidOperationException("no object " + path);
        var camera = Camera.Main!;
        // Bring the object into view first, as the player would scroll to it.
        camera.Transform.Position = new Vector3(target.Transform.Position.X, camera.Transform.Position.Y, camera.Transform.Position.Z);
        f.Frames(1);
        var screen = camera.WorldToScreenPoint(target.Transform.Position);
        Assert.InRange(screen.X, 0, f.Engine.Screen.Width);
        f.Engine.Input.QueuePointer(new Vector2(screen.X, screen.Y), true);
        f.Frames(1);
        f.Engine.Input.QueuePointer(new Vector2(screen.X, screen.Y), false);
        f.Frames(1);
    }

    [Fact]
    public async Task ABatchMadeByTapsSellsAndTheFishReachThePurse_ThenFiveMinutesAwayPileOnTheDesk()
    {
        var opening = new DateTime(2026, 12, 20, 15, 0, 0);
        await using var f = new LaunchFixture();
        var time = await StartTime(f, opening);
        EnterShop(f);
        var state = GameNumericalDataMgr.SP;
        TaskDataMrg.SP.m_data.CurGuid = 99; // the tutorial is over
        var blueprint = ClothingCfgMgr.SP.GetConfig("2101")!;
        state.AddNewTuzhi(blueprint, 1);

        // Idle desk → the blueprint list → the production dialog → produce.
        TapInScene(f, Desk0);
        f.RunUntil(() => f.Panel(UIDefine.AlltzPanel).IsShow, "the blueprint list opened for the desk");
        f.Tap("GameUICanvas/Root/AlltzPanel/Board/Scroll/Viewport/rect/pfb");
        f.RunUntil(() => f.Panel(UIDefine.ProductClothingPanel).IsShow, "the production dialog opened");
        f.Tap("GameUICanvas/Root/ProductClothingPanel/Board/scBtn");
        var batch = state.m_data.ProducedClothingItems["0"];

        // A new shop has one desk; the next store level brings the second, idle.
        Assert.False(SceneObject.Find("Shop/Desks")!.Transform.Find("Desk1")!.SceneObject.ActiveSelf);
        state.AddStoreExp(LevelCfgMgr.SP.GetConfig(1)!.upExp);
        state.StoreUP();
        var second = SceneObject.Find("Shop/Desks/Desk1")?.GetComponent<ClothingDeskMono>();
        Assert.Equal(DeskLook.Idle, second?.Look);
        var desk = SceneObject.Find(Desk0)!.GetComponent<ClothingDeskMono>()!;
        Assert.Equal(DeskLook.Producing, desk.Look);
        Assert.False(f.Panel(UIDefine.AlltzPanel).IsShow);

        f.Host.RunSeconds(299);
        Assert.Equal(DeskLook.Producing, desk.Look);
        f.Host.RunSeconds(2);
        Assert.Equal(DeskLook.Finished, desk.Look);
        f.Tap(Desk0 + "/Overlay/Follow/PopObj");
        Assert.Equal(batch.Num, state.m_data.GetClothingNum("2101"));
        Assert.Equal(1, UICurrencyCollect.SP!.Running);

        // Show the batch at a position with a cat; guests come, buy and the fish pile up on the cash desk.
        LumoEventManager.SP.ExecuteEvent(LumoEvent.H_RefreshShop_Cat, state.m_data.CatItems.Values.First(), 0);
        LumoEventManager.SP.ExecuteEvent(LumoEvent.H_RefreshShop_Clothing, state.m_data.ClothingItems["2101"], 0);
        for (var i = 0; i < 1200 && state.m_data.DeskFish == 0; i++) f.Host.Step();
        Assert.True(state.m_data.DeskFish > 0, "a guest paid at the cash desk");
        var cashDesk = SceneObject.Find("Shop/CashDesk")!.GetComponentInChildren<CashDesk>()!;
        Assert.True(cashDesk.UI!.ActiveSelf);

        var purse = state.m_data.Fish;
        TapInScene(f, "Shop/CashDesk/" + cashDesk.SceneObject.Name);
        Assert.True(cashDesk.IsFly);
        f.Host.RunSeconds(0.5f);
        var collected = state.m_data.DeskFish;
        f.Host.RunSeconds(2);
        Assert.False(cashDesk.IsFly);
        Assert.True(state.m_data.Fish >= purse + collected, "the pile went into the purse");
        Assert.Equal(state.m_data.DeskFish > 0, cashDesk.UI.ActiveSelf);

        // Quit with some of the batch still on show, and come back five minutes later by the server's clock.
        var stock = state.m_data.GetClothingNum("2101");
        Assert.True(stock > 0, "some of the batch is left");
        var leftAt = state.m_data.TTTTT;
        await time.DisposeAsync();
        f.Restart();
        var back = new DateTime(leftAt * XTimeManager.TicksToSecondUnit).AddSeconds(300);
        await using var later = await StartTime(f, back);
        EnterShop(f);

        var offline = GameNumericalDataMgr.SP.m_data;
        Assert.Equal(Math.Max(0, stock - 10), offline.GetClothingNum("2101"));
        Assert.True(offline.DeskFish > 0, "the offline sales wait on the cash desk");
        var deskAfter = SceneObject.Find("Shop/CashDesk")!.GetComponentInChildren<CashDesk>()!;
        Assert.True(deskAfter.UI!.ActiveSelf);
        Assert.Equal(offline.DeskFish.ToString(), deskAfter.text!.text);
        Assert.Equal(DeskLook.Idle, SceneObject.Find(Desk0)!.GetComponent<ClothingDeskMono>()!.Look);
        Assert.Empty(f.Log.Errors);
    }
}
