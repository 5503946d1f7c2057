namespace CatBoutique.Game.Framework.Save;

/// <summary>
/// What start-up did about a save file it could not read: where the damaged file was put, and whether the backup
/// took its place. <see cref="Message"/> is the Chinese text to show the player.
/// </summary>
public sealed record SaveRecoveryNotice(string FileName, IReadOnlyList<string> MovedAsideTo, bool RestoredFromBackup)
{
    public string Message
    {
        get
        {
            var kept = MovedAsideTo.Count == 0 ? "" : "，损坏的文件已保留为 " + string.Join("、", MovedAsideTo.Select(Path.GetFileName));
            // Nothing moved aside while the backup was used: the file itself was missing (a write that never landed).
            if (RestoredFromBackup && MovedAsideTo.Count == 0) return "存档 " + FileName + " 缺失，已从备份恢复。";
            return RestoredFromBackup
                ? "存档 " + FileName + " 读取失败，已从备份恢复" + kept + "。"
                : "存档 " + FileName + " 及其备份都无法读取，将开始新的记录" + kept + "。";
        }
    }
}
