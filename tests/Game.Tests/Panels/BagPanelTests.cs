/*
 * Tests the bag panel, which lists owned blueprints, clothing and items on three tabs. Each test
 * fills the player's data through the manager of a ShopPanelWorld, opens the panel, taps tabs or
 * entries and compares the active entries with the config rows. The expected order is worked out
 * from the rows' order field, highest first. Stock changed while the panel is open must show
 * without reopening it.
 */
using CatBoutique.Engine.Objects;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Panels.Bag;
using CatBoutique.Game.Panels.Lottery;
using CatBoutique.Game.Panels.Popup;
using CatBoutique.Game.State.Config;
using CatBoutique.Game.Tests.Framework.Support;

namespace CatBoutique.Game.Tests.Panels;

/// <summary>
/// xUnit runs the test classes of one collection one after another, so these do not overlap with
/// others in it.
/// </summary>
[Collection(DirectorCallbacks.Name)]
public class BagPanelTests
{
    private static BagPanel View(ShopPanelWorld w) => w.Ctrl<BagPanelCtrl>(UIDefine.BagPanel).View!;

    /// <summary>
    /// Inactive children are skipped, so only the entries the player can see are counted, in the
    /// order they stand under the content.
    /// </summary>
    private static List<T> Entries<T>(Transform content) where T : Component =>
        content.Children.Where(c => c.SceneObject.ActiveSelf).Select(c => c.SceneObject.GetComponent<T>()!).ToList();

    /// <summary>Table rows of a kind, picked so that their orders differ.</summary>
    private static List<ClothingCfg> Garments(int count) =>
        ClothingCfgMgr.SP.ItemTable.Values.GroupBy(g => g.order).Select(g => g.First()).Take(count).ToList();

    [Fact]
    public void EachTabListsItsStockByOrderHighestFirstAndShowsItsNoteWhenEmpty()
    {
        using var w = new ShopPanelWorld();
        var blueprints = Garments(3);
        foreach (var g in blueprints) w.Mgr.AddNewTuzhi(g, 1);
        // Only two of the three garments get finished pieces, so the clothing tab must list two
        // while the blueprint tab lists three.
        foreach (var g in blueprints.Take(2)) w.Stock(g.ID, 4);

        w.Show(UIDefine.BagPanel);

        var view = View(w);
        var byOrder = blueprints.OrderByDescending(g => g.order).Select(g => g.ID).ToList();
        Assert.Equal(byOrder, Entries<PopItemPanel_tuzhiItem>(view.tuzhiContent!).Select(e => e.Cfg!.ID));
        Assert.False(view.tuzhiEmpty!.ActiveSelf);
        Assert.Equal((true, false, false), (view.tuzhiBox!.ActiveSelf, view.clothingBox!.ActiveSelf, view.DJBox!.ActiveSelf));

        w.Tap(view.clothingBtn!);
        // Taking the unstocked garment out of the sorted list keeps the order of the other two.
        Assert.Equal(byOrder.Where(id => id != blueprints[2].ID),
            Entries<PopItemPanel_clothingItem>(view.clothingContent!).Select(e => e.Data!.clothingcfg.ID));
        Assert.False(view.clothingEmpty!.ActiveSelf);

        w.Tap(view.DJBtn!);
        Assert.Equal((false, false, true), (view.tuzhiBox.ActiveSelf, view.clothingBox.ActiveSelf, view.DJBox.ActiveSelf));
        Assert.Empty(Entries<PopItemPanel_DJItem>(view.DJContent!));
        Assert.True(view.DJEmpty!.ActiveSelf);

        // The next opening starts on the blueprints again.
        w.Ctrl<BagPanelCtrl>(UIDefine.BagPanel).clickCloseUI();
        w.Show(UIDefine.BagPanel);
        Assert.Equal((true, false, false), (view.tuzhiBox.ActiveSelf, view.clothingBox.ActiveSelf, view.DJBox.ActiveSelf));
        Assert.True(view.tuzhiBtn!.IsOn);
    }

    [Fact]
    public void SomethingGainedWhileTheBagIsOpenIsListedAtItsPlaceAtOnceAndAnEntryOpensThePopUp()
    {
        using var w = new ShopPanelWorld();
        // One row for each order value, since rows with equal orders would leave the expected
        // sequence open.
        var items = ItemCfgMgr.SP.ItemTable.Values.GroupBy(i => i.order).Select(g => g.First()).Take(3).ToList();
        w.Mgr.AddNewIten(items[0], 2);
        w.Mgr.AddNewIten(items[2], 1);
        w.Show(UIDefine.BagPanel);
        w.Tap(View(w).DJBtn!);

        // The panel is already on this tab, so the new entry has to be inserted among the two that
        // are listed.
        w.Mgr.AddNewIten(items[1], 5);

        var entries = Entries<PopItemPanel_DJItem>(View(w).DJContent!);
        Assert.Equal(items.OrderByDescending(i => i.order).Select(i => i.ID), entries.Select(e => e.Data!.itemcfg.ID));
        Assert.Equal("5", entries.Single(e => e.Data!.itemcfg.ID == items[1].ID).num!.text);

        w.Tap(entries[0]);
        var pop = w.Ctrl<PopItemPanelCtrl>(UIDefine.PopItemPanel);
        Assert.True(pop.IsShow);
        Assert.Equal((PopItemType.dj, entries[0].Data!.itemcfg.name), (pop.pop!.pType, pop.pop.Name));

        // Used up: the line leaves the list.
        w.Mgr.AddNewIten(items[1], -5);
        // Adding -5 to a count of 5 leaves zero, and of the three entries two remain.
        Assert.Equal(2, Entries<PopItemPanel_DJItem>(View(w).DJContent!).Count);
    }
}
