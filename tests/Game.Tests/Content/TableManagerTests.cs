/*
 * Feeds small inline JSON tables to the table managers and checks how they treat duplicates,
 * order, languages, seasons and bad assets. Some tests construct a manager directly and call Init
 * on it; those that go through CfgManager work on the shared SP instances, so they need a fresh
 * singleton scope or ListedTables to keep tests apart. The log captured by OpenEngine shows which
 * inputs count as errors.
 */
using CatBoutique.Engine;
using CatBoutique.Game.Framework.Assets;
using CatBoutique.Game.Framework.Util;
using CatBoutique.Game.State.Config;
using static CatBoutique.Game.Tests.Content.TableTestSupport;

namespace CatBoutique.Game.Tests.Content;

public class TableManagerTests
{
    [Fact]
    public void A_garment_listed_twice_is_logged_once_listed_twice_under_its_brand_and_kept_once_by_id()
    {
        using var engine = OpenEngine(out var log);
        var table = new ClothingCfgMgr();

        table.Init(Asset("""
            [{"ID":"2","Logo":"轻扬","name":"a"},{"ID":"1","Logo":"Taylor","name":"b"},
             {"ID":"2","Logo":"轻扬","name":"again"},{"ID":"3","Logo":"Taylor","name":"c"}]
            """, "ClothingCfg"));

        // The placeholder stays unfilled in the expected text, so the message does not say which
        // key was repeated.
        Assert.Equal(["[ClothingCfg] Failed to init TabManager, multi key:{0}"], log.Errors);
        // Brands come out sorted, not in file order: 轻扬 is met first in the data but listed
        // second.
        Assert.Equal(["Taylor", "轻扬"], table.allLis.Keys);
        Assert.Equal(["b", "c"], table.allLis["Taylor"].Select(c => c.name));
        Assert.Equal(["a", "again"], table.allLis["轻扬"].Select(c => c.name));
        Assert.Equal(["1", "2", "3"], table.ItemTable.Keys);
        // The first record with an id wins; "again" is reachable only through its brand's list.
        Assert.Equal("a", table.GetConfig("2")!.name);
    }

    [Fact]
    public void Language_list_keeps_each_id_once_in_file_order()
    {
        using var engine = OpenEngine(out _);
        var table = new LanguagelCfgMgr();

        table.Init(Asset("""[{"ID":9,"zh":"九"},{"ID":2,"zh":"二"},{"ID":9,"zh":"重复"}]"""));

        // Unlike the sorted item tables, this list keeps file order, so 9 stays ahead of 2.
        Assert.Equal([9, 2], table.m_itemLis.Select(r => r.ID));
        Assert.Equal("九", table.GetLanguage(9, "zh-cn"));
    }

    [Theory]
    [InlineData("zh-cn", "简")]
    [InlineData("zh", "简")]
    [InlineData("zh-Hans", "简")]
    [InlineData("zh_SG", "简")]
    [InlineData("zh-tw", "繁")]
    [InlineData("zhtw", "繁")]
    [InlineData("zh-HK", "繁")]
    [InlineData("zh-Hant-TW", "繁")]
    [InlineData("ko-kr", "韩")]
    [InlineData("ja", "英")]
    [InlineData("ja-jp", "英")]
    [InlineData("en-us", "英")]
    [InlineData("fr", "英")]
    public void Texts_come_in_the_column_of_the_system_language(string language, string expected)
    {
        using var engine = OpenEngine(out _);
        var table = new LanguagelCfgMgr();
        table.Init(Asset("""[{"ID":1,"zh":"简","zhtw":"繁","en":"英","jp":"日","ko":"韩"}]"""));

        // Region or script decides between the Chinese columns: TW, HK and Hant give zhtw, others
        // zh. Japanese reads the English column although jp is filled, and an unlisted language
        // such as fr does too.
        Assert.Equal(expected, table.GetLanguage(1, language));
    }

    [Fact]
    public void Language_of_the_engine_decides_the_column_and_backslash_n_becomes_a_line_break()
    {
        using var engine = EngineContext.Open(new EngineOptions { Language = "ja", LogSinks = [] });
        var table = new LanguagelCfgMgr();
        table.Init(Asset("""[{"ID":1,"zh":"简","en":"one\\ntwo\\n","jp":"日"}]"""));

        // In the raw literal, JSON parsing turns the doubled backslash into a backslash followed
        // by n, so the real line breaks expected here come from the table's own replacement.
        Assert.Equal("one\ntwo\n", table.GetLanguage(1));
        Assert.Equal(LanguagelCfgMgr.Missing, table.GetLanguage(2));
    }

