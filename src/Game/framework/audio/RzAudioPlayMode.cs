namespace CatBoutique.Game.Framework.Audio;

/// <summary>How a sound effect plays.</summary>
public enum RzAudioPlayMode
{
    /// <summary>Fire and forget: every request starts a new, overlapping player.</summary>
    Onec = 0,
    /// <summary>One looping player per sound id.</summary>
    Loop = 1,
    /// <summary>One player per id; a request while it plays is ignored; removed when it ends.</summary>
    OnecEndPlay = 2,
    /// <summary>One player per id; a request while it plays restarts it; removed when it ends.</summary>
    OnecRestart = 3,
}
