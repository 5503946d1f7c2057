namespace CatBoutique.Game.Framework.Audio;

/// <summary>The state last asked of a player.</summary>
public enum RzAudioState
{
    Idle = 0,
    Play = 1,
    Pause = 2,
    Stop = 3,
}
