/*
 * Holds one fortune row as plain fields, with GetKey1 handing PrayCfgMgr the ID that the row is
 * looked up by.
 */
using CatBoutique.Game.Framework.Config;

namespace CatBoutique.Game.State.Config;

/// <summary>One prayer fortune.</summary>
public class PrayCfg : ITabItemWith1Key<int>
{
    public int ID;
    public string name = "";
    public string quality = "";
    public string txt1 = "";
    public string txt2 = "";
    public string txt3 = "";
    public string txt4 = "";

    public int GetKey1() => ID;
}
