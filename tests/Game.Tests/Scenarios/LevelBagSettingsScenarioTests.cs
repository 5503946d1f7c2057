using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Scenes;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Panels.Bag;
using CatBoutique.Game.Panels.Level;
using CatBoutique.Game.Panels.Popup;
using CatBoutique.Game.Panels.Settings;
using CatBoutique.Game.State.Numerical;
using CatBoutique.Game.State.Settings;
using CatBoutique.Game.State.Tasks;

namespace CatBoutique.Game.Tests.Scenarios;

/// <summary>
/// The level panel, the stands it opens, the bag and the settings played by taps through the real launch from the
/// prepared save of docs/scripts/level (shop level 2 with its experience and cat levels met, 3999 fish, a
/// blueprint, garments and draw cards in the bag, the tutorial at its level-4 step). Refusals toast and keep the save;
/// the save at the end, and the settings after a restart, hold what the taps did.
/// </summary>
public class LevelBagSettingsScenarioTests
{
    private const string Root = "GameUICanvas/Root/";
    private const string Main = Root + "MainGamePanel/";

    [Fact]
    public async Task Levelling_up_opens_a_stand_the_exchange_and_its_refusal_the_bag_and_the_settings_survive_a_restart()
    {
        await using var f = new LaunchFixture(PreparedSave.From("level"));
        await f.UseEmbeddedTimeHostAsync("2026-12-22T23:05:00");
        var player = new GrowingShopPlayer(f);
        player.Enter();
        var data = GameNumericalDataMgr.SP.m_data;

        // Level 2 opens two stands: the third cat is not there to tap.
        Assert.False(SceneObject.Find("Shop/Cats/Cat2") is { ActiveInHierarchy: true });

        // The tutorial's level step leads to the level panel.
        player.Tap(Main + "DBtnRect/MMBtn");
        player.Tap(Root + "GuidPanel/Board/taskgobj/GO");
        var level = (LevelPanelCtrl)f.Panel(UIDefine.LevelPanel);
        f.RunUntil(() => level.IsShow, "the level panel through the tutorial");
        Assert.True(level.CanLevelUp);
        player.Tap(Root + "LevelPanel/Board/notmaxGObj/UPBtn");
        Assert.Equal((3, 0, true), (data.storeLevel, data.storeExp, data.CatItems.ContainsKey("1007")));
        Assert.False(level.CanLevelUp);

        // The exchange: 2000 fish for a fragment, then the purse is short and nothing changes.
        player.Tap(Root + "LevelPanel/Board/Exchange/duihuanBtn");
        Assert.Equal((1999, 1), (data.Fish, data.GetItemNum(LevelPanelCtrl.FragmentID)));
        var before = SavedGame.WithoutClock(SavedGame.Record(f));
        f.Messages.Clear();
        player.Tap(Root + "LevelPanel/Board/Exchange/duihuanBtn");
        Assert.Equal(["PT " + LevelPanelCtrl.NotEnoughFish], f.Messages);
        Assert.Equal(before, SavedGame.WithoutClock(SavedGame.Record(f)));
        player.Tap(Root + "LevelPanel/Board/closeBtn");
        f.RunUntil(() => !level.IsShow, "the level panel closed");

        // Level 3's third stand takes a cat.
        var shop = f.Panel(UIDefine.ShopPanel);
        player.Tap("Shop/Cats/Cat2");
        f.RunUntil(() => shop.IsShow, "the panel of the third stand");
        player.Tap(Root + "ShopPanel/Board/SCrollCat/Viewport/Content/catItemPfb");
        Assert.Equal(data.CatItems.Keys.First(), data.GetShop(2)?.CatID);
        player.Tap(Root + "ShopPanel/Board/closeBtn");
        f.RunUntil(() => !shop.IsShow, "the shop panel closed");

        // The bag: the blueprint first, the draw cards on their tab open the item pop-up.
        var bag = (BagPanelCtrl)f.Panel(UIDefine.BagPanel);
        player.Tap(Main + "DBtnRect/BottomBar/BagBtn");
        f.RunUntil(() => bag.IsShow, "the bag");
        Assert.True(SceneObject.Find(Root + "BagPanel/Board/tuzhiBox/Viewport/Content/tuzhipfb") is { ActiveInHierarchy: true });
        player.Tap(Root + "BagPanel/Board/Tabs/DJBtn");
        player.Tap(Root + "BagPanel/Board/DJBox/Viewport/Content/DJpfb");
        var pop = (PopItemPanelCtrl)f.Panel(UIDefine.PopItemPanel);
        f.RunUntil(() => pop.IsShow, "the item pop-up");
        Assert.Equal(PopItemType.dj, pop.pop!.pType);
        player.Tap(Root + "PopItemPanel");
        f.RunUntil(() => !pop.IsShow, "the pop-up closed");
        player.Tap(Root + "BagPanel/Board/closeBtn");
        f.RunUntil(() => !bag.IsShow, "the bag closed");

        // The settings: music off; the hide-UI switch is refused while the tutorial runs.
        var settings = f.Panel(UIDefine.setPanel);
        player.Tap(Main + "RTRect/RTBtnRect/SetBtn");
        f.RunUntil(() => settings.IsShow, "the settings");
        player.Tap(Root + "SetPanel/Board/Scroll/Viewport/rows/musicRow/toggle");
        f.Messages.Clear();
        player.Tap(Root + "SetPanel/Board/Scroll/Viewport/rows/hideuiRow/toggle");
        Assert.Equal(["PT " + SetPanelCtrl.TutorialRefusal], f.Messages);
        Assert.False(((SetPanelCtrl)settings).View!.hideuiToggle!.IsOn);
        player.Tap(Root + "SetPanel/Board/closeBtn");

        var saved = SavedGame.Read(f);
        Assert.Equal((3, 1999, 1), (saved.storeLevel, saved.Fish, saved.GetItemNum(LevelPanelCtrl.FragmentID)));
        Assert.Equal(saved.CatItems.Keys.First(), saved.GetShop(2)?.CatID);
        Assert.Empty(f.Log.Errors);

        // After a restart the music stays off, and the switch says so.
        f.Restart();
        await f.UseEmbeddedTimeHostAsync("2026-12-22T23:10:00");
        player = new GrowingShopPlayer(f);
        player.Enter();
        Assert.False(MainGameDataMgr.SP.Data.MusicVolume);
        player.Tap(Main + "RTRect/RTBtnRect/SetBtn");
        var again = (SetPanelCtrl)f.Panel(UIDefine.setPanel);
        f.RunUntil(() => again.IsShow, "the settings again");
        Assert.Equal((true, false), (again.View!.soundToggle!.IsOn, again.View.MusicToggle!.IsOn));
        Assert.True(TaskDataMrg.SP.m_data.IsGuid);
        Assert.Equal(LumoDefine.MainScene, SceneManager.ActiveScene.Name);
    }
}
