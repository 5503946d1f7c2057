using CatBoutique.Engine;
using CatBoutique.Game.Tests.Framework.Support;

namespace CatBoutique.Game.Tests.ShopFloor;

// The director's callbacks are process-wide; these runs share them with the director's tests, one at a time.
[Collection(DirectorCallbacks.Name)]
public class GuestsSteadyAllocationTests
{
    // Fast arrivals, so that every guest kind has come in and left before the frames are measured.
    private const string BusyShop = "{\"m_guestRefreshMin\":0.3,\"m_guestRefreshMax\":0.6}";

    [Fact]
    public void GuestsComingAndGoingOnTheShopFloorAllocateNothingPerFrameAfterWarmUp()
    {
        // As in a player's game, no debug lines are kept.
        using var w = new GuestsWorld(BusyShop, LogLevel.Info, seed: 5);
        // Cats to look at but nothing on display: guests come in, wander, look and leave, and no sale saves the record.
        w.PlaceCat(0, "1001");
        w.PlaceCat(1, "1002");
        w.EnterShop();
        w.RunUntil(() => w.Guests.maxguestLis.Count == w.Config.MaxGuestNum, 120, "the shop fills up");
        w.Host.RunSeconds(300);

        int arrivals = 0, departures = 0, count = w.Guests.maxguestLis.Count;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 1200; frame++)
        {
            w.Host.Step();
            var now = w.Guests.maxguestLis.Count;
            if (now > count) arrivals++;
            if (now < count) departures++;
            count = now;
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(arrivals > 0 && departures > 0, $"guests came ({arrivals}) and went ({departures}) while measured");
        Assert.Equal(0, allocated);
    }
}
