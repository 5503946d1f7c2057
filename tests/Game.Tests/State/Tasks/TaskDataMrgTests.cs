/*
 * Covers the rules of the task manager: daily tasks, lifetime counters, achievement chains,
 * tutorial steps, sign-in, gift packs and orders. NewGame starts a RulesWorld at a fixed noon,
 * after which the tests act through TaskDataMrg.SP and read its m_data. Events are recorded only
 * from the call to Listen on, so its place in a test decides which ones are counted. One report,
 * such as a sale, can move a daily task, a lifetime counter and the tutorial step together.
 */
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.State.Numerical;
using CatBoutique.Game.State.Tasks;
using CatBoutique.Game.Tests.State.Timer;

namespace CatBoutique.Game.Tests.State.Tasks;

public class TaskDataMrgTests
{
    /// <summary>
    /// Fixed, because the sign-in date and the gift cooldown are compared with exact values.
    /// </summary>
    private static readonly DateTime Noon = new(2026, 12, 17, 12, 0, 0);

    private static RulesWorld NewGame(TaskData? tasks = null, GameNumericalData? record = null)
    {
        // Returned still open: the caller has to dispose of the world.
        var world = new RulesWorld(Noon);
        world.Start(record ?? new GameNumericalData(), tasks);
        return world;
    }

    [Fact]
    public void ANewGameOffersTheFirstOrdersTheChainStartsAndTodaysTasks()
    {
        using var world = new RulesWorld(Noon);
        world.Start(new GameNumericalData());
        var data = TaskDataMrg.SP.m_data;

        Assert.Equal(new[] { "001001", "002001", "003001", "004001", "005001", "006001", "007001", "008001", "009001", "010001" },
            data.ddTasks);
        // Only the head of each chain is offered; a2 has to wait for a1.
        Assert.Equal(new[] { "a1", "b1" }, data.cjTasks.CurAchievementTask.Keys);
        Assert.Equal(new[] { "1", "2", "3", "4", "5" }, data.DayTasks.Select(t => t.taskID));
        Assert.Equal((1, true, 0L), (data.CurGuid, data.IsGuid, data.GuidJindu));
        // A fresh record counts as changed, so it will be saved.
        Assert.True(TaskDataMrg.SP.IsDirty);
    }

    [Fact]
    public void DailyTasksSharingAKeyMoveTogetherUntilTheFirstIsClaimed()
    {
        using var world = NewGame();
        var tasks = TaskDataMrg.SP;

        tasks.AddSaleClothingNum(12);

        var easy = tasks.m_data.GetTodayData("1")!;
        var hard = tasks.m_data.GetTodayData("3")!;
        // Twelve sales fill task 1, which stops at its target of 10, while task 3 needs more and
        // shows all 12.
        Assert.Equal((10, TaskProgress.unreceived), (easy.schedule, easy.state));
        Assert.Equal((12, TaskProgress.unfinished), (hard.schedule, hard.state));
        // Task 2 listens to another key and must not move.
        Assert.Equal(0, tasks.m_data.GetTodayData("2")!.schedule);

        tasks.TodayComplete("1");
        tasks.AddSaleClothingNum(5);

        Assert.Equal(TaskProgress.completed, easy.state);
        // The five later sales no longer reach task 3, since task 1 with the same key has been
        // claimed. The lifetime counter below still takes them: 12 + 5 = 17.
        Assert.Equal(12, hard.schedule);
        Assert.Equal(17, tasks.m_data.cjTasks.saleClothingNum);
        Assert.Equal((1, TaskProgress.unreceived), (tasks.m_data.GetTodayData("4")!.schedule, tasks.m_data.GetTodayData("4")!.state));
    }

    /// <summary>
    /// Each row holds a label, the report to make, the daily task it should move and the lifetime
    /// counter to read. The last two rows name no daily task, and the test skips that check for
    /// them.
    /// </summary>
    public static TheoryData<string, Action<TaskDataMrg>, string, Func<AchievementTaskData, long>> Counters => new()
    {
        { "blueprints", t => t.AddNewTuzhi(3), "2", c => c.cjNum },
        { "sales", t => t.AddSaleClothingNum(3), "1", c => c.saleClothingNum },
        { "productions", t => t.AddProductClothingNum(3), "", c => c.productClothingNum },
        { "fish", t => t.AddgetfishNum(3), "", c => c.getfishNum },
    };

