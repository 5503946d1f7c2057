/*
 * Checks the lottery panel: its four draws and what each costs, the ticket countdown, the view of
 * the prize pools and the reveal of a drawn blueprint. A test sets tickets in
 * world.Data.PTSJTCount and cards with SetItem, opens the panel, presses a draw and compares
 * stock, labels, messages and the panels recorded in world.Shown. Items "2", "3" and "4" are the
 * cards for the ZJ, GJ and DJ draws, and "5" is the fragment. Time passes only as a test asks:
 * Advance moves the clock, and Frames then lets the panel act on it. Much of the set-up must come
 * before the panel opens, since the view is first drawn from it.
 */
using CatBoutique.Engine.Objects;
using CatBoutique.Engine.UI;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.Framework.UI;
using CatBoutique.Game.Framework.Util;
using CatBoutique.Game.State.Config;
using CatBoutique.Game.Panels.Lottery;
using CatBoutique.Game.Panels.Popup;
using CatBoutique.Game.State.Numerical;
using CatBoutique.Game.State.Timer;

namespace CatBoutique.Game.Tests.Panels;

public sealed class LotteryPanelTests
{
    /// <summary>
    /// The view is read after opening and must be fetched again once the panel has been destroyed,
    /// as the old one is then gone.
    /// </summary>
    private static LotteryPanel OpenLottery(LotteryWorld world)
    {
        world.Open(UIDefine.LotteryPanel);
        return world.Ctrl<LotteryPanelCtrl>(UIDefine.LotteryPanel).View!;
    }

    /// <summary>
    /// A name other than the first three gives the top draw's button, so a misspelt name in a test
    /// would silently test that one.
    /// </summary>
    private static Button? DrawButton(LotteryPanel view, string which) => which switch
    {
        "PT" => view.PTBtn,
        "ZJ" => view.ZJBtn,
        "GJ" => view.GJBtn,
        _ => view.DJBtn,
    };

    // A draw that cannot be taken looks grey (and still says why when tapped); taking the last ticket greys it.
    [Theory]
    [InlineData("PT", 1, 0, 0, 0, 0)]
    [InlineData("ZJ", 0, 1, 0, 0, 0)]
    [InlineData("GJ", 0, 0, 1, 0, 0)]
    [InlineData("DJ", 0, 0, 0, 1, 0)]
    [InlineData("DJ", 0, 0, 0, 0, 10)]
    public void A_draw_looks_grey_exactly_while_it_cannot_be_taken(string which, int tickets, int zj, int gj, int dj, int fragments)
    {
        using var world = new LotteryWorld();
        world.Data.PTSJTCount = tickets;
        world.SetItem("2", zj);
        world.SetItem("3", gj);
        world.SetItem("4", dj);
        world.SetItem("5", fragments);
        var view = OpenLottery(world);
        // One draw is affordable in each case, and its button must be the only one not grey. The
        // last case has no top card, only ten fragments, which is enough for the top draw.
        foreach (var other in new[] { "PT", "ZJ", "GJ", "DJ" })
            Assert.Equal(other != which, DrawButton(view, other)!.TargetGraphic!.Grey);

        // The stock covers exactly one draw, so this press uses it up and the button has to turn
        // grey.
        DrawButton(view, which)!.Press();
        world.Frames(1);
        Assert.True(DrawButton(view, which)!.TargetGraphic!.Grey);
        // The texts on the button turn grey along with its picture.
        Assert.True(DrawButton(view, which)!.SceneObject.GetComponentsInChildren<Text>().All(t => t.Grey));
    }

    // The back key goes back one level at a time: from the prize pools to the draws, then out of the lottery.
    [Fact]
    public void The_back_key_leaves_the_prize_pools_for_the_draws_before_it_closes_the_lottery()
    {
        using var world = new LotteryWorld();
        var view = OpenLottery(world);
        var ctrl = world.Ctrl<LotteryPanelCtrl>(UIDefine.LotteryPanel);
        // The pools must be open first; otherwise the first back key would already close the
        // lottery.
        view.jiangchiBtn!.Press();
        Assert.True(view.JiangzhiGobj!.ActiveSelf);

        UIBackKey.SP.OnBack();
        Assert.False(view.JiangzhiGobj.ActiveSelf);
        Assert.True(ctrl.IsShow);

        UIBackKey.SP.OnBack();
        Assert.False(ctrl.IsShow);
    }

