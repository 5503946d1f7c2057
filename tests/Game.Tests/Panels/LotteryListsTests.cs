/*
 * Checks two lists of the lottery: the items won in a draw, and the blueprints owned, from which
 * production is started. Each test builds a LotteryWorld, opens a panel with its argument through
 * world.Open, and reads the active entries under the list. Panels are closed with the UIHide event
 * and opened again to show that the second argument replaces the first. The blueprint list also
 * has to follow the stock in GameNumericalDataMgr while it is open.
 */
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.Framework.UI;
using CatBoutique.Game.Panels.Lottery;
using CatBoutique.Game.State.Config;
using CatBoutique.Game.State.Numerical;

namespace CatBoutique.Game.Tests.Panels;

public sealed class LotteryListsTests
{
    private static List<string> Shown(IEnumerable<CJItem> items) =>
        items.Select(i => LotteryWorld.TextOf(i.itemNum)).ToList();

    [Fact]
    public void The_draw_result_lists_the_items_won_in_id_order_and_reuses_its_entries()
    {
        using var world = new LotteryWorld();
        // Item "7" was won nought times and must get no entry, so four pairs give three entries.
        world.Open(UIDefine.CJJGPanel, new SortedDictionary<string, int> { ["6"] = 2, ["7"] = 0, ["10"] = 1, ["8"] = 5 });
        var view = world.Ctrl<CJJGPanelCtrl>(UIDefine.CJJGPanel).View!;
        // The template that entries are copied from stays hidden, or it would show as an extra
        // item.
        Assert.False(view.pfb!.ActiveSelf);

        var entries = LotteryWorld.Entries<CJItem>(view.content!);
        // In text order the IDs run "10", "6", "8", so their counts read 1, 2, 5.
        Assert.Equal(["x1", "x2", "x5"], Shown(entries));
        // "10" sorts before "6" as text; each entry wears the frame of its item's quality.
        var frames = new[] { "10", "6", "8" }.Select(id => ItemCfgMgr.SP.GetConfig(id)!.quality).ToList();
        Assert.Equal(frames.Select(q => FrameName(view.pfb.GetComponent<CJItem>()!, q)),
            entries.Select(e => e.itemKuang!.OverrideSprite?.Name));

        LumoEventManager.SP.ExecuteEvent(UIEvent.UIHide, UIDefine.CJJGPanel);
        world.Open(UIDefine.CJJGPanel, new Dictionary<string, int> { ["9"] = 4 });
        // The three entries made the first time are still there though only one is needed now; the
        // other two are merely hidden.
        Assert.Equal(3, view.content!.ChildCount);
        Assert.Equal(["x4"], Shown(LotteryWorld.Entries<CJItem>(view.content)));

        LumoEventManager.SP.ExecuteEvent(UIEvent.UIHide, UIDefine.CJJGPanel);
        // When every count is nought the list is empty, and the entry shown last time must be
        // hidden too.
        world.Open(UIDefine.CJJGPanel, new Dictionary<string, int> { ["9"] = 0, ["6"] = 0 });
        Assert.Empty(LotteryWorld.Entries<CJItem>(view.content));
    }

    /// <summary>
    /// Gives the name of the template's frame picture for a quality; any quality other than the
    /// three named gets the dingjian frame.
    /// </summary>
    private static string? FrameName(CJItem template, string quality) => quality switch
    {
        "普通" => template.chuji?.Name,
        "中级" => template.zhongji?.Name,
        "高级" => template.gaoji?.Name,
        _ => template.dingjian?.Name,
    };

    [Fact]
    public void Owned_blueprints_are_listed_highest_order_first_and_follow_the_stock()
    {
        using var world = new LotteryWorld();
        // Opened while no blueprint is owned, so the empty note shows first and the additions
        // below must remove it.
        world.Open(UIDefine.AlltzPanel, "2");
        var ctrl = world.Ctrl<AlltzPanelCtrl>(UIDefine.AlltzPanel);
        var view = ctrl.View!;
        Assert.True(view.nothing!.ActiveSelf);
        Assert.Empty(LotteryWorld.Entries<AlltzItem>(view.rect!));

        var garments = ClothingCfgMgr.SP.ItemTable.Values.Take(3).ToList();
        foreach (var cfg in garments) GameNumericalDataMgr.SP.AddNewTuzhi(cfg, 1);
        // A second copy of the same blueprint raises the number on its entry to 2 and adds no
        // entry.
        GameNumericalDataMgr.SP.AddNewTuzhi(garments[1], 1);

        var entries = LotteryWorld.Entries<AlltzItem>(view.rect!);
        Assert.False(view.nothing.ActiveSelf);
        Assert.Equal(garments.OrderByDescending(c => c.order).Select(c => c.ID), entries.Select(e => e.Line!.clothingcfg.ID));
        var second = entries.Single(e => e.Line!.clothingcfg.ID == garments[1].ID);
        Assert.Equal("2", LotteryWorld.TextOf(second.num));
        Assert.Equal(TuzhiName.Shorten(garments[1].name), LotteryWorld.TextOf(second.title));

        // Using up a blueprint takes its entry away; none left shows the empty note.
        foreach (var cfg in garments) GameNumericalDataMgr.SP.AddNewTuzhi(cfg, -2);
        Assert.Empty(LotteryWorld.Entries<AlltzItem>(view.rect!));
        Assert.True(view.nothing.ActiveSelf);
    }

    [Fact]
    public void Tapping_an_owned_blueprint_opens_the_production_dialog_for_the_desk_it_was_opened_for()
    {
        using var world = new LotteryWorld();
        var cfg = ClothingCfgMgr.SP.ItemTable.Values.First();
        GameNumericalDataMgr.SP.AddNewTuzhi(cfg, 1);
        world.Open(UIDefine.AlltzPanel, "1");
        LumoEventManager.SP.ExecuteEvent(UIEvent.UIHide, UIDefine.AlltzPanel);
        // Opened for desk "1" before and for "3" now, so a panel that kept its first argument
        // would pass the wrong desk on.
        world.Open(UIDefine.AlltzPanel, "3");
        var view = world.Ctrl<AlltzPanelCtrl>(UIDefine.AlltzPanel).View!;
        // Forgets the openings so far, so that what is recorded next comes from the press alone.
        world.Shown.Clear();

        LotteryWorld.Press(LotteryWorld.Entries<AlltzItem>(view.rect!).Single().btn);

        var shown = Assert.Single(world.Shown);
        Assert.Equal(UIDefine.ProductClothingPanel, (int)shown[0]);
        // The dialog gets the very config object held in the stock, not an equal one.
        Assert.Same(GameNumericalDataMgr.SP.m_data.TuzhiItems[cfg.ID].clothingcfg, shown[1]);
        // After the panel's ID and the garment come the desk it was opened for and false.
        Assert.Equal(["3", false], shown[2..]);
    }
}
