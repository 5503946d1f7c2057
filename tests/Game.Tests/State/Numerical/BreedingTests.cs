/*
 * Follows a pair of cats through breeding: choosing parents, raising favourability with catnip,
 * pairing, birth, growth and the kitten joining. The stages share one `LoveData` record, which
 * holds the parents, the stage, its start and length, the favourability and the kitten. The tests
 * step through them with `SetCatLove`, `UseBohe`, `SetLoveState`, `LoveOver`, `GrowOver` and
 * `CleraCatLove`, sometimes writing the record directly to reach a stage. Time comes from
 * `world.Now`, so start times can be compared exactly.
 */
using CatBoutique.Game.State.Numerical;
using static CatBoutique.Game.Tests.State.Numerical.NumericalWorld;

namespace CatBoutique.Game.Tests.State.Numerical;

public class BreedingTests
{
    // Father "1" and mother "2" can give the breeds "3" and "4".
    private static NumericalWorld ReadyPair()
    {
        // Clears the events of the setup, so a test sees only what it causes itself. The caller
        // has to dispose the world.
        var world = new NumericalWorld().NewGame();
        world.Mgr.SetCatLove(CatRow("1"));
        world.Mgr.SetCatLove(CatRow("2"));
        world.Events.Clear();
        return world;
    }

    [Fact]
    public void ChoosingBothParentsMakesThePairReadyAndTappingOneAgainFreesIt()
    {
        using var world = new NumericalWorld().NewGame();

        world.Mgr.SetCatLove(CatRow("1"));
        // One parent alone leaves the stage at `nothing`; it becomes `ready` once both places are
        // filled.
        Assert.Equal(LoveState.nothing, world.Data.LoveData.state);
        Assert.Equal(["H_RefreshCatSleepPoint", "H_RefreshCatState", "H_RefreshCatLove"], world.Raised);

        world.Mgr.SetCatLove(CatRow("2"));
        var love = world.Data.LoveData;
        Assert.Equal(("1", "2", LoveState.ready), (love.FaCatID, love.MoCatID, love.state));
        Assert.Equal(CatState.fallInLove, world.Data.CatItems["2"].catState);

        // A value other than 0 is needed to show that releasing a parent also resets the
        // favourability.
        love.LoveValue = 40;
        world.Mgr.SetCatLove(CatRow("1"));
        Assert.Equal(("", LoveState.nothing, 0), (love.FaCatID, love.state, love.LoveValue));
        Assert.Equal(CatState.idle, world.Data.CatItems["1"].catState);
    }

    [Fact]
    public void ChoosingAnotherMotherSendsTheFirstBack()
    {
        using var world = ReadyPair();
        world.Mgr.AddNewCat("6", CatState.idle);

        // Cat "6" takes the mother's place because of its own row; the call does not name a place.
        world.Mgr.SetCatLove(CatRow("6"));

        Assert.Equal("6", world.Data.LoveData.MoCatID);
        Assert.Equal((CatState.idle, CatState.fallInLove), (world.Data.CatItems["2"].catState, world.Data.CatItems["6"].catState));
        // `Birth(false)` tells whether the pair can still give a breed the player lacks, and "1"
        // with "6" cannot.
        Assert.False(world.Mgr.Birth(false));
    }

    /// <summary>
    /// Up to 99 the value is added and capped: 99 + 50 ends at 110. From 100 on, smaller values are
    /// refused. The item is "9" in all rows, so it is the value 110 that lifts the limit, not the
    /// item's id.
    /// </summary>
    [Theory]
    [InlineData(0, 5, true, 5)]
    [InlineData(99, 11, true, 110)]
    [InlineData(99, 50, true, 110)] // never past the full 110
    [InlineData(105, 5, false, 105)] // above 99 only the special catnip works
    [InlineData(100, 7, false, 100)]
    [InlineData(105, 110, true, 110)]
    [InlineData(3, 110, true, 110)]
    public void CatnipRaisesFavourabilityWithinItsLimits(int before, int value, bool used, int after)
    {
        using var world = ReadyPair();
        // Two are held so that a use leaves 1 and a refusal leaves 2. A refusal raises no event
        // either.
        world.Data.AddNewIten(ItemRow("9"), 2);
        world.Data.LoveData.LoveValue = before;

        world.Mgr.UseBohe(ItemRow("9"), value);

        Assert.Equal(after, world.Data.LoveData.LoveValue);
        Assert.Equal(used ? 1 : 2, world.Data.GetItemNum("9"));
        Assert.Equal(used ? ["H_UseBohe", "H_refreshPopItem"] : [], world.Raised);
    }

    [Theory]
    [InlineData(LoveState.nothing)]
    [InlineData(LoveState.Loveing)]
    [InlineData(LoveState.Birthing)]
    [InlineData(LoveState.GetMiao)]
    public void CatnipIsRefusedOutsideTheReadyStage(LoveState stage)
    {
        using var world = ReadyPair();
        world.Data.AddNewIten(ItemRow("15"), 1);
        world.Data.LoveData.state = stage;

        // 110 is accepted at any favourability tried in the ready stage, so only the stage can be
        // the reason for the refusal.
        world.Mgr.UseBohe(ItemRow("15"), 110);

        Assert.Equal((0, 1), (world.Data.LoveData.LoveValue, world.Data.GetItemNum("15")));
    }

