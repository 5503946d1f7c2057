/*
 * Plays the store in a launched game: three tests start from the "store" prepared save, set the
 * clock through an embedded time host, enter the shop and then drive the panels. Two of them tap
 * through Touch, which scrolls and steps frames, while the third feeds a JSON script to a
 * ScriptRunner. Because panels open and fill over several frames, a tap that opens something is
 * followed by RunUntil before its content is read. The helpers at the end find list entries by
 * config id and compare the shop floor's scene objects with the decorations in use. Results are
 * checked on the live data, in the scene and in the save read back.
 */
using CatBoutique.Engine.Content;
using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Scenes;
using CatBoutique.Engine.Scripting;
using CatBoutique.Engine.UI;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Save;
using CatBoutique.Game.Framework.UI;
using CatBoutique.Game.Framework.Util;
using CatBoutique.Game.Panels.Guide;
using CatBoutique.Game.Panels.Store;
using CatBoutique.Game.ShopFloor;
using CatBoutique.Game.ShopFloor.Cashdesk;
using CatBoutique.Game.State.Config;
using CatBoutique.Game.State.Numerical;
using CatBoutique.Game.State.Tasks;
using CatBoutique.TimeProtocol;

namespace CatBoutique.Game.Tests.Scenarios;

/// <summary>
/// The store played by taps through the real launch, from the prepared save of docs/scripts/store (5000 fish, 12
/// cat poop, the starting decorations, three discounts of which one is used up): one decoration of each kind bought
/// and put in use, general and discounted goods bought, a single and a ten-draw of cat poop. Each refusal shows its
/// message and leaves the save as it was; the save at the end holds it all, also after a restart.
/// </summary>
public class StoreScenarioTests
{
    /// <summary>
    /// Both constants are prefixes of full scene paths that Touch.Path looks up while the game
    /// runs, so a renamed node in either panel shows up as a wait that never ends well, not as a
    /// build error.
    /// </summary>
    private const string Store = "GameUICanvas/Root/StorePanel/Board";
    private const string Dialog = "GameUICanvas/Root/ItemByePanel/Board";

    // The cheapest decoration of each kind not owned yet (300 fish, 30 experience each).
    private static readonly string[] Bought = ["32", "52", "12", "62", "42", "22", "2"];

