/*
 * Turns a type into a tree of typed writers that mirrors its members, and remembers the outcome.
 * On a cache miss, For runs Build, whose fresh Builder starts at WriterFor and recurses through
 * elements and members until it reaches scalars. Reflection and expression compiling happen during
 * that build; saving a record only walks the finished tree. Something unsupported at whatever
 * depth throws NotSupportedException, which Build turns into a reason for refusing the whole
 * record type.
 */
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using CatBoutique.Game.Framework.Util;

namespace CatBoutique.Game.Framework.Save.Json;

/// <summary>
/// Builds, once per record type, a writer that produces exactly the text of <see cref="RzJson"/> without the
/// general serializer's per-call allocations: members come from the same JSON metadata (names, order, what is
/// left out), values are read by compiled getters and written by the same writer calls. A type with something the
/// writer does not know (its own converter, polymorphism, a conditional member...) gets no writer, with the reason,
/// and is saved by the general serializer instead.
/// </summary>
internal static class RecordJsonWriters
{
    /// <summary>
    /// Holds refusals as well as writers, so a refused type is not examined again on its next save.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, (IJsonRecordWriter? writer, string? whyNot)> Built = new();

    /// <summary>The writer of <paramref name="type"/>, or null with the reason it cannot have one.</summary>
    public static IJsonRecordWriter? For(Type type, out string? whyNot)
    {
        // Two threads missing at once may both run Build, but GetOrAdd hands both the one result
        // that was stored.
        var (writer, reason) = Built.GetOrAdd(type, Build);
        whyNot = reason;
        return writer;
    }

    private static (IJsonRecordWriter?, string?) Build(Type type)
    {
        try
        {
            // A scalar or a bare list also gets a writer here, but not one that implements
            // IJsonRecordWriter, so as a top-level type it is refused.
            var writer = new Builder(RzJson.Options).WriterFor(type);
            return writer is IJsonRecordWriter record ? (record, null) : (null, $"{type.Name} is not a record");
        }
        catch (NotSupportedException unsupported)
        {
            return (null, unsupported.Message);
        }
    }

    /// <summary>
    /// Serves a single Build call, so the half-built writers of a refused type are dropped together
    /// with it.
    /// </summary>
    private sealed class Builder(JsonSerializerOptions options)
    {
        /// <summary>
        /// Typed as object because the values are JsonValueWriter&lt;T&gt; for differing T; the key
        /// is that T, or its struct for a reference-free lookup by exact type.
        /// </summary>
        private readonly Dictionary<Type, object> m_writers = new();

        public object WriterFor(Type type)
        {
            if (m_writers.TryGetValue(type, out var known)) return known;
            // Scalars are tried first because they end the recursion; ContainerWriter calls back
            // into WriterFor for inner types and throws when it finds no match.
            var writer = ScalarWriter(type) ?? ContainerWriter(type);
            m_writers[type] = writer;
            return writer;
        }

        /// <summary>
        /// Compares exact types, so an enum or an int? is not caught here and falls through as null
        /// to ContainerWriter.
        /// </summary>
        private static object? ScalarWriter(Type type) => type switch
        {
            _ when type == typeof(bool) => new JsonScalarWriter<bool>(static (w, v) => w.WriteBooleanValue(v)),
            _ when type == typeof(int) => new JsonScalarWriter<int>(static (w, v) => w.WriteNumberValue(v)),
            _ when type == typeof(long) => new JsonScalarWriter<long>(static (w, v) => w.WriteNumberValue(v)),
            _ when type == typeof(short) => new JsonScalarWriter<short>(static (w, v) => w.WriteNumberValue(v)),
            _ when type == typeof(byte) => new JsonScalarWriter<byte>(static (w, v) => w.WriteNumberValue(v)),
            _ when type == typeof(sbyte) => new JsonScalarWriter<sbyte>(static (w, v) => w.WriteNumberValue(v)),
            _ when type == typeof(ushort) => new JsonScalarWriter<ushort>(static (w, v) => w.WriteNumberValue(v)),
            _ when type == typeof(uint) => new JsonScalarWriter<uint>(static (w, v) => w.WriteNumberValue(v)),
            _ when type == typeof(ulong) => new JsonScalarWriter<ulong>(static (w, v) => w.WriteNumberValue(v)),
            _ when type == typeof(float) => new JsonScalarWriter<float>(static (w, v) => w.WriteNumberValue(v)),
            _ when type == typeof(double) => new JsonScalarWriter<double>(static (w, v) => w.WriteNumberValue(v)),
            _ when type == typeof(decimal) => new JsonScalarWriter<decimal>(static (w, v) => w.WriteNumberValue(v)),
            _ when type == typeof(char) => new JsonScalarWriter<char>(static (w, v) => w.WriteStringValue([v])),
            _ when type == typeof(string) => new JsonScalarWriter<string?>(static (w, v) =>
            {
                if (v is null) w.WriteNullValue();
                else w.WriteStringValue(v);
            }),
            _ => null,
        };

