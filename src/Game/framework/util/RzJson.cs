using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using System.Text.Unicode;

namespace CatBoutique.Game.Framework.Util;

/// <summary>
/// The one JSON form of the game: every saved record and every configuration table goes through these options.
/// Public fields are mapped by name, keys come out in declaration order (base type first), Chinese text is written
/// as it is, enumerations are numbers, and integer sets use the "3|5" text form of <see cref="XHashSetJson"/>.
/// </summary>
public static class RzJson
{
    // Letters the game shows are written unescaped; anything outside these ranges is still valid JSON, only escaped.
    private static readonly JavaScriptEncoder TextEncoder = JavaScriptEncoder.Create(
        UnicodeRanges.BasicLatin,
        UnicodeRanges.Latin1Supplement,
        UnicodeRanges.GeneralPunctuation,
        UnicodeRanges.CjkSymbolsandPunctuation,
        UnicodeRanges.CjkUnifiedIdeographs,
        UnicodeRanges.CjkUnifiedIdeographsExtensionA,
        UnicodeRanges.HalfwidthandFullwidthForms,
        UnicodeRanges.Hiragana,
        UnicodeRanges.Katakana);

    /// <summary>The shared options; read-only once the first text has been read or written.</summary>
    public static JsonSerializerOptions Options { get; } = CreateOptions();

    /// <summary>The JSON text of <paramref name="value"/>, written with its run-time type.</summary>
    public static string ToJson(object? value) =>
        value is null ? "null" : JsonSerializer.Serialize(value, value.GetType(), Options);

    /// <summary>Builds a <typeparamref name="T"/> from JSON text; keys without a matching member are skipped.</summary>
    public static T FromJson<T>(string text) => JsonSerializer.Deserialize<T>(text, Options)!;

    /// <summary>Builds an object of <paramref name="type"/> from JSON text.</summary>
    public static object? FromJson(string text, Type type) => JsonSerializer.Deserialize(text, type, Options);

    private static JsonSerializerOptions CreateOptions()
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            Encoder = TextEncoder,
            TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { OrderByDeclaration } },
        };
        XHashSetJson.RegisterJson(options);
        return options;
    }

    // Keys follow the order in which members are written in the source, base class members first, so a saved
    // record reads like its class.
    private static void OrderByDeclaration(JsonTypeInfo typeInfo)
    {
        if (typeInfo.Kind != JsonTypeInfoKind.Object || typeInfo.Properties.Count < 2) return;
        var ordered = typeInfo.Properties.OrderBy(p => DeclarationKey(p.AttributeProvider as MemberInfo)).ToList();
        typeInfo.Properties.Clear();
        foreach (var property in ordered) typeInfo.Properties.Add(property);
    }

    private static (int depth, int token) DeclarationKey(MemberInfo? member)
    {
        if (member is null) return (int.MaxValue, int.MaxValue);
        var depth = 0;
        for (var type = member.DeclaringType?.BaseType; type is not null; type = type.BaseType) depth++;
        return (depth, member.MetadataToken);
    }
}
