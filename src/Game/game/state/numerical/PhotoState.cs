namespace CatBoutique.Game.State.Numerical;

/// <summary>Where a travel photo stands in the contest; saved as its number.</summary>
public enum PhotoState
{
    /// <summary>Not entered yet.</summary>
    idle = 0,

    /// <summary>In a contest.</summary>
    cansaiIng = 1,

    /// <summary>Graded; its reward waits to be claimed.</summary>
    Award = 2,

    /// <summary>Reward claimed.</summary>
    Nothing = 3,
}
