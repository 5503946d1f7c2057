using CatBoutique.Engine.Content;
using CatBoutique.Game.Framework.Save;
using CatBoutique.Game.State.Numerical;
using CatBoutique.Game.State.Tasks;
using CatBoutique.TimeProtocol;

namespace CatBoutique.Game.Tests.Scenarios;

/// <summary>
/// The save the shop profile plays (docs/scripts/shop-profile): four cats at the first positions, each showing a
/// garment of which there is plenty.
/// </summary>
internal static class ShopProfileSave
{
    /// <summary>Enciphers the profile's game state and task record into <paramref name="dataDir"/>.</summary>
    public static void Write(string dataDir)
    {
        File.WriteAllBytes(Path.Combine(dataDir, GameNumericalDataMgr.m_fileName),
            RzEncrypt.Encrypt(File.ReadAllText(Source("GameNumericalData.json")), XGameDefine.Key));
        File.WriteAllBytes(Path.Combine(dataDir, TaskDataMrg.m_fileName),
            RzEncrypt.Encrypt(File.ReadAllText(Source("taskdata.json")), XGameDefine.Key));
    }

    private static string Source(string file) =>
        Path.Combine(Path.GetDirectoryName(AssetsLocator.Find())!, "docs", "scripts", "shop-profile", file);
}
