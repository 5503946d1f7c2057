/*
 * Checks three engine services: opening addresses, running work queued by another thread, and
 * playing a clip. A recording UrlOpener takes the place of the browser, while queued work and
 * playback are driven through Frames at 0.1 s each.
 */
using CatBoutique.Engine.Audio;
using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Tests.Support;

namespace CatBoutique.Engine.Tests.Services;

public class ApplicationServicesTests
{
    [Theory]
    [InlineData("https://example.org/privacy", true)]
    [InlineData("http://example.org/a?b=c", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("ftp://example.org/x", false)]
    [InlineData("/relative/path", false)]
    [InlineData("not a url", false)]
    public void Only_web_addresses_are_opened(string url, bool opened)
    {
        using var t = TestEngine.Create();
        var asked = new List<Uri>();
        t.Engine.App.UrlOpener = u =>
        {
            asked.Add(u);
            return true;
        };
        // Result and call must agree: a refused address gives false and does not reach the opener.
        Assert.Equal(opened, t.Engine.App.OpenUrl(url));
        Assert.Equal(opened ? 1 : 0, asked.Count);
    }

    [Fact]
    public void Work_from_another_thread_runs_on_the_next_frame_in_order()
    {
        using var t = TestEngine.Create();
        var ran = new List<string>();
        var worker = new Thread(() =>
        {
            t.Engine.Dispatcher.Enqueue(() => ran.Add($"a@{Time.FrameCount}"));
            t.Engine.Dispatcher.Enqueue(() => throw new InvalidOperationException("callback fault"));
            t.Engine.Dispatcher.Enqueue(() => ran.Add($"b@{Time.FrameCount}"));
        });
        worker.Start();
        // After Join the three actions are queued, so the empty list shows that Enqueue ran none
        // of them itself. The fault in the middle one is logged and does not keep b from running
        // in the same frame.
        worker.Join();
        Assert.Empty(ran);
        t.Frames(1);
        Assert.Equal(new[] { "a@1", "b@1" }, ran);
        Assert.Contains(t.Log.Errors, e => e.Contains("callback fault"));
    }

    [Fact]
    public void A_silent_source_plays_for_the_clip_length_on_the_engine_clock()
    {
        using var t = TestEngine.Create(); // 0.1 s frames
        var source = new SceneObject("speaker").AddComponent<AudioSource>();
        source.Clip = new AudioClip("meow", new byte[44100], 44100, 1); // half a second
        source.Play();
        Assert.True(source.IsPlaying);
        // This plays 0.4 s of the 0.5 s clip. The paused second does not count, so 0.1 s is left
        // and the two later frames finish it.
        t.Frames(4);
        source.Pause();
        t.Frames(10);
        Assert.False(source.IsPlaying);
        source.UnPause();
        Assert.True(source.IsPlaying);
        t.Frames(2);
        Assert.False(source.IsPlaying);

        source.Loop = true;
        source.Play();
        // Two seconds are four clip lengths, so only looping can keep it playing.
        t.Frames(20);
        Assert.True(source.IsPlaying);
        source.SceneObject.SetActive(false);
        Assert.False(source.IsPlaying);
    }
}