    [Theory]
    [InlineData("PT", 0, 5, 5, 5, 30, "冷却中")]
    [InlineData("ZJ", 10, 0, 5, 5, 30, "道具不足")]
    [InlineData("GJ", 10, 5, 0, 5, 30, "道具不足")]
    [InlineData("DJ", 10, 5, 5, 0, 9, "道具不足")]
    [InlineData("DJ", 10, 5, 5, 0, 0, "道具不足")]
    public void A_refused_draw_shows_its_message_and_changes_nothing(string which, int tickets, int zj, int gj, int dj,
        int fragments, string message)
    {
        // Only the draw under test lacks its price, while the others are well stocked, so taking
        // the wrong item would show as a change. Nine fragments are one too few for a top draw.
        using var world = new LotteryWorld();
        world.Data.PTSJTCount = tickets;
        world.SetItem("2", zj);
        world.SetItem("3", gj);
        world.SetItem("4", dj);
        world.SetItem("5", fragments);
        var view = OpenLottery(world);
        // Taken after opening, so that anything the opening itself changes in the save is not
        // blamed on the draw.
        var before = RzJson.ToJson(world.Data);
        world.Shown.Clear();

        LotteryWorld.Press(DrawButton(view, which));
        world.Frames(1);

        // Messages are recorded with "PT " in front whichever draw was pressed, so it is not the
        // name of the draw.
        Assert.Equal(["PT " + message], world.Messages);
        Assert.Equal(before, RzJson.ToJson(world.Data));
        Assert.Empty(world.Shown);
    }

    /// <summary>
    /// With a card in hand the fragments stay at 10; without one, 13 fragments fall to 3.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 0, 0)]
    [InlineData(0, 13, 0, 3)]
    [InlineData(1, 10, 0, 10)]
    public void A_top_draw_takes_a_top_card_first_and_else_ten_fragments(int cards, int fragments, int cardsAfter, int fragmentsAfter)
    {
        using var world = new LotteryWorld();
        world.SetItem("4", cards);
        world.SetItem("5", fragments);
        var view = OpenLottery(world);

        LotteryWorld.Press(view.DJBtn);

        Assert.Empty(world.Messages);
        Assert.Equal(cardsAfter, world.Data.GetItemNum("4"));
        Assert.Equal(fragmentsAfter, world.Data.GetItemNum("5"));
        // No blueprint was owned before, so the single one in stock is the one drawn, and it must
        // come from the top pool.
        var drawn = Assert.Single(world.Data.TuzhiItems.Values);
        Assert.Contains(world.Data.dingjianJinangchi, c => c.ID == drawn.clothingcfg.ID);
        // The labels on the open panel must match the stock straight after the draw.
        Assert.Equal(cardsAfter.ToString(), LotteryWorld.TextOf(view.DJNum));
        Assert.Equal(fragmentsAfter.ToString(), LotteryWorld.TextOf(view.SPNum));
    }

    [Fact]
    public void An_ordinary_draw_at_ten_tickets_starts_the_countdown_and_the_ticket_returns_a_minute_later()
    {
        using var world = new LotteryWorld();
        var view = OpenLottery(world);
        var ctrl = world.Ctrl<LotteryPanelCtrl>(UIDefine.LotteryPanel);
        // At ten tickets nothing is due, so the timer text is empty and the countdown is off.
        Assert.Equal("10/10", LotteryWorld.TextOf(view.PTTZNum));
        Assert.Equal("", LotteryWorld.TextOf(view.PTTZTimer));
        Assert.False(ctrl.istimert);

        LotteryWorld.Press(view.PTBtn);

        Assert.Equal(9, world.Data.PTSJTCount);
        Assert.Equal("9/10", LotteryWorld.TextOf(view.PTTZNum));
        // Dropping below ten starts a full minute at once.
        Assert.Equal("(01:00)", LotteryWorld.TextOf(view.PTTZTimer));
        var drawn = Assert.Single(world.Data.TuzhiItems.Values);
        Assert.Equal("普通", drawn.clothingcfg.quality);

        // 51 of the 60 seconds pass, so no ticket is due yet and 9 seconds remain.
        world.Advance(51);
        world.Frames(10);
        Assert.Equal(9, world.Data.PTSJTCount);
        Assert.Equal("(00:09)", LotteryWorld.TextOf(view.PTTZTimer));

        // The last 9 seconds complete the minute: the ticket returns, the stock is full and the
        // countdown stops.
        world.Advance(9);
        world.Frames(10);
        Assert.Equal(10, world.Data.PTSJTCount);
        Assert.Equal("10/10", LotteryWorld.TextOf(view.PTTZNum));
        Assert.Equal("", LotteryWorld.TextOf(view.PTTZTimer));
        Assert.False(ctrl.istimert);

        // Stopped: no ticket beyond ten, whatever the time.
        world.Advance(600);
        world.Frames(20);
        Assert.Equal(10, world.Data.PTSJTCount);
    }

