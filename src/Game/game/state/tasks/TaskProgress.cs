namespace CatBoutique.Game.State.Tasks;

/// <summary>Where a daily task or an achievement stands; saved as its number.</summary>
public enum TaskProgress
{
    unfinished = 0,
    /// <summary>The target is reached and the reward waits to be taken.</summary>
    unreceived = 1,
    /// <summary>The reward was taken.</summary>
    completed = 2,
}
