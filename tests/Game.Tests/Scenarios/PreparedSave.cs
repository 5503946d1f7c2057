using CatBoutique.Engine.Content;
using CatBoutique.Game.Framework.Save;
using CatBoutique.Game.State.Numerical;
using CatBoutique.Game.State.Tasks;
using CatBoutique.TimeProtocol;

namespace CatBoutique.Game.Tests.Scenarios;

/// <summary>A save prepared under docs/scripts/&lt;folder&gt;: its game state and task record, as JSON.</summary>
internal static class PreparedSave
{
    /// <summary>Enciphers the folder's game state and task record into a data folder.</summary>
    public static Action<string> From(string folder) => dataDir =>
    {
        File.WriteAllBytes(Path.Combine(dataDir, GameNumericalDataMgr.m_fileName),
            RzEncrypt.Encrypt(File.ReadAllText(Source(folder, "GameNumericalData.json")), XGameDefine.Key));
        File.WriteAllBytes(Path.Combine(dataDir, TaskDataMrg.m_fileName),
            RzEncrypt.Encrypt(File.ReadAllText(Source(folder, "taskdata.json")), XGameDefine.Key));
    };

    private static string Source(string folder, string file) =>
        Path.Combine(Path.GetDirectoryName(AssetsLocator.Find())!, "docs", "scripts", folder, file);
}
