namespace CatBoutique.Game.Panels.Tasks;

/// <summary>What the button of an achievement or daily-task entry offers.</summary>
public enum TaskButtonState
{
    /// <summary>"未完成": not reached yet, and nowhere to go for it.</summary>
    Unfinished,

    /// <summary>"前往": takes the player to where the daily task is done.</summary>
    Go,

    /// <summary>"领取": the target is reached and the reward waits.</summary>
    Claim,

    /// <summary>"已完成": the reward is taken.</summary>
    Done,
}
