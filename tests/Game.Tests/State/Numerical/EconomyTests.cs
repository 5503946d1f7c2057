/*
 * Checks the shop's counters and daily upkeep: lottery tickets, fish, poop, the cash desk,
 * production desks and first-time bonuses. Each test starts a new game, calls the manager and then
 * compares both the record and the event log, because the screens depend on which events are
 * raised, in what order and with which arguments. A new game holds no fish and 100 poop, and the
 * expected totals build on that. Where setup raises events of its own, the log is cleared before
 * the call under test.
 */
using CatBoutique.Game.State.Numerical;
using static CatBoutique.Game.Tests.State.Numerical.NumericalWorld;

namespace CatBoutique.Game.Tests.State.Numerical;

public class EconomyTests
{
    [Theory]
    [InlineData(9, 1, 10, true)]
    [InlineData(8, 5, 10, true)]
    [InlineData(10, -1, 9, false)]
    [InlineData(3, 2, 5, false)]
    [InlineData(0, 600, 10, true)]
    public void LotteryTicketsNeverPassTen(int held, int added, int want, bool full)
    {
        using var world = new NumericalWorld().NewGame();
        world.Data.PTSJTCount = held;

        // The answer tells whether the count now stands at ten: 8 + 5 is cut to 10 and gives true,
        // while 10 - 1 leaves 9 and gives false.
        Assert.Equal(full, world.Mgr.AddPTSJTNum(added));
        Assert.Equal(want, world.Data.PTSJTCount);
        Assert.True(world.Mgr.IsDirty);
    }

    [Fact]
    public void FishAnnouncesWhenNotFlyingAndCatPoopWhenAskedTo()
    {
        using var world = new NumericalWorld().NewGame();

        world.Mgr.ChangeFishNum(30, isfly: true);
        world.Mgr.ChangeFishNum(-10, isfly: false);
        world.Mgr.ChangeCatShit(5, isDefalt: false);
        world.Mgr.ChangeCatShit(-1, isDefalt: true);

        // 30 - 10 = 20 fish and 100 + 5 - 1 = 104 poop: the silent changes count too, they just
        // raise no refresh of their own.
        Assert.Equal((20, 104), (world.Data.Fish, world.Data.CatShit));
        // The fish earned are reported to the task counters, which ask for a task check.
        Assert.Equal(["H_refreshSingleTask", "H_RefreshFish", "H_RefreshShit"], world.Raised);
        // The event carries the new total, not the amount of the change.
        Assert.Equal([20], world.Events[1].Args);
        Assert.Equal([104], world.Events[2].Args);
    }

    [Fact]
    public void CollectingTheCashDeskMovesItsFishIntoThePurse()
    {
        using var world = new NumericalWorld().NewGame();
        world.Mgr.ChangeDeskFish(40);
        world.Mgr.ChangeDeskFish(2);
        // Drops the events of filling the desk, so the indexes below count from the collection.
        world.Events.Clear();

        world.Mgr.SwitchFish();

        Assert.Equal((0, 42), (world.Data.DeskFish, world.Data.Fish));
        Assert.Equal(["H_refreshSingleTask", "H_RefreshOffsetDesk", "H_RefreshFish"], world.Raised);
        Assert.Equal([42], world.Events[2].Args);

        // Clearing, unlike collecting, empties the desk without paying: the 7 are gone and the
        // purse stays at 42.
        world.Mgr.ChangeDeskFish(7);
        world.Mgr.ClearOffsetDeskFishNum();
        Assert.Equal((0, 42), (world.Data.DeskFish, world.Data.Fish));
    }

