using CatBoutique.Engine;
using CatBoutique.Engine.Content;

namespace CatBoutique.Game.Framework.Config;

/// <summary>
/// The error lines of the table templates and the guards that write them. The "{0}" style placeholders stay unfilled in the log: the lines are
/// recognised by their fixed text.
/// </summary>
public static class TableMessages
{
    public const string TextIsNull = "Failed to init TabManager:{0}, text is null";
    public const string AlreadyInited = "Failed to init TabManager:{0}, already inited";
    public const string MultiKey = "Failed to init TabManager, multi key:{0}";
    public const string MultiKey2 = "Failed to init TabManager:{0}, multi key1:{1}, key2:{2}, line:{2}";

    /// <summary>The duplicate-key line of a one-key table, naming the table's asset.</summary>
    public static string MultiKeyIn(string assetName) => "[" + assetName + "] " + MultiKey;

    /// <summary>
    /// The guards of every template's build: without a text, or with records already in the table, the build is
    /// refused and logged. An empty table may be built again.
    /// </summary>
    public static bool CanInit(TextAsset? asset, int recordCount)
    {
        if (asset is null)
        {
            EngineLog.Error(TextIsNull);
            return false;
        }
        if (recordCount > 0)
        {
            EngineLog.Error(AlreadyInited);
            return false;
        }
        return true;
    }
}
