/*
 * Tests the rules GameTimer applies at start-up, on its tick and around a pause: calendar
 * refreshes, tickets, cat pairing and birth, trips, photo contests and sales for time away. Most
 * tests build a record, let Launch save it and start the timer on it, then move the clock with
 * Second and read the result through State. Tests that need another order, such as a replaced
 * random source or a last-online time of 0, set up RulesWorld themselves. The expected values sit
 * on the exact second a rule takes effect, often with a check one second earlier.
 */
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.Framework.Schedule;
using CatBoutique.Game.State.Config;
using CatBoutique.Game.State.Numerical;
using CatBoutique.Game.State.Tasks;
using CatBoutique.Game.State.Timer;
using static CatBoutique.Game.Tests.State.Timer.RulesTables;

namespace CatBoutique.Game.Tests.State.Timer;

public class GameTimerTests
{
    private static readonly DateTime Start = new(2026, 12, 17, 9, 30, 0);
    /// <summary>
    /// In the same unit as the record's TTTTT and startTime fields, so offsets in seconds can be
    /// added to it directly.
    /// </summary>
    private static readonly long StartSecond = RulesWorld.SecondOf(Start);

    /// <summary>Always draws the first choice.</summary>
    private sealed class First : Random
    {
        public override int Next(int maxValue) => 0;
        public override int Next(int minValue, int maxValue) => minValue;
        public override double NextDouble() => 0;
    }

    /// <summary>
    /// Read from the singleton at each use. The managers load a copy of the record from the save,
    /// so changes show here and not in the object a test built.
    /// </summary>
    private static GameNumericalData State => GameNumericalDataMgr.SP.m_data;

    /// <summary>A world at <paramref name="now"/> whose player was last online <paramref name="away"/> seconds before.</summary>
    private static (RulesWorld world, GameTimer timer) Launch(GameNumericalData record, long away, DateTime? now = null)
    {
        var at = now ?? Start;
        var world = new RulesWorld(at);
        // A negative away puts the last online time in the future, as after a clock was set back.
        record.TTTTT = RulesWorld.SecondOf(at) - away;
        // With the day filled in, the start is not taken for the first one of a new day.
        if (record.Today == "") record.Today = at.ToString("yyyy-MM-dd");
        world.Start(record);
        // The second argument gives the seconds one sale takes while away: 30 here.
        var timer = new GameTimer(new First(), () => 30);
        timer.StartUp();
        return (world, timer);
    }

    /// <summary>Runs one scheduler frame after moving the clock on, as a second of play does.</summary>
    private static void Second(RulesWorld world, long seconds = 1)
    {
        // The clock moves first so the tick sees the new time. However many seconds are given, the
        // scheduler runs one update, so a jump of 1800 tests one late tick and not 1800 ticks.
        world.Advance(seconds);
        RzSchedule.SP.Update(1f);
        LumoEventManager.SP.Update();
    }

    /// <summary>
    /// Only these tags are logged, so an expected list states which of the five were raised and in
    /// what order.
    /// </summary>
    private static readonly string[] BoundaryTags =
    {
        LumoEvent.H_refrshALLToday, LumoEvent.H_RefreshChanbaba, LumoEvent.H_RefreshQD, LumoEvent.H_RefreshMoon,
        LumoEvent.H_ChangeStyle,
    };

    /// <summary>
    /// At midnight the day and half-day change, but the hour brings no moon or style event. At noon
    /// the half-day and the hour change together; at 13:00 only the hour does. At 13:59:59 the
    /// record still matches the clock and nothing is raised. The texts are the tags' values, so
    /// H_RefreshChanbaba appears as "H_RefreshBABA".
    /// </summary>
    public static TheoryData<DateTime, string, bool, string, string[]> Boundaries => new()
    {
        // the clock now, the record's day, half-day and hour, what the tick raises
        { new DateTime(2026, 12, 18, 0, 0, 0), "2026-12-17", false, "23",
            new[] { "H_refrshALLToday", "H_RefreshBABA", "H_RefreshQD" } },
        { new DateTime(2026, 12, 17, 12, 0, 0), "2026-12-17", true, "11",
            new[] { "H_RefreshBABA", "H_RefreshMoon", "H_ChangeStyle" } },
        { new DateTime(2026, 12, 17, 13, 0, 0), "2026-12-17", false, "12", new[] { "H_RefreshMoon", "H_ChangeStyle" } },
        { new DateTime(2026, 12, 17, 13, 59, 59), "2026-12-17", false, "13", Array.Empty<string>() },
    };

