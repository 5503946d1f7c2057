/*
 * Checks that the music, sound and first-visit settings reach the audio manager and survive a
 * restart. A test opens a fresh singleton scope, points the save layer at a temporary directory
 * and only then calls MainGameDataMgr.Init. RzSchedule.Update stands for a passing frame, in which
 * a changed setting gets saved.
 */
using CatBoutique.Game.Framework.Audio;
using CatBoutique.Game.Framework.Save;
using CatBoutique.Game.Framework.Schedule;
using CatBoutique.Game.Framework.Util;
using CatBoutique.Game.State.Settings;

namespace CatBoutique.Game.Tests.State.Settings;

public sealed class MainGameDataMgrTests : IDisposable
{
    private static readonly byte[] Key = "settings-test-16"u8.ToArray();
    /// <summary>
    /// xUnit creates a new instance for each test, so no test sees another's saves, while both
    /// halves of the restart test share one directory.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "catboutique-settings-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Directory.Delete throws on a missing directory, and a test that saves nothing may not
        // have created it.
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    [Fact]
    public void AFirstStartPlaysEverythingAndWritesNothingUntilASettingChanges()
    {
        using var scope = SingletonScope.Fresh();
        RzSaveData.SP.Init(_dir, Key);
        MainGameDataMgr.SP.Init();
        // Gives a pending save its chance to run; without this frame the missing file would prove
        // nothing.
        RzSchedule.SP.Update(0.016f);

        var data = MainGameDataMgr.SP.Data;
        Assert.Equal((true, true, true), (data.MusicVolume, data.SoundVolume, data.FirstComing));
        Assert.Equal((100, 100), (RzAudioManager.SP.MusicVolume, RzAudioManager.SP.SoundVolume));
        Assert.False(MainGameDataMgr.SP.IsDirty);
        Assert.False(RzSaveData.SP.isExists(MainGameDataMgr.m_fileName));
    }

    [Fact]
    public void TurningMusicOffSilencesItAtOnceAndSurvivesARestart()
    {
        using (SingletonScope.Fresh())
        {
            UserDataManager.SP.Init(_dir, Key);
            MainGameDataMgr.SP.Init();

            MainGameDataMgr.SP.MusicValue(false);
            MainGameDataMgr.SP.FirstComing();
            Assert.Equal((0, 100), (RzAudioManager.SP.MusicVolume, RzAudioManager.SP.SoundVolume));

            // The frame clears the dirty flag, and Stop then shuts saving down before the scope
            // ends.
            RzSchedule.SP.Update(0.016f);
            Assert.False(MainGameDataMgr.SP.IsDirty);
            UserDataManager.SP.Stop();
        }

        using (SingletonScope.Fresh())
        {
            // The singletons are new here, so the values below can only come from disk.
            RzSaveData.SP.Init(_dir, Key);
            MainGameDataMgr.SP.Init();

            var data = MainGameDataMgr.SP.Data;
            Assert.Equal((false, true, false), (data.MusicVolume, data.SoundVolume, data.FirstComing));
        }
    }

    [Fact]
    public void SoundEffectsFollowTheirToggle()
    {
        using var scope = SingletonScope.Fresh();
        RzSaveData.SP.Init(_dir, Key);
        MainGameDataMgr.SP.Init();

        MainGameDataMgr.SP.SoundValue(false);
        Assert.Equal(0, RzAudioManager.SP.SoundVolume);
        MainGameDataMgr.SP.SoundValue(true);
        Assert.Equal(100, RzAudioManager.SP.SoundVolume);
        // Back at its first value, the record is still dirty: a change marks it, and no frame has
        // run since.
        Assert.True(MainGameDataMgr.SP.IsDirty);
    }
}
