/*
 * Plays the orders tab of the task panel through button presses and compares what the player sees
 * with the saved records. The tests open the panel on a LotteryWorld, find an entry by its order
 * id, fill its two slots from the chooser and press delivery. Stock and open orders live in the
 * singletons GameNumericalDataMgr.SP and TaskDataMrg.SP, so the world has to be made before either
 * is touched. Delivery results are read after a frame has run, while the chooser and the tab's
 * count are expected to follow their changes at once.
 */
using CatBoutique.Engine.UI;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.Framework.Util;
using CatBoutique.Game.Panels.Tasks;
using CatBoutique.Game.State.Config;
using CatBoutique.Game.State.Numerical;
using CatBoutique.Game.State.Tasks;

namespace CatBoutique.Game.Tests.Panels;

/// <summary>The orders tab of the task panel on the shipped tables: slots, chooser, delivery, successors.</summary>
public sealed class TaskPanelOrderTests
{
    // The first order of the Taylor student: ordinary Taylor garments, the story "st011", then "001002" (level 3).
    private const string First = "001001";

    private static TaskPanelCtrl Open(LotteryWorld world) => TaskPanelSteps.Open(world, view => view.ddtoggle);

    /// <summary>
    /// Single also checks that the order is on show exactly once; a hidden or doubled entry fails
    /// here.
    /// </summary>
    private static DDItem Entry(TaskPanelCtrl ctrl, string id) => ctrl.dditemLis.Single(e => e.DDid == id);

    private static void Stock(string garment, int pieces) => TaskPanelSteps.Stock(garment, pieces);

    /// <summary>Opens the chooser for a slot and taps a garment in it, as the player does.</summary>
    private static void Choose(TaskPanelCtrl ctrl, DDItem entry, int slot, string garment)
    {
        // Slot 1 presses the first button and any other number the second. The press must open the
        // chooser before its list is read.
        LotteryWorld.Press(slot == 1 ? entry.AddBtn1 : entry.AddBtn2);
        Assert.True(ctrl.View!.ddChangePanelGobj!.ActiveSelf);
        // The garment has to be in stock by now, since the chooser lists only stocked garments and
        // Single throws when none matches.
        LotteryWorld.Press(ctrl.selectItemLis.Single(i => i.clothingID == garment).btn);
    }

    /// <summary>
    /// Both records as one JSON text, so that comparing two snapshots catches a change in any
    /// serialised field without naming the fields.
    /// </summary>
    private static string Records() =>
        RzJson.ToJson(GameNumericalDataMgr.SP.m_data) + RzJson.ToJson(TaskDataMrg.SP.m_data);