    /// <summary>
    /// The balances form one chain, and a changed price shifts every later figure. Fish: 5000 − 7 ×
    /// 300 = 2900, − 200 for the ticket = 2700, − 480 for discount "2" = 2220. Cat poop: 12 − 1 for
    /// discount "6" = 11, − 1 for one draw = 10, − 10 for the ten-draw = 0.
    /// </summary>
    [Fact]
    public async Task Buying_and_using_a_decoration_of_each_kind_goods_and_poop_draws_all_land_in_the_save()
    {
        await using var f = new LaunchFixture(PreparedSave.From("store"));
        // The second launch below is set five minutes later on the same evening. It has to stay on
        // the same day, because the discounts are expected to be still sold out after the restart.
        await f.UseEmbeddedTimeHostAsync("2026-12-22T23:05:00");
        f.Frames(1);
        f.Tap("LaunchCanvas/UserPanel/EnterButton");
        f.RunUntil(() => SceneManager.ActiveScene.Name == LumoDefine.MainScene && f.Panel(UIDefine.MainGamePanel).IsShow,
            "the shop with the main panel");
        var mgr = GameNumericalDataMgr.SP;
        // A reference to the live data, so later asserts see each purchase at once. It belongs to
        // this launch and is not read again after the restart.
        var data = mgr.m_data;
        var touch = new Touch(f);

        touch.Path("GameUICanvas/Root/MainGamePanel/DBtnRect/BottomBar/StoreBtn");
        var store = (StorePanelCtrl)f.Panel(UIDefine.StorePanel);
        // IsShow alone is not enough: DecorationEntry uses Single, which throws while the entry is
        // missing from its list.
        f.RunUntil(() => store.IsShow && store.DecorationsBuilt, "the store opened");
        var dialog = (ItemByePanelCtrl)f.Panel(UIDefine.ItemByePanel);

        // Each round ends with the dialog closed, so the next wait on IsShow cannot be met by the
        // dialog of the round before; comparing m_data with cfg also proves the tap hit the
        // intended entry.
        foreach (var id in Bought)
        {
            var cfg = DecorateCfgMgr.SP.GetConfig(id)!;
            touch.Object(DecorationEntry(store, id).SceneObject);
            f.RunUntil(() => dialog.IsShow && dialog.m_data == cfg, "the dialog on decoration " + id);
            touch.Path(Dialog + "/buyGroup/buyBtn");
            touch.Path(Dialog + "/useBtn");
            // Each kind has one slot, keyed by decType. The use button turning grey is the
            // dialog's sign that this decoration now fills it.
            Assert.Equal(id, data.curDecorate.GetSlot(cfg.decType));
            Assert.False(dialog.View!.useBtn!.Interactable);
            touch.Path(Dialog + "/closeBtn");
            f.RunUntil(() => !dialog.IsShow, "the dialog closed");
        }
        Assert.Equal(5000 - 7 * 300, data.Fish);
        Assert.Equal(7 * 30, data.storeExp);
        // The shop floor is a separate set of scene objects behind the panel, so it gets a few
        // frames to take over the new decorations before it is compared.
        f.Frames(3);
        AssertShopFloorShows(Bought);

        // Too dear: the crystal stand (25000 fish), in the second row of the stands, cannot be bought; the tap on the
        // grey button says why.
        var beforeRefusal = SavedGame.Record(f);
        touch.Path(Store + "/decorateBox/Viewport/Content/zhantai/toggle");
        touch.Object(DecorationEntry(store, "36").SceneObject);
        f.RunUntil(() => dialog.IsShow && dialog.m_data?.ID == "36", "the dialog on the crystal stand");
        Assert.False(dialog.View!.buyBtn!.Interactable);
        // Emptied first, so the exact comparison below proves that this one tap gave one message
        // and nothing else did.
        f.Messages.Clear();
        touch.Path(Dialog + "/buyGroup/buyBtn");
        Assert.Equal(["PT 小鱼干不够了~"], f.Messages);
        Assert.Equal(SavedGame.WithoutClock(beforeRefusal), SavedGame.WithoutClock(SavedGame.Record(f)));
        touch.Path(Dialog + "/closeBtn");
        f.RunUntil(() => !dialog.IsShow, "the dialog closed");

        // Goods: a train ticket at its price, today's two discounts still open, the one used up shows sold out.
        touch.Path(Store + "/Tabs/goodsToggle");
        // The goods tab has two lists: goodsbaihuoContent with the general goods and
        // goodsliuzheContent with the discounts. An id is looked up within one list.
        var view = store.View!;
        touch.Object(Goods(view.goodsbaihuoContent!, "11").buy!.SceneObject);
        Assert.Equal(2900 - 200, data.Fish);
        // The pattern fails on a missing collector as well as on zero running flights. It is
        // checked right after the purchase, because the tap has already used three frames of the
        // flight.
        Assert.True(UICurrencyCollect.SP is { Running: > 0 }, "the ticket flies to the bag");
        // The card is kept in a variable because it is read on both sides of the purchase: its
        // price before, its sold-out mark after.
        var card = Goods(view.goodsliuzheContent!, "2");
        Assert.Equal("480", card.price!.text);
        touch.Object(card.buy!.SceneObject);
        Assert.Equal(2700 - 480, data.Fish);
        Assert.True(card.shouqing!.ActiveSelf);
        touch.Object(Goods(view.goodsliuzheContent!, "6").buy!.SceneObject);
        // Discount "6" is paid with one cat poop instead of fish: 12 becomes 11, and the fish stay
        // at 2220, as the saved record confirms further down.
        Assert.Equal(11, data.CatShit);
        Assert.True(Goods(view.goodsliuzheContent!, "10").shouqing!.ActiveSelf);
        Assert.Equal((1, 1, 1), (data.GetItemNum("11"), data.GetItemNum("2"), data.GetItemNum("6")));

        // One draw, then ten with the last ten poop; each shows the result panel, closed with "收下".
        var result = f.Panel(UIDefine.CJJGPanel);
        touch.Object(view.OneDraw!.SceneObject);
        f.RunUntil(() => result.IsShow, "the result of one draw");
        touch.Path("GameUICanvas/Root/CJJGPanel/Board/CloseBtn");
        Assert.Equal(10, data.CatShit);
        // Ten poop is exactly the price of the ten-draw, so this checks the boundary: the button
        // must still be usable with nothing to spare.
        Assert.True(view.TenDraw!.Interactable);
        touch.Object(view.TenDraw.SceneObject);
        f.RunUntil(() => result.IsShow, "the result of ten draws");
        touch.Path("GameUICanvas/Root/CJJGPanel/Board/CloseBtn");
        Assert.Equal(0, data.CatShit);
        // Item "6" counts as one of the four summed by Catnip, so the 1 is the discount bought
        // above and the 11 are the draws, 1 + 10.
        Assert.Equal(1 + 11, Catnip(data));

        // Out of poop: both draws grey, a tap says why and changes nothing.
        var beforeDraw = SavedGame.Record(f);
        f.Messages.Clear();
        touch.Object(view.OneDraw.SceneObject);
        touch.Object(view.TenDraw.SceneObject);
        Assert.Equal(["PT 猫屎不够了~", "PT 猫屎不够了~"], f.Messages);
        Assert.False(result.IsShow);
        Assert.Equal(SavedGame.WithoutClock(beforeDraw), SavedGame.WithoutClock(SavedGame.Record(f)));

        // From here the asserts use the record read back from the save, not the live data, so a
        // change that was made but never stored would fail.
        var saved = SavedGame.Read(f);
        Assert.Equal((2220, 0, 210), (saved.Fish, saved.CatShit, saved.storeExp));
        Assert.All(Bought, id => Assert.True(saved.DecorateLis.ContainsKey(id)));
        Assert.All(Bought, id => Assert.Equal(id, saved.curDecorate.GetSlot(DecorateCfgMgr.SP.GetConfig(id)!.decType)));
        Assert.Equal((1, 1), (saved.GetItemNum("11"), saved.GetItemNum("2")));
        Assert.Equal(12, Catnip(saved));
        // In CurLiuzhe false stands for a discount no longer open. "2" and "6" were bought here,
        // "10" was used up in the prepared save; one true among them makes the whole expression
        // true and fails.
        Assert.False(saved.CurLiuzhe["2"] || saved.CurLiuzhe["6"] || saved.CurLiuzhe["10"]);

        // After a restart the store shows the same: the new decorations in use, today's discounts sold out.
        f.Restart();
        await f.UseEmbeddedTimeHostAsync("2026-12-22T23:10:00");
        f.Frames(1);
        f.Tap("LaunchCanvas/UserPanel/EnterButton");
        f.RunUntil(() => SceneManager.ActiveScene.Name == LumoDefine.MainScene && f.Panel(UIDefine.MainGamePanel).IsShow,
            "the shop again");
        f.Frames(3);
        AssertShopFloorShows(Bought);
        // The restart builds the scene and panels anew, so the store, its view and its entries
        // have to be fetched again; the ones held from before belong to the old launch.
        touch = new Touch(f);
        touch.Path("GameUICanvas/Root/MainGamePanel/DBtnRect/BottomBar/StoreBtn");
        store = (StorePanelCtrl)f.Panel(UIDefine.StorePanel);
        f.RunUntil(() => store.IsShow && store.DecorationsBuilt, "the store opened again");
        Assert.All(Bought, id =>
        {
            var entry = DecorationEntry(store, id);
            // The entry in use wears its selectKuang sprite as an override on the frame image, so
            // comparing the two by reference shows that the store marks it as chosen.
            Assert.Same(entry.selectKuang, entry.kuang!.OverrideSprite);
        });
        touch.Path(Store + "/Tabs/goodsToggle");
        Assert.All(GoodsEntries(store.View!.goodsliuzheContent!), g => Assert.True(g.shouqing!.ActiveSelf));
        Assert.Empty(f.Log.Errors);
    }