    /// <summary>
    /// The chance climbs slowly up to 105 and then leaps to 0.9 at the full 110. The comparison is
    /// to five decimals because the values are floats.
    /// </summary>
    [Theory]
    [InlineData(0, 0.01f)]
    [InlineData(100, 0.05f)]
    [InlineData(105, 0.075f)]
    [InlineData(110, 0.9f)]
    public void TheChanceFollowsFavourability(int loveValue, float chance) =>
        Assert.Equal(chance, GameNumericalDataMgr.LoveChance(loveValue), 5);

    [Fact]
    public void ASuccessfulPairingStartsTheBirthAndClearsTheFailurePoints()
    {
        using var world = ReadyPair();
        world.Data.Loveminimum = 120;
        world.Mgr.SetLoveState(LoveState.Loveing);
        // `EndTime` holds the length of the stage, not a moment: 300 for pairing and 14400 for the
        // birth below.
        Assert.Equal((world.Now, 300), (world.Data.LoveData.startTime, world.Data.LoveData.EndTime));

        // An argument of 1 succeeds even at favourability 0, while 0.0001 in the failure test
        // fails even at 110, so the outcome does not hang on luck.
        Assert.True(world.Mgr.LoveOver(1f));

        var love = world.Data.LoveData;
        Assert.Equal((LoveState.Birthing, world.Now, 14400), (love.state, love.startTime, love.EndTime));
        Assert.Equal(0, world.Data.Loveminimum);
        Assert.Contains("配对成功", world.Messages);
    }

    /// <summary>
    /// Favourability is halved by whole-number division, and the points grow by that half but by at
    /// least 2. So 80 with 10 points gives 40 and 50, 1 gives 0 and 2, and 60 with 390 points would
    /// reach 420 but stops at 400.
    /// </summary>
    [Theory]
    [InlineData(110, 0, 55, 55)]
    [InlineData(80, 10, 40, 50)]
    [InlineData(1, 0, 0, 2)] // a small remainder still adds 2 points
    [InlineData(5, 0, 2, 2)]
    [InlineData(60, 390, 30, 400)] // the points stop at 400
    public void AFailedPairingHalvesFavourabilityAndAddsFailurePoints(int love, int points, int wantLove, int wantPoints)
    {
        using var world = ReadyPair();
        world.Data.LoveData.LoveValue = love;
        world.Data.Loveminimum = points;
        world.Mgr.SetLoveState(LoveState.Loveing);

        Assert.False(world.Mgr.LoveOver(0.0001f));

        Assert.Equal((wantLove, wantPoints), (world.Data.LoveData.LoveValue, world.Data.Loveminimum));
        // The pair returns to `ready` with its times cleared and both parents kept, so it can try
        // again without being chosen anew.
        Assert.Equal((LoveState.ready, 0L, 0), (world.Data.LoveData.state, world.Data.LoveData.startTime, world.Data.LoveData.EndTime));
        Assert.Equal(("1", "2"), (world.Data.LoveData.FaCatID, world.Data.LoveData.MoCatID));
        Assert.Contains("配对失败", world.Messages);
    }

    [Fact]
    public void TheKittenIsTheFirstUnownedChildAndJoinsAsAnIdleCatWhenGrown()
    {
        using var world = ReadyPair();
        // Owning "3" beforehand leaves "4" as the only new breed the pair can give.
        world.Mgr.AddNewCat("3", CatState.idle);
        Assert.True(world.Mgr.Birth(false));
        // Asking with false does not store a kitten; entering `GrowUP` does.
        Assert.Equal("", world.Data.LoveData.MiniCat);

        // Moving the clock makes the start of growth differ from any earlier start time.
        world.Now += 100;
        world.Mgr.SetLoveState(LoveState.GrowUP);
        Assert.Equal(("4", world.Now, 14400), (world.Data.LoveData.MiniCat, world.Data.LoveData.startTime, world.Data.LoveData.EndTime));
        world.Events.Clear();

        world.Mgr.GrowOver();

        Assert.Equal(LoveState.GetMiao, world.Data.LoveData.state);
        Assert.Equal(CatState.idle, world.Data.CatItems["4"].catState);
        Assert.Equal(["H_AddNewAdultCat", "H_RefreshCatSleepPoint", "H_GrowUPOver", "H_RefreshCatLove"], world.Raised);
        // Both possible breeds are owned now, so the pair has nothing new to give.
        Assert.False(world.Mgr.Birth(false));

        // After a kitten has joined, this call ends the round: it frees both parents and returns
        // the stage to `nothing`.
        world.Mgr.CleraCatLove();
        Assert.Equal((CatState.idle, CatState.idle), (world.Data.CatItems["1"].catState, world.Data.CatItems["2"].catState));
        Assert.Equal(("", "", LoveState.nothing), (world.Data.LoveData.FaCatID, world.Data.LoveData.MoCatID, world.Data.LoveData.state));
    }

