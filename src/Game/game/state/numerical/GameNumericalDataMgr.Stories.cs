using CatBoutique.Game.Framework.Events;

namespace CatBoutique.Game.State.Numerical;

public sealed partial class GameNumericalDataMgr
{
    /// <summary>
    /// Marks an unlocked story as read to its end and announces its character with "H_RefreshStory"; a story
    /// not unlocked, or read before, changes nothing.
    /// </summary>
    public void ReadStory(string storyID)
    {
        foreach (var stories in m_record.storys)
        {
            if (stories.storyIDLis?.Contains(storyID) != true) continue;
            stories.readLis ??= new List<string>();
            if (stories.readLis.Contains(storyID)) return;
            stories.readLis.Add(storyID);
            Raise(LumoEvent.H_RefreshStory, stories.NPCID);
            Save();
            return;
        }
    }
}
