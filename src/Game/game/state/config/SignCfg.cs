/*
 * Pairs a notice's text with the id that GetKey1 gives SignCfgMgr as its key.
 */
using CatBoutique.Game.Framework.Config;

namespace CatBoutique.Game.State.Config;

/// <summary>A notice text.</summary>
public class SignCfg : ITabItemWith1Key<int>
{
    public int id;
    public string des = "";

    public int GetKey1() => id;
}
