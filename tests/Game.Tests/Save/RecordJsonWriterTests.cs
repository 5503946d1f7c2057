/*
 * Holds the record writers to one rule: a saved record has the same text as RzJson gives it.
 * Random records of the Everything type are compared in both forms, and the game's own saved
 * records must each have a writer. Types without a writer must still be saved through the general
 * serializer, and a record that contains itself must fail with an exception. Written is the common
 * path, running a record through SnapshotSerializer and decoding the bytes.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using CatBoutique.Game.Framework.Save;
using CatBoutique.Game.Framework.Save.Json;
using CatBoutique.Game.Framework.Util;
using CatBoutique.Game.State.Numerical;
using CatBoutique.Game.State.Settings;
using CatBoutique.Game.State.Tasks;
using CsCheck;

namespace CatBoutique.Game.Tests.Save;

public class RecordJsonWriterTests
{
    /// <summary>
    /// The short base and the negative member make the writers handle an enum that is not a plain
    /// int.
    /// </summary>
    public enum Mood : short { Sulky = -2, Calm = 0, Purring = 7 }

    private class Basket
    {
        public string Name = "";
        public int Count;
    }

    // Every kind of value a save may hold, the base class first as the shared options order it.
    private sealed class Everything : Basket
    {
        public bool Flag;
        public byte Small;
        public sbyte Signed;
        public short Short;
        public ushort UShort;
        public uint UInt;
        public long Long;
        public ulong ULong;
        public float Single;
        public double Double;
        public decimal Money;
        public char Letter = '喵';
        public string? Missing;
        public Mood Mood;
        public int? Maybe;
        public long? NotThere;
        public HashSet<int> Set = new();
        public HashSet<int>? NoSet;
        public int[] Numbers = [];
        public List<string> Texts = new();
        public List<Basket?> Baskets = new();
        public OrdinalMap<Basket> Map = new();
        public OrdinalMap<List<int>>? NoMap;
        public Everything? Inner;
        /// <summary>
        /// This and the next two members are special cases, a property without a setter, an ignored
        /// field and a readonly field; the writer must treat each as the shared options do.
        /// </summary>
        public int Computed => Count * 2;
        [JsonIgnore] public int Ignored = 5;
        public readonly string Fixed = "定";
    }

    private static string Written(object record) => Encoding.UTF8.GetString(new SnapshotSerializer().Serialize(record));

    /// <summary>
    /// Narrowing casts keep the low bits, so 300 becomes 44 in Small. Mood takes number % 3, from
    /// -2 to 2, which also covers values without a name such as 1. NaN and infinity are replaced by
    /// 0 because JSON has no number for them. Inner goes two levels deep when flag is set and is
    /// null otherwise.
    /// </summary>
    private static readonly Gen<Everything> Records =
        Gen.Select(Gen.Int, Gen.Float, Gen.Double, Gen.String, Gen.Int.Array[0, 5], Gen.Long, Gen.Bool)
            .Select((number, single, dbl, text, numbers, big, flag) => new Everything
            {
                Name = text,
                Count = number,
                Flag = flag,
                Small = (byte)number,
                Signed = (sbyte)number,
                Short = (short)number,
                UShort = (ushort)number,
                UInt = (uint)number,
                Long = big,
                ULong = (ulong)big,
                Single = float.IsFinite(single) ? single : 0,
                Double = double.IsFinite(dbl) ? dbl : 0,
                Money = number / 7m,
                Letter = text.Length > 0 ? text[0] : 'x',
                Mood = (Mood)(number % 3),
                Maybe = flag ? number : null,
                Set = [.. numbers],
                Numbers = numbers,
                Texts = [text, "古风", "\"<&>\\\n"],
                Baskets = [new Basket { Name = text }, null],
                Map = Map(numbers, text),
                Inner = flag ? new Everything { Name = "里面", Inner = new Everything() } : null,
            });

    private static OrdinalMap<Basket> Map(int[] keys, string name)
    {
        var map = new OrdinalMap<Basket>();
        // A repeated key overwrites its entry, so the keys 3, 3 give a map of one.
        foreach (var key in keys) map[key.ToString()] = new Basket { Name = name, Count = key };
        return map;
    }

    [Fact]
    public void AnyRecordIsWrittenExactlyAsTheSharedJsonFormWritesIt()
    {
        // Without this check the comparison could pass for nothing: a type with no writer goes to
        // the general serializer, whose text matches anyway.
        Assert.NotNull(RecordJsonWriters.For(typeof(Everything), out var whyNot));
        Assert.Null(whyNot);
        Records.Sample(record => Assert.Equal(RzJson.ToJson(record), Written(record)), iter: 300);
    }

    /// <summary>
    /// A member of an unsupported kind added to one of these records makes this fail, and whyNot in
    /// the failure says what stood in the way.
    /// </summary>
    [Theory]
    [InlineData(typeof(GameNumericalData))]
    [InlineData(typeof(TaskData))]
    [InlineData(typeof(MainGameData))]
    public void TheGamesSavedRecordsAllHaveAnAllocationFreeWriter(Type record)
    {
        RecordJsonWriters.For(record, out var whyNot);
        Assert.Null(whyNot);
    }

    /// <summary>
    /// A field declared as object does not tell from its type what it will hold, so no writer can
    /// be prepared for it.
    /// </summary>
    private sealed class WithLooseValue
    {
        public int Fish = 3;
        public object Anything = new List<int> { 1, 2 };
    }

    /// <summary>
    /// Whether Note is written depends on its value at the time of saving; here it is null and must
    /// be left out.
    /// </summary>
    private sealed class WithConditionalValue
    {
        [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] public string? Note;
        public int Fish = 4;
    }

    [Theory]
    [InlineData(typeof(WithLooseValue), "Object")]
    [InlineData(typeof(WithConditionalValue), "Note")]
    public void ARecordTheWritersDoNotKnowIsStillSavedInTheSharedFormByTheGeneralSerializer(Type type, string reason)
    {
        // Both halves matter: the refusal must name its reason, and the record must still come out
        // in the shared form.
        Assert.Null(RecordJsonWriters.For(type, out var whyNot));
        Assert.Contains(reason, whyNot);
        var record = Activator.CreateInstance(type)!;
        Assert.Equal(RzJson.ToJson(record), Written(record));
    }

    [Fact]
    public void ARecordThatContainsItselfFailsLikeTheGeneralSerializerInsteadOfOverflowingTheStack()
    {
        var loop = new Everything();
        loop.Inner = loop;

        // A stack overflow cannot be caught in .NET and would end the whole test run, so the
        // writer has to stop by itself, with the same exception type as the general serializer.
        Assert.Throws<JsonException>(() => Written(loop));
        Assert.Throws<JsonException>(() => RzJson.ToJson(loop));
    }
}
