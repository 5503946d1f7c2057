/*
 * Drives the store panel on a headless game and checks what it shows against the config tables and
 * the player's record. The tests that need a panel build their own LotteryWorld and dispose of it
 * on leaving, because the managers are reached through static SP properties. OpenStore waits until
 * the decoration sections are filled, and OpenGoods goes on to switch to the goods tab, which is
 * what builds the goods lists. From there a test presses entries or changes the purse through
 * GameNumericalDataMgr, then reads the same entries again to see that they follow.
 */
using CatBoutique.Engine.UI;
using CatBoutique.Game.Framework.Audio;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.Framework.UI;
using CatBoutique.Game.Framework.Util;
using CatBoutique.Game.Panels.Store;
using CatBoutique.Game.State.Config;
using CatBoutique.Game.State.Numerical;

namespace CatBoutique.Game.Tests.Panels;

public sealed class StorePanelTests
{
    // Opened, with every section filled (the lower ones fill over the frames after the opening).
    private static StorePanel OpenStore(LotteryWorld world)
    {
        world.Open(UIDefine.StorePanel);
        var store = world.Ctrl<StorePanelCtrl>(UIDefine.StorePanel);
        // Two sections fill during the opening and one more in each frame after it, so a frame per
        // kind is more than the fill needs.
        world.Frames(StorePanel.DecorationKinds.Count);
        Assert.True(store.DecorationsBuilt);
        return store.View!;
    }

    private static StorePanel OpenGoods(LotteryWorld world)
    {
        var view = OpenStore(world);
        // Setting the toggle switches the boxes and builds the goods within the assignment, so no
        // frame has to run before the lists are read.
        view.goodsToggle!.IsOn = true;
        Assert.True(view.goodsBox!.ActiveSelf && !view.decorateBox!.ActiveSelf);
        return view;
    }

    /// <summary>
    /// The section is found from the decType of the table row, so an id is enough. Single throws
    /// when the section is still empty or lists the id twice, so the sections must be filled first.
    /// </summary>
    private static DecorateItem Entry(StorePanel view, string id) =>
        LotteryWorld.Entries<DecorateItem>(view.ListOf(DecorateCfgMgr.SP.GetConfig(id)!.decType)!).Single(e => e.m_data!.ID == id);

    /// <summary>
    /// Interactable alone would also accept a button inside a hidden group, so the object must be
    /// active in the hierarchy too. A null button counts as not usable.
    /// </summary>
    private static bool Usable(Button? button) => button is { Interactable: true, SceneObject.ActiveInHierarchy: true };

    [Fact]
    public void Each_kind_lists_its_decorations_by_order_and_marks_those_owned_and_in_use()
    {
        using var world = new LotteryWorld();
        // Put into the record before the panel opens, so the entry is drawn as owned. A new game
        // already uses 31 as its zhantai, which gives the three cases below: 31 in use, 32 owned
        // but not in use, 33 not owned.
        world.Data.DecorateLis["32"] = DecorateCfgMgr.SP.GetConfig("32")!;
        var view = OpenStore(world);

        foreach (var kind in new[] { "zhantai", "zhiwu", "ditan", "men", "guitai", "qiangmian", "diban" })
        {
            var listed = LotteryWorld.Entries<DecorateItem>(view.ListOf(kind)!).Select(e => e.m_data!).ToList();
            // The IDs are compared as sequences, so a missing, extra or misplaced entry fails.
            // OrderBy is stable, so rows with an equal order value are expected as the table holds
            // them.
            var table = DecorateCfgMgr.SP.ItemTable.Values.Where(d => d.decType == kind).OrderBy(d => d.order).ToList();
            Assert.Equal(table.Select(d => d.ID), listed.Select(d => d.ID));
        }
        var inUse = Entry(view, "31");
        var owned = Entry(view, "32");
        var notOwned = Entry(view, "33");
        // The state is read from which of the entry's own sprites is set as the override, compared
        // by reference.
        Assert.Same(inUse.selectKuang, inUse.kuang!.OverrideSprite);
        Assert.Same(inUse.selectDuigou, inUse.duigou!.OverrideSprite);
        Assert.Same(owned.defaultKuang, owned.kuang!.OverrideSprite);
        Assert.Same(owned.defaultDuigou, owned.duigou!.OverrideSprite);
        Assert.Same(notOwned.noneKuang, notOwned.kuang!.OverrideSprite);
        Assert.True(inUse.duigou.SceneObject.ActiveSelf && owned.duigou.SceneObject.ActiveSelf);
        // An entry not owned hides its tick and shows its price, while an owned one does the
        // opposite. That is why no tick sprite is checked for 33.
        Assert.False(notOwned.duigou!.SceneObject.ActiveSelf);
        Assert.False(owned.price!.SceneObject.ActiveSelf);
        Assert.True(notOwned.price!.SceneObject.ActiveSelf);
        Assert.Equal("1200", notOwned.price.text);
    }