    [Theory]
    [InlineData("7", "m7")]
    [InlineData("6", "summer")]
    [InlineData("8", "summer")]
    [InlineData("12", "winter")]
    [InlineData("1", "winter")]
    [InlineData("3", "spring")]
    [InlineData("11", null)]
    [InlineData("13", null)]
    [InlineData("", null)]
    public void Photo_picture_of_a_month_prefers_the_month_then_its_season(string month, string? expectedBackground)
    {
        // Summer stands before "7" so that a search taking the first fit would fail for July.
        // There is no autumn entry, so month 11 finds nothing, even though it equals the town's
        // own ID.
        var town = new PhotoCfg
        {
            ID = "11",
            item =
            [
                new PhotoCfgItem { ID = "夏", BG = "summer" },
                new PhotoCfgItem { ID = "7", BG = "m7" },
                new PhotoCfgItem { ID = "冬", BG = "winter" },
                new PhotoCfgItem { ID = "春", BG = "spring" },
            ],
        };

        // Month 7 has its own entry and gives m7, while 6 and 8 fall back to 夏. Month 13 and an
        // empty month belong to no season and give null.
        Assert.Equal(expectedBackground, town.GetSeason(month)?.BG);
    }

    [Fact]
    public void Registry_holds_the_twenty_tables_by_table_id()
    {
        using var scope = SingletonScope.Fresh();

        CfgManager.Init();

        // The range runs from 4001 to 4020, and the comparison covers the order of the keys too;
        // 4021 is the first id past the end.
        Assert.Equal(Enumerable.Range(4001, 20), CfgManager.Managers.Keys);
        Assert.Same(CatCfgMgr.SP, CfgManager.GetConfig(4001));
        Assert.Same(GuestCfgMgr.SP, CfgManager.GetConfig(4002));
        Assert.Same(LanguagelCfgMgr.SP, CfgManager.GetConfig(4008));
        Assert.Same(SignCfgMgr.SP, CfgManager.GetConfig(4020));
        Assert.Null(CfgManager.GetConfig(4021));
    }

    [Fact]
    public void An_asset_without_a_table_is_skipped_and_one_that_is_not_text_builds_nothing()
    {
        using var engine = OpenEngine(out var log);
        using var scope = SingletonScope.Fresh();
        CfgManager.Init();

        // An id without a table returns false silently, whereas a known id with a non-text asset
        // returns false and logs the single error expected below. The failed attempt does not stop
        // table 4009 from being built afterwards.
        Assert.False(CfgManager.InitTable(4999, Asset("[]")));
        Assert.False(CfgManager.InitTable(4009, new object()));
        Assert.True(CfgManager.InitTable(4009, Asset("""[{"level":1,"EXP":0}]""")));

        Assert.Equal(0, CatEXPCfgMgr.SP.GetConfig(1)!.EXP);
        Assert.Equal(["Failed to init TabManager:{0}, text is null"], log.Errors);
    }

    [Fact]
    public void Loading_all_builds_each_listed_table_and_skips_assets_without_one()
    {
        // The stray asset holds invalid JSON on purpose: any attempt to parse it would surface as
        // an exception or a logged error.
        using var tables = new ListedTables((4999, "Stray", "not even json"), (4009, "Levels", """[{"level":2,"EXP":5},{"level":1,"EXP":3}]"""));

        CfgManager.LoadAllCfgManager();

        Assert.Equal([1, 2], CatEXPCfgMgr.SP.ItemTable.Keys);
        Assert.Empty(tables.Log.Errors);
    }

    [Fact]
    public void A_random_guest_kind_comes_from_the_table()
    {
        using var engine = OpenEngine(out _);
        var table = new GuestCfgMgr();
        // Before Init the table is empty, and a random pick gives null instead of throwing.
        Assert.Null(table.GetCfgRandom());

        table.Init(Asset("""[{"ID":6001,"pfbID":6001},{"ID":6002,"pfbID":6002}]"""));

        Assert.Equal(2, table.LisCount);
        // The pick is random, so only membership in the table can be checked.
        Assert.Contains(table.GetCfgRandom()!.ID, new[] { 6001, 6002 });
    }
}