        private object ContainerWriter(Type type)
        {
            if (type.IsEnum)
            {
                // JsonEnumWriter converts to long, where a ulong above long.MaxValue would turn
                // negative: ulong.MaxValue would come out as -1.
                if (Enum.GetUnderlyingType(type) == typeof(ulong)) throw Unsupported(type, "an enumeration over ulong");
                return Make(typeof(JsonEnumWriter<>), type);
            }
            // For int? the inner type is int, giving a JsonNullableWriter<int> around the int
            // writer.
            if (Nullable.GetUnderlyingType(type) is { } inner) return Make(typeof(JsonNullableWriter<>), inner, WriterFor(inner));

            var info = options.GetTypeInfo(type);
            // A converter registered in the options defines its own text, which member-by-member
            // writing would not reproduce. Only the integer set has a matching writer here.
            if (options.Converters.Contains(info.Converter))
            {
                if (type == typeof(HashSet<int>)) return new JsonIntSetWriter();
                throw Unsupported(type, "its own converter");
            }
            if (info.PolymorphismOptions is not null) throw Unsupported(type, "derived types written under its name");

            if (type.IsArray && type.GetArrayRank() == 1)
                return Make(typeof(JsonArrayWriter<>), type.GetElementType()!, WriterFor(type.GetElementType()!));
            if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
                return Make(typeof(JsonListWriter<>), type.GetGenericArguments()[0], WriterFor(type.GetGenericArguments()[0]));
            if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(OrdinalMap<>))
                return Make(typeof(JsonMapWriter<>), type.GetGenericArguments()[0], WriterFor(type.GetGenericArguments()[0]));
            // JsonObjectWriter<T> requires a class, so structs are refused. A member declared as
            // object is refused too, since its real type is known only when saving.
            if (info.Kind == JsonTypeInfoKind.Object && type.IsClass && type != typeof(object)) return ObjectWriter(type, info);
            throw Unsupported(type, $"a kind of value the record writer does not know ({info.Kind})");
        }

        private object ObjectWriter(Type type, JsonTypeInfo info)
        {
            // In the serializer options a MaxDepth of 0 means the default of 64, but
            // JsonObjectWriter compares against the number itself, so 0 would reject every record.
            var writer = Activator.CreateInstance(typeof(JsonObjectWriter<>).MakeGenericType(type),
                options.MaxDepth == 0 ? 64 : options.MaxDepth)!;
            // With a class Node holding a List<Node>, the list's element lookup returns this
            // unfinished writer instead of recursing forever.
            m_writers[type] = writer; // before the members, so a member of the same type finds it
            var members = new List<JsonMemberWriter>();
            foreach (var property in info.Properties)
            {
                // Without a getter there is no value to write, so the member is left out and does
                // not cause a refusal.
                if (property.Get is null) continue;
                members.Add(MemberWriter(type, property));
            }
            // T is known only at run time, hence the call by reflection, which finds SetMembers
            // only while it is public. The outer brackets make the member array one single
            // argument.
            writer.GetType().GetMethod(nameof(JsonObjectWriter<object>.SetMembers))!.Invoke(writer, [members.ToArray()]);
            return writer;
        }

        private JsonMemberWriter MemberWriter(Type owner, JsonPropertyInfo property)
        {
            var where = $"{owner.Name}.{property.Name}";
            // These settings change whether or how a value is written, which the plain
            // key-and-value writer cannot express.
            if (property.ShouldSerialize is not null || property.IsExtensionData || property.CustomConverter is not null ||
                property.NumberHandling is not null)
                throw new NotSupportedException($"{where} is written under a condition or in a form of its own");
            var member = property.AttributeProvider as MemberInfo
                ?? throw new NotSupportedException($"{where} is not a field or property");
            // The attribute is checked separately from ShouldSerialize; only the condition Never,
            // which always writes the member, is let through.
            if (member.GetCustomAttribute<JsonIgnoreAttribute>() is { Condition: not JsonIgnoreCondition.Never })
                throw new NotSupportedException($"{where} is left out under a condition");

            // For an int field Gold this compiles to o => ((Owner)o).Gold as a Func<object, int>,
            // so the number is returned unboxed.
            var source = Expression.Parameter(typeof(object));
            var read = Expression.Lambda(typeof(Func<,>).MakeGenericType(typeof(object), property.PropertyType),
                Expression.MakeMemberAccess(Expression.Convert(source, owner), member), source).Compile();
            // Escaped once here with the options' encoder, so saves write the finished bytes
            // without escaping the name again.
            var key = JsonEncodedText.Encode(property.Name, options.Encoder);
            // May recurse into a further record type, and a refusal there also refuses this owner.
            var value = WriterFor(property.PropertyType);
            return (JsonMemberWriter)Activator.CreateInstance(
                typeof(JsonFieldWriter<>).MakeGenericType(property.PropertyType), key, read, value)!;
        }

        /// <summary>
        /// The type argument closes the generic writer, and the remaining arguments go to its
        /// constructor; an element writer must therefore be a JsonValueWriter of that same type.
        /// </summary>
        private static object Make(Type generic, Type argument, params object[] arguments) =>
            Activator.CreateInstance(generic.MakeGenericType(argument), arguments)!;

        /// <summary>
        /// Returns the exception so that callers throw it themselves and the compiler sees the path
        /// end. Its message becomes the whyNot text and names the offending type, possibly one
        /// nested deep inside the record.
        /// </summary>
        private static NotSupportedException Unsupported(Type type, string what) => new($"{type.Name} has {what}");
    }
}