    [Theory]
    [InlineData("3", "4")] // the kitten's breed was obtained elsewhere during growth: the pair's other child joins
    [InlineData("77", "3")] // a breed the table no longer has
    public void AKittenThatIsNoLongerNewGivesWayToThePairsNextNewBreed(string kitten, string joins)
    {
        using var world = ReadyPair();
        world.Mgr.SetLoveState(LoveState.GrowUP);
        // Must follow `SetLoveState`, which picks a kitten itself and would overwrite this one.
        world.Data.LoveData.MiniCat = kitten;
        if (kitten == "3") world.Mgr.AddNewCat("3", CatState.work);

        world.Mgr.GrowOver();

        Assert.Equal((joins, LoveState.GetMiao), (world.Data.LoveData.MiniCat, world.Data.LoveData.state));
        Assert.Equal(CatState.idle, world.Data.CatItems[joins].catState);
        // The cat obtained during growth keeps its work; it is not set to idle as a newly joined
        // cat would be.
        if (kitten == "3") Assert.Equal(CatState.work, world.Data.CatItems["3"].catState);
    }

    [Theory]
    [InlineData("")] // no breed was left when growth began
    [InlineData("4")] // the last one was obtained elsewhere during growth
    public void WithNoNewBreedLeftTheKittenDoesNotJoinAndThePairIsReleased(string kitten)
    {
        using var world = ReadyPair();
        world.Mgr.AddNewCat("3", CatState.idle);
        world.Mgr.SetLoveState(LoveState.GrowUP);
        world.Data.LoveData.MiniCat = kitten;
        // Added only after growth began, so the last new breed disappears while the kitten is
        // growing. The count is taken afterwards, so any cat added by `GrowOver` would show.
        world.Mgr.AddNewCat("4", CatState.idle);
        var owned = world.Data.CatItems.Count;

        world.Mgr.GrowOver();

        Assert.Equal(owned, world.Data.CatItems.Count);
        // Here `GrowOver` releases the pair itself, with no need for `CleraCatLove`, and still
        // raises the end-of-growth event.
        Assert.Equal(("", LoveState.nothing), (world.Data.LoveData.MiniCat, world.Data.LoveData.state));
        Assert.Equal((CatState.idle, CatState.idle), (world.Data.CatItems["1"].catState, world.Data.CatItems["2"].catState));
        Assert.Contains(GameNumericalDataMgr.NoKittenMessage, world.Messages);
        Assert.Contains("H_GrowUPOver", world.Raised);
    }

    /// <summary>
    /// Each row has a single obstacle: a busy cat with no stage running, or an idle cat while a
    /// stage runs.
    /// </summary>
    [Theory]
    [InlineData(CatState.work, LoveState.nothing)]
    [InlineData(CatState.travel, LoveState.nothing)]
    [InlineData(CatState.idle, LoveState.Loveing)]
    [InlineData(CatState.idle, LoveState.GrowUP)]
    public void A_cat_busy_elsewhere_or_a_running_stage_keeps_the_pair_as_it_is(CatState busy, LoveState stage)
    {
        using var world = new NumericalWorld().NewGame();
        world.Mgr.SetCatLove(CatRow("2"));
        // Written after the mother is chosen, since choosing her during a running stage would be
        // refused as well.
        world.Data.LoveData.state = stage;
        world.Data.CatItems["1"].catState = busy;
        world.Events.Clear();

        world.Mgr.SetCatLove(CatRow("1"));

        Assert.Equal(("", "2", stage), (world.Data.LoveData.FaCatID, world.Data.LoveData.MoCatID, world.Data.LoveData.state));
        Assert.Equal(busy, world.Data.CatItems["1"].catState);
        Assert.Empty(world.Raised);
    }

    [Fact]
    public void A_chosen_parent_cannot_leave_on_a_trip_and_a_travelling_cat_cannot_leave_twice()
    {
        using var world = new NumericalWorld().NewGame();
        world.Mgr.SetCatLove(CatRow("1"));

        Assert.False(world.Mgr.AddNewTravel(new TravelData(CatRow("1"), null, "11", "9", world.Now)));
        Assert.True(world.Mgr.AddNewTravel(new TravelData(CatRow("2"), null, "11", "9", world.Now)));
        // The different map "12" shows that the refused trip did not replace the first one, which
        // still has "11".
        Assert.False(world.Mgr.AddNewTravel(new TravelData(CatRow("2"), null, "12", "9", world.Now + 5)));

        Assert.Equal(CatState.fallInLove, world.Data.CatItems["1"].catState);
        // Trips are keyed by the cat's id, so a cat can have one trip at a time.
        Assert.Equal(["2"], world.Data.TravelLis.Keys);
        Assert.Equal("11", world.Data.TravelLis["2"]._mapID);
    }
}
