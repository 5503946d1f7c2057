/*
 * Runs the audio manager against silent clips in a simulated engine and checks which players
 * exist, whether they sound and how loud they are. Each test builds a fresh fixture through Start,
 * then drives RzAudioManager.SP and advances time by running host frames. Fire-and-forget sounds
 * (Onec) are compared with keyed ones (Loop, OnecRestart, OnecEndPlay), which the manager can find
 * again to restart, stop or change in volume. Music has its own slot and volume.
 */
using CatBoutique.Game.Framework.Audio;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Tests.Framework.Support;

namespace CatBoutique.Game.Tests.Framework;

public class RzAudioManagerTests
{
    private const int Click = XAudioEnum.dianji, Music = XAudioEnum.BG1, OtherMusic = XAudioEnum.BG2;

    // Clips of 0.5 s at 0.1 s frames; the asset list registers them as sounds.
    private static DirectorFixture Start()
    {
        var f = new DirectorFixture(frameSeconds: 0.1f).WithEngineConfig()
            .WithFile("Configs/Other/XAssets.json",
                $"[{{\"ID\":5,\"Assets\":[{{\"ID\":{Click},\"FilePath\":\"Audio/click\"}},{{\"ID\":{Music},\"FilePath\":\"Audio/bg1\"}},{{\"ID\":{OtherMusic},\"FilePath\":\"Audio/bg2\"}}]}}]");
        // Each file name must match a FilePath in the asset list above, plus the .wav extension.
        foreach (var name in new[] { "click", "bg1", "bg2" }) f.WithBytes($"Audio/{name}.wav", Wav.Silence(0.5f));
        RzDirector.Initialize();
        // The list is loaded after the director has started, and its path is given without .json.
        Game.Framework.Assets.LumoAssetsMananger.SP.Init("Configs/Other/XAssets");
        return f;
    }

    [Fact]
    public void FireAndForgetEffectsOverlapAndNoneStartAtZeroVolume()
    {
        using var f = Start();
        var audio = RzAudioManager.SP;

        audio.PlaySound(Click, RzAudioPlayMode.Onec);
        audio.PlaySound(Click, RzAudioPlayMode.Onec);
        // ID 0 is not in the asset list, so this request must add no player and the count stays at
        // two.
        audio.PlaySound(0, RzAudioPlayMode.Onec);
        Assert.Equal(2, audio.Players.Count(p => p.IsPlaying));

        // At volume 0 a new effect must not even create a player. The count below includes silent
        // players, so one started at zero volume would make it three.
        audio.SoundVolume = 0;
        audio.PlaySound(Click, RzAudioPlayMode.Onec);
        Assert.Equal(2, audio.Players.Count());
    }

    [Theory]
    [InlineData(RzAudioPlayMode.OnecRestart, true)]
    [InlineData(RzAudioPlayMode.OnecEndPlay, false)]
    public void AKeyedRequestWhilePlayingRestartsOrIsIgnored(RzAudioPlayMode mode, bool stillPlayingAfterTheFirstEnd)
    {
        // The second request comes at 0.3 s and the check at 0.6 s. A clip left alone ended at 0.5
        // s, while a restarted one is only 0.3 s in and still sounds.
        using var f = Start();
        var audio = RzAudioManager.SP;
        audio.PlaySound(Click, mode);
        f.Host.Run(3);

        audio.PlaySound(Click, mode);
        f.Host.Run(3);

        // An ended player may or may not have been removed by this tick, so both zero and one are
        // accepted. Two would mean that the second request overlapped the first.
        Assert.True(audio.Players.Count() <= 1);
        Assert.Equal(stillPlayingAfterTheFirstEnd, audio.Players.Any(p => p.IsPlaying));
    }

    [Theory]
    [InlineData(RzAudioPlayMode.Onec)]
    [InlineData(RzAudioPlayMode.OnecEndPlay)]
    [InlineData(RzAudioPlayMode.OnecRestart)]
    public void EndedOnceModePlayersAreCleanedUpWithinTwoTicksAndCanPlayAgain(RzAudioPlayMode mode)
    {
        using var f = Start();
        var audio = RzAudioManager.SP;
        audio.PlaySound(Click, mode);
        f.Host.Run(5); // the clip ends during these frames
        // Cleanup may lag behind the end of the clip, so two more ticks are allowed before the
        // list must be empty.
        f.Host.Run(2);

        Assert.Empty(audio.Players);
        audio.PlaySound(Click, mode);
        Assert.True(audio.Players.Single().IsPlaying);
    }