    [Theory]
    [MemberData(nameof(Boundaries))]
    public void TheTickRunsTheDailyHalfDayAndHourlyRefreshesInTurn(DateTime now, string today, bool isAM, string hours,
        string[] raised)
    {
        using var world = new RulesWorld(now);
        world.Start(new GameNumericalData { Today = today, IsAM = isAM, _24Hours = hours, Style = "魔性" });
        var timer = new GameTimer(new First(), () => 30);
        // Listening begins after the managers have started, so the log holds what the tick raises
        // and nothing from loading.
        world.Listen(BoundaryTags);

        // Calls the tick directly, without StartUp, so no payment for time away mixes in.
        timer.timer(0);

        Assert.Equal(raised, world.RaisedTags);
        Assert.Equal(world.Now, State.TTTTT);
        Assert.Equal(now.ToString("yyyy-MM-dd"), State.Today);
        Assert.Equal(now.Hour < 12, State.IsAM);
        var hourDrawn = raised.Contains("H_ChangeStyle");
        // The record begins with a style other than the one First draws, which makes a draw
        // visible.
        Assert.Equal(hourDrawn ? "古风" : "魔性", State.Style);
        if (hourDrawn) Assert.Equal(now.ToString("HH"), State._24Hours);
        // The moon event carries the new hour as two digits in its first argument.
        if (raised.Contains("H_RefreshMoon")) Assert.Equal(now.ToString("HH"), world.Raised.Single(r => r.tag == "H_RefreshMoon").args[0]);
    }

    [Fact]
    public void ANewDaySetsTheMorningSpotAndRestartsTheDailyRecords()
    {
        using var world = new RulesWorld(new DateTime(2026, 12, 18, 0, 0, 0));
        world.Start(new GameNumericalData { Today = "2026-12-17", _24Hours = "23", ChanshiLis = new() { false, false } });
        TaskDataMrg.SP.AddSaleClothingNum(4);
        TaskDataMrg.SP.Setlibao("1");
        var timer = new GameTimer(new First(), () => 30);

        timer.timer(0);

        // Midnight fills the first spot and leaves the second empty.
        Assert.Equal(new[] { true, false }, State.ChanshiLis);
        Assert.Equal("00", State._24Hours);
        Assert.Equal(0, TaskDataMrg.SP.m_data.GetTodayData("1")!.schedule);
        Assert.Equal(0, TaskDataMrg.SP.LiBaoJindu("1"));
        // The four sales are cleared from the day's task 1 but stay in the running total of
        // cjTasks.
        Assert.Equal(4, TaskDataMrg.SP.m_data.cjTasks.saleClothingNum);
    }

    /// <summary>
    /// 86400 seconds is one day; a second less leaves both spots empty.
    /// </summary>
    [Theory]
    [InlineData(86399, false)]
    [InlineData(86400, true)]
    public void AWholeDayAwayFillsBothPoopSpots(long away, bool filled)
    {
        var (world, _) = Launch(new GameNumericalData { ChanshiLis = new() { false, false } }, away);
        using (world)
        {
            Assert.Equal(new[] { filled, filled }, State.ChanshiLis);
        }
    }

