/*
 * Builds small JSON tables in memory and checks how the one-key, two-key, group and list templates
 * index records, refuse input and answer lookups. Each test opens an engine through OpenEngine
 * before touching a table, then passes an Asset to Init and reads the result back through
 * ItemTable, the lookup methods or the indexer. Init's boolean tells whether the build went
 * through, while the logged errors tell why it did not. The expected log entries are message
 * templates with their placeholders still in place, so rewording a template breaks these tests.
 */
using CatBoutique.Game.Framework.Config;
using static CatBoutique.Game.Tests.Content.TableTestSupport;

namespace CatBoutique.Game.Tests.Content;

public class TableTemplateTests
{
    [Fact]
    public void One_key_table_iterates_in_key_order_and_keeps_the_first_of_a_repeated_key()
    {
        using var engine = OpenEngine(out var log);
        var table = new RowTable();

        // Id 3 comes twice: "c" is kept, "late" is dropped with one logged error, and the build
        // still goes on to id 2 and returns true. The two-key table treats a repeat differently
        // and stops there.
        var built = table.Init(Asset("""[{"id":3,"name":"c"},{"id":1,"name":"a"},{"id":3,"name":"late"},{"id":2,"name":"b"}]""", "Rows"));

        Assert.True(built);
        Assert.Equal([1, 2, 3], table.ItemTable.Keys);
        Assert.Equal("c", table.GetConfig(3)!.name);
        Assert.Equal(["[Rows] Failed to init TabManager, multi key:{0}"], log.Errors);
    }

    [Fact]
    public void Text_keys_sort_by_character_code_not_by_culture()
    {
        using var engine = OpenEngine(out _);
        var table = new TextTable();

        // Comparison goes character by character: '1' (49), '9' (57), 'B' (66), 'a' (97), then the
        // Chinese character. That puts "10" before "9", since text keys are not read as numbers,
        // and "B" before "a", which a culture-aware sort would usually reverse.
        table.Init(Asset("""[{"id":"a"},{"id":"B"},{"id":"9"},{"id":"10"},{"id":"猫"}]"""));

        Assert.Equal(["10", "9", "B", "a", "猫"], table.ItemTable.Keys);
    }

    [Fact]
    public void Lookups_of_a_missing_key_answer_nothing()
    {
        using var engine = OpenEngine(out _);
        var table = new RowTable();
        table.Init(Asset("""[{"id":1}]"""));

        Assert.Null(table.GetConfig(7));
        Assert.Null(table[7]);
        Assert.False(table.Has(7));
        Assert.True(table.Has(1));
    }

    [Fact]
    public void A_missing_text_is_refused_and_logged()
    {
        using var engine = OpenEngine(out var log);
        var tables = new IConfigManager[] { new RowTable(), new PairTable(), new GroupTable(), new ListTable() };

        // A null asset yields false instead of an exception, with one error for each of the
        // tables.
        Assert.All(tables, t => Assert.False(t.Init(null)));
        Assert.Equal(Enumerable.Repeat("Failed to init TabManager:{0}, text is null", tables.Length), log.Errors);
    }

    [Fact]
    public void A_filled_table_refuses_a_second_build_and_keeps_its_records()
    {
        using var engine = OpenEngine(out var log);
        var tables = new IConfigManager[] { new RowTable(), new PairTable(), new GroupTable(), new ListTable() };
        // One text serves all four tables: the pair table takes its keys from a and b, the others
        // use id, and fields a record type lacks do not fail the build.
        var first = Asset("""[{"id":1,"a":1,"b":1,"name":"first"}]""");
        var second = Asset("""[{"id":2,"a":2,"b":2,"name":"second"}]""");

        foreach (var table in tables) Assert.True(table.Init(first));
        // The second text has different keys, so nothing in it collides with the first; the
        // refusal comes from the table already holding records.
        foreach (var table in tables) Assert.False(table.Init(second));

        Assert.Equal(Enumerable.Repeat("Failed to init TabManager:{0}, already inited", tables.Length), log.Errors);
        Assert.Equal("first", ((RowTable)tables[0]).GetConfig(1)!.name);
        Assert.Equal("first", ((PairTable)tables[1]).GetConfig(1, 1)!.name);
        Assert.Equal("first", ((GroupTable)tables[2]).GetGroup(1)![0].name);
        Assert.Equal("first", ((ListTable)tables[3])[0].name);
    }