    [Fact]
    public void LoopsGoOnUntilStoppedAndStoppingLeavesFireAndForgetEffectsAlone()
    {
        using var f = Start();
        var audio = RzAudioManager.SP;
        audio.PlaySound(Music, RzAudioPlayMode.Loop);
        audio.PlaySound(Click, RzAudioPlayMode.Onec);
        // Ten frames are 1 s, twice the clip length, so only a looping sound can still be playing.
        f.Host.Run(10);
        Assert.True(audio.Players.Single(p => p.AssetID == Music).IsPlaying);

        // The first click has ended by now. A new one is needed so that a fire-and-forget effect
        // is running when everything is stopped.
        audio.PlaySound(Click, RzAudioPlayMode.Onec);
        audio.StopAllSound();
        // One tick lets the stopped loop leave the list, while the new click is only 0.1 s into
        // its 0.5 s and must remain.
        f.Host.Run(1);

        Assert.Equal([Click], audio.Players.Select(p => p.AssetID));
    }

    [Fact]
    public void MusicKeepsPlayingForItsOwnIdSwitchesForAnotherAndStopsOnlyForItsOwn()
    {
        using var f = Start();
        var audio = RzAudioManager.SP;
        audio.PlayMusic(Music);
        // The two runs add up to 0.6 s, so a single pass begun by the first request would be over
        // at the check.
        f.Host.Run(3);
        audio.PlayMusic(Music);
        f.Host.Run(3);
        Assert.True(audio.Music!.IsPlaying);

        // A stop that names a different ID than the playing one is ignored.
        audio.StopMusic(OtherMusic);
        Assert.True(audio.Music!.IsPlaying);
        audio.PlayMusic(OtherMusic);
        Assert.Equal(OtherMusic, audio.Music!.AssetID);

        // Stopping empties the slot at once, without a tick. The same ID must then start again and
        // not be taken for music that is already playing.
        audio.StopMusic(OtherMusic);
        Assert.Null(audio.Music);
        audio.PlayMusic(OtherMusic);
        Assert.True(audio.Music!.IsPlaying);
    }

    [Fact]
    public void VolumeChangesReachKeyedPlayersAndMusicButNotRunningFireAndForgetEffects()
    {
        using var f = Start();
        var audio = RzAudioManager.SP;
        audio.PlayMusic(Music);
        audio.PlaySound(Click, RzAudioPlayMode.Onec);
        // This clip is played as a sound, so it follows SoundVolume although its ID is a music
        // one.
        audio.PlaySound(OtherMusic, RzAudioPlayMode.Loop);

        // Volumes are set in percent and reach the players as fractions: 40 gives 0.4 and 20 gives
        // 0.2. The click keeps the volume of 1 it started with.
        audio.SoundVolume = 40;
        audio.MusicVolume = 20;

        Assert.Equal(0.4f, audio.Players.Single(p => p.AssetID == OtherMusic).Volume, 4);
        Assert.Equal(1f, audio.Players.Single(p => p.AssetID == Click).Volume, 4);
        Assert.Equal(0.2f, audio.Music!.Volume, 4);
    }

    [Theory]
    [InlineData(RzAudioPlayMode.Loop, 0)]
    [InlineData(RzAudioPlayMode.Onec, 1)]
    public void SceneSoundsPlayThroughTheManagerAndOnlyKeyedOnesCanBeStopped(RzAudioPlayMode mode, int playersAfterStop)
    {
        using var f = Start();
        var source = new Engine.Objects.SceneObject("radio").AddComponent<RzAudioSource>();
        source.m_AssetID = Music;
        source.m_Mode = mode;

        source.Play();
        Assert.True(RzAudioManager.SP.Players.Single().IsPlaying);
        source.Stop();
        // A stopped loop is gone after this frame. The Onec clip has no key to be stopped by and
        // lasts five frames, so its player is still listed.
        f.Host.Step();

        Assert.Equal(playersAfterStop, RzAudioManager.SP.Players.Count());
    }
}
