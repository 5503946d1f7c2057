using CatBoutique.Game.State.Config;

namespace CatBoutique.Game.State.Numerical;

/// <summary>One owned cat: its breed record, level, experience, given name and what it is doing.</summary>
public sealed class CatData
{
    /// <summary>The shop position the cat serves at, -1 for none.</summary>
    public int index = -1;

    /// <summary>A copy of the breed's table row, kept as it was when the cat was obtained.</summary>
    public CatCfg catcfg = new();

    public int level = 1;

    /// <summary>Experience gathered inside the current level.</summary>
    public int curExp;

    /// <summary>The name the player gave; empty means the breed's name stands for it.</summary>
    public string Name = "";

    public CatState catState;

    public CatData()
    {
    }

    public CatData(CatCfg cfg, CatState state)
    {
        catcfg = cfg;
        catState = state;
    }
}