    [Fact]
    public void The_top_sections_fill_at_once_the_others_one_per_frame_and_the_goods_when_their_tab_shows()
    {
        using var world = new LotteryWorld();
        // The event is raised directly and the test runs no frame before the first count, so the
        // two filled sections are those made during the opening itself.
        LumoEventManager.SP.ExecuteEvent(UIEvent.UIShow, UIDefine.StorePanel);
        var store = world.Ctrl<StorePanelCtrl>(UIDefine.StorePanel);
        var view = store.View!;
        int Filled() => StorePanel.DecorationKinds.Count(kind => view.ListOf(kind)!.ChildCount > 0);

        Assert.Equal(2, Filled());
        // Checks the pace as well as the end: three sections after the first frame, seven after
        // the fifth. Filling two in one frame would fail here.
        for (var frame = 1; frame <= 5; frame++)
        {
            world.Frames(1);
            Assert.Equal(2 + frame, Filled());
        }
        Assert.True(store.DecorationsBuilt);
        Assert.False(store.GoodsBuilt);

        // Closed before the last sections were filled: they fill while hidden and work once it opens again.
        LumoEventManager.SP.ExecuteEvent(UIEvent.UIDestory, UIDefine.StorePanel);
        world.Frames(1);
        LumoEventManager.SP.ExecuteEvent(UIEvent.UIShow, UIDefine.StorePanel);
        // By the counts above, three sections are filled at this point, which leaves four to be
        // filled after the hide.
        world.Frames(1);
        LumoEventManager.SP.ExecuteEvent(UIEvent.UIHide, UIDefine.StorePanel);
        world.Frames(StorePanel.DecorationKinds.Count);
        Assert.True(store.DecorationsBuilt);
        world.Open(UIDefine.StorePanel);
        // The controller outlives the destroyed panel but its view was made again, so the view has
        // to be read anew before its entries are used.
        view = store.View!;
        LotteryWorld.Press(Entry(view, "6").btn);
        world.Frames(1);
        Assert.Equal("6", world.Ctrl<ItemByePanelCtrl>(UIDefine.ItemByePanel).m_data?.ID);
        LumoEventManager.SP.ExecuteEvent(UIEvent.UIHide, UIDefine.ItemByePanel);
        // This view's goods tab has not been shown yet, so its list is still empty even though the
        // decorations are complete.
        Assert.Equal(0, view.goodsbaihuoContent!.ChildCount);

        view.goodsToggle!.IsOn = true;
        Assert.True(store.GoodsBuilt);
        Assert.Equal(StorePanelCtrl.GeneralGoods.Count, LotteryWorld.Entries<GoodsItem>(view.goodsbaihuoContent).Count);
        Assert.Equal(world.Data.CurLiuzhe.Count, LotteryWorld.Entries<GoodsItem>(view.goodsliuzheContent!).Count);
    }

