/*
 * Parses clips and controllers from JSON text in memory and checks the values read and the
 * sampling by time. Most tests share the Sleep clip, so a change to its frames, rate or keys
 * shifts the expected numbers in several of them.
 */
using CatBoutique.Engine.Animation;

namespace CatBoutique.Engine.Tests.Animation;

public class AnimationClipTests
{
    /// <summary>
    /// Four frames at 8 per second make a clip of 0.5 s, with each frame lasting 0.125 s.
    /// </summary>
    private const string Sleep = """
        {"name":"sleep","loop":true,"frameRate":8,
         "frames":[{"atlas":"cats","sprite":"sleep_0"},{"atlas":"cats","sprite":"sleep_1"},{"atlas":"cats","sprite":"sleep_2"},{"atlas":"cats","sprite":"sleep_3"}],
         "events":[{"time":0.25,"method":"OnSnore","arg":"z"}],
         "curves":[{"path":"bubble","property":"scale.x","keys":[[0,1],[0.5,2]]},{"path":"","property":"active","keys":[[0,1],[0.3,0]]}]}
        """;

    [Fact]
    public void A_clip_file_reads_frames_events_and_curves()
    {
        var clip = AnimationClip.FromJson(Sleep);
        Assert.Equal("sleep", clip.Name);
        Assert.True(clip.Loop);
        Assert.Equal(0.5f, clip.Length);
        Assert.Equal("sleep_2", clip.Frames[2].Sprite);
        Assert.Equal(("OnSnore", "z"), (clip.Events[0].Method, clip.Events[0].Arg));
        Assert.Equal("bubble", clip.Curves[0].Path);
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.124f, 0)]
    [InlineData(0.125f, 1)]
    [InlineData(0.49f, 3)]
    [InlineData(9f, 3)]
    public void Frames_follow_the_frame_rate(float time, int frame)
    {
        // The frame is time times rate, rounded down and held at the last: 0.124 s gives 0.992,
        // frame 0; 0.49 s gives 3.92, frame 3; 9 s stays on 3.
        Assert.Equal(frame, AnimationClip.FromJson(Sleep).FrameAt(time));
    }

    [Theory]
    [InlineData(-1f, 1f, 1f)]
    [InlineData(0.25f, 1.5f, 1f)]
    [InlineData(0.5f, 2f, 0f)]
    [InlineData(3f, 2f, 0f)]
    [InlineData(0.29f, 1.58f, 1f)]
    public void Curves_join_keys_with_lines_and_active_steps(float time, float scale, float active)
    {
        var clip = AnimationClip.FromJson(Sleep);
        // Scale runs from 1 to 2 over 0.5 s, so 0.29 s gives 1 + 0.29 / 0.5 = 1.58. Times outside
        // the keys take the nearest key's value.
        Assert.Equal(scale, clip.Curves[0].Evaluate(time), 3);
        // Active is not blended: it holds 1 at 0.29 s and becomes 0 once the key at 0.3 s is
        // reached.
        Assert.Equal(active, clip.Curves[1].Evaluate(time));
    }

    /// <summary>
    /// The first curve names a property that is not accepted; the second has a key with a time but
    /// no value.
    /// </summary>
    [Theory]
    [InlineData("""{"curves":[{"path":"","property":"colour.a","keys":[[0,1]]}]}""")]
    [InlineData("""{"curves":[{"path":"","property":"alpha","keys":[[0]]}]}""")]
    public void A_clip_with_a_bad_curve_is_refused(string json)
    {
        Assert.Throws<InvalidDataException>(() => AnimationClip.FromJson(json));
    }

    [Fact]
    public void A_controller_names_its_states_and_must_play_one_of_them_first()
    {
        var controller = AnimatorController.FromJson("""{"default":"idle","states":[{"name":"idle","clip":"guest_idle"},{"name":"run","clip":"guest_run"}]}""");
        Assert.Equal(["idle", "run"], controller.States.Select(s => s.Name));
        // The default "sit" is not among the states, so loading fails instead of leaving the error
        // to playback.
        Assert.Throws<InvalidDataException>(() => AnimatorController.FromJson("""{"default":"sit","states":[{"name":"idle","clip":"x"}]}"""));
    }
}
