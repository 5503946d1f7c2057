namespace CatBoutique.Game.ShopFloor.Desks;

/// <summary>What a production desk shows.</summary>
public enum DeskLook
{
    /// <summary>No production: the idle picture.</summary>
    Idle,

    /// <summary>A production runs: countdown and working animation.</summary>
    Producing,

    /// <summary>The batch is ready: the idle picture with the garment bubble.</summary>
    Finished,
}
