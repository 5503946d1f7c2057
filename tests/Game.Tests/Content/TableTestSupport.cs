using System.Text;
using CatBoutique.Engine;
using CatBoutique.Engine.Content;
using CatBoutique.Game.Framework.Config;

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
