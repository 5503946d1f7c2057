using CatBoutique.Game.Framework.Audio;
using CatBoutique.Game.Framework.Save;
using CatBoutique.Game.Framework.Schedule;
using CatBoutique.Game.Framework.Util;
using CatBoutique.Game.State.Settings;

namespace CatBoutique.Game.Tests.State.Settings;

public class MainGameDataMgrTests
{
    private static readonly byte[] Key = "settings-test-16"u8.ToArray();

    [Fact]
    public void AFirstStartPlaysEverythingAndWritesNothingUntilASettingChanges()
    {
        var dir = NewDataDir();
        using (SingletonScope.Fresh())
        {
            RzSaveData.SP.Init(dir, Key);
            MainGameDataMgr.SP.Init();
            RzSchedule.SP.Update(0.016f);

            var data = MainGameDataMgr.SP.Data;
            Assert.Equal((true, true, true), (data.MusicVolume, data.SoundVolume, data.FirstComing));
            Assert.Equal((100, 100), (RzAudioManager.SP.MusicVolume, RzAudioManager.SP.SoundVolume));
            Assert.False(MainGameDataMgr.SP.IsDirty);
            Assert.False(RzSaveData.SP.isExists(MainGameDataMgr.m_fileName));
        }
    }

    [Fact]
    public void TurningMusicOffSilencesItAtOnceAndSurvivesARestart()
    {
        var dir = NewDataDir();
        using (SingletonScope.Fresh())
        {
            UserDataManager.SP.Init(dir, Key);
            MainGameDataMgr.SP.Init();

            MainGameDataMgr.SP.MusicValue(false);
            MainGameDataMgr.SP.FirstComing();
            Assert.Equal((0, 100), (RzAudioManager.SP.MusicVolume, RzAudioManager.SP.SoundVolume));

            RzSchedule.SP.Update(0.016f);
            Assert.False(MainGameDataMgr.SP.IsDirty);
            UserDataManager.SP.Stop();
        }

        using (SingletonScope.Fresh())
        {
            RzSaveData.SP.Init(dir, Key);
            MainGameDataMgr.SP.Init();

            var data = MainGameDataMgr.SP.Data;
            Assert.Equal((false, true, false), (data.MusicVolume, data.SoundVolume, data.FirstComing));
        }
        Directory.Delete(dir, true);
    }

    [Fact]
    public void SoundEffectsFollowTheirToggle()
    {
        using (SingletonScope.Fresh())
        {
            RzSaveData.SP.Init(NewDataDir(), Key);
            MainGameDataMgr.SP.Init();

            MainGameDataMgr.SP.SoundValue(false);
            Assert.Equal(0, RzAudioManager.SP.SoundVolume);
            MainGameDataMgr.SP.SoundValue(true);
            Assert.Equal(100, RzAudioManager.SP.SoundVolume);
            Assert.True(MainGameDataMgr.SP.IsDirty);
        }
    }

    private static string NewDataDir() =>
        Path.Combine(Path.GetTempPath(), "catboutique-settings-" + Guid.NewGuid().ToString("N"));
}
