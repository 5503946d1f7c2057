/*
 * Checks what the shop floor shows after a sale: the rising earnings, the level text and the
 * sold-out mark with its toast. Serving builds a world with one cat and one garment at position 0;
 * the tests then call Earnings directly, so no guest has to walk in, and run a frame before
 * reading the ShopFeedback objects. The caller owns the returned world and disposes it.
 */
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.ShopFloor;
using CatBoutique.Game.State.Config;
using CatBoutique.Game.State.Numerical;

namespace CatBoutique.Game.Tests.ShopFloor;

public class ShopFeedbackTests
{
    // Cat 1001 serves at the first position, showing a garment of which there are <paramref name="pieces"/>.
    private static (BackyardWorld World, ClothingCfg Garment) Serving(int pieces, int catExp = 0)
    {
        var w = new BackyardWorld();
        w.OwnCat("1001", CatState.idle);
        w.Data.CatItems["1001"].curExp = catExp;
        var garment = ClothingCfgMgr.SP.GetConfig("2101")!;
        GameNumericalDataMgr.SP.AddNewClothing(garment, pieces);
        w.Enter("GameMain");
        w.Raise(LumoEvent.H_RefreshShop_Cat, w.Data.CatItems["1001"], 0);
        Display(w, garment);
        return (w, garment);
    }

    // What a tap on the garment in the shop panel does: it goes on display at the first position.
    private static void Display(BackyardWorld w, ClothingCfg garment)
    {
        // The garment is looked up in the stock record, so it must have been added with
        // AddNewClothing first or the lookup throws.
        w.Raise(LumoEvent.H_RefreshShop_Clothing, w.Data.ClothingItems[garment.ID], 0);
        w.Host.Run(1);
    }

    [Fact]
    public void ASaleRisesFromTheCatAsItsEarningsAndFadesAway()
    {
        var (w, _) = Serving(5);
        // A deconstruction cannot carry a using, so this second variable disposes the world when
        // the test ends.
        using var _ = w;
        var rise = w.Component<SaleFloat>("ShopFeedback/Float0");
        Assert.False(rise.SceneObject.ActiveSelf);

        Earnings.sell(0, 1, false);
        w.Host.Run(1);

        Assert.True(rise.SceneObject.ActiveSelf);
        // The text can be compared with the whole desk pile because this sale is the only one that
        // has gone into it.
        Assert.Equal($"+{w.Data.DeskFish} 小鱼干", rise.fishTxt!.text);
        Assert.False(rise.levelTxt!.SceneObject.ActiveSelf);
        Assert.False(w.Find("ShopFeedback/SoldOut0").ActiveSelf);
        // The extra 0.2 seconds carries the run past the float's own duration before it is
        // expected to be hidden.
        w.Host.RunSeconds(rise.seconds + 0.2);
        Assert.False(rise.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ASaleThatLiftsTheCatsLevelSaysSoOverTheCat()
    {
        // Level 1 needs 10 experience: one more sale lifts the cat to level 2.
        var (w, _) = Serving(5, catExp: 9);
        using var _ = w;

        Earnings.sell(0, 1, false);
        w.Host.Run(1);

        var rise = w.Component<SaleFloat>("ShopFeedback/Float0");
        Assert.Equal(2, w.Data.CatItems["1001"].level);
        Assert.True(rise.levelTxt!.SceneObject.ActiveSelf);
        Assert.Equal("升到2级啦！", rise.levelTxt.text);
    }

    [Fact]
    public void TheLastPieceToastsOnceAndMarksTheStandUntilAGarmentIsBack()
    {
        var (w, garment) = Serving(1);
        using var _ = w;

        Earnings.sell(0, 1, false);
        w.Host.Run(1);

        Assert.Equal([garment.name + ShopFeedback.SoldOutSuffix], w.Messages);
        Assert.True(w.Find("ShopFeedback/SoldOut0").ActiveSelf);

        // New stock alone is not the whole step: the garment is also put on display again before
        // the mark is expected to go. The message count stays at one, so restocking must not
        // toast.
        GameNumericalDataMgr.SP.AddNewClothing(garment, 3);
        Display(w, garment);
        Assert.False(w.Find("ShopFeedback/SoldOut0").ActiveSelf);
        Assert.Single(w.Messages);
    }

    [Fact]
    public void SalesOfTheTimeAwayAreCountedButNotShown()
    {
        var (w, _) = Serving(5);
        using var _ = w;

        // Sixty seconds away at thirty seconds a piece.
        Earnings.OfflineEarnings(60, true);
        w.Host.Run(1);

        Assert.False(w.Find("ShopFeedback/Float0").ActiveSelf);
        // 60 / 30 gives two sales, so 5 - 2 leaves 3 pieces, although no float appeared.
        Assert.Equal(3, w.Data.ClothingItems["2101"].CurNum);
    }
}