    [Fact]
    public void Buying_in_the_dialog_pays_gains_experience_ticks_the_entry_and_using_it_moves_the_selection()
    {
        using var world = new LotteryWorld();
        // 1500 covers the price of 1200 and leaves 300, so a second charge or a wrong price would
        // show in the total.
        world.Data.Fish = 1500;
        var store = OpenStore(world);
        // Kept from before the purchase, so the later checks prove that this same entry is updated
        // in place and not replaced by a new one.
        var entry = Entry(store, "33");

        LotteryWorld.Press(entry.btn);
        world.Frames(1);
        var dialog = world.Ctrl<ItemByePanelCtrl>(UIDefine.ItemByePanel);
        var view = dialog.View!;
        Assert.True(dialog.IsShow);
        Assert.Equal("花环展台", LotteryWorld.TextOf(view.title));
        Assert.Equal("1200", LotteryWorld.TextOf(view.price));
        Assert.Equal("+ 100", LotteryWorld.TextOf(view.exp));
        Assert.True(Usable(view.buyBtn));
        Assert.False(view.useBtn!.SceneObject.ActiveSelf);

        // No frame runs between the press and the checks: the payment, the experience, the dialog
        // and the store entry behind it must all be up to date when the press returns.
        LotteryWorld.Press(view.buyBtn);

        Assert.Equal(300, world.Data.Fish);
        Assert.Equal(100, world.Data.storeExp);
        Assert.True(world.Data.DecorateLis.ContainsKey("33"));
        // Buying does not put the decoration to use. The zhantai stays 31 until the use button is
        // pressed.
        Assert.Equal("31", world.Data.curDecorate.zhantai);
        Assert.False(view.buyGroup!.ActiveSelf);
        Assert.True(Usable(view.useBtn));
        Assert.Equal(ItemByePanelCtrl.UseText, LotteryWorld.TextOf(view.useText));
        Assert.True(entry.m_isown && entry.duigou!.SceneObject.ActiveSelf);
        Assert.False(entry.price!.SceneObject.ActiveSelf);
        Assert.Same(entry.defaultKuang, entry.kuang!.OverrideSprite);

        LotteryWorld.Press(view.useBtn);

        Assert.Equal("33", world.Data.curDecorate.zhantai);
        Assert.Contains(RzAudioManager.SP.Players, p => p.AssetID == XAudioEnum.huanjiaju);
        // Once in use, the button stays as a label with InUseText and can no longer be pressed.
        Assert.False(view.useBtn.Interactable);
        Assert.Equal(ItemByePanelCtrl.InUseText, LotteryWorld.TextOf(view.useText));
        Assert.Same(entry.selectKuang, entry.kuang.OverrideSprite);
        // The entry that was in use falls back to the owned look, so the kind keeps a single
        // selected entry.
        var old = Entry(store, "31");
        Assert.Same(old.defaultKuang, old.kuang!.OverrideSprite);
        Assert.Same(old.defaultDuigou, old.duigou!.OverrideSprite);
        Assert.Empty(world.Log.Errors);
    }

    [Fact]
    public void The_buy_button_follows_the_purse_and_a_purse_too_small_buys_nothing()
    {
        using var world = new LotteryWorld();
        // One fish short: the button is disabled at 299 and enabled at 300, so the two changes at
        // the end cross the exact limit in both directions.
        world.Data.Fish = 299;
        OpenStore(world);
        world.Open(UIDefine.ItemByePanel, DecorateCfgMgr.SP.GetConfig("2")!, false);
        var view = world.Ctrl<ItemByePanelCtrl>(UIDefine.ItemByePanel).View!;
        Assert.False(view.buyBtn!.Interactable);
        // The whole record is compared as JSON, so a change to any serialized part of it would
        // show, not just one to the fish.
        var before = RzJson.ToJson(world.Data);

        // Called directly because the disabled button would swallow a press. This checks that Buy
        // itself refuses a purse that is too small.
        world.Ctrl<ItemByePanelCtrl>(UIDefine.ItemByePanel).Buy();
        Assert.Equal(before, RzJson.ToJson(world.Data));

        // Changed through the manager while the dialog is open, and the button has to follow
        // without a frame or a reopening.
        GameNumericalDataMgr.SP.ChangeFishNum(1, false);
        Assert.True(view.buyBtn.Interactable);
        GameNumericalDataMgr.SP.ChangeFishNum(-1, false);
        Assert.False(view.buyBtn.Interactable);
    }

