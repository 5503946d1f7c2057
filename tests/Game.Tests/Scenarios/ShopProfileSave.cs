using CatBoutique.Engine.Content;
using CatBoutique.Game.Framework.Save;
using CatBoutique.Game.State.Numerical;
using CatBoutique.Game.State.Tasks;

namespace CatBoutique.Game.Tests.Scenarios;

/// <summary>
/// The prepared saves of docs/scripts: the shop profile's (four cats at the first positions, each showing a
/// garment of which there is plenty) and the backyard's (a shop at level 6 with the backyard open).
/// </summary>
internal static class ShopProfileSave
{
    /// <summary>Enciphers the profile's game state and task record into <paramref name="dataDir"/>.</summary>
    public static void Write(string dataDir) => Write(dataDir, "shop-profile");

    /// <summary>Enciphers the backyard's game state and task record into <paramref name="dataDir"/>.</summary>
    public static void WriteBackyard(string dataDir) => Write(dataDir, "backyard");

    private static void Write(string dataDir, string folder)
    {
        File.WriteAllBytes(Path.Combine(dataDir, GameNumericalDataMgr.m_fileName),
            RzEncrypt.Encrypt(File.ReadAllText(Source(folder, "GameNumericalData.json")), XGameDefine.Key));
        File.WriteAllBytes(Path.Combine(dataDir, TaskDataMrg.m_fileName),
            RzEncrypt.Encrypt(File.ReadAllText(Source(folder, "taskdata.json")), XGameDefine.Key));
    }

    /// <summary>A file of docs/scripts.</summary>
    public static string Script(string file) => Path.Combine(Path.GetDirectoryName(AssetsLocator.Find())!, "docs", "scripts", file);

    private static string Source(string folder, string file) => Script(Path.Combine(folder, file));
}
