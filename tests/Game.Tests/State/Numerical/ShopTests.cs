/*
 * Exercises what may stand at a shop position, how the store levels up and how a decoration is put
 * up. A tap goes straight to the manager's handler with the item and the position, then the test
 * reads the shop, cat and garment records and the events raised. The cat has to be seated before a
 * garment, because a position without a cat refuses one. A cat or garment at no position has index
 * -1, so the shop entry and the item's own index must change together.
 */
using CatBoutique.Game.State.Config;
using CatBoutique.Game.State.Numerical;
using static CatBoutique.Game.Tests.State.Numerical.NumericalWorld;

namespace CatBoutique.Game.Tests.State.Numerical;

public class ShopTests
{
    private static NumericalWorld ShopWith(params string[] garments)
    {
        // Clearing the events last keeps those of the set-up out of the lists that the tests
        // compare exactly.
        var world = new NumericalWorld().NewGame();
        foreach (var id in garments) world.Mgr.AddNewClothing(GarmentRow(id), 5);
        world.Events.Clear();
        return world;
    }

    /// <summary>
    /// Hands the handler the owned cat's record, not its id, so the cat must already be in
    /// CatItems. Cats 1 and 2 come with NewGame.
    /// </summary>
    private static void TapCat(NumericalWorld world, string catID, int position) =>
        world.Mgr.refreshCatHandler("H_RefreshShop_Cat", [world.Data.CatItems[catID], position]);

    private static void TapGarment(NumericalWorld world, string garmentID, int position) =>
        world.Mgr.refreshClothingHandler("H_RefreshShop_Clothing", [world.Data.ClothingItems[garmentID], position]);

    [Fact]
    public void TappingAnIdleCatSeatsItAtThePosition()
    {
        using var world = ShopWith();

        TapCat(world, "1", 0);

        Assert.Equal("1", world.Data.GetShop(0)!.CatID);
        Assert.Equal((CatState.work, 0), (world.Data.CatItems["1"].catState, world.Data.CatItems["1"].index));
        Assert.Equal(["H_RefreshShop", "H_RefreshCatSleepPoint"], world.Raised);
        // The first event, H_RefreshShop, carries the position that changed.
        Assert.Equal([0], world.Events[0].Args);
    }

    [Fact]
    public void APositionTheShopLevelDoesNotOpenTakesNoCatOrGarmentUntilTheLevelOpensIt()
    {
        using var world = ShopWith("c1");
        // Position 5 still accepts at the starting level and position 6 does not, which pins the
        // limit between them.
        TapCat(world, "1", 5);
        TapGarment(world, "c1", 5);
        world.Events.Clear();

        TapCat(world, "2", 6);
        TapGarment(world, "c1", 6);

        Assert.Null(world.Data.GetShop(6));
        // The refused tap must not move the garment either: c1 keeps index 5 from the earlier tap.
        Assert.Equal((CatState.idle, 5), (world.Data.CatItems["2"].catState, world.Data.ClothingItems["c1"].index));
        Assert.Empty(world.Raised);

        // 100 experience is exactly what one level costs, so StoreUP succeeds here.
        world.Mgr.AddStoreExp(100);
        world.Mgr.StoreUP();
        TapCat(world, "2", 6);

        Assert.Equal("2", world.Data.GetShop(6)!.CatID);
        // Eight open positions are numbered 0 to 7, so position 6 is now inside the range.
        Assert.Equal(8, world.Mgr.OpenShopCount);
    }

    [Fact]
    public void TappingAnotherCatSendsTheServingOneBackToTheBackyard()
    {
        using var world = ShopWith("c1");
        TapCat(world, "1", 1);
        TapGarment(world, "c1", 1);

        TapCat(world, "2", 1);

        // Only the cat is exchanged; the garment stays on display under the new one.
        Assert.Equal(("2", "c1"), (world.Data.GetShop(1)!.CatID, world.Data.GetShop(1)!.ClothingID));
        Assert.Equal((CatState.idle, -1), (world.Data.CatItems["1"].catState, world.Data.CatItems["1"].index));
        Assert.Equal((CatState.work, 1), (world.Data.CatItems["2"].catState, world.Data.CatItems["2"].index));
    }

    [Fact]
    public void TappingTheServingCatClosesThePositionAndTakesItsGarmentOffDisplay()
    {
        using var world = ShopWith("c1");
        TapCat(world, "1", 3);
        TapGarment(world, "c1", 3);
        world.Events.Clear();

        // The same tap that seats an idle cat removes it when it already serves at that position.
        TapCat(world, "1", 3);

        // The whole shop entry goes, which is why the garment has to be released as well.
        Assert.Null(world.Data.GetShop(3));
        Assert.Equal((CatState.idle, -1), (world.Data.CatItems["1"].catState, world.Data.CatItems["1"].index));
        Assert.Equal((false, -1), (world.Data.ClothingItems["c1"].isSelect, world.Data.ClothingItems["c1"].index));
        Assert.Equal(["H_SoldOut", "H_RefreshShop"], world.Raised);
        // Both events name the position, so a listener can tell which one closed.
        Assert.All(world.Events, e => Assert.Equal([3], e.Args));
    }