    /// <summary>
    /// Follows one tutorial step from start to reward: the guide opens unmet, its GO button leads
    /// to the store, buying floor "2" meets the step, and the same button then collects the reward
    /// and moves CurGuid from 6 to 7.
    /// </summary>
    [Fact]
    public async Task The_tutorial_step_for_a_new_floor_opens_the_store_and_buying_the_floor_there_completes_it()
    {
        await using var f = new LaunchFixture(dataDir =>
        {
            // The prepared save goes in first and the task file is written after it, so the launch
            // loads the tutorial state set here.
            PreparedSave.From("store")(dataDir);
            // The step "换新地板": own the floor "2" (300 fish), for 10 cat poop.
            var tasks = RzJson.FromJson<TaskData>(File.ReadAllText(Path.Combine(Path.GetDirectoryName(AssetsLocator.Find())!,
                "docs", "scripts", "store", "taskdata.json")))!;
            (tasks.CurGuid, tasks.GuidPass, tasks.IsGuid) = (6, false, false);
            // The file is encrypted with the game's own key and named by TaskDataMrg, so the
            // launch reads it like a task record it saved itself.
            File.WriteAllBytes(Path.Combine(dataDir, TaskDataMrg.m_fileName), RzEncrypt.Encrypt(RzJson.ToJson(tasks), XGameDefine.Key));
        });
        await f.UseEmbeddedTimeHostAsync("2026-12-22T23:05:00");
        f.Frames(1);
        f.Tap("LaunchCanvas/UserPanel/EnterButton");
        f.RunUntil(() => SceneManager.ActiveScene.Name == LumoDefine.MainScene && f.Panel(UIDefine.MainGamePanel).IsShow,
            "the shop with the main panel");
        var touch = new Touch(f);
        var guide = (GuidPanelCtrl)f.Panel(UIDefine.GuidPanel);

        touch.Path("GameUICanvas/Root/MainGamePanel/DBtnRect/MMBtn");
        f.RunUntil(() => guide.IsShow && guide.cfg?.ID == 6, "the tutorial on the floor step");
        Assert.False(guide.guidPassLogic);
        touch.Path("GameUICanvas/Root/GuidPanel/Board/taskgobj/GO");
        var store = (StorePanelCtrl)f.Panel(UIDefine.StorePanel);
        f.RunUntil(() => store.IsShow && store.DecorationsBuilt, "the store opened by the tutorial");

        touch.Object(DecorationEntry(store, "2").SceneObject);
        var dialog = (ItemByePanelCtrl)f.Panel(UIDefine.ItemByePanel);
        f.RunUntil(() => dialog.IsShow && dialog.m_data?.ID == "2", "the dialog on the cream tiles");
        touch.Path(Dialog + "/buyGroup/buyBtn");
        // The step is met: the tutorial cat speaks, and every panel but the main one makes room for her words.
        f.RunUntil(() => !store.IsShow && !dialog.IsShow, "the store and the dialog put away for the tutorial cat");
        Assert.True(GameNumericalDataMgr.SP.m_data.DecorateLis.ContainsKey("2"));

        // The guide was put away with the other panels, so it is opened again to show the step as
        // met.
        touch.Path("GameUICanvas/Root/MainGamePanel/DBtnRect/MMBtn");
        f.RunUntil(() => guide.IsShow && guide.guidPassLogic, "the floor step met");
        Assert.Equal("完成", guide.View!.GOText!.text);
        // Read just before collecting, so the reward is checked as a difference of 10 and does not
        // depend on the prepared amount.
        var poop = GameNumericalDataMgr.SP.m_data.CatShit;
        touch.Path("GameUICanvas/Root/GuidPanel/Board/taskgobj/GO");
        // The step and the reward are awaited separately, because the poop need not arrive in the
        // same frame in which CurGuid advances.
        f.RunUntil(() => TaskDataMrg.SP.m_data.CurGuid == 7, "the next step");
        f.RunUntil(() => GameNumericalDataMgr.SP.m_data.CatShit == poop + 10, "the 10 cat poop of the reward");
        Assert.Empty(f.Log.Errors);
    }

