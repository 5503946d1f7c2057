using CatBoutique.Engine.Objects;
using CatBoutique.Game.Framework.Util;
using CatBoutique.Game.ShopFloor.Cashdesk;
using CatBoutique.Game.State.Config;
using CatBoutique.Game.State.Numerical;
using CatBoutique.Game.State.Tasks;
using CatBoutique.Game.State.Time;

namespace CatBoutique.Game.Tests.Soak;

/// <summary>
/// Quitting and starting again at awkward moments, with the server's clock moved between runs: nothing the player
/// earned is lost, and nothing is paid twice.
/// </summary>
public class RestartSoakTests
{
    // The game configuration's seconds per piece sold while away.
    private const int SecondsPerSale = 30;

    [Theory]
    [InlineData(-3600)] // the server's clock went back an hour
    [InlineData(300)]
    [InlineData(7200)]
    [InlineData(26 * 3600)] // past the next day's refresh
    public async Task TimeAwayIsPaidOnce_EvenWhenTheGameIsClosedAgainBeforeItsFirstSecond(int away)
    {
        await using var shop = new SoakShop();
        await shop.StartTimeAsync(shop.LeftAt);
        shop.Enter();
        var start = XTimeManager.GetCurTime();
        var batch = new producedClothing { StartTime = start, EndTime = 3 * 3600, cfg = ClothingCfgMgr.SP.GetConfig("2101")!, Num = 5 };
        GameNumericalDataMgr.SP.AddNewProductClothing("0", batch);
        var guideStep = TaskDataMrg.SP.m_data.CurGuid;
        var (stock, pile) = (SoakShop.Stock, SoakShop.Record.DeskFish);
        var closedAt = new DateTime(SoakShop.Record.TTTTT * XTimeManager.TicksToSecondUnit);

        // Back after the absence, and closed again while the shop is still loading.
        await shop.RestartAsync(closedAt.AddSeconds(away));
        shop.Enter();
        var paid = stock - SoakShop.Stock;
        Assert.Equal(Math.Max(0, away) / SecondsPerSale, paid);
        Assert.Equal(paid > 0, SoakShop.Record.DeskFish > pile);
        var (stockAfter, pileAfter) = (SoakShop.Stock, SoakShop.Record.DeskFish);

        await shop.RestartAsync(closedAt.AddSeconds(away + 10));
        shop.Enter();
        Assert.Equal(stockAfter, SoakShop.Stock);
        Assert.Equal(pileAfter, SoakShop.Record.DeskFish);
        var kept = SoakShop.Record.ProducedClothingItems["0"];
        Assert.Equal((batch.StartTime, batch.EndTime, batch.Num, "2101"), (kept.StartTime, kept.EndTime, kept.Num, kept.cfg.ID));
        Assert.Equal(guideStep, TaskDataMrg.SP.m_data.CurGuid);
        Assert.Empty(shop.Game.Log.Errors);
    }

    [Fact]
    public async Task AQuitJustAfterTheCollectFlightLandsKeepsTheFishInThePurse()
    {
        await using var shop = new SoakShop();
        await shop.StartTimeAsync(shop.LeftAt);
        shop.EnterShop();
        GameNumericalDataMgr.SP.ChangeDeskFish(500);
        shop.Game.Frames(2);
        var purse = SoakShop.Record.Fish;

        SceneObject.Find("Shop/CashDesk")!.GetComponentInChildren<CashDesk>()!.ClickSouyin();
        // The fish reach the purse when the flight lands, late in a frame; the game is closed right after it.
        shop.Game.RunUntil(() => SoakShop.Record.Fish >= purse + 500, "the collect flight landed");
        var live = RzJson.ToJson(SoakShop.Record);
        await shop.RestartAsync(shop.LeftAt.AddSeconds(20));

        Assert.Equal(live, RzJson.ToJson(SoakShop.Record));
    }

    [Fact]
    public async Task AnHourMinimisedIsPaidOnce_EvenWhenTheGameIsClosedJustAfterComingBack()
    {
        await using var shop = new SoakShop();
        await shop.StartTimeAsync(shop.LeftAt);
        shop.Enter();
        shop.Game.Frames(20);
        var stock = SoakShop.Stock;

        // Minimised, the window runs no frames while the clock goes on.
        var engineTime = GameClock.SP.Realtime;
        var minimised = 0.0;
        GameClock.SP.Realtime = () => engineTime() + minimised;
        shop.Game.Engine.App.NotifyPause(true);
        shop.Game.Frames(1);
        minimised = 3600;
        shop.Game.Engine.App.NotifyPause(false);
        Assert.Equal(3600 / SecondsPerSale, stock - SoakShop.Stock);
        var (stockAfter, pileAfter) = (SoakShop.Stock, SoakShop.Record.DeskFish);

        await shop.RestartAsync(GameClock.SP.Now);
        shop.Enter();
        Assert.Equal(stockAfter, SoakShop.Stock);
        Assert.Equal(pileAfter, SoakShop.Record.DeskFish);
    }
}
