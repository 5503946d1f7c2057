namespace CatBoutique.Game.State.Numerical;

/// <summary>The stories of one character that the player has unlocked, in the order they were unlocked.</summary>
public sealed class StoryData
{
    public int NPCID;

    public List<string> storyIDLis = new();

    /// <summary>The unlocked stories the player has read to their last line.</summary>
    public List<string> readLis = new();

    public StoryData()
    {
    }

    public StoryData(int npcID, List<string> storyIDs)
    {
        NPCID = npcID;
        storyIDLis = storyIDs;
    }
}