    /// <summary>
    /// The text keeps the fraction while the cost drops it: 33 × 0.6 = 19.8 is shown as such and
    /// costs 19, and 2 × 0.6 = 1.2 costs 1. Without the discount the cost is the price unchanged.
    /// </summary>
    [Theory]
    [InlineData(33, "19.8", 19)]
    [InlineData(500, "300", 300)]
    [InlineData(15, "9", 9)]
    [InlineData(2, "1.2", 1)]
    public void A_discounted_price_shows_six_tenths_and_costs_its_whole_part(int price, string shown, int cost)
    {
        Assert.Equal(shown, GoodsItem.DiscountText(price));
        Assert.Equal(cost, GoodsItem.CostOf(price, true));
        Assert.Equal(price, GoodsItem.CostOf(price, false));
    }

    [Fact]
    public void General_goods_are_listed_in_order_and_a_discounted_good_sells_out_after_one_purchase()
    {
        using var world = new LotteryWorld();
        // Maps the id of a discounted good to whether it can still be bought, so 6 starts out sold
        // out.
        world.Data.CurLiuzhe = new OrdinalMap<bool> { ["1"] = true, ["3"] = true, ["6"] = false };
        world.Data.Fish = 400;
        world.Data.CatShit = 20;
        var view = OpenGoods(world);

        var general = LotteryWorld.Entries<GoodsItem>(view.goodsbaihuoContent!);
        Assert.Equal(StorePanelCtrl.GeneralGoods, general.Select(g => g.m_cfg!.ID));
        Assert.Equal(550, view.goodsbaihuoContent!.SizeDelta.Y);
        var discounted = LotteryWorld.Entries<GoodsItem>(view.goodsliuzheContent!);
        Assert.Equal(["1", "3", "6"], discounted.Select(g => g.m_cfg!.ID));
        var (nameplate, card, catnip) = (discounted[0], discounted[1], discounted[2]);
        // The discounted price of 500 × 0.6. The currency icon differs per good: the nameplate is
        // paid from Fish and the card from CatShit.
        Assert.Equal("300", LotteryWorld.TextOf(nameplate.price));
        Assert.Same(nameplate.yvgan, nameplate.huobi!.OverrideSprite);
        Assert.Same(card.maoshi, card.huobi!.OverrideSprite);
        Assert.True(catnip.shouqing!.ActiveSelf);
        Assert.False(catnip.buy!.SceneObject.ActiveSelf);
        // 500 fish at full price is beyond the purse, 300 at the discount is not.
        Assert.False(general[0].buy!.Interactable);
        Assert.True(nameplate.buy!.Interactable);
        Assert.True(card.buy!.Interactable);

        LotteryWorld.Press(card.buy);

        // The card costs 18 of the 20, taken from the poop and not from the fish.
        Assert.Equal(2, world.Data.CatShit);
        Assert.Contains(RzAudioManager.SP.Players, p => p.AssetID == XAudioEnum.jiangli);
        Assert.Equal(1, world.Data.GetItemNum("3"));
        // The purchase turns the flag in the record to false. The key stays, so the good remains
        // listed with its sold out mark in place of the buy button.
        Assert.False(world.Data.CurLiuzhe["3"]);
        Assert.True(card.shouqing!.ActiveSelf);
        Assert.False(card.buy.SceneObject.ActiveSelf);

        LotteryWorld.Press(nameplate.buy);
        Assert.Equal(100, world.Data.Fish);
        Assert.Equal(1, world.Data.GetItemNum("1"));
        Assert.False(world.Data.CurLiuzhe["1"]);

        // Made again, the store keeps both marked sold out.
        LumoEventManager.SP.ExecuteEvent(UIEvent.UIDestory, UIDefine.StorePanel);
        world.Frames(1);
        // The list is built again from the record, so the marks now come from the stored flags: 1
        // and 3 bought here, 6 sold out from the start.
        var rebuilt = OpenGoods(world);
        Assert.All(LotteryWorld.Entries<GoodsItem>(rebuilt.goodsliuzheContent!), g => Assert.True(g.shouqing!.ActiveSelf));
        Assert.Empty(world.Log.Errors);
    }