    [Theory]
    [MemberData(nameof(Counters))]
    public void EachCounterGrowsItsLifetimeValueAndItsDailyTask(string what, Action<TaskDataMrg> report, string dailyId,
        Func<AchievementTaskData, long> counter)
    {
        using var world = NewGame();
        world.Listen(LumoEvent.H_refreshSingleTask);
        var tasks = TaskDataMrg.SP;

        // Reported twice to show that amounts add up, 3 + 3 = 6, and do not overwrite each other.
        report(tasks);
        report(tasks);

        // The label stands on both sides only so that a failure shows which row it was.
        Assert.Equal((what, 6), (what, counter(tasks.m_data.cjTasks)));
        if (dailyId != "") Assert.True(tasks.m_data.GetTodayData(dailyId)!.schedule > 0, what);
        // One refresh event for each report.
        Assert.Equal(2, world.RaisedTags.Count());
    }

    [Fact]
    public void AnAchievementChainMovesOnAndItsLastLinkStaysVisibleAsClaimed()
    {
        using var world = NewGame();
        var tasks = TaskDataMrg.SP;
        var chains = tasks.m_data.cjTasks;

        // False means that the chain goes on and next holds the following link; true means that
        // there is none.
        Assert.False(tasks.SetCJDataComplete("a1", out var next));
        Assert.Equal("a2", next!.ID);
        Assert.True(chains.GetState("a2", out var state));
        Assert.Equal(TaskProgress.unfinished, state);
        // The claimed link leaves the list when its successor enters, so a chain has one entry at
        // a time.
        Assert.False(chains.GetState("a1", out _));

        Assert.True(tasks.SetCJDataComplete("a2", out next));
        Assert.Null(next);
        Assert.True(chains.GetState("a2", out state));
        Assert.Equal(TaskProgress.completed, state);

        // A next id the table does not know ends the chain too.
        Assert.True(tasks.SetCJDataComplete("b1", out next));
        Assert.Null(next);
        chains.GetState("b1", out state);
        Assert.Equal(TaskProgress.completed, state);

        // An id that is not in the table is answered like a finished chain, but it must not add an
        // entry, as the last check shows.
        Assert.True(tasks.SetCJDataComplete("nope", out next));
        Assert.Null(next);
        Assert.Equal(new[] { "a2", "b1" }, chains.CurAchievementTask.Keys);
    }

    [Fact]
    public void AchievementValuesCountTheHandbook()
    {
        var record = new GameNumericalData();
        record.ClothingTujian["Taylor"] = new List<string> { "101", "102" };
        record.ClothingTujian["宅物语"] = new List<string> { "201" };
        // The handbook is filled before the world starts from this record.
        using var world = NewGame(record: record);
        var tasks = TaskDataMrg.SP;

        // The total over both series, 2 + 1; the next two values count one series each.
        Assert.Equal(3, tasks.GetJindu("T_JSYF"));
        Assert.Equal(2, tasks.GetJindu("T_JSt"));
        Assert.Equal(1, tasks.GetJindu("T_JSzwy"));
        // A series with no handbook entry counts as 0.
        Assert.Equal(0, tasks.GetJindu("T_JShls"));
        Assert.Equal(1, tasks.GetJindu("T_JSZJYF"));
        Assert.Equal(1, tasks.GetJindu("T_JSGJYF"));
        Assert.Equal(0, tasks.GetJindu("T_QD"));
        // An unknown key gives 0 and does not throw.
        Assert.Equal(0, tasks.GetJindu("T_anything"));
    }

    /// <summary>Begins tutorial step <paramref name="step"/>, so its baseline is taken as in play.</summary>
    private static void BeginStep(int step)
    {
        var tasks = TaskDataMrg.SP;
        // CompleteGuid moves on by one, so starting from step - 1 lands on the wanted step: for
        // step 3, from 2 to 3.
        tasks.m_data.CurGuid = step - 1;
        tasks.CompleteGuid();
    }

    /// <summary>
    /// Steps that count actions. Steps 4 and 5 look at something owned or reached and have their
    /// own tests below.
    /// </summary>
    public static TheoryData<int, Action<TaskDataMrg>, long, long> StepsHalfway => new()
    {
        // step, what the player does, progress after doing it once, progress needed
        { 1, t => t.AddNewTuzhi(1), 1, 2 },
        { 2, t => t.AddProductClothingNum(1), 1, 1 },
        { 3, t => t.AddSaleClothingNum(2), 2, 3 },
        { 6, t => t.SetCatLove(), 1, 2 },
        { 7, t => t.LY(0), 1, 1 },
    };

