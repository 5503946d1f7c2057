/*
 * Drives AnimatorPlayback by hand, with no scene or engine, so each test decides exactly how much
 * time passes. States are added, one is played, and Step moves the time on and reports the events
 * it passes to a callback. The clips last one second, which makes seconds and normalised time the
 * same number in these tests.
 */
using CatBoutique.Engine.Animation;

namespace CatBoutique.Engine.Tests.Animation;

public class AnimatorPlaybackTests
{
    /// <summary>
    /// Events are named by their position in eventTimes, E0 first, so the expected strings show
    /// which time fired.
    /// </summary>
    private static AnimationClip Clip(bool loop, params float[] eventTimes) => new()
    {
        Name = "c",
        Loop = loop,
        FrameRate = 4,
        Frames = [new(), new(), new(), new()], // one second
        Events = [.. eventTimes.Select((t, i) => new AnimationEvent { Time = t, Method = "E" + i })],
    };

    /// <summary>
    /// The state is already playing but no time has passed, so no event has been reported. The list
    /// starts empty and fills only if the test's own callback adds to it.
    /// </summary>
    private static (AnimatorPlayback Playback, List<string> Fired) Playing(AnimationClip clip)
    {
        var playback = new AnimatorPlayback();
        playback.AddState("s", clip);
        playback.Play("s");
        return (playback, []);
    }

    [Theory]
    [InlineData(true, new[] { 0.3f, 0.3f, 0.3f, 0.3f }, "E0 E1 E0")]        // two passes started: E0 twice, E1 once
    [InlineData(true, new[] { 2.6f }, "E0 E1 E0 E1 E0")]                    // one long frame spans passes
    [InlineData(false, new[] { 0.3f, 0.3f, 0.3f, 0.3f, 5f }, "E0 E1")]      // a clip played once fires once
    [InlineData(true, new[] { 0.5f, 0.5f }, "E0 E1 E0")]                    // the event at the very end, then the next pass starts
    public void Events_fire_once_per_pass(bool loop, float[] steps, string expected)
    {
        // Events at 0 and 1 sit on both edges of the clip, where a loop could easily drop or
        // repeat one. Four steps of 0.3 reach 1.2 s: E0 at the start, E1 at 1 s, then E0 of the
        // second pass.
        var (playback, fired) = Playing(Clip(loop, 0f, 1f));
        foreach (var dt in steps) playback.Step(dt, e => fired.Add(e.Method));
        Assert.Equal(expected, string.Join(" ", fired));
    }

    [Fact]
    public void Normalised_time_counts_passes_for_loops_and_stops_at_one_otherwise()
    {
        var (loop, _) = Playing(Clip(true));
        loop.Step(2.25f, _ => { });
        // Two whole passes and a quarter: the normalised time keeps the passes, while the clip
        // time keeps only the 0.25 s inside the current one.
        Assert.Equal(2.25f, loop.NormalizedTime, 4);
        Assert.Equal(0.25f, loop.ClipTime, 4);

        var (once, _) = Playing(Clip(false));
        once.Step(2.25f, _ => { });
        Assert.Equal(1f, once.NormalizedTime);
        Assert.Equal(1f, once.ClipTime);
    }

    [Fact]
    public void Playing_from_a_normalised_time_skips_earlier_events()
    {
        var (playback, fired) = Playing(Clip(false, 0.1f, 0.6f));
        // Starts at 0.5 s, and the step reaches 0.7 s, so only the event at 0.6 s is crossed.
        playback.Play("s", 0.5f);
        playback.Step(0.2f, e => fired.Add(e.Method));
        Assert.Equal(["E1"], fired);
    }

    [Fact]
    public void Playing_the_current_state_without_a_time_carries_on()
    {
        var (playback, _) = Playing(Clip(true));
        playback.Step(0.5f, _ => { });
        // Naming the state already playing, without a time, is no restart; an explicit 0 below is.
        playback.Play("s");
        Assert.Equal(0.5f, playback.NormalizedTime, 4);
        playback.Play("s", 0f);
        Assert.Equal(0f, playback.NormalizedTime);
    }

    [Fact]
    public void An_event_that_plays_another_state_ends_the_old_clips_events()
    {
        var playback = new AnimatorPlayback();
        var fired = new List<string>();
        playback.AddState("ct", Clip(false, 0.2f, 0.4f));
        playback.AddState("ctback", Clip(false, 0.9f));
        playback.Play("ct");
        // This one step covers both events of "ct", at 0.2 and 0.4 s. The first callback switches
        // state, so the second event must not fire, although its time lies within the step.
        playback.Step(0.5f, e =>
        {
            fired.Add(playback.StateName + e.Method);
            if (e.Method == "E0") playback.Play("ctback");
        });
        Assert.Equal(["ctE0"], fired);
        Assert.Equal("ctback", playback.StateName);
        // The callback reads StateName as the event fires, so the entry also proves that the event
        // belongs to the new state.
        playback.Step(1f, e => fired.Add(playback.StateName + e.Method));
        Assert.Equal(["ctE0", "ctbackE0"], fired);
    }

    [Fact]
    public void An_unknown_state_is_refused_and_changes_nothing()
    {
        var (playback, _) = Playing(Clip(true));
        Assert.False(playback.Play("missing"));
        Assert.Equal("s", playback.StateName);
    }
}
