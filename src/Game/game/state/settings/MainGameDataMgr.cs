using CatBoutique.Game.Framework.Audio;
using CatBoutique.Game.Framework.Save;
using CatBoutique.Game.Framework.Schedule;
using CatBoutique.Game.Framework.Util;

namespace CatBoutique.Game.State.Settings;

/// <summary>
/// Owner of the settings record: the two sound toggles apply to the audio manager at once; the analytics choice
/// is read by every report. Saved as "maingamedata" by the per-tick save step.
/// </summary>
public sealed class MainGameDataMgr : Singleton<MainGameDataMgr>
{
    public const string m_fileName = "maingamedata";

    /// <summary>Keys every settings record this game ever wrote holds; a text without them is not a save.</summary>
    private static readonly string[] SavedKeys = ["MusicVolume", "SoundVolume"];

    private bool m_IsDirty;
    private MainGameData m_data = new();

    /// <summary>The record; only this manager changes it.</summary>
    public MainGameData Data => m_data;

    /// <summary>Whether a change waits for the next save step.</summary>
    public bool IsDirty => m_IsDirty;

    /// <summary>
    /// Loads the saved settings. A first start keeps the defaults (all on) without writing them: the file appears
    /// when the player first changes a setting.
    /// </summary>
    public void Init()
    {
        m_data = RzSaveData.SP.LoadRecord(m_fileName, text => SavedRecordReader.Parse<MainGameData>(text, SavedKeys)) ?? new MainGameData();
        RzSchedule.SP.AddScheduleEntry(SaveData, this, false);
    }

    public void SoundValue(bool value)
    {
        m_data.SoundVolume = value;
        RzAudioManager.SP.SoundVolume = value ? 100 : 0;
        m_IsDirty = true;
    }

    public void MusicValue(bool value)
    {
        m_data.MusicVolume = value;
        RzAudioManager.SP.MusicVolume = value ? 100 : 0;
        m_IsDirty = true;
    }

    /// <summary>The player's choice whether play reports are kept.</summary>
    public void AnalyticsValue(bool value)
    {
        m_data.Analytics = value;
        m_IsDirty = true;
    }

    public void FirstComing()
    {
        m_data.FirstComing = false;
        m_IsDirty = true;
    }

    /// <summary>The per-tick save step.</summary>
    public void SaveData(float dlt)
    {
        if (!m_IsDirty) return;
        UserDataManager.SP.SaveRecord(m_fileName, m_data);
        m_IsDirty = false;
    }
}
