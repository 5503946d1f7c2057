/*
 * Exercises the manager's random draws: the two prize pools, the day's discounts and the points
 * where idle cats sleep. NumericalWorld's arguments set how many candidates the tables hold, and
 * NewGame fills the record and empties the event log, so Raised shows only what the test caused.
 * The random source is seeded, yet the asserts check counts, distinct values and ranges instead of
 * particular picks, so another seed should not break them.
 */
using CatBoutique.Game.State.Numerical;

namespace CatBoutique.Game.Tests.State.Numerical;

public class DrawTests
{
    [Fact]
    public void PrizePoolsHoldDifferentGarmentsOfTheirQuality()
    {
        using var world = new NumericalWorld().NewGame();

        world.Mgr.RefreshJiangchi();

        // Distinct IDs are counted, so a garment drawn twice cannot make up the sixteen; the
        // default tables offer twenty of this quality.
        Assert.Equal(16, world.Data.gaojiJiangchi.Select(c => c.ID).Distinct().Count());
        Assert.All(world.Data.gaojiJiangchi, c => Assert.Equal("高级", c.quality));
        Assert.Equal(8, world.Data.dingjianJinangchi.Select(c => c.ID).Distinct().Count());
        Assert.All(world.Data.dingjianJinangchi, c => Assert.Equal("顶尖", c.quality));
        Assert.Equal(["H_RefreshJiangchi"], world.Raised);
    }

    [Fact]
    public void TooFewCandidatesFillWhatTheyCanInsteadOfDrawingForever()
    {
        // Five garments for 16 places, none for 8 and two items for 3 discounts: a draw that
        // retried until full would never return.
        using var world = new NumericalWorld(seniorGarments: 5, topGarments: 0, discountItems: 2).NewGame();

        world.Mgr.RefreshJiangchi();
        world.Mgr.RefreshLiuzhe();

        Assert.Equal(["g1", "g2", "g3", "g4", "g5"], world.Data.gaojiJiangchi.Select(c => c.ID).Order());
        Assert.Empty(world.Data.dingjianJinangchi);
        Assert.Equal(["1", "2"], world.Data.CurLiuzhe.Keys);
    }

    [Fact]
    public void TodaysDiscountsAreThreeDifferentDiscountableItems()
    {
        using var world = new NumericalWorld(discountItems: 6).NewGame();
        Assert.Equal(["1", "2", "3"], world.Data.CurLiuzhe.Keys);

        world.Mgr.RefreshLiuzhe();

        Assert.Equal(3, world.Data.CurLiuzhe.Count);
        Assert.All(world.Data.CurLiuzhe, pair => Assert.True(pair.Value && int.Parse(pair.Key) <= 6));
        Assert.Equal(["H_RefreshLiuzhe"], world.Raised);

        var first = world.Data.CurLiuzhe.Keys.First();
        world.Mgr.SetLiuzhe(first, false);
        // Item "15" has a table row but is not among today's discounts, so setting it must not add
        // an entry.
        world.Mgr.SetLiuzhe("15", false);
        Assert.False(world.Data.CurLiuzhe[first]);
        Assert.False(world.Data.CurLiuzhe.ContainsKey("15"));
    }

    [Fact]
    public void RandomPointAvoidsTakenPointsAndAnswersMinusOneWhenAllAreTaken()
    {
        using var world = new NumericalWorld();
        // With 31 of the 32 points taken, 17 is the one possible answer whatever the random source
        // gives.
        var taken = Enumerable.Range(0, 32).Where(p => p != 17).ToList();

        Assert.Equal(17, world.Mgr.RandomPoint(taken));
        taken.Add(17);
        Assert.Equal(-1, world.Mgr.RandomPoint(taken));
        Assert.InRange(world.Mgr.RandomPoint([]), 0, 31);
    }

    [Fact]
    public void IdleCatsKeepTheirSleepPointsAndNewcomersGetFreeOnes()
    {
        using var world = new NumericalWorld().NewGame();
        world.Mgr.AddNewCat("3", CatState.idle);
        world.Mgr.AddNewCat("4", CatState.work);

        // Copied, so that the first answer stays as it was even if the manager updates and returns
        // the same map later.
        var first = new Dictionary<string, int>(world.Mgr.GetSleepCatPoint());
        Assert.Equal(["1", "2", "3"], first.Keys);
        Assert.Equal(3, first.Values.Distinct().Count());

        world.Mgr.SetCatstate("4", CatState.idle);
        world.Mgr.SetCatstate("2", CatState.travel);
        var second = world.Mgr.GetSleepCatPoint();

        Assert.Equal(["1", "3", "4"], second.Keys);
        Assert.Equal((first["1"], first["3"]), (second["1"], second["3"]));
        Assert.Equal(3, second.Values.Distinct().Count());
        Assert.All(second.Values, p => Assert.InRange(p, 0, 31));
    }

    [Fact]
    public void MoreIdleCatsThanSleepPointsLeaveTheLastWaitingForAFreePoint()
    {
        using var world = new NumericalWorld().NewGame();
        world.Data.CatItems.Clear();
        // 35 cats compete for 32 points; two-digit IDs make text order equal number order, so "10"
        // to "41" are served first.
        for (var i = 10; i < 45; i++)
            world.Data.CatItems[i.ToString()] = new CatData(new() { ID = i.ToString() }, CatState.idle);

        var points = world.Mgr.GetSleepCatPoint();

        Assert.Equal(32, points.Count);
        Assert.Equal(Enumerable.Range(0, 32), points.Values.Order());
        Assert.Equal(Enumerable.Range(10, 32).Select(i => i.ToString()), points.Keys);

        world.Data.CatItems["10"].catState = CatState.work;
        // The other 31 points stay held, so the point "10" gives up must go to "42", the next in
        // line.
        var freed = points["10"];
        var after = world.Mgr.GetSleepCatPoint();
        Assert.Equal(freed, after["42"]);
        Assert.False(after.ContainsKey("43"));
    }
}
