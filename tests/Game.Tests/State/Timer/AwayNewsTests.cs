/*
 * Tests the report a player gets after time away, and the text that states its length. PayAway
 * takes the seconds away, the moments of leaving and returning, and a callback that does the
 * selling; it compares the shop before and after and keeps a report only if something happened.
 * Take hands that report out once and then returns null. Shop builds the common starting point:
 * stock on display and one finished batch.
 */
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.Panels.Main;
using CatBoutique.Game.ShopFloor;
using CatBoutique.Game.State.Config;
using CatBoutique.Game.State.Numerical;
using CatBoutique.Game.State.Timer;
using CatBoutique.Game.Tests.ShopFloor;

namespace CatBoutique.Game.Tests.State.Timer;

public class AwayNewsTests
{
    // Cat 1001 shows five pieces of 2101 at the first position; a batch at desk 0 finished at second 400.
    private static BackyardWorld Shop()
    {
        var w = new BackyardWorld();
        w.OwnCat("1001", CatState.idle);
        var garment = ClothingCfgMgr.SP.GetConfig("2101")!;
        GameNumericalDataMgr.SP.AddNewClothing(garment, 5);
        w.Raise(LumoEvent.H_RefreshShop_Cat, w.Data.CatItems["1001"], 0);
        w.Raise(LumoEvent.H_RefreshShop_Clothing, w.Data.ClothingItems["2101"], 0);
        // EndTime is a length, not a moment: 100 + 300 gives the finish at second 400.
        w.Data.ProducedClothingItems["0"] = new producedClothing { StartTime = 100, EndTime = 300, cfg = garment, Num = 8 };
        return w;
    }

    [Fact]
    public void TheTimeAwayIsReportedWithWhatItSoldWhatWaitsOnTheCashDeskAndTheBatchesItFinished()
    {
        using var w = Shop();
        // Fish already on the desk before leaving, so the report's earnings (Fish) and the desk's
        // total (DeskFish) must differ by 40.
        w.Data.DeskFish = 40;
        var raised = 0;
        LumoEventManager.SP.AddEvent(LumoEvent.H_AwayReport, (_, _) => raised++, this);

        // The batch's finish at 400 lies between leaving at 200 and returning at 800, so it
        // counts; the callback sells the two pieces.
        AwayNews.SP.PayAway(600, 200, 800, () => CatBoutique.Game.ShopFloor.Earnings.sell(0, 2, true));

        var report = AwayNews.SP.Take();
        Assert.NotNull(report);
        Assert.Equal((600L, 2, w.Data.DeskFish - 40, w.Data.DeskFish, 1),
            (report.Value.Seconds, report.Value.Pieces, report.Value.Fish, report.Value.DeskFish, report.Value.Batches));
        Assert.Equal(1, raised);
        Assert.Null(AwayNews.SP.Take());
    }

    [Theory]
    [InlineData(0L, 1L)]        // a new game was never away
    [InlineData(600L, 1000L)]   // nothing sold and the batch finished before the player left
    public void NoNewsNoCard(long away, long leftAt)
    {
        // The batch finishes at 400: the first case ends at second 1, before it, and the second
        // begins at 1000, after it.
        using var w = Shop();
        AwayNews.SP.PayAway(away, leftAt, leftAt + away, () => { });
        Assert.Null(AwayNews.SP.Take());
    }

    /// <summary>
    /// Units that are zero are left out, so 600 seconds has no seconds part; 11100 seconds splits
    /// into 3 hours and 5 minutes.
    /// </summary>
    [Theory]
    [InlineData(45L, "45秒")]
    [InlineData(600L, "10分钟")]
    [InlineData(3600L, "1小时")]
    [InlineData(3 * 3600 + 5 * 60L, "3小时5分钟")]
    [InlineData(2 * 86400 + 4 * 3600L, "2天4小时")]
    public void TheCardSaysHowLongInWholeUnits(long seconds, string shown) => Assert.Equal(shown, AwayText.Duration(seconds));
}
