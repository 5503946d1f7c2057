using CatBoutique.Game.Framework.Config;

namespace CatBoutique.Game.State.Config;

/// <summary>One step of the cat level curve.</summary>
public class CatEXPCfg : ITabItemWith1Key<int>
{
    public int level;
    /// <summary>Experience needed to leave this level; 0 marks the top level.</summary>
    public int EXP;

    public int GetKey1() => level;
}
