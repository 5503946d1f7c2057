/*
 * Drives the frame scheduler by hand and checks when, in what order and how often its items run. A
 * test registers handlers of Owner objects on RzSchedule.SP, calls Update with chosen frame
 * lengths, which are the only clock here, and then compares firing counts or frame numbers. The
 * scheduler is reached through a singleton, so a fresh scope must be open before the first use of
 * SP, or items of other tests would run too. The items are identified by owner and handler
 * together, which the tests on registering again and removing depend on.
 */
using CatBoutique.Game.Framework.Schedule;
using CatBoutique.Game.Framework.Util;
using CatBoutique.Game.Tests.Framework.Support;

namespace CatBoutique.Game.Tests.Framework;

public class RzScheduleTests
{
    /// <summary>
    /// The test framework builds a new instance of the class for each test case, so this list
    /// starts empty without being cleared.
    /// </summary>
    private readonly List<string> _calls = new();

    // Handlers are methods of small owner objects, so the same (owner, handler) pair can be registered again.
    private sealed class Owner(string name, List<string> calls)
    {
        public int Fired;
        /// <summary>
        /// Invariant formatting keeps the decimal point, so 0.25 does not turn into "0,25" on a
        /// machine with another culture.
        /// </summary>
        public void Tick(float dlt) { Fired++; calls.Add(FormattableString.Invariant($"{name}:{dlt}")); }
        /// <summary>
        /// A second handler on the same owner makes a separate item; it leaves Fired alone, so that
        /// counter stands for Tick only.
        /// </summary>
        public void Other(float dlt) => calls.Add($"{name}-other");
    }

    private Owner NewOwner(string name) => new(name, _calls);

    [Fact]
    public void ItemsRunInAscendingPriorityWithTheDefaultPrioritiesOfEachKind()
    {
        using var _ = SingletonScope.Fresh();
        var schedule = RzSchedule.SP;
        Owner render = NewOwner("render"), timer = NewOwner("timer"), entry = NewOwner("entry"), early = NewOwner("early");
        schedule.AddScheduleRender(render.Tick, render);
        schedule.AddScheduleTimer(timer.Tick, timer, 0.1f);
        schedule.AddScheduleEntry(entry.Tick, entry);
        schedule.AddScheduleEntry(early.Tick, early, 0);
        var ignoredPriority = schedule.AddScheduleRender(render.Other, render);

        schedule.Update(0.25f);

        // The render call takes no priority here, yet the item reports 5000, which puts it behind
        // the entry and timer defaults.
        Assert.Equal(5000, ignoredPriority.priority);
        // Registration order was render, timer, entry, early, so this order can only come from the
        // priorities. The timer handler receives 0 here, not the frame length of 0.25.
        Assert.Equal(["early:0.25", "entry:0.25", "timer:0"], _calls.Take(3));
        // Equal priorities have no defined order among themselves.
        Assert.Equal(["render-other", "render:0.25"], _calls.Skip(3).Order());
    }

    /// <summary>
    /// With 0.4 s frames the time reaches 1.2 in frame 3 and keeps 0.2, reaches 1.0 in frame 5 and
    /// keeps nothing, then reaches 1.2 again in frame 8. A 2.5 s frame spans two due moments but
    /// still gives a single firing.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 8, new[] { 3, 5, 8 })]
    [InlineData(2.5f, 3, new[] { 1, 2, 3 })]
    [InlineData(1.0f, 3, new[] { 1, 2, 3 })]
    [InlineData(1f / 60, 181, new[] { 60, 120, 180 })]
    public void ForeverTimerFiresOnItsDueMomentsAtMostOncePerFrameWithoutCatchingUp(float frame, int frames, int[] firingFrames)
    {
        using var _ = SingletonScope.Fresh();
        var owner = NewOwner("t");
        RzSchedule.SP.AddScheduleTimer(owner.Tick, owner, 1f);
        var fired = new List<int>();

        for (var f = 1; f <= frames; f++)
        {
            var before = owner.Fired;
            RzSchedule.SP.Update(frame);
            if (owner.Fired > before) fired.Add(f);
        }

        Assert.Equal(firingFrames, fired);
    }

