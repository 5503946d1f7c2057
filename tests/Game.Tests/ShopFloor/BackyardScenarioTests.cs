/*
 * Plays one session of the launched game: it enters the shop, goes to the backyard by the main
 * panel's button and returns by the same button. Cat, garment and backyard are set up through the
 * shared game state and its events, since the scenario starts from a new record. Each stage takes
 * a fresh reading of the desk's fish and runs frames until it grows, so a sale from an earlier
 * stage cannot satisfy a later one.
 */
using CatBoutique.Engine.Scenes;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.Panels.Main;
using CatBoutique.Game.ShopFloor.Backyard;
using CatBoutique.Game.State.Config;
using CatBoutique.Game.State.Numerical;
using CatBoutique.Game.Tests.Framework.Support;
using CatBoutique.Game.Tests.Scenarios;

namespace CatBoutique.Game.Tests.ShopFloor;

[Collection(DirectorCallbacks.Name)]
public class BackyardScenarioTests
{
    [Fact]
    public async Task GoingToTheBackyardAndBackByTheMainPanelKeepsGuestsBuyingAndTheCounterFollowsThePurse()
    {
        await using var f = new LaunchFixture();
        await f.UseEmbeddedTimeHostAsync();
        f.Frames(1);
        f.Tap("LaunchCanvas/UserPanel/EnterButton");
        f.RunUntil(() => SceneManager.ActiveScene.Name == LumoDefine.MainScene, "the shop scene became active");
        var state = GameNumericalDataMgr.SP;
        var panel = (MainGamePanelCtrl)f.Panel(UIDefine.MainGamePanel);
        var view = panel.View!;

        // A cat at the first position with a garment to sell, and the backyard opened as shop level 6 does.
        var cat = state.m_data.CatItems["1001"];
        LumoEventManager.SP.ExecuteEvent(LumoEvent.H_RefreshShop_Cat, cat, 0);
        state.AddNewClothing(ClothingCfgMgr.SP.GetConfig("2101")!, 200);
        LumoEventManager.SP.ExecuteEvent(LumoEvent.H_RefreshShop_Clothing, state.m_data.ClothingItems["2101"], 0);
        state.m_data.IsBackyard = true;
        LumoEventManager.SP.ExecuteEvent(LumoEvent.H_AddBackyard);
        f.RunUntil(() => state.m_data.DeskFish > 0, "a first sale in the shop");

        view.BacklayordBtn!.Press();
        f.RunUntil(() => SceneManager.ActiveScene.Name == LumoDefine.BackScene, "the backyard became active");
        f.Frames(3);
        var backyard = Engine.Objects.SceneObject.Find("GameBackyard")!.GetComponent<GameBackyard>()!;
        // Cat 1001 is serving in the shop, so it must have no sleeping spot; the count below then
        // ties the spots to the idle cats alone.
        Assert.DoesNotContain("1001", backyard.curCatPoints.Keys);
        Assert.Equal(state.m_data.CatItems.Count(c => c.Value.catState == CatState.idle), backyard.curCatPoints.Count);
        // Tp holds the shop scene's name while the backyard is the active scene.
        Assert.Equal(LumoDefine.MainScene, panel.Tp);
        var beforeYard = state.m_data.DeskFish;
        f.RunUntil(() => state.m_data.DeskFish > beforeYard, "a sale while the backyard is shown");

        view.BacklayordBtn.Press();
        f.RunUntil(() => SceneManager.ActiveScene.Name == LumoDefine.MainScene, "the shop became active again");
        var beforeShop = state.m_data.DeskFish;
        f.RunUntil(() => state.m_data.DeskFish > beforeShop, "a sale after coming back");

        // The purse is read only after SwitchFish. CurFish must match it at once, while the label
        // needs frames to catch up, hence the wait below.
        state.SwitchFish();
        var purse = state.m_data.Fish;
        Assert.Equal(purse, panel.CurFish);
        f.RunUntil(() => view.fishNum!.text == purse.ToString(), "the fish counter reached the purse");
        Assert.Empty(f.Log.Errors);
    }
}