    [Fact]
    public void The_panel_takes_the_countdown_over_from_the_game_timer_and_keeps_it_when_its_view_goes()
    {
        using var world = new LotteryWorld();
        // Back after no time away with four tickets: the game timer starts counting them down.
        world.Data.PTSJTCount = 4;
        // With the saved time equal to now, no time away is counted and the four tickets stay
        // four.
        world.Data.TTTTT = world.Now;
        var timer = new SceneObject("timer").AddComponent<GameTimer>();
        // One frame lets the game timer start before its due time is overwritten below; the other
        // way round its start could replace the value.
        world.Frames(1);
        Assert.Equal(4, world.Data.PTSJTCount);
        // ptsjtdjs holds the moment the next ticket is due, not the seconds left. Setting it 25
        // seconds ahead gives a value the panel can only have taken from the timer.
        timer.ptsjtdjs = world.Now + 25;

        var view = OpenLottery(world);
        Assert.Equal("4/10", LotteryWorld.TextOf(view.PTTZNum));
        Assert.Equal("(00:25)", LotteryWorld.TextOf(view.PTTZTimer));

        world.Advance(25);
        world.Frames(10);
        // One ticket: the game timer no longer counts alongside the panel.
        Assert.Equal(5, world.Data.PTSJTCount);
        Assert.Equal("5/10", LotteryWorld.TextOf(view.PTTZNum));

        // With the view destroyed the minute must go on being counted, so the sixth ticket still
        // arrives.
        LumoEventManager.SP.ExecuteEvent(UIEvent.UIDestory, UIDefine.LotteryPanel);
        world.Frames(1);
        world.Advance(60);
        world.Frames(10);
        Assert.Equal(6, world.Data.PTSJTCount);

        view = OpenLottery(world);
        Assert.Equal("6/10", LotteryWorld.TextOf(view.PTTZNum));
        // The next ticket is due a minute after the last one came, and the clock has not moved since.
        Assert.Equal("(01:00)", LotteryWorld.TextOf(view.PTTZTimer));
    }

    /// <summary>
    /// Minutes and seconds are both padded to two digits, and 60 seconds carry over into a minute.
    /// Nought still gives a text; the empty label at ten tickets is decided elsewhere.
    /// </summary>
    [Theory]
    [InlineData(9, "(00:09)")]
    [InlineData(10, "(00:10)")]
    [InlineData(0, "(00:00)")]
    [InlineData(60, "(01:00)")]
    public void The_countdown_reads_minutes_and_seconds(long seconds, string text) =>
        Assert.Equal(text, LotteryPanelCtrl.CountdownText(seconds));