    [Fact]
    public void An_empty_table_may_be_built_again()
    {
        using var engine = OpenEngine(out var log);
        var table = new RowTable();

        // An empty array builds successfully but leaves no records, and it is the presence of
        // records that blocks another Init, not the earlier call.
        Assert.True(table.Init(Asset("[]")));
        Assert.True(table.Init(Asset("""[{"id":5}]""")));

        Assert.True(table.Has(5));
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void A_text_that_is_not_an_array_of_records_fails_naming_the_table()
    {
        using var engine = OpenEngine(out _);

        // Valid JSON of the wrong shape throws, unlike null text or a repeated build, which return
        // false. The asset's name must reach the message so that the bad table can be found.
        var error = Assert.Throws<InvalidDataException>(() => new RowTable().Init(Asset("""{"id":1}""", "Broken")));

        Assert.Contains("Broken", error.Message);
    }

    [Fact]
    public void Two_key_table_stops_at_a_repeated_pair_and_keeps_what_came_before()
    {
        using var engine = OpenEngine(out var log);
        var table = new PairTable();

        // The pairs (2,1), (1,5) and (1,3) are stored, then the second (1,5) ends the build with
        // false, so (9,9) is never added. Both levels are sorted: outer keys 1, 2 and, under 1,
        // inner keys 3, 5.
        var built = table.Init(Asset("""[{"a":2,"b":1},{"a":1,"b":5},{"a":1,"b":3},{"a":1,"b":5},{"a":9,"b":9}]"""));

        Assert.False(built);
        Assert.Equal([1, 2], table.ItemTable.Keys);
        Assert.Equal([3, 5], table.GetGroup(1)!.Keys);
        Assert.False(table.Has(9, 9));
        Assert.Equal(["Failed to init TabManager:{0}, multi key1:{1}, key2:{2}, line:{2}"], log.Errors);
    }

    [Fact]
    public void Two_key_lookups_answer_nothing_when_either_key_is_missing()
    {
        using var engine = OpenEngine(out _);
        var table = new PairTable();
        table.Init(Asset("""[{"a":1,"b":2,"name":"x"}]"""));

        Assert.Equal("x", table[1, 2]!.name);
        // The first key exists here and only the second is missing; the next line misses on the
        // first key, where there is no inner group to search at all.
        Assert.Null(table.GetConfig(1, 3));
        Assert.Null(table.GetConfig(4, 2));
        Assert.Null(table[4]);
        Assert.False(table.Has(4, 2));
    }

    [Fact]
    public void Group_table_keeps_file_order_within_each_sorted_key()
    {
        using var engine = OpenEngine(out _);
        var table = new GroupTable();

        // Only the keys are sorted. Key 2 collects x, z and w in the order they were read,
        // although the record for key 1 stands between them.
        table.Init(Asset("""[{"id":2,"name":"x"},{"id":1,"name":"y"},{"id":2,"name":"z"},{"id":2,"name":"w"}]"""));

        Assert.Equal([1, 2], table.ItemTable.Keys);
        Assert.Equal(["x", "z", "w"], table[2]!.Select(r => r.name));
        Assert.Null(table.GetGroup(3));
    }

    [Fact]
    public void List_table_keeps_every_record_in_file_order()
    {
        using var engine = OpenEngine(out _);
        var table = new ListTable();

        table.Init(Asset("""[{"id":3},{"id":1},{"id":3}]"""));

        Assert.Equal([3, 1, 3], table.ItemTable.Select(r => r.id));
        Assert.Equal(1, table[1].id);
        // The list's indexer takes a position, not an id. Three records fill positions 0 to 2, so
        // 3 is out of range even though two records have id 3, and it throws where the keyed
        // tables answer null.
        Assert.Throws<ArgumentOutOfRangeException>(() => table[3]);
    }
}