    [Theory]
    [MemberData(nameof(StepsHalfway))]
    public void CountingStepsPassOnceTheirTargetIsReachedFromTheBaseline(int step, Action<TaskDataMrg> act, long progress,
        long target)
    {
        // Lifetime counters from before the step must not count towards it.
        using var world = NewGame();
        var tasks = TaskDataMrg.SP;
        // These come before BeginStep, so they belong to the baseline: in step 1 a single
        // blueprint then shows 1, not 6.
        tasks.AddNewTuzhi(5);
        tasks.AddSaleClothingNum(5);
        BeginStep(step);
        world.Listen(LumoEvent.H_missioComplete);

        act(tasks);
        Assert.Equal(progress, tasks.GetGuidJindu());
        // One action is enough only for steps 2 and 7; the other rows are still short of their
        // target here.
        Assert.Equal(progress >= target, tasks.m_data.GuidPass);

        // Repeats until the step passes; the limit of 5 keeps a step that never passes from
        // looping for ever.
        for (var i = 0; i < 5 && !tasks.m_data.GuidPass; i++) act(tasks);
        // One action beyond the target, which must not announce the completion a second time.
        act(tasks);
        Assert.True(tasks.m_data.GuidPass);
        Assert.Single(world.RaisedTags);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADecorationStepPassesWhenTheDecorationIsOwned(bool ownedBefore)
    {
        var record = new GameNumericalData();
        if (ownedBefore) record.DecorateLis["71"] = new() { ID = "71", decType = "zhiwu" };
        using var world = NewGame(record: record);
        var tasks = TaskDataMrg.SP;
        BeginStep(4);

        // Ownership is checked as the step begins, so a decoration bought earlier passes it
        // without any further action.
        Assert.Equal(ownedBefore, tasks.m_data.GuidPass);
        Assert.Equal(ownedBefore ? 1 : 0, tasks.GetGuidJindu());

        // Bought through the numerical manager, so the task manager has to learn of it without
        // being called by the test. For an owned decoration this is a repeat, and progress stays
        // at 1.
        GameNumericalDataMgr.SP.AddNewDecorate(new() { ID = "71", decType = "zhiwu" });

        Assert.True(tasks.m_data.GuidPass);
        Assert.Equal(1, tasks.m_data.GuidJindu);
    }

    /// <summary>
    /// The step needs level 3, and a higher level passes too.
    /// </summary>
    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(7, true)]
    public void AShopLevelStepPassesAsSoonAsItBeginsWhenTheLevelIsReached(int level, bool passes)
    {
        using var world = NewGame(record: new GameNumericalData { storeLevel = level });
        var tasks = TaskDataMrg.SP;
        BeginStep(5);

        Assert.Equal(passes, tasks.m_data.GuidPass);
        // Progress is the shop level itself, with no baseline taken off and no cap: level 7 shows
        // 7.
        Assert.Equal(level, tasks.GetGuidJindu());
        Assert.Equal(level, tasks.m_data.GuidJindu);
    }

    [Fact]
    public void AStepOfAnUnknownTypeNeverPassesAndShowsNothing()
    {
        using var world = NewGame();
        var tasks = TaskDataMrg.SP;
        BeginStep(8);
        tasks.AddNewTuzhi(10);
        tasks.LY(3);

        Assert.False(tasks.m_data.GuidPass);
        Assert.Equal(0, tasks.GetGuidJindu());
    }

    [Fact]
    public void BreedingAndTravelOnlyCountDuringTheirOwnSteps()
    {
        using var world = NewGame();
        var tasks = TaskDataMrg.SP;
        BeginStep(1);
        tasks.SetCatLove();
        tasks.LY(1);
        // Step 1 counts blueprints, so neither report may move its progress.
        Assert.Equal(0, tasks.m_data.GuidJindu);
    }

    [Fact]
    public void AStepWithAnOpeningDialogueAsksForIt()
    {
        using var world = NewGame();
        world.Listen(LumoEvent.H_HideMainUIRefreshSet, LumoEvent.H_RefreshGuid);
        var tasks = TaskDataMrg.SP;

        BeginStep(2);
        Assert.False(tasks.m_data.IsGuid);
        // Step 2 has no dialogue, so only the tutorial refresh is raised.
        Assert.Equal(new[] { LumoEvent.H_RefreshGuid }, world.RaisedTags);

        world.Raised.Clear();
        BeginStep(9);
        Assert.True(tasks.m_data.IsGuid);
        // With a dialogue the main interface is told to hide before the tutorial refreshes.
        Assert.Equal(new[] { LumoEvent.H_HideMainUIRefreshSet, LumoEvent.H_RefreshGuid }, world.RaisedTags);
    }