    [Fact]
    public void MinutesAwayBringTicketsAndTheNextOneIsDueOnTheMinute()
    {
        var (world, timer) = Launch(new GameNumericalData { PTSJTCount = 7 }, 125);
        using (world)
        {
            // 125 seconds hold two whole minutes, so 7 becomes 9. The 5 seconds left over count
            // towards the next ticket, which is due in 55.
            Assert.Equal(9, State.PTSJTCount);
            Assert.Equal(StartSecond + 55, timer.ptsjtdjs);

            Second(world, 54);
            Assert.Equal(9, State.PTSJTCount);
            Second(world);
            Assert.Equal(10, State.PTSJTCount);

            // Full: the ticket countdown has stopped.
            State.PTSJTCount = 5;
            // Lowering the count directly does not restart the countdown, so two minutes bring
            // nothing.
            Second(world, 120);
            Assert.Equal(5, State.PTSJTCount);
        }
    }

    [Fact]
    public void AClockThatWentBackNeitherGivesNorTakesTickets()
    {
        var (world, timer) = Launch(new GameNumericalData { PTSJTCount = 7 }, -600);
        using (world)
        {
            // Dividing -600 seconds by 60 would take ten tickets away; the count stays and a full
            // minute begins.
            Assert.Equal(7, State.PTSJTCount);
            Assert.Equal(StartSecond + 60, timer.ptsjtdjs);
        }
    }

    [Fact]
    public void ANewGameGetsBothSpotsKeepsItsTicketsAndSellsNothing()
    {
        // Launch is not used because it would set TTTTT; here it keeps the default that marks a
        // new game.
        using var world = new RulesWorld(Start);
        world.Start(new GameNumericalData());
        var timer = new GameTimer(new First(), () => 30);

        timer.StartUp();

        Assert.Equal(0L, timer.launchTime);
        Assert.Equal(new[] { true, true }, State.ChanshiLis);
        // Ten is the full count, so a new game begins with nothing to wait for.
        Assert.Equal(10, State.PTSJTCount);
        Assert.Equal(0, State.DeskFish);
    }

    [Fact]
    public void ABirthThatEndedWhileClosedStartsAFullGrowingStage()
    {
        var record = new GameNumericalData();
        record.CatItems["f1"] = new CatData(Cat("f1"), CatState.fallInLove);
        record.CatItems["m1"] = new CatData(CatCfgMgr.SP.GetConfig("m1")!, CatState.fallInLove);
        // EndTime is a length in seconds: the birth was over 14400 after its start, 5600 seconds
        // before this launch.
        record.LoveData = new CatLoveData
        {
            FaCatID = "f1",
            MoCatID = "m1",
            state = LoveState.Birthing,
            startTime = StartSecond - 20000,
            EndTime = 14400,
        };
        var (world, timer) = Launch(record, 20000);
        using (world)
        {
            Assert.Equal(LoveState.GrowUP, State.LoveData.state);
            Assert.Equal("k1", State.LoveData.MiniCat);
            // The growing stage counts from the launch, not from the end of the birth, which would
            // have left only 8800 seconds.
            Assert.Equal(StartSecond + 14400, timer.loveTime);

            Second(world, 14399);
            Assert.Equal(LoveState.GrowUP, State.LoveData.state);
            Second(world);
            Assert.Equal(LoveState.GetMiao, State.LoveData.state);
            Assert.True(State.CatItems.ContainsKey("k1"));
        }
    }

    /// <summary>Draws one number again and again.</summary>
    private sealed class Always(int value) : Random
    {
        /// <summary>
        /// Capped at maxValue - 1 to stay inside the range asked for: 999 gives 9 when ten choices
        /// are offered.
        /// </summary>
        public override int Next(int maxValue) => Math.Min(value, maxValue - 1);
    }

