using CatBoutique.Game.Framework.Util;
using CatBoutique.Game.State.Numerical;

namespace CatBoutique.Game.State.Tasks;

/// <summary>
/// The achievement chains: the achievement each chain is at now, with its state, and the lifetime counters that
/// several achievements measure. The counters only ever grow.
/// </summary>
public sealed class AchievementTaskData
{
    /// <summary>Current achievement of every chain, by <c>Taskcfg</c> id.</summary>
    public OrdinalMap<TaskProgress> CurAchievementTask = new();
    /// <summary>Garments sold.</summary>
    public long saleClothingNum;
    /// <summary>Productions started.</summary>
    public long productClothingNum;
    /// <summary>Fish earned.</summary>
    public long getfishNum;
    /// <summary>Blueprints obtained.</summary>
    public long cjNum;

    /// <summary>The state of a current achievement; false (and <c>unfinished</c>) when no chain is at that id.</summary>
    public bool GetState(string id, out TaskProgress state)
    {
        if (CurAchievementTask.TryGetValue(id, out state)) return true;
        state = TaskProgress.unfinished;
        return false;
    }
}
