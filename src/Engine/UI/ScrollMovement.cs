namespace CatBoutique.Engine.UI;

/// <summary>How a scroll view treats its content at the ends.</summary>
public enum ScrollMovement
{
    /// <summary>The content can be pulled past an end and springs back when let go.</summary>
    Elastic,

    /// <summary>The content stops at the ends.</summary>
    Clamped,
}