    [Fact]
    public void AGarmentGoesOnDisplayReplacesTheOneBeforeAndComesOffWhenTappedAgain()
    {
        using var world = ShopWith("c1", "c2");
        TapCat(world, "1", 0);

        TapGarment(world, "c1", 0);
        Assert.Equal("c1", world.Data.GetShop(0)!.ClothingID);
        Assert.Equal((true, 0), (world.Data.ClothingItems["c1"].isSelect, world.Data.ClothingItems["c1"].index));
        Assert.True(world.Mgr.IsCanBye(0));

        TapGarment(world, "c2", 0);
        Assert.Equal("c2", world.Data.GetShop(0)!.ClothingID);
        // The replaced garment must be released, or c1 would still claim position 0 beside c2.
        Assert.Equal((false, -1), (world.Data.ClothingItems["c1"].isSelect, world.Data.ClothingItems["c1"].index));
        Assert.Equal((true, 0), (world.Data.ClothingItems["c2"].isSelect, world.Data.ClothingItems["c2"].index));

        world.Events.Clear();
        TapGarment(world, "c2", 0);
        // Taking the garment off keeps the shop entry, unlike tapping the serving cat, which
        // removes it.
        Assert.Equal("", world.Data.GetShop(0)!.ClothingID);
        Assert.Equal((false, -1), (world.Data.ClothingItems["c2"].isSelect, world.Data.ClothingItems["c2"].index));
        Assert.Equal(["H_RefreshShop"], world.Raised);
        Assert.False(world.Mgr.IsCanBye(0));
    }

    [Fact]
    public void AGarmentNeedsACatAtThePosition()
    {
        using var world = ShopWith("c1");
        // Two ways to lack a cat: position 4 has an entry with no cat in it, position 5 has no
        // entry at all.
        world.Mgr.SetShop(4, new Shop());
        world.Events.Clear();

        TapGarment(world, "c1", 4);
        TapGarment(world, "c1", 5);

        Assert.Equal("", world.Data.GetShop(4)!.ClothingID);
        Assert.Null(world.Data.GetShop(5));
        Assert.False(world.Data.ClothingItems["c1"].isSelect);
        Assert.Empty(world.Events);
        Assert.False(world.Mgr.IsCanBye(5));
    }

    [Fact]
    public void ShopPositionsAreKeptUnderTheirDecimalText()
    {
        using var world = ShopWith();
        foreach (var position in new[] { 10, 2, 0 }) world.Mgr.SetShop(position, new Shop { CatID = "x" + position });

        // The keys come back in text order, so "10" stands before "2", whatever the order of
        // insertion. Code that walks the keys must not expect numeric order.
        Assert.Equal(["0", "10", "2"], world.Data.ShopItems.Keys);
        Assert.Equal("x10", world.Data.GetShop(10)!.CatID);
    }

    /// <summary>
    /// A level costs 100 and the rest is carried over: 150 at level 1 gives level 2 with 50 left. A
    /// refused rise leaves the experience untouched.
    /// </summary>
    [Theory]
    [InlineData(1, 100, 2, 0)]
    [InlineData(1, 150, 2, 50)]
    [InlineData(1, 99, 1, 99)] // not enough experience
    [InlineData(19, 100, 20, 0)]
    [InlineData(20, 500, 20, 500)] // the top level takes no more
    public void TheShopLevelRisesOnlyOnEnoughExperienceAndStopsAt20(int level, int exp, int wantLevel, int wantExp)
    {
        using var world = ShopWith();
        world.Data.storeLevel = level;
        world.Data.storeExp = exp;

        world.Mgr.StoreUP();

        Assert.Equal((wantLevel, wantExp), (world.Data.storeLevel, world.Data.storeExp));
        // H_StoreExp is expected exactly when the level changed, so the refused rows also prove
        // that it stays silent.
        Assert.Equal(level != wantLevel, world.Raised.Contains("H_StoreExp"));
        // Holds even at level 20, because these rows set the level directly and never arrive at
        // level 6, the step that opens the backyard.
        Assert.False(world.Data.IsBackyard);
    }

    [Fact]
    public void ReachingLevel6BringsItsCatAndOpensTheBackyardAfterTheLevelEvents()
    {
        using var world = ShopWith();
        world.Data.storeLevel = 5;
        world.Mgr.AddStoreExp(100);
        world.Events.Clear();

        world.Mgr.StoreUP();

        Assert.Equal(6, world.Data.storeLevel);
        Assert.True(world.Data.IsBackyard);
        Assert.Equal(CatState.idle, world.Data.CatItems["5"].catState);
        // The order matters: the new cat is announced first, then the level, and the backyard only
        // after both.
        Assert.Equal(
            ["H_AddNewAdultCat", "H_RefreshCatSleepPoint", "H_StoreExp", "H_refreshDD", "H_AddBackyard", "H_refreshSingleTask"],
            world.Raised);
    }

    [Fact]
    public void ADecorationGoesUpInItsSlotAndAnUnknownTypeOnlyAnnouncesAnEmptyOldId()
    {
        using var world = ShopWith();
        var wall = DecorateCfgMgr.SP.GetConfig("22")!;
        world.Mgr.AddNewDecorate(wall);
        Assert.True(world.Data.HaveDec(wall));
        Assert.Equal(["H_refreshSingleTask", "H_BuyNewDecorate"], world.Raised);
        world.Events.Clear();

        world.Mgr.ChangeDecorate(wall);
        // No slot matches this type, so the call must leave the worn decorations alone and still
        // raise its event.
        world.Mgr.ChangeDecorate(new DecorateCfg { ID = "99", decType = "chuanghu" });

        Assert.Equal("22", world.Data.curDecorate.wall);
        Assert.True(world.Data.curDecorate.HaveDes(wall));
        // The arguments are the old id, then the new one: 21 was on the wall before 22.
        Assert.Equal(["21", "22"], world.Events[0].Args);
        Assert.Equal(["", "99"], world.Events[1].Args);
        // The door still equals that of a fresh CurDecorate, so neither call spilled into another
        // slot.
        Assert.Equal(new CurDecorate().door, world.Data.curDecorate.door);
    }
}
