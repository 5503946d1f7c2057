/*
 * Tests easing curves and the tween runner without an engine. Box stands for the animated object,
 * To builds a linear tween on its value, and the runner moves only when a test calls Update with a
 * time step, so results can be worked out by hand. The runner tests cover delays, killing, dead
 * targets, loops and callbacks that add tweens.
 */
using CatBoutique.Engine.Tweening;

namespace CatBoutique.Engine.Tests.Tweening;

public class TweenTests
{
    private sealed class Box
    {
        public float Value;
        /// <summary>
        /// Read only through the IsTargetAlive callback that one test installs.
        /// </summary>
        public bool Alive = true;
    }

    /// <summary>
    /// The box is passed as the target, the key that Kill looks up, and again inside the getter and
    /// setter. The interpolation is a plain lerp.
    /// </summary>
    private static ValueTween<float> To(Box box, float end, float duration) =>
        new(box, () => box.Value, v => box.Value = v, end, duration, static (a, b, t) => a + (b - a) * t);

    /// <summary>
    /// Taken from the enum itself, so a newly added ease is tested without touching this list.
    /// </summary>
    public static TheoryData<Ease> AllEases() => new(Enum.GetValues<Ease>());

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_zero_and_ends_at_one(Ease ease)
    {
        Assert.Equal(0f, EaseCurves.Evaluate(ease, 0f), 5);
        Assert.Equal(1f, EaseCurves.Evaluate(ease, 1f), 5);
    }

    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.5f)]
    [InlineData(Ease.InCubic, 0.125f)]
    [InlineData(Ease.OutCubic, 0.875f)]
    [InlineData(Ease.InOutSine, 0.5f)]
    public void Eases_have_their_midpoints(Ease ease, float mid)
    {
        // InQuad squares the time, 0.5 * 0.5 = 0.25, and OutQuad mirrors it, 1 - 0.25 = 0.75; the
        // cubic pair does the same with 0.125.
        Assert.Equal(mid, EaseCurves.Evaluate(ease, 0.5f), 4);
    }

    [Fact]
    public void Back_eases_overshoot_and_in_eases_lag()
    {
        // Back curves leave the range from 0 to 1 on purpose, so code that uses an eased value
        // must not assume it stays inside.
        Assert.True(EaseCurves.Evaluate(Ease.OutBack, 0.7f) > 1f);
        Assert.True(EaseCurves.Evaluate(Ease.InBack, 0.2f) < 0f);
        Assert.True(EaseCurves.Evaluate(Ease.InCirc, 0.5f) < 0.5f);
        Assert.True(EaseCurves.Evaluate(Ease.OutCirc, 0.5f) > 0.5f);
    }

    [Fact]
    public void A_tween_moves_from_the_value_it_finds_to_its_end_and_completes_once()
    {
        var runner = new TweenRunner();
        var box = new Box { Value = 10 };
        int completed = 0;
        runner.Add(To(box, 20, 0.25f)).OnComplete(() => completed++);

        // Steps of 0.125 are exact in binary, so two of them add up to 0.25 with no rounding
        // error.
        runner.Update(0.125f);
        Assert.Equal(15f, box.Value, 4);
        runner.Update(0.125f);
        Assert.Equal(20f, box.Value, 4);
        // An extra update after the end, to show that the callback does not fire again.
        runner.Update(0.125f);
        Assert.Equal(1, completed);
        Assert.Equal(0, runner.ActiveCount);
    }

    [Fact]
    public void The_start_value_is_taken_when_the_delay_ends()
    {
        var runner = new TweenRunner();
        var box = new Box();
        runner.Add(To(box, 10, 1f)).SetDelay(0.5f);
        runner.Update(0.25f);
        box.Value = 6; // changed while the tween waits
        // The delay runs out exactly here, so the start is read as 6. Half the duration later the
        // value is 6 + 4 * 0.5 = 8.
        runner.Update(0.25f);
        Assert.Equal(6f, box.Value, 4);
        runner.Update(0.5f);
        Assert.Equal(8f, box.Value, 4);
    }

    [Fact]
    public void Leftover_delay_time_counts_towards_the_change()
    {
        var runner = new TweenRunner();
        var box = new Box();
        runner.Add(To(box, 10, 1f)).SetDelay(0.5f);
        // One step covers the delay of 0.5 and leaves 0.25 s for the tween: a quarter of the way
        // to 10.
        runner.Update(0.75f);
        Assert.Equal(2.5f, box.Value, 4);
    }

    [Theory]
    [InlineData(false, 5f, 0)]
    [InlineData(true, 10f, 1)]
    public void Killing_by_target_stops_or_completes(bool complete, float expected, int completions)
    {
        var runner = new TweenRunner();
        var box = new Box();
        var other = new Box();
        int completed = 0;
        runner.Add(To(box, 10, 1f)).OnComplete(() => completed++);
        runner.Add(To(other, 10, 1f));
        runner.Update(0.5f);

        // Kill returns how many tweens it ended. The tween on the other box must keep running and
        // reach 7.5 at 0.75 s.
        Assert.Equal(1, runner.Kill(box, complete));
        runner.Update(0.25f);

        Assert.Equal(expected, box.Value, 4);
        Assert.Equal(completions, completed);
        Assert.Equal(7.5f, other.Value, 4);
    }

    [Fact]
    public void Killing_a_finished_tween_does_nothing()
    {
        var runner = new TweenRunner();
        var box = new Box();
        int completed = 0;
        var tween = runner.Add(To(box, 10, 0.1f)).OnComplete(() => completed++);
        runner.Update(1f);
        // The tween's handle outlives its time in the runner; completing it through that handle
        // must not repeat the callback.
        tween.Kill(complete: true);
        Assert.Equal(1, completed);
        Assert.Equal(0, runner.Kill(box, true));
    }

    [Fact]
    public void Completing_a_tween_that_never_started_reaches_its_end()
    {
        var runner = new TweenRunner();
        var box = new Box { Value = 3 };
        runner.Add(To(box, 10, 1f)).SetDelay(5f);
        // The delay is still pending and no start value has been read, yet completing must write
        // the end value.
        runner.Kill(box, complete: true);
        Assert.Equal(10f, box.Value, 4);
    }

    [Fact]
    public void A_dead_target_kills_its_tweens_without_completing()
    {
        // The runner knows nothing about lifetimes, so it asks this callback whether a target
        // still lives.
        var runner = new TweenRunner { IsTargetAlive = t => ((Box)t).Alive };
        var box = new Box();
        bool completed = false;
        runner.Add(To(box, 10, 1f)).OnComplete(() => completed = true);
        runner.Update(0.5f);
        box.Alive = false;
        // Enough time passes to finish the tween, but the dead box must keep its value of 5.
        runner.Update(0.5f);
        Assert.Equal(5f, box.Value, 4);
        Assert.False(completed);
        Assert.Equal(0, runner.ActiveCount);
    }

    [Fact]
    public void A_tween_started_from_a_completion_callback_runs_from_the_next_frame()
    {
        var runner = new TweenRunner();
        var box = new Box();
        // The callback adds to the runner while Update is still going through its tweens. The new
        // tween must not advance in that same call, so the box still reads 10 after it.
        runner.Add(To(box, 10, 0.5f)).OnComplete(() => runner.Add(To(box, 0, 0.5f)));
        runner.Update(0.5f);
        Assert.Equal(10f, box.Value, 4);
        // Half of the second tween's duration, on the way from 10 back to 0.
        runner.Update(0.25f);
        Assert.Equal(5f, box.Value, 4);
    }

    [Fact]
    public void Yoyo_loops_run_back_and_forth_then_complete_at_the_last_pass_end()
    {
        var runner = new TweenRunner();
        var box = new Box();
        bool completed = false;
        // One loop means one pass on top of the first, two seconds in all. At 1.25 s the way back
        // is a quarter done, so the value is 7.5.
        runner.Add(To(box, 10, 1f)).SetLoops(1, yoyo: true).OnComplete(() => completed = true);
        runner.Update(1.25f);
        Assert.Equal(7.5f, box.Value, 4);
        runner.Update(0.75f);
        Assert.Equal(0f, box.Value, 4);
        Assert.True(completed);
    }

    [Fact]
    public void A_zero_duration_tween_jumps_to_its_end_on_the_first_frame()
    {
        var runner = new TweenRunner();
        var box = new Box();
        runner.Add(To(box, 4, 0f));
        // No time passes and there is no duration to divide by, yet the tween has to count as
        // finished.
        runner.Update(0f);
        Assert.Equal(4f, box.Value);
    }
}
