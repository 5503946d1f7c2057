using CatBoutique.Game.Framework.Save;
using CatBoutique.Game.State.Tasks;

namespace CatBoutique.Game.Panels.Tasks;

/// <summary>
/// A claim (an achievement, a daily task, a delivered order) is written to disk before its reward is paid. The two
/// live in different files, and the game record may already wait ahead in the writer's queue; quitting between the
/// two writes would otherwise leave the reward paid and the claim still open, to be paid once more after a restart.
/// This way the worst a kill can do is lose the reward once.
/// </summary>
public static class ClaimFirst
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(1);

    public static void Save()
    {
        TaskDataMrg.SP.SaveData(0);
        UserDataManager.SP.Drain(Patience);
    }
}
