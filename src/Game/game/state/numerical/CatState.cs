namespace CatBoutique.Game.State.Numerical;

/// <summary>What an owned cat is doing; saved as its number.</summary>
public enum CatState
{
    /// <summary>Free: sleeps in the backyard.</summary>
    idle = 0,

    /// <summary>Chosen as a breeding parent.</summary>
    fallInLove = 1,

    /// <summary>Serving at a shop position.</summary>
    work = 2,

    /// <summary>Away on a trip.</summary>
    travel = 3,
}