    [Fact]
    public void An_advanced_draw_gives_from_either_pool_and_always_costs_one_advanced_card()
    {
        // The fixed seed makes the forty draws the same on each run, so the range checked below
        // cannot fail by chance.
        using var world = new LotteryWorld(seed: 3);
        const int draws = 40;
        // There are just as many cards as draws, so the stock must end at 0. The two top cards
        // must stay untouched even when the top pool gives the prize.
        world.SetItem("3", draws);
        world.SetItem("4", 2);
        var view = OpenLottery(world);
        var senior = world.Data.gaojiJiangchi.Select(c => c.ID).ToHashSet();
        var top = world.Data.dingjianJinangchi.Select(c => c.ID).ToHashSet();
        var fromTop = 0;

        for (var i = 0; i < draws; i++)
        {
            var before = world.Data.TuzhiItems.Keys.ToHashSet();
            var counts = world.Data.TuzhiItems.ToDictionary(t => t.Key, t => t.Value.CurNum);
            LotteryWorld.Press(view.GJBtn);
            // A draw either adds a new blueprint or raises the count of one already held. The test
            // for a new key comes first, so counts is never asked for a missing one, and Single
            // demands that exactly one blueprint changed.
            var changed = world.Data.TuzhiItems.Single(t => !before.Contains(t.Key) || counts[t.Key] != t.Value.CurNum).Key;
            Assert.True(senior.Contains(changed) || top.Contains(changed), changed);
            if (top.Contains(changed)) fromTop++;
        }

        // Both pools must have given something, and the top pool no more than half: 1 to 20 of the
        // 40 draws.
        Assert.InRange(fromTop, 1, draws / 2);
        Assert.Equal(0, world.Data.GetItemNum("3"));
        Assert.Equal(2, world.Data.GetItemNum("4"));
        // The next press finds no advanced card and is refused, though two top cards are still
        // there.
        Assert.Equal("道具不足", Refusal(world, view.GJBtn));
    }

    /// <summary>
    /// Clears earlier messages, presses, and returns the only new one without the three characters
    /// of its "PT " prefix. It fails if the press shows no message or several.
    /// </summary>
    private static string Refusal(LotteryWorld world, Button? button)
    {
        world.Messages.Clear();
        LotteryWorld.Press(button);
        return Assert.Single(world.Messages)[3..];
    }

    /// <summary>
    /// Finds the one opening of the item pop-up among the panels shown and returns its argument,
    /// which follows the panel's ID. It fails if the pop-up opened twice or not at all.
    /// </summary>
    private static popItem RevealOf(LotteryWorld world) =>
        (popItem)Assert.Single(world.Shown, a => (int)a[0] == UIDefine.PopItemPanel)[1];

    [Fact]
    public void A_blueprint_new_to_the_handbook_is_revealed_in_the_item_pop_up()
    {
        using var world = new LotteryWorld();
        world.SetItem("2", 1);
        var view = OpenLottery(world);
        world.Shown.Clear();

        // No blueprint is owned yet, so whatever is drawn is new to the handbook.
        LotteryWorld.Press(view.ZJBtn);

        var drawn = Assert.Single(world.Data.TuzhiItems.Values).clothingcfg;
        var reveal = RevealOf(world);
        Assert.Equal(PopItemType.tuzhi, reveal.pType);
        Assert.Same(drawn, reveal.Clothing);
        Assert.Equal(drawn.name, reveal.Name);
        Assert.Equal("中级", drawn.quality);
        Assert.Equal(0, world.Data.GetItemNum("2"));
    }

    [Fact]
    public void A_blueprint_already_in_the_handbook_opens_no_reveal_but_shows_itself_as_a_repeat_and_adds_to_the_stock()
    {
        using var world = new LotteryWorld();
        var ordinary = world.Ctrl<LotteryPanelCtrl>(UIDefine.LotteryPanel);
        var view = OpenLottery(world);
        // One copy of each blueprint in the ordinary pool is added first, so any ordinary draw
        // must be a repeat.
        foreach (var cfg in ordinary.ptjc) world.Data.AddNewTuzhi(cfg, 1);
        // Gives the scene an object under the bag point's name, for the picture to fly to later in
        // this test.
        new SceneObject(LumoDefine.A_BagPoint, typeof(RectTransform)).Transform.SetParent(view.Transform, false);
        world.Shown.Clear();

        LotteryWorld.Press(view.PTBtn);

        Assert.DoesNotContain(world.Shown, a => (int)a[0] == UIDefine.PopItemPanel);
        // All others are held once, so the blueprint with two copies is the one just drawn.
        var repeat = world.Data.TuzhiItems.Values.Single(t => t.CurNum == 2);
        // For a moment the draw shows itself: "重复 +1" with the blueprint, over the draws, taking no touches.
        var reveal = view.repeatReveal!;
        Assert.True(reveal.SceneObject.ActiveSelf);
        Assert.Equal(repeat.clothingcfg.ID, reveal.Shown!.ID);
        Assert.Equal(TuzhiRepeatReveal.RepeatText, reveal.label!.text);
        // Nothing in the reveal may catch a touch, or it would block the draw buttons beneath it
        // while it shows.
        Assert.DoesNotContain(reveal.SceneObject.GetComponentsInChildren<Graphic>(), g => g.RaycastTarget);
        // Then its picture flies to the bag, and lands.
        var collect = Game.ShopFloor.Cashdesk.UICurrencyCollect.SP!;
        // After 12 frames the reveal is over and one flight is under way; 50 more are enough for
        // it to land.
        world.Frames(12);
        Assert.False(reveal.SceneObject.ActiveSelf);
        Assert.Equal(1, collect.Running);
        world.Frames(50);
        Assert.Equal(0, collect.Running);
    }

