namespace CatBoutique.Game.State.Numerical;

/// <summary>Today's prayer: whether the free prayer is still there and which fortune was drawn.</summary>
public sealed class QF
{
    /// <summary>The free prayer of the day is still available.</summary>
    public bool ISads = true;

    /// <summary>The fortune drawn today, -1 for none.</summary>
    public int QianID = -1;

    public QF()
    {
    }

    public QF(bool isAds, int qianID)
    {
        ISads = isAds;
        QianID = qianID;
    }
}
