using CatBoutique.Game.Framework.Config;

namespace CatBoutique.Game.State.Config;

/// <summary>One achievement of an achievement chain.</summary>
public class Taskcfg : ITabItemWith1Key<string>
{
    public string ID = "";
    public string title = "";
    /// <summary>Target value of the progress key.</summary>
    public int jindu;
    /// <summary>Cat-poop reward.</summary>
    public int catShitNum;
    /// <summary>Achievement that replaces this one when claimed; empty ends the chain.</summary>
    public string NextID = "";
    /// <summary>The chain starts here in a new game.</summary>
    public bool isFirst;
    /// <summary>Progress key counted by the task system.</summary>
    public string focuseID = "";

    public string GetKey1() => ID;
}