    [Fact]
    public async Task The_store_script_of_the_command_line_guide_plays_from_the_prepared_save()
    {
        await using var f = new LaunchFixture(PreparedSave.From("store"));
        await f.UseEmbeddedTimeHostAsync("2026-12-22T23:05:00");
        var script = Path.Combine(Path.GetDirectoryName(AssetsLocator.Find())!, "docs", "scripts", "store.json");
        var output = new StringWriter();
        var runner = new ScriptRunner(f.Engine, ScriptStep.ReadAll(File.ReadAllText(script)), output);
        // The runner has no loop of its own: it advances by one Tick at the end of each frame, so
        // stepping the fixture is what plays the script. The frame limit keeps a stuck script from
        // running forever.
        f.Host.FrameEnded += runner.Tick;

        f.StepUntil(() => runner.IsFinished, 20_000);

        // The script's output is added to both messages, since it is what tells at which step a
        // run stopped.
        Assert.True(runner.IsFinished, "the script did not end:\n" + output);
        Assert.True(runner.Failure is null, runner.Failure + "\n" + output);
        var data = GameNumericalDataMgr.SP.m_data;
        // The figures fit one decoration (300 fish, 30 experience), one ticket (200 fish) and a
        // ten-draw: 4500 fish, 12 − 10 = 2 poop, and ten catnip below.
        Assert.Equal((5000 - 300 - 200, 2, 30), (data.Fish, data.CatShit, data.storeExp));
        Assert.Equal(10, Catnip(data));
        Assert.Empty(f.Log.Errors);
    }

