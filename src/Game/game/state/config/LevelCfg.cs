using CatBoutique.Game.Framework.Config;

namespace CatBoutique.Game.State.Config;

/// <summary>One shop level: what it offers and what leaving it takes.</summary>
public class LevelCfg : ITabItemWith1Key<int>
{
    public int level;
    /// <summary>Number of display stands.</summary>
    public int displaydesk;
    /// <summary>Number of production desks.</summary>
    public int workdesk;
    /// <summary>Breeds given when this level is reached; level 1 gives the starting cats.</summary>
    public string[] catids = [];
    /// <summary>Shop experience needed to leave this level.</summary>
    public int upExp;
    /// <summary>Language text describing the next level's reward.</summary>
    public int nextTXT;
    /// <summary>Sum of all cat levels required to upgrade.</summary>
    public int upCatLevel;

    public int GetKey1() => level;
}
