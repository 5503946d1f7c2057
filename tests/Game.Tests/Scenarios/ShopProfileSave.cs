using CatBoutique.Engine.Content;
using CatBoutique.Game.Framework.Save;
using CatBoutique.Game.State.Numerical;
using CatBoutique.Game.State.Tasks;

namespace CatBoutique.Game.Tests.Scenarios;

/// <summary>
/// The save the shop profile plays (docs/scripts/shop-profile): four cats at the first positions, each showing a
/// garment of which there is plenty; and the other prepared saves of docs/scripts by folder (task-panel: the mid-game
/// save of the task panel's scripts).
/// </summary>
internal static class ShopProfileSave
{
    /// <summary>Enciphers the profile's game state and task record into <paramref name="dataDir"/>.</summary>
    public static void Write(string dataDir) => WriteFrom("shop-profile", dataDir);

    /// <summary>Enciphers the game state and task record of a folder of docs/scripts into <paramref name="dataDir"/>.</summary>
    public static void WriteFrom(string folder, string dataDir)
    {
        File.WriteAllBytes(Path.Combine(dataDir, GameNumericalDataMgr.m_fileName),
            RzEncrypt.Encrypt(File.ReadAllText(Source(folder, "GameNumericalData.json")), XGameDefine.Key));
        File.WriteAllBytes(Path.Combine(dataDir, TaskDataMrg.m_fileName),
            RzEncrypt.Encrypt(File.ReadAllText(Source(folder, "taskdata.json")), XGameDefine.Key));
    }

    /// <summary>A file of docs/scripts.</summary>
    public static string Script(string file) => Path.Combine(Path.GetDirectoryName(AssetsLocator.Find())!, "docs", "scripts", file);

    private static string Source(string folder, string file) => Path.Combine(Script(folder), file);
}