    [Fact]
    public void InitialDelayFiresFirstAndCarriesEarlierTimeIntoTheFirstInterval()
    {
        using var _ = SingletonScope.Fresh();
        var owner = NewOwner("t");
        RzSchedule.SP.AddScheduleTimer(owner.Tick, owner, interval: 1f, delay: 1.5f, repeat: 0, priority: 1000);
        var fired = new List<int>();

        // Frames of 0.5 s: the delay fires in frame 3 keeping 1.0 s, so the first interval ends in frame 4, and
        // the later ones follow every second from there.
        for (var f = 1; f <= 7; f++)
        {
            var before = owner.Fired;
            RzSchedule.SP.Update(0.5f);
            if (owner.Fired > before) fired.Add(f);
        }

        // Frame 4 reaches 1.5 s and keeps 0.5, frame 5 reaches 1.0 s and keeps nothing, so the
        // next full second ends in frame 7. A repeat of 0 sets no limit on the firings.
        Assert.Equal([3, 4, 5, 7], fired);
    }

    [Fact]
    public void FiniteTimerRemovesItselfAndRegisteringAgainMakesANewItem()
    {
        using var _ = SingletonScope.Fresh();
        var schedule = RzSchedule.SP;
        var owner = NewOwner("t");
        var first = schedule.AddScheduleTimer(owner.Tick, owner, 1f, 0f, 3, 1000);

        // Six frames of one full interval offer six due moments, twice the three repeats allowed,
        // so a timer that failed to stop would show up in the count.
        for (var f = 0; f < 6; f++) schedule.Update(1f);

        Assert.Equal(3, owner.Fired);
        Assert.False(schedule.HasOwner(owner));
        // The finished item also drops its reference to the owner, so a caller holding on to the
        // item does not keep the owner alive through it.
        Assert.Null(first.target);
        var second = schedule.AddScheduleTimer(owner.Tick, owner, 1f, 0f, 3, 1000);
        Assert.NotEqual(first.ID, second.ID);
    }

    [Fact]
    public void RegisteringAnExistingTimerAgainRestartsItWithTheNewIntervalAndReturnsTheSameItem()
    {
        using var _ = SingletonScope.Fresh();
        var schedule = RzSchedule.SP;
        var owner = NewOwner("t");
        var first = schedule.AddScheduleTimer(owner.Tick, owner, 1f);
        schedule.Update(0.9f);

        // The 0.9 s already counted must be dropped. From zero the next frames reach 0.9, 1.8 and
        // 2.7, so the 2 s interval ends in the third; with the old time kept it would end in the
        // second.
        var again = schedule.AddScheduleTimer(owner.Tick, owner, 2f);
        schedule.Update(0.9f);
        schedule.Update(0.9f);
        Assert.Equal(0, owner.Fired);
        schedule.Update(0.9f);

        Assert.Same(first, again);
        Assert.Equal(2f, ((RzScheduleTimer)again).interval);
        Assert.Equal(1, owner.Fired);
    }

    [Fact]
    public void RemovedAndAddedAgainBeforeTheTickKeepsTheSameItemRunning()
    {
        using var _ = SingletonScope.Fresh();
        var schedule = RzSchedule.SP;
        var owner = NewOwner("e");
        var item = schedule.AddScheduleEntry(owner.Tick, owner);
        schedule.RemoveSchedule(owner.Tick, owner);

        // Adding the pair again before any Update cancels the removal. Two firings in two frames
        // show that the item was neither lost nor doubled.
        var again = schedule.AddScheduleEntry(owner.Tick, owner);
        schedule.Update(0.1f);
        schedule.Update(0.1f);

        Assert.Equal(item.ID, again.ID);
        Assert.Equal(2, owner.Fired);
        Assert.True(schedule.HasOwner(owner));
    }

    [Fact]
    public void ItemRemovedByAnEarlierItemDoesNotRunInThatFrame()
    {
        using var _ = SingletonScope.Fresh();
        var schedule = RzSchedule.SP;
        var victim = NewOwner("victim");
        var killer = new object();
        // The victim is registered first but has the higher number, so the item at 100 runs before
        // it and can still stop it in the same frame.
        schedule.AddScheduleEntry(victim.Tick, victim, 600);
        schedule.AddScheduleEntry(_ => schedule.RemoveAllSchedule(victim), killer, 100);

        schedule.Update(0.1f);
        schedule.Update(0.1f);

        Assert.Equal(0, victim.Fired);
        Assert.False(schedule.HasOwner(victim));
    }

    [Fact]
    public void ItemAddedDuringTheWalkFirstRunsInTheNextFrame()
    {
        using var _ = SingletonScope.Fresh();
        var schedule = RzSchedule.SP;
        var late = NewOwner("late");
        var adder = new object();
        // The new item has priority 0, ahead of the adder at 100. In the second frame it therefore
        // runs before the adder registers the same pair again, and the count is exactly 1.
        schedule.AddScheduleEntry(_ => schedule.AddScheduleEntry(late.Tick, late, 0), adder, 100);

        schedule.Update(0.5f);
        Assert.Equal(0, late.Fired);
        schedule.Update(0.5f);

        Assert.Equal(1, late.Fired);
    }

