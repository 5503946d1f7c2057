using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace CatBoutique.Game.Framework.Util;

/// <summary>
/// JSON form of an integer set: one string with the members in set order joined by "|" ({3, 5} is "3|5", the
/// empty set is ""). Reading an empty string, or null, gives an empty set.
/// </summary>
public static class XHashSetJson
{
    /// <summary>Makes sure the game's shared JSON options carry the integer-set form (called at start-up).</summary>
    public static void RegisterJson() => RegisterJson(RzJson.Options);

    /// <summary>Adds the integer-set form to <paramref name="options"/> unless it is there already.</summary>
    public static void RegisterJson(JsonSerializerOptions options)
    {
        if (options.Converters.Any(c => c is IntSetConverter)) return;
        options.Converters.Add(new IntSetConverter());
    }

    /// <summary>Writes the "|"-joined text of <paramref name="set"/>.</summary>
    public static string Export(HashSet<int>? set)
    {
        if (set is null || set.Count == 0) return "";
        var text = new StringBuilder();
        foreach (var member in set)
        {
            if (text.Length > 0) text.Append('|');
            text.Append(member.ToString(CultureInfo.InvariantCulture));
        }
        return text.ToString();
    }

    /// <summary>Reads a "|"-joined text; a piece that is not an integer fails with a <see cref="JsonException"/>.</summary>
    public static HashSet<int> Import(string? text)
    {
        var set = new HashSet<int>();
        if (string.IsNullOrEmpty(text)) return set;
        foreach (var piece in text.Split('|'))
        {
            if (!int.TryParse(piece, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var member))
                throw new JsonException($"\"{piece}\" in the integer set \"{text}\" is not an integer.");
            set.Add(member);
        }
        return set;
    }

    private sealed class IntSetConverter : JsonConverter<HashSet<int>>
    {
        public override bool HandleNull => true;

        public override HashSet<int> Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            reader.TokenType switch
            {
                JsonTokenType.Null => new HashSet<int>(),
                JsonTokenType.String => Import(reader.GetString()),
                _ => throw new JsonException($"An integer set is a \"|\"-joined string, not {reader.TokenType}."),
            };

        public override void Write(Utf8JsonWriter writer, HashSet<int>? value, JsonSerializerOptions options) =>
            writer.WriteStringValue(Export(value));
    }
}
