namespace CatBoutique.Game.State.Timer;

/// <summary>
/// What happened while the player was away, as the game paid it on return: how long, how many pieces the cats sold
/// for how many fish, the fish now waiting on the cash desk, and the batches that finished meanwhile.
/// </summary>
public readonly record struct AwayReport(long Seconds, int Pieces, int Fish, int DeskFish, int Batches)
{
    /// <summary>Worth telling: something sold or finished.</summary>
    public bool HasNews => Pieces > 0 || Batches > 0;
}
