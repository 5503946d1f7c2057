namespace CatBoutique.Game.State.Settings;

/// <summary>The player's settings, saved apart from the game progress as "maingamedata".</summary>
public sealed class MainGameData
{
    /// <summary>Music is on.</summary>
    public bool MusicVolume = true;
    /// <summary>Sound effects are on.</summary>
    public bool SoundVolume = true;
    /// <summary>The game has not been entered yet; kept in the save for the future, nothing reads it today.</summary>
    public bool FirstComing = true;
    /// <summary>The game may keep its play reports (the analytics log in the data folder).</summary>
    public bool Analytics = true;
}