    /// <summary>
    /// Each row gives the garments for slots 1 and 2, null leaving a slot empty, and the message
    /// expected. The last row passes on quality and brand and fails on amount alone: 4 pieces of
    /// each make 8, which do not cover the order.
    /// </summary>
    public static TheoryData<string?, string?, string> Refusals => new()
    {
        { null, null, DDDelivery.NothingChosen },
        { "2105", "2101", DDDelivery.WrongQuality },
        { "2201", "2101", DDDelivery.WrongBrand },
        { "2101", "2102", DDDelivery.NotEnoughStock },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_refused_delivery_shows_its_one_message_and_changes_nothing(string? first, string? second, string message)
    {
        using var world = new LotteryWorld();
        Stock("2101", 4);
        Stock("2102", 4);
        Stock("2105", 20);
        Stock("2201", 20);
        var ctrl = Open(world);
        var entry = Entry(ctrl, First);
        if (first != null) Choose(ctrl, entry, 1, first);
        if (second != null) Choose(ctrl, entry, 2, second);
        // A frame runs before the snapshot so that work left over from opening and choosing is not
        // blamed on the delivery.
        world.Frames(1);
        var before = Records();
        world.Messages.Clear();

        LotteryWorld.Press(entry.PsBtn);
        world.Frames(1);

        // The whole list is compared, so a second toast fails the test as well as a wrong one.
        Assert.Equal(["PT " + message], world.Messages);
        Assert.Equal(before, Records());
        Assert.True(entry.SceneObject.ActiveSelf);
        Assert.Contains(First, TaskDataMrg.SP.m_data.ddTasks);
    }

    [Fact]
    public void Delivering_takes_slot_one_first_pays_unlocks_the_story_and_shows_the_successor_after_the_level_up()
    {
        using var world = new LotteryWorld();
        // GetConfig hands out the row the panel itself works with, so setting its amount to 5
        // changes what the delivery takes.
        var order = ddCfgMgr.SP.GetConfig(First)!;
        order.num = 5;
        Stock("2101", 3);
        Stock("2102", 4);
        Stock("2103", 9);
        var (fish, items) = (world.Data.Fish, world.Data.GetItemNum(order.itemID));
        var ctrl = Open(world);
        var shownBefore = ctrl.dditemLis.Count;
        var entry = Entry(ctrl, First);
        Choose(ctrl, entry, 1, "2101");
        Choose(ctrl, entry, 2, "2102");
        world.Shown.Clear();

        LotteryWorld.Press(entry.PsBtn);
        // A second tap in the same frame finds the order gone: nothing more is taken or paid.
        LotteryWorld.Press(entry.PsBtn);
        // Calling the handler without the button must find nothing to deliver either; the exact
        // sums below would show a second payment.
        entry.ClickPS();
        // Checked before a frame runs, because the task record must be marked as changed as soon
        // as the order is delivered.
        Assert.True(TaskDataMrg.SP.IsDirty);
        world.Frames(1);

        // (The story panel may toast on its own while it is not built.)
        Assert.Equal(["PT 配送完毕~"], world.Messages.Where(m => m.Contains('衣') || m.Contains("配送")));
        // Of the 5 pieces wanted, slot 1 gives all its 3 and slot 2 the other 2, leaving 4 - 2 =
        // 2. The 9 pieces of 2103 were never chosen and stay.
        Assert.Equal(0, world.Data.GetClothingNum("2101"));
        Assert.Equal(2, world.Data.GetClothingNum("2102"));
        Assert.Equal(9, world.Data.GetClothingNum("2103"));
        Assert.Equal(fish + order.fishNum, world.Data.Fish);
        Assert.Equal(items + order.itemNum, world.Data.GetItemNum(order.itemID));
        Assert.Equal(["st011"], world.Data.storys.Single(s => s.NPCID == order.NPCID).storyIDLis);
        // Shown was emptied just before the press, so this opening comes from the delivery. The
        // first argument is the panel's id and the second the story's.
        Assert.Contains(world.Shown, a => (int)a[0] == UIDefine.StoryPanel && (string)a[1] == "st011");
        var open = TaskDataMrg.SP.m_data.ddTasks;
        Assert.DoesNotContain(First, open);
        // The successor joins the end of the open orders at once, even though the panel does not
        // show it yet.
        Assert.Equal("001002", open[^1]);
        // The successor waits for shop level 3.
        Assert.False(entry.SceneObject.ActiveSelf);
        // One entry left and none came, because the successor is recorded but still hidden; the
        // tab's number follows the visible entries.
        Assert.Equal(shownBefore - 1, ctrl.dditemLis.Count);
        Assert.DoesNotContain(ctrl.dditemLis, e => e.DDid == "001002");
        Assert.Equal($"订单\n(X{shownBefore - 1})", ctrl.View!.ddText!.text);

        var numbers = GameNumericalDataMgr.SP;
        // Each pass grants the experience the current level asks for and then raises the level.
        // The amount is read again every time because it belongs to the level.
        while (world.Data.storeLevel < 3)
        {
            numbers.AddStoreExp(LevelCfgMgr.SP.GetConfig(world.Data.storeLevel)!.upExp);
            numbers.StoreUP();
        }
        world.Frames(1);
        var successor = Entry(ctrl, "001002");
        Assert.True(successor.SceneObject.ActiveSelf);
        // The joined text is empty only if both slots are, so the garments chosen for the finished
        // order must not carry over.
        Assert.Equal("", successor.clothingID1 + successor.clothingID2);
        Assert.Equal(ddCfgMgr.SP.GetConfig("001002")!.title, successor.Title!.text);
    }

    [Fact]
    public void A_garment_the_order_holds_in_the_other_slot_empties_the_slot_being_chosen_and_keeps_the_other()
    {
        using var world = new LotteryWorld();
        Stock("2101", 4);
        Stock("2102", 4);
        var ctrl = Open(world);
        var entry = Entry(ctrl, First);
        Choose(ctrl, entry, 1, "2101");
        Choose(ctrl, entry, 2, "2102");
        Assert.Equal(("2101", "2102"), (entry.clothingID1, entry.clothingID2));
        Assert.All(ctrl.selectItemLis, i => Assert.True(i.isselect));

        // Slot 1 already holds 2101, so choosing it for slot 2 drops 2102 from slot 2 and puts
        // nothing in its place.
        Choose(ctrl, entry, 2, "2101");

        Assert.Equal(("2101", ""), (entry.clothingID1, entry.clothingID2));
        Assert.Equal("ui_slot_empty", TaskPanelSteps.SpriteOf(entry.btnImg2));
        Assert.Equal("ms_gong_yansekuang3", TaskPanelSteps.SpriteOf(entry.btnImg1));
        // Sorted by id, 2101 comes first and stays marked through slot 1, while 2102 loses its
        // mark.
        Assert.Equal([true, false], ctrl.selectItemLis.OrderBy(i => i.clothingID).Select(i => i.isselect));

        // The choice belongs to the entry: closing the chooser and the panel keeps it on show.
        LotteryWorld.Press(ctrl.View!.ddChangeCloseBtn);
        Assert.False(ctrl.View.ddChangePanelGobj!.ActiveSelf);
        ctrl.clickCloseUI();
        world.Frames(1);
        world.Open(UIDefine.TaskPanel);
        Assert.Equal("2101", entry.clothingID1);
        Assert.Equal(ClothingCfgMgr.SP.GetConfig("2101")!.MinSprite, TaskPanelSteps.SpriteOf(entry.clothingImg1));
    }

    [Fact]
    public void The_orders_tab_counts_the_visible_orders_and_shows_the_empty_notice_without_any()
    {
        using var world = new LotteryWorld();
        var open = TaskDataMrg.SP.m_data.ddTasks;
        open.Clear();
        // Two of the four ids are expected on show. An id without an order behind it must be
        // passed over without breaking the panel or the count.
        open.AddRange(["001001", "002001", "001005", "no-such-order"]);
        var ctrl = Open(world);

        Assert.Equal("订单\n(X2)", ctrl.View!.ddText!.text);
        Assert.False(ctrl.View.noDD!.ActiveSelf);
        Assert.Equal(["001001", "002001"], ctrl.dditemLis.Select(e => e.DDid));

        open.Clear();
        // Editing the list directly tells nobody, so the refresh event is raised by hand.
        LumoEventManager.SP.ExecuteEvent(LumoEvent.H_refreshDD);
        // With no orders the count is left out altogether; the tab does not read X0.
        Assert.Equal("订单", ctrl.View.ddText.text);
        Assert.True(ctrl.View.noDD.ActiveSelf);
        Assert.Empty(ctrl.dditemLis);
    }

    [Fact]
    public void The_chooser_lists_the_stock_highest_order_first_and_follows_it()
    {
        using var world = new LotteryWorld();
        var ctrl = Open(world);
        LotteryWorld.Press(Entry(ctrl, First).AddBtn1);
        Assert.True(ctrl.View!.noClothing!.ActiveSelf);

        // The chooser is already open and no frame runs before the checks, so the list has to
        // follow the stock directly.
        Stock("2101", 2);
        Stock("2105", 1);
        Stock("2102", 7);

        Assert.False(ctrl.View.noClothing.ActiveSelf);
        // 2102 was stocked last and has the most pieces, yet 2105 leads: neither the time of
        // stocking nor the amount decides the order.
        Assert.Equal(["2105", "2102", "2101"], ctrl.selectItemLis.Select(i => i.clothingID));
        Assert.Equal("7", ctrl.selectItemLis[1].CurNum!.text);
        // A negative amount takes the last piece away, and a garment with none left must leave the
        // list.
        Stock("2105", -1);
        Assert.Equal(["2102", "2101"], ctrl.selectItemLis.Select(i => i.clothingID));
        // The scene's own entries are counted too, so a removed garment may not linger in the
        // content after leaving the list.
        Assert.Equal(2, LotteryWorld.Entries<DDSelectItem>(ctrl.View.ddSelectItemContent!).Count);
    }
}