    [Fact]
    public void PausedItemsAreSkippedUntilResumedAndReRegistrationSetsThePausedFlag()
    {
        using var _ = SingletonScope.Fresh();
        var schedule = RzSchedule.SP;
        var owner = NewOwner("e");
        var item = schedule.AddScheduleEntry(owner.Tick, owner, pasued: true);
        schedule.Update(0.1f);

        schedule.ResumeShcedule(owner.Tick, owner);
        schedule.Update(0.1f);
        schedule.PauseShcedule(owner.Tick, owner);
        schedule.Update(0.1f);
        // Registering again acts on the existing item, which is why the reference taken at the
        // start shows the cleared flag below. Of the four frames only the second and fourth fire.
        schedule.AddScheduleEntry(owner.Tick, owner, pasued: false);
        schedule.Update(0.1f);

        Assert.Equal(2, owner.Fired);
        Assert.False(item.pasued);
    }

    [Fact]
    public void AFiniteTimerAtSixtyFramesASecondFiresOnTheFrameItIsDueAndNotAFrameLate()
    {
        using var _ = SingletonScope.Fresh();
        var owner = NewOwner("t");
        RzSchedule.SP.AddScheduleTimer(owner.Tick, owner, 1f, 0f, 3, 1000);
        var fired = new List<int>();

        // 1/60 has no exact binary form, so sixty additions may miss 1 by a rounding error; the
        // firing must still fall on frame 60, not 61. The run lasts until frame 240, where a
        // fourth firing would be due if the repeat limit were ignored.
        for (var f = 1; f <= 240; f++)
        {
            var before = owner.Fired;
            RzSchedule.SP.Update(1f / 60);
            if (owner.Fired > before) fired.Add(f);
        }

        Assert.Equal([60, 120, 180], fired);
        Assert.False(RzSchedule.SP.HasOwner(owner));
    }

    [Fact]
    public void AThrowingHandlerIsLoggedOnceAndTheRestOfEveryFrameStillRuns()
    {
        // The full fixture is needed instead of a bare singleton scope because the last assertion
        // reads the engine's log.
        using var fixture = new DirectorFixture();
        var schedule = RzSchedule.SP;
        var after = NewOwner("after");
        var timer = NewOwner("timer");
        var leaving = NewOwner("leaving");
        var thrower = new object();
        // Priority 0 makes the failing handler run first, so the other items have to survive its
        // exception in each frame.
        schedule.AddScheduleEntry(_ => throw new InvalidOperationException("broken handler"), thrower, 0);
        schedule.AddScheduleEntry(after.Tick, after, 900);
        schedule.AddScheduleTimer(timer.Tick, timer, 1f);
        // This removal happens after the exception and before the victim's turn at 950, so it
        // shows that removals are still carried out in a frame where a handler threw.
        schedule.AddScheduleEntry(_ => schedule.RemoveAllSchedule(leaving), leaving, 1);
        schedule.AddScheduleEntry(leaving.Tick, leaving, 950);

        for (var f = 0; f < 30; f++) schedule.Update(0.1f);

        Assert.Equal(30, after.Fired);
        // Thirty frames of 0.1 s make 3 s, hence three firings of the 1 s timer.
        Assert.Equal(3, timer.Fired);
        Assert.Equal(0, leaving.Fired);
        Assert.False(schedule.HasOwner(leaving));
        Assert.Single(fixture.Log.Lines, l => l.Message.Contains("broken handler"));
    }

    [Fact]
    public void RestartedTimerCountsFromZeroAndPausingUnknownItemsDoesNothing()
    {
        using var _ = SingletonScope.Fresh();
        var schedule = RzSchedule.SP;
        var owner = NewOwner("t");
        var timer = schedule.AddScheduleTimer(owner.Tick, owner, 1f);
        // Here the owner is known but the handler is not; in the next call the owner is unknown as
        // well. Neither may disturb the running timer.
        schedule.PauseShcedule(owner.Other, owner);
        schedule.RemoveSchedule(owner.Other, new object());
        schedule.Update(0.8f);

        timer.Pasue();
        // The restart drops the 0.8 s already counted and also lifts the pause. The next frames
        // reach 0.8 and 1.6, so only the second one fires.
        timer.ReStart();
        schedule.Update(0.8f);
        Assert.Equal(0, owner.Fired);
        schedule.Update(0.8f);

        Assert.Equal(1, owner.Fired);
    }
}