    /// <summary>
    /// The pairing ended 300 seconds before the start. The high draw leads to a birth, the draw of
    /// 0 sends the pair back to ready.
    /// </summary>
    [Theory]
    [InlineData(999, LoveState.Birthing)]
    [InlineData(0, LoveState.ready)]
    public void APairingThatEndedWhileClosedIsDrawnAtStart(int draw, LoveState after)
    {
        using var world = new RulesWorld(Start);
        var record = new GameNumericalData { TTTTT = StartSecond - 600, Today = Start.ToString("yyyy-MM-dd") };
        record.CatItems["f1"] = new CatData(Cat("f1"), CatState.fallInLove);
        record.CatItems["m1"] = new CatData(CatCfgMgr.SP.GetConfig("m1")!, CatState.fallInLove);
        record.LoveData = new CatLoveData
        {
            FaCatID = "f1",
            MoCatID = "m1",
            LoveValue = 50,
            state = LoveState.Loveing,
            startTime = StartSecond - 600,
            EndTime = 300,
        };
        world.Start(record);
        // Must be replaced between Start and StartUp, since StartUp makes the draw; Launch runs
        // both in one go and leaves no room for it.
        GameNumericalDataMgr.SP.Random = new Always(draw);
        var timer = new GameTimer(new First(), () => 30);

        timer.StartUp();

        Assert.Equal(after, State.LoveData.state);
        Assert.Equal(State.LoveData.startTime + State.LoveData.EndTime, timer.loveTime);
        Second(world, 14400);
        // After 14400 more seconds a birth has moved on to growing, while a failed pairing stays
        // ready and starts nothing by itself.
        Assert.Equal(after == LoveState.Birthing ? LoveState.GrowUP : LoveState.ready, State.LoveData.state);
    }

    [Fact]
    public void AGrowthThatEndedWhileClosedCompletesAtStartAndNeedsNoCountdown()
    {
        // Growth was over 600 seconds before the launch (15000 - 14400), so StartUp itself hands
        // over the kitten.
        var record = new GameNumericalData();
        record.LoveData = new CatLoveData
        {
            FaCatID = "f1",
            MoCatID = "m1",
            MiniCat = "k1",
            state = LoveState.GrowUP,
            startTime = StartSecond - 15000,
            EndTime = 14400,
        };
        var (world, timer) = Launch(record, 15000);
        using (world)
        {
            Assert.Equal(LoveState.GetMiao, State.LoveData.state);
            Assert.True(State.CatItems.ContainsKey("k1"));
            // The timer still shows the stage's old end, so no new countdown was set.
            Assert.Equal(0, timer.GetCatLoveTime() - (State.LoveData.startTime + State.LoveData.EndTime));
        }
    }

    /// <summary>
    /// Departure is counted back from StartSecond, not from the world's present clock. "11" is the
    /// ID of the photo row in RulesTables.
    /// </summary>
    private static TravelData Trip(string cat, long startedAgo) =>
        new(Cat(cat), null, "11", "9", StartSecond - startedAgo);

    [Fact]
    public void ATripReturnsOnTheFirstTravelTickHalfAnHourAfterDeparture()
    {
        var record = new GameNumericalData();
        record.CatItems["c0"] = new CatData(Cat("c0"), CatState.travel);
        record.TravelLis["c0"] = Trip("c0", 1000);
        var (world, timer) = Launch(record, 1000);
        using (world)
        {
            world.Listen(LumoEvent.H_POPMessage);
            // A trip lasts 1800 seconds and 1000 have passed, so 800 remain: after 799 the cat is
            // still away.
            Second(world, 799);
            Assert.True(State.TravelLis.ContainsKey("c0"));

            Second(world);
            Assert.False(State.TravelLis.ContainsKey("c0"));
            Assert.Equal(CatState.idle, State.CatItems["c0"].catState);
            Assert.Single(State.photos);
            // The one message carries the cat's name; listening began after the launch, so
            // messages from start-up would not be counted.
            Assert.Equal(new object[] { "T", "猫c0" }, world.Raised.Single().args);
            Assert.Empty(timer.travelLis);
        }
    }