    [Fact]
    public void The_pool_view_lists_both_pools_highest_order_first_and_follows_a_redraw()
    {
        using var world = new LotteryWorld();
        var view = OpenLottery(world);
        Assert.False(view.JiangzhiGobj!.ActiveSelf);
        LotteryWorld.Press(view.jiangchiBtn);
        Assert.True(view.JiangzhiGobj.ActiveSelf);

        var entries = LotteryWorld.Entries<PopItemPanel_tuzhiItem>(view.jiangchiRect!);
        // Both sides are sorted by ID, so this compares only which blueprints are listed; the next
        // check covers the order on screen, where equal order values may stand either way.
        var pools = world.Data.gaojiJiangchi.Concat(world.Data.dingjianJinangchi).Select(c => c.ID).ToList();
        Assert.Equal(pools.Order(), entries.Select(e => e.Cfg!.ID).Order());
        Assert.Equal(entries.Select(e => e.Cfg!.order).OrderDescending(), entries.Select(e => e.Cfg!.order));
        // A prize pool entry is not stock, so its count is left blank.
        Assert.All(entries, e => Assert.Equal("", LotteryWorld.TextOf(e.itemNum)));
        Assert.All(entries, e => Assert.Equal(TuzhiName.Shorten(e.Cfg!.name), LotteryWorld.TextOf(e.itemName)));

        // The pools are drawn anew while the view is open, and the list must show the new ones
        // without being reopened.
        GameNumericalDataMgr.SP.RefreshJiangchi();
        var redrawn = LotteryWorld.Entries<PopItemPanel_tuzhiItem>(view.jiangchiRect!);
        Assert.Equal(world.Data.gaojiJiangchi.Concat(world.Data.dingjianJinangchi).Select(c => c.ID).Order(),
            redrawn.Select(e => e.Cfg!.ID).Order());

        // A tap on an entry reveals its garment, priced with the style in vogue (no brand bonus yet).
        var first = redrawn[0].Cfg!;
        // Set after the redraw, because only now is it known which garment stands first.
        world.Data.Style = first.style;
        world.Shown.Clear();
        LotteryWorld.Press(redrawn[0].btn);
        var reveal = RevealOf(world);
        Assert.Same(first, reveal.Clothing);
        Assert.Equal($"{first.price}(+3)", reveal.PriceText);

        view.ClickJiangchi(false);
        Assert.False(view.JiangzhiGobj.ActiveSelf);
    }

    [Fact]
    public void Item_counts_and_the_prayer_result_follow_their_events()
    {
        using var world = new LotteryWorld();
        // The prayer is set before opening, so the first drawing has to read it from the save and
        // not wait for an event.
        world.Data.qifu = new QF(false, world.FirstPrayID());
        var view = OpenLottery(world);
        Assert.Equal(world.FirstPrayQuality(), LotteryWorld.TextOf(view.result));
        // An item never owned reads as "0", not as an empty label.
        Assert.Equal("0", LotteryWorld.TextOf(view.ZJNum));

        GameNumericalDataMgr.SP.AddNewIten(ItemCfgMgr.SP.GetConfig("2")!, 3);
        Assert.Equal("3", LotteryWorld.TextOf(view.ZJNum));

        // The event carries the text to show; the prayer in the save is not changed here, so the
        // label must take it from the event.
        LumoEventManager.SP.ExecuteEvent(LumoEvent.H_RefreshQF, "上上签");
        Assert.Equal("上上签", LotteryWorld.TextOf(view.result));

        world.Shown.Clear();
        LotteryWorld.Press(view.QifuBtn);
        Assert.Equal(UIDefine.prayPanel, (int)Assert.Single(world.Shown)[0]);
    }
}
