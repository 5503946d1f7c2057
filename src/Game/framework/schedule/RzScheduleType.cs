namespace CatBoutique.Game.Framework.Schedule;

/// <summary>The kinds of scheduler items.</summary>
public enum RzScheduleType
{
    /// <summary>An every-frame entry.</summary>
    SCHEDULE = 0,
    /// <summary>An interval timer.</summary>
    TIMER = 1,
    /// <summary>An every-frame item that runs after all entries and timers.</summary>
    RENDER = 2,
}
