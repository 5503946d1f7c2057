using CatBoutique.Game.Framework.Config;

namespace CatBoutique.Game.State.Config;

/// <summary>A dialogue: one speaker and one language text per line.</summary>
public class StoryCfg : ITabItemWith1Key<string>
{
    public string Story = "";
    public string[] NPC = [];
    public int[] order = [];
    /// <summary>Language text ids, one per line.</summary>
    public int[] storyLID = [];

    public string GetKey1() => Story;
}