    [Fact]
    public void A_new_day_of_discounts_while_the_store_is_open_replaces_the_list_and_lifts_the_sold_out_marks()
    {
        using var world = new LotteryWorld();
        // Four goods, all sold out, while a new day brings three. Both the count and the marks
        // must therefore change if the list is really replaced.
        world.Data.CurLiuzhe = new OrdinalMap<bool> { ["1"] = false, ["3"] = false, ["6"] = false, ["7"] = false };
        var view = OpenGoods(world);
        Assert.Equal(4, LotteryWorld.Entries<GoodsItem>(view.goodsliuzheContent!).Count);

        GameNumericalDataMgr.SP.RefreshLiuzhe();

        var today = LotteryWorld.Entries<GoodsItem>(view.goodsliuzheContent!);
        // The entries must follow the key order of the new record, and they are read right after
        // the refresh with no frame in between.
        Assert.Equal(world.Data.CurLiuzhe.Keys, today.Select(g => g.m_cfg!.ID));
        Assert.Equal(3, today.Count);
        Assert.All(today, g => Assert.True(g.buy!.SceneObject.ActiveSelf && !g.shouqing!.ActiveSelf));
        Assert.All(today, g => Assert.Equal(GoodsItem.DiscountText(g.m_cfg!.price), g.price!.text));
    }

    [Theory]
    [InlineData(0, false, false)]
    [InlineData(1, true, false)]
    [InlineData(9, true, false)]
    [InlineData(10, true, true)]
    public void The_draw_buttons_follow_the_poop_total(int poop, bool one, bool ten)
    {
        using var world = new LotteryWorld();
        // The panel opens with five more than the case asks for and the manager then takes them
        // away, so the buttons must react to the change. For 9 the panel opens at 14, enough for
        // ten draws, and the drop has to disable that button.
        world.Data.CatShit = poop + 5;
        var view = OpenStore(world);
        GameNumericalDataMgr.SP.ChangeCatShit(-5, true);

        Assert.Equal(one, view.OneDraw!.Interactable);
        Assert.Equal(ten, view.TenDraw!.Interactable);
    }

    [Fact]
    public void A_ten_draw_puts_ten_catnips_in_the_bag_shows_them_and_costs_ten_poop()
    {
        using var world = new LotteryWorld();
        world.Data.CatShit = 12;
        var view = OpenGoods(world);
        // Drops the panels shown while opening the store, so what is recorded from here on comes
        // from the draw.
        world.Shown.Clear();

        LotteryWorld.Press(view.TenDraw);

        Assert.Equal(2, world.Data.CatShit);
        // The new bag holds none of these four ids, so their sum is exactly what the draw gave.
        var won = new[] { "6", "7", "8", "9" }.ToDictionary(id => id, world.Data.GetItemNum);
        Assert.Equal(10, won.Values.Sum());
        var shown = Assert.Single(world.Shown, a => a[0] is int id && id == UIDefine.CJJGPanel);
        // won has a key for each of the four ids whatever its count, and the map passed to the
        // result panel must match it key by key.
        Assert.Equal(won, ((IEnumerable<KeyValuePair<string, int>>)shown[1]).ToDictionary());
        // The two left over pay for one draw but not for ten, so the buttons are refreshed by the
        // draw itself.
        Assert.False(view.TenDraw!.Interactable);
        Assert.True(view.OneDraw!.Interactable);
    }

    [Fact]
    public void A_section_folds_to_its_first_row_and_unfolds_to_all_its_entries()
    {
        using var world = new LotteryWorld();
        var view = OpenStore(world);
        world.Frames(2);
        var section = view.decZhantaiContent!.Parent!.SceneObject.GetComponent<page>()!;

        // A section starts folded at a fixed height, with zhankai showing and shouqi hidden.
        Assert.Equal(new Microsoft.Xna.Framework.Vector2(584, 220), section.selfRect!.SizeDelta);
        Assert.True(section.zhankai!.ActiveSelf);
        Assert.False(section.shouqi!.ActiveSelf);

        // The toggle is on while folded, so switching it off unfolds the section.
        section.toggle!.IsOn = false;
        // Axis 1 is the vertical one, so this is the height the entries ask for. It must exceed
        // the folded 220, or the size check below could not tell the two states apart.
        var rows = LayoutUtility.GetPreferredSize(view.decZhantaiContent, 1);
        Assert.True(rows > 220, $"six entries take {rows}");
        Assert.Equal(new Microsoft.Xna.Framework.Vector2(584, rows + 85), section.selfRect.SizeDelta);
        Assert.True(section.shouqi!.ActiveSelf);
        Assert.False(section.zhankai.ActiveSelf);
    }
}
