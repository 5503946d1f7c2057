namespace CatBoutique.Game.State.Numerical;

/// <summary>The stage of the breeding pair; saved as its number.</summary>
public enum LoveState
{
    /// <summary>Fewer than two parents chosen.</summary>
    nothing = 0,

    /// <summary>Both parents chosen; favourability can be raised and pairing started.</summary>
    ready = 1,

    /// <summary>A pairing attempt is running.</summary>
    Loveing = 2,

    /// <summary>The attempt succeeded and the kitten is being born.</summary>
    Birthing = 3,

    /// <summary>The kitten is growing.</summary>
    GrowUP = 4,

    /// <summary>The kitten has grown into an owned cat and waits to be looked at.</summary>
    GetMiao = 5,
}
