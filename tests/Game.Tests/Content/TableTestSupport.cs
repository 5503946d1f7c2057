using System.Text;
using CatBoutique.Engine;
using CatBoutique.Engine.Content;
using CatBoutique.Game.Framework.Assets;
using CatBoutique.Game.Framework.Config;
using CatBoutique.Game.Framework.Util;
using CatBoutique.Game.State.Config;

namespace CatBoutique.Game.Tests.Content;

/// <summary>Small records and tables for the template tests, and an engine whose log the test can read.</summary>
internal static class TableTestSupport
{
    public static TextAsset Asset(string json, string name = "TestTable") => new(name, Encoding.UTF8.GetBytes(json));

    /// <summary>Opens an engine that logs into memory; dispose it at the end of the test.</summary>
    public static EngineContext OpenEngine(out MemoryLogSink log)
    {
        log = new MemoryLogSink();
        return EngineContext.Open(new EngineOptions { LogSinks = [log], Language = "zh-cn" });
    }

    /// <summary>
    /// A throw-away assets folder whose asset list names table files (id and text each), an engine on it logging
    /// into memory, a fresh world of singletons, and the table and asset registries set up from the list.
    /// </summary>
    public sealed class ListedTables : IDisposable
    {
        private readonly DirectoryInfo m_assets = Directory.CreateTempSubdirectory("catboutique-tables-");
        private readonly EngineContext m_engine;
        private readonly SingletonScope m_scope;

        public ListedTables(params (int Id, string Name, string Text)[] tables)
        {
            Directory.CreateDirectory(Path.Combine(m_assets.FullName, "Configs", "Other"));
            var entries = string.Join(",", tables.Select(t => $$"""{"ID":{{t.Id}},"FilePath":"Configs/{{t.Name}}"}"""));
            File.WriteAllText(Path.Combine(m_assets.FullName, "Configs", "Other", "XAssets.json"), $$"""[{"ID":4,"Assets":[{{entries}}]}]""");
            foreach (var (_, name, text) in tables) File.WriteAllText(Path.Combine(m_assets.FullName, "Configs", name + ".json"), text);
            m_engine = EngineContext.Open(new EngineOptions { AssetsDirectory = m_assets.FullName, LogSinks = [Log] });
            m_scope = SingletonScope.Fresh();
            CfgManager.Init();
            LumoAssetsMananger.SP.Init("Assets/Configs/Other/XAssets");
        }

        public MemoryLogSink Log { get; } = new();

        public void Dispose()
        {
            m_scope.Dispose();
            m_engine.Dispose();
            m_assets.Delete(recursive: true);
        }
    }

    public sealed class Row : ITabItemWith1Key<int>
    {
        public int id { get; init; }
        public string name = "";

        public int GetKey1() => id;
    }

    public sealed class TextRow : ITabItemWith1Key<string>
    {
        public string id = "";

        public string GetKey1() => id;
    }

    public sealed class PairRow : ITabItemWith1Key<int>, ITabItemWith2Key<int, int>
    {
        public int a { get; init; }
        public int b { get; init; }
        public string name = "";

        public int GetKey1() => a;

        public int GetKey2() => b;
    }

    public sealed class RowTable : CCfg1KeyMgrTemplate<RowTable, int, Row>;

    public sealed class TextTable : CCfg1KeyMgrTemplate<TextTable, string, TextRow>;

    public sealed class PairTable : CCfg2KeyMgrTemplate<PairTable, int, int, PairRow>;

    public sealed class GroupTable : CCfg1GroupMgrTemplate<GroupTable, int, Row>;

    public sealed class ListTable : CCfgListMgrTemplate<ListTable, Row>;
}
