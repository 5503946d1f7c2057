/*
 * Checks that OrdinalMap works as a string-keyed dictionary that always enumerates in ordinal key
 * order. The tests compare its keys, values and entries with one another, since all three must
 * follow the same order, and then cover changes during a walk, JSON, scripted reads by path and
 * allocation.
 */
using CatBoutique.Engine.Scripting;
using CatBoutique.Game.Framework.Util;

namespace CatBoutique.Game.Tests.Framework;

public class OrdinalMapTests
{
    /// <summary>
    /// Ordinal order compares character codes: "10" precedes "2" because '1' is below '2', the
    /// empty string precedes everything, and 'B' (66) precedes 'a' (97).
    /// </summary>
    [Theory]
    [InlineData(new[] { "2", "10", "1" }, new[] { "1", "10", "2" })]
    [InlineData(new[] { "b", "B", "a", "" }, new[] { "", "B", "a", "b" })]
    [InlineData(new[] { "轻扬", "Taylor", "古风" }, new[] { "Taylor", "古风", "轻扬" })]
    public void KeysComeOutInOrdinalOrderWhateverTheOrderTheyWentIn(string[] added, string[] expected)
    {
        var map = new OrdinalMap<int>();
        for (var i = 0; i < added.Length; i++) map[added[i]] = i;

        Assert.Equal(expected, map.Keys);
        // Each value is the position at which its key was added, so this shows that values moved
        // along with their keys.
        Assert.Equal(expected.Select(k => Array.IndexOf(added, k)), map.Values);
        Assert.Equal(expected, map.Select(entry => entry.Key));
    }

    [Fact]
    public void ItBehavesLikeADictionaryForLookupsReplacementAndRemoval()
    {
        var map = new OrdinalMap<string> { ["1001"] = "橘猫", ["1002"] = "黑猫" };
        map["1001"] = "白猫";

        Assert.Equal("白猫", map["1001"]);
        // Only the indexer replaces an existing value; Add throws and TryAdd declines, both
        // leaving the entry as it was.
        Assert.Throws<ArgumentException>(() => map.Add("1002", "again"));
        Assert.False(map.TryAdd("1002", "again"));
        Assert.Throws<KeyNotFoundException>(() => map["9"]);
        Assert.Null(map.GetValueOrDefault("9"));
        Assert.True(map.Remove("1001"));
        Assert.False(map.Remove("1001"));
        Assert.Equal([new KeyValuePair<string, string>("1002", "黑猫")], map);
        map.Clear();
        Assert.Empty(map);
    }

    [Fact]
    public void ChangingTheMapWhileWalkingItIsAnError()
    {
        var map = new OrdinalMap<int> { ["a"] = 1, ["b"] = 2 };

        Assert.Throws<InvalidOperationException>(() =>
        {
            foreach (var entry in map) map[entry.Key + "x"] = 0;
        });
        Assert.Throws<InvalidOperationException>(() =>
        {
            // Removal during a walk must fail too, which is stricter than Dictionary in current
            // .NET, where Remove leaves enumerators valid.
            foreach (var key in map.Keys) map.Remove(key);
        });
    }

    [Fact]
    public void ItReadsBackFromJsonInKeyOrderAndScriptedPlayFindsItsKeys()
    {
        var map = RzJson.FromJson<OrdinalMap<int>>("""{"b":1,"a":2,"10":3}""");

        Assert.Equal(["10", "a", "b"], map.Keys);
        Assert.Equal("""{"10":3,"a":2,"b":1}""", RzJson.ToJson(map));
        Assert.True(ValuePath.TryRead(map, "a", out var value, out _));
        Assert.Equal(2, value);
        // No key is called "count", so the path falls through to the number of entries, 3.
        Assert.True(ValuePath.TryRead(map, "count", out var count, out _));
        Assert.Equal(3, count);
    }

    [Fact]
    public void WalkingTheMapItsKeysOrItsValuesAllocatesNothing()
    {
        var map = new OrdinalMap<int>();
        for (var i = 0; i < 50; i++) map[i.ToString()] = i;
        _ = (map.Keys, map.Values); // the two views are made once, on first use
        var sum = 0;
        // The counter covers this thread only, and the keys were created earlier, so just the
        // three walks are measured.
        var before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var (_, value) in map) sum += value;
        foreach (var key in map.Keys) sum += key.Length;
        foreach (var value in map.Values) sum -= value;
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Adding and subtracting the values cancels out, leaving the key lengths: 10 keys of one
        // digit and 40 of two make 90.
        Assert.Equal(90, sum);
    }
}