    /// <summary>
    /// Guards against trips replacing each other when their times are equal.
    /// </summary>
    [Fact]
    public void TwoTripsStartedInTheSameSecondBothComeBack()
    {
        var (world, timer) = Launch(new GameNumericalData(), 10);
        using (world)
        {
            foreach (var cat in new[] { "c1", "c2" })
            {
                State.CatItems[cat] = new CatData(Cat(cat), CatState.travel);
                var trip = Trip(cat, 0);
                State.TravelLis[cat] = trip;
                // StartUp picks up trips found in the record; one that begins later has to be
                // handed to the timer as well as stored in the state.
                timer.AddNewCatTravel(trip);
            }

            Second(world);
            Assert.Equal(2, timer.travelLis.Count);
            Second(world, 1800);
            Assert.Empty(State.TravelLis);
            Assert.Equal(2, State.photos.Count);
        }
    }

    [Fact]
    public void AContestPhotoEnteredBeforeClosingIsGradedAMinuteAfterEntry()
    {
        var record = new GameNumericalData();
        record.photos.Add(new PhotoData
        {
            Name = "p1",
            catcfg = Cat("c0"),
            Clothingcfg = TaylorOld,
            StyleAdd = true,
            state = PhotoState.cansaiIng,
            startTime = StartSecond - 30,
        });
        var (world, timer) = Launch(record, 40);
        using (world)
        {
            // StartUp has put the photo from the save back on the timer's waiting list.
            Assert.Single(timer.cansaiLis);
            // Grading comes 60 seconds after entry and 30 have passed: 29 more change nothing, the
            // next one grades it.
            Second(world, 29);
            Assert.Equal(PhotoState.cansaiIng, State.photos[0].state);
            Second(world);
            Assert.Equal((PhotoState.Award, 3), (State.photos[0].state, State.photos[0].PF));
            Assert.Empty(timer.cansaiLis);
        }
    }

    [Fact]
    public void ANewGameWasNeverAwaySoNothingSellsAndTheNextTicketIsAWholeMinuteOff()
    {
        // Last online at 0: the whole age of the clock would otherwise count as time away.
        var record = new GameNumericalData();
        record.CatItems["c0"] = new CatData(Cat("c0"), CatState.work) { index = 0 };
        record.ClothingItems["102"] = new ClothingData(TaylorJapanese, 20) { isSelect = true, index = 0 };
        record.ShopItems["0"] = new Shop { CatID = "c0", ClothingID = "102" };
        using var world = new RulesWorld(Start);
        world.Start(record);
        // At 30 seconds a sale, counting from 0 would empty the shelf of 20, so a full shelf shows
        // that no time was paid.
        var timer = new GameTimer(new First(), () => 30);

        timer.StartUp();

        Assert.Equal(20, State.GetClothingNum("102"));
        Assert.Equal(0, State.DeskFish);
        Assert.Equal(world.Now + 60, timer.ptsjtdjs);
        Assert.Equal(world.Now, State.TTTTT);
    }

    [Fact]
    public void TimeSpentPausedBecomesSalesAtThePresentStyle()
    {
        var record = new GameNumericalData { Style = "古风" };
        record.CatItems["c0"] = new CatData(Cat("c0"), CatState.work) { index = 0 };
        record.ClothingItems["102"] = new ClothingData(TaylorJapanese, 20) { isSelect = true, index = 0 };
        record.ShopItems["0"] = new Shop { CatID = "c0", ClothingID = "102" };
        // No time away, so StartUp sells nothing and the full 20 pieces remain for the pause.
        var (world, timer) = Launch(record, 0);
        using (world)
        {
            // Resuming without an earlier pause must not sell anything.
            timer.Pause(false);
            Assert.Equal(20, State.GetClothingNum("102"));

            timer.Pause(true);
            world.Advance(300);
            timer.Pause(false);

            // 300 paused seconds at 30 a sale is 10 pieces: 20 becomes 10.
            Assert.Equal(10, State.GetClothingNum("102"));
            // The stored pause time is cleared, so another resume cannot pay for the same pause.
            Assert.Equal(0, timer.BackTime);
        }
    }
}