    [Fact]
    public void ProductionStartsAtAFreeDeskOnlyAndEachSpeedUpTakesFiveMinutes()
    {
        using var world = new NumericalWorld().NewGame();
        var first = new producedClothing { StartTime = 100, EndTime = 1300, cfg = GarmentRow("c1"), Num = 6 };

        world.Mgr.AddNewProductClothing("0", first);
        // Desk "0" is busy, so this second garment must be turned away and leave the first in
        // place.
        world.Mgr.AddNewProductClothing("0", new producedClothing { EndTime = 9 });
        world.Mgr.JSSC("0");
        world.Mgr.JSSC("0");
        world.Mgr.JSSC("1");

        Assert.Same(first, world.Data.ProducedClothingItems["0"]);
        // Two speed-ups of 300 seconds: 1300 - 600 = 700. The call for the empty desk "1" changes
        // nothing and raises no event.
        Assert.Equal(700, first.EndTime);
        Assert.Equal(["H_refreshSingleTask", "H_Expedite", "H_Expedite"], world.Raised);
        Assert.Equal(["0"], world.Events[1].Args);

        // Null frees a desk; on a desk that is already empty it must not leave an entry holding
        // null.
        world.Mgr.AddNewProductClothing("1", null);
        Assert.False(world.Data.ProducedClothingItems.ContainsKey("1"));
        world.Mgr.AddNewProductClothing("0", null);
        Assert.Empty(world.Data.ProducedClothingItems);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void TheDailyAndHalfDayRefreshesBringBackThatHalfDaysPoop(bool isAM, int spot)
    {
        using var world = new NumericalWorld().NewGame();

        world.Mgr.SetToday("2026-12-23", "09", isAM);
        Assert.Equal(("2026-12-23", "09", isAM), (world.Data.Today, world.Data._24Hours, world.Data.IsAM));
        Assert.True(world.Data.ChanshiLis[spot]);
        Assert.False(world.Data.ChanshiLis[1 - spot]);

        world.Mgr.setAM(!isAM);
        Assert.Equal(!isAM, world.Data.IsAM);
        // The second half-day adds its own poop and does not clear the first, which nobody has
        // cleaned up.
        Assert.Equal([true, true], world.Data.ChanshiLis);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void OnlyTheTwoBackyardSpotsHoldPoop(int spot, bool exists)
    {
        using var world = new NumericalWorld().NewGame();

        world.Mgr.RefreBABA(spot, true);

        Assert.Equal(exists ? 1 : 0, world.Data.ChanshiLis.Count(b => b));
        // A spot outside 0 and 1 must neither throw nor lengthen the list, though the event below
        // is still raised with the spot asked for.
        Assert.Equal(2, world.Data.ChanshiLis.Count);
        Assert.Equal([spot], Assert.Single(world.Events).Args);
    }

    [Fact]
    public void StylePrayerAndClockAreStored()
    {
        using var world = new NumericalWorld().NewGame();

        world.Mgr.ChangeStyle("魔性", "15");
        world.Mgr.RefreshQifu(false, 7);
        // This value is beyond the range of a 32-bit integer, so a narrower field would lose it.
        world.Mgr.SetTime(63_912_345_678);

        Assert.Equal(("魔性", "15"), (world.Data.Style, world.Data._24Hours));
        Assert.Equal((false, 7), (world.Data.qifu.ISads, world.Data.qifu.QianID));
        Assert.Equal(63_912_345_678, world.Data.TTTTT);
        Assert.Equal(["H_ChangeStyle", "H_RefreshQifu"], world.Raised);
        Assert.Equal([false], world.Events[1].Args);
    }

    [Fact]
    public void FirstTimeBonusesAreGivenOncePerGarmentAndPerLandscapeMonth()
    {
        using var world = new NumericalWorld().NewGame();

        // The array is filled from left to right and asking also records the garment, so the
        // second question about "c1" answers false.
        Assert.Equal([true, false, true], new[] { world.Mgr.ClothingIsFirst("c1"), world.Mgr.ClothingIsFirst("c1"), world.Mgr.ClothingIsFirst("c2") });
        // Place and month count as a pair: "11" in month "8" and "12" in month "7" are both new
        // after "11" in month "7".
        Assert.Equal([true, false, true, true], new[]
        {
            world.Mgr.SceneIsFirst("11", "7"), world.Mgr.SceneIsFirst("11", "7"),
            world.Mgr.SceneIsFirst("11", "8"), world.Mgr.SceneIsFirst("12", "7"),
        });
    }
}
