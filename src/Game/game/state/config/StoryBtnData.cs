using CatBoutique.Game.Framework.Config;

namespace CatBoutique.Game.State.Config;

/// <summary>One story button of a character in the handbook.</summary>
public class StoryBtnData
{
    public int id;
    public string storyID = "";
    public string Name = "";
}