    [Fact]
    public void AfterTheLastStepTheTutorialCheckStopsListening()
    {
        using var world = NewGame();
        world.Listen(LumoEvent.H_RefreshGuid);
        var tasks = TaskDataMrg.SP;
        // Step 9 is the last, so completing it leads to 10, for which there is no step.
        tasks.m_data.CurGuid = 9;

        tasks.CompleteGuid();
        LumoEventManager.SP.Update();
        tasks.AddNewTuzhi(1);
        tasks.LY(1);

        Assert.Equal(10, tasks.m_data.CurGuid);
        Assert.Equal(0, tasks.GetGuidJindu());
        // The one refresh comes from CompleteGuid; the reports after it add none.
        Assert.Single(world.RaisedTags);
    }

    [Fact]
    public void SignInCountsTheCycleAndANewDayRestartsOnlyAFinishedOne()
    {
        using var world = NewGame();
        world.Listen(LumoEvent.H_RefreshQD, LumoEvent.H_RefreshGift);
        var tasks = TaskDataMrg.SP;

        tasks.QDCG();
        Assert.Equal(("2026-12-17", 1), (tasks.m_data.qdcg, tasks.m_data.QD));
        // Signing in also fills daily task 5, which then waits to be claimed.
        Assert.Equal(TaskProgress.unreceived, tasks.m_data.GetTodayData("5")!.state);

        // A cycle in progress keeps its count; only a full one, at 7, goes back to 0.
        tasks.RefreshQD();
        Assert.Equal(1, tasks.m_data.QD);

        tasks.m_data.QD = 7;
        tasks.RefreshQD();
        Assert.Equal(0, tasks.m_data.QD);
        // Signing in raises H_RefreshGift alone, and each RefreshQD raises H_RefreshQD and then
        // H_RefreshGift: 1 + 2 + 2 events.
        Assert.Equal(new[] { "H_RefreshGift", "H_RefreshQD", "H_RefreshGift", "H_RefreshQD", "H_RefreshGift" }, world.RaisedTags);
    }

    [Fact]
    public void GiftClaimsAreCountedPerPackUntilTheNextDay()
    {
        using var world = NewGame();
        var tasks = TaskDataMrg.SP;

        tasks.Setlibao("3");
        tasks.Setlibao("3");
        tasks.Setlibao("10");

        // Counts are kept per pack id, and a pack never claimed reads 0.
        Assert.Equal((2, 1, 0), (tasks.LiBaoJindu("3"), tasks.LiBaoJindu("10"), tasks.LiBaoJindu("4")));
        tasks.RefreshLB();
        Assert.Equal(0, tasks.LiBaoJindu("3"));
    }

    [Fact]
    public void TheFreeGiftCoolsDownForTwentyMinutesOfGameClock()
    {
        using var world = NewGame();
        // Moves the clock off the start time, so the cooldown is seen to run from the moment of
        // the claim.
        world.Advance(42);
        var tasks = TaskDataMrg.SP;

        tasks.Baipiao();
        // adsCD is the second at which the cooldown ends, not the time left: now plus 20 * 60.
        Assert.Equal(RulesWorld.SecondOf(Noon) + 42 + 1200, tasks.m_data.adsCD);
        tasks.SaveADCD();
        Assert.Equal(0, tasks.m_data.adsCD);
    }

    [Fact]
    public void ADeliveredOrderUnlocksItsNextOrdersOnce()
    {
        using var world = NewGame(new TaskData { ddTasks = new() { "001001", "002001" } });
        world.Listen(LumoEvent.H_refreshDD);
        var tasks = TaskDataMrg.SP;

        tasks.DDover("001001");
        // The delivered order is removed and its successor goes to the end of the list.
        Assert.Equal(new[] { "002001", "001002" }, tasks.m_data.ddTasks);

        // This order was not on offer, so it changes nothing and raises no event.
        tasks.DDover("009009");
        Assert.Equal(new[] { "002001", "001002" }, tasks.m_data.ddTasks);
        Assert.Single(world.RaisedTags);
    }

    [Fact]
    public void AnOfferedOrderTheTableNoLongerKnowsIsDroppedWithoutHarm()
    {
        using var world = NewGame(new TaskData { ddTasks = new() { "777001", "001002" } });
        var tasks = TaskDataMrg.SP;

        tasks.DDover("777001");

        // The unknown order still leaves the list, and no successor is added for it.
        Assert.Equal(new[] { "001002" }, tasks.m_data.ddTasks);
    }
}
