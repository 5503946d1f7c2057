/*
 * Checks the JSON form of the game's records and of integer sets. Records are written field by
 * field, with enums as numbers and a HashSet<int> as text joined by bars, such as "3|5". Small
 * private record types serve as samples, and the tests compare exact text, read-back values and
 * the failures of malformed input.
 */
using System.Text.Json;
using CatBoutique.Game.Framework.Util;

namespace CatBoutique.Game.Tests.Framework;

public class RzJsonTests
{
    /// <summary>
    /// Zeta is declared before Name so that alphabetical ordering would show up as a wrong result.
    /// </summary>
    private class BaseRecord
    {
        public int Zeta = 1;
        public string Name = "";
    }

    /// <summary>
    /// Happy has the value 2 although it is second in the list, so the output tells the value apart
    /// from the position.
    /// </summary>
    private enum Mood { Calm = 0, Happy = 2 }

    private sealed class CatRecord : BaseRecord
    {
        public long Fish = 5;
        public Mood Mood = Mood.Happy;
        public HashSet<int> Stands = new();
        public SortedDictionary<int, string>? Names;
        public string Style = "古风";
    }

    [Fact]
    public void WritesFieldsInDeclarationOrderBaseFirstWithChineseUnescaped()
    {
        var record = new CatRecord { Name = "小橘<猫>", Stands = new HashSet<int> { 3, 5 }, Names = new() { [2] = "b", [1] = "a" } };

        Assert.Equal(
            "{\"Zeta\":1,\"Name\":\"小橘\\u003C猫\\u003E\",\"Fish\":5,\"Mood\":2,\"Stands\":\"3|5\"," +
            "\"Names\":{\"1\":\"a\",\"2\":\"b\"},\"Style\":\"古风\"}",
            RzJson.ToJson(record));
    }

    [Fact]
    public void ReadingSkipsUnknownKeysAndKeepsDefaultsOfMissingOnes()
    {
        // The unknown key holds an array, so the reader has to skip a whole nested value. Fish and
        // Style are absent and keep their initial values.
        var record = RzJson.FromJson<CatRecord>("{\"Name\":\"豆豆\",\"Unknown\":[1,2],\"Stands\":\"7\",\"Mood\":0}");

        Assert.Equal("豆豆", record.Name);
        Assert.Equal(Mood.Calm, record.Mood);
        Assert.Equal(new HashSet<int> { 7 }, record.Stands);
        Assert.Equal(5, record.Fish);
        Assert.Equal("古风", record.Style);
    }

    [Fact]
    public void RecordSurvivesARoundTrip()
    {
        // long.MaxValue would lose digits if it passed through a double. The set includes a
        // negative number and zero.
        var record = new CatRecord { Name = "咪咪", Fish = long.MaxValue, Stands = new HashSet<int> { -1, 0, 42 } };

        var back = RzJson.FromJson<CatRecord>(RzJson.ToJson(record));

        Assert.Equal(RzJson.ToJson(record), RzJson.ToJson(back));
        Assert.Equal(record.Stands, back.Stands);
    }

    /// <summary>
    /// Both an empty text and a JSON null read as an empty set, so callers do not get null for a
    /// set.
    /// </summary>
    [Theory]
    [InlineData("\"3|5\"", new[] { 3, 5 })]
    [InlineData("\"\"", new int[0])]
    [InlineData("null", new int[0])]
    [InlineData("\"-12|40\"", new[] { -12, 40 })]
    public void IntegerSetsReadFromTheirTextForm(string json, int[] members) =>
        Assert.Equal(new HashSet<int>(members), RzJson.FromJson<HashSet<int>>(json));

    /// <summary>
    /// A part that is no number, an empty part between bars and a plain JSON array are all refused.
    /// Assert.Throws demands exactly JsonException, so a number-parsing error must not escape as it
    /// is.
    /// </summary>
    [Theory]
    [InlineData("\"3|x\"")]
    [InlineData("\"3||5\"")]
    [InlineData("[3,5]")]
    public void MalformedIntegerSetsFailAsJsonErrors(string json) =>
        Assert.Throws<JsonException>(() => RzJson.FromJson<HashSet<int>>(json));

    [Fact]
    public void IntegerSetsWriteMembersJoinedByBarsAndEmptyAsEmptyText()
    {
        Assert.Equal("\"3|5\"", RzJson.ToJson(new HashSet<int> { 3, 5 }));
        Assert.Equal("\"\"", RzJson.ToJson(new HashSet<int>()));
    }

    /// <summary>
    /// Registration can be repeated on the same options without adding a second converter.
    /// </summary>
    [Fact]
    public void RegisteringTheIntegerSetFormTwiceKeepsOneConverter()
    {
        var options = new JsonSerializerOptions();
        XHashSetJson.RegisterJson(options);
        XHashSetJson.RegisterJson(options);
        XHashSetJson.RegisterJson();

        Assert.Single(options.Converters);
        Assert.Equal("\"1|2\"", JsonSerializer.Serialize(new HashSet<int> { 1, 2 }, options));
    }
}