    /// <summary>
    /// The config gives the kind and the kind gives the list to search. Single makes a missing or
    /// doubled entry fail here instead of at a later tap. The store's view must exist and its
    /// decorations must be built.
    /// </summary>
    private static DecorateItem DecorationEntry(StorePanelCtrl store, string id)
    {
        var list = store.View!.ListOf(DecorateCfgMgr.SP.GetConfig(id)!.decType)!;
        return list.Children.Select(c => c.SceneObject.GetComponent<DecorateItem>()!).Single(e => e.m_data?.ID == id);
    }

    private static GoodsItem Goods(RectTransform list, string id) => GoodsEntries(list).Single(g => g.m_cfg?.ID == id);

    /// <summary>
    /// Inactive children are skipped, because the list can hold objects that are not on show and
    /// those are no goods a player could tap.
    /// </summary>
    private static List<GoodsItem> GoodsEntries(RectTransform list) =>
        list.Children.Where(c => c.SceneObject.ActiveSelf).Select(c => c.SceneObject.GetComponent<GoodsItem>()!).ToList();

    /// <summary>
    /// A draw may land in any of these four items, so the tests assert their sum and stay
    /// independent of the luck of the draw.
    /// </summary>
    private static int Catnip(GameNumericalData data) => new[] { "6", "7", "8", "9" }.Sum(data.GetItemNum);

    /// <summary>
    /// Plants and cash desks are recognised by object name, a prefix plus the id; the other kinds
    /// by the sprite their config names. The null-conditional reads turn a missing part into a
    /// failed assert instead of an exception. A new kind needs its own case here to be compared.
    /// </summary>
    private static void AssertShopFloorShows(IEnumerable<string> ids)
    {
        var shop = SceneObject.Find("GameMain")!.GetComponent<GameMain>()!;
        foreach (var id in ids)
        {
            var cfg = DecorateCfgMgr.SP.GetConfig(id)!;
            switch (cfg.decType)
            {
                case "zhiwu": Assert.Equal("Plant_" + id, shop.plant?.Name); break;
                case "guitai": Assert.Equal("CashDesk_" + id, shop.cashDesk?.Name); break;
                case "qiangmian": Assert.Equal(cfg.maxSp, shop.m_wallSP?.Sprite?.Name); break;
                case "men": Assert.Equal(cfg.maxSp, shop.m_doorSP?.Sprite?.Name); break;
                case "ditan": Assert.Equal(cfg.maxSp, shop.m_ditanSP?.Sprite?.Name); break;
                case "zhantai": Assert.Equal(cfg.maxSp, shop.m_table?.AllItemSprite[0].Sprite?.Name); break;
                // The floor is compared by reference, which relies on LoadOnce handing out the
                // same sprite object for the same maxSpID.
                case "diban": Assert.Same(SceneAssets.LoadOnce<Engine.Rendering.Sprite>(cfg.maxSpID), shop.m_floorSP?.Sprite); break;
            }
        }
    }
}
