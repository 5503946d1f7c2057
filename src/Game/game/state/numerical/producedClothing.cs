using CatBoutique.Game.State.Config;

namespace CatBoutique.Game.State.Numerical;

/// <summary>One production at a desk: when it started, when it is done, which garment and how many pieces.</summary>
public sealed class producedClothing
{
    public long StartTime;

    public long EndTime;

    public ClothingCfg cfg = new();

    public int Num;
}
