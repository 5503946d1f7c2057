/*
 * Supplies the serializer options through which template vectors, rectangles, colours and enums
 * are read. Build registers one FloatsConverter per vector-like type, each with its minimum count
 * of numbers and a function that makes the value, plus a ColorConverter that hands strings to
 * ParseColor. Malformed values end in a JsonException. The converters only read; writing throws.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using Microsoft.Xna.Framework;

namespace CatBoutique.Engine.Scenes;

/// <summary>
/// JSON forms of the engine's value types in template and scene files: vectors as [x, y(, z, w)] or
/// {"x":…}, colours as "#RRGGBB(AA)" or [r, g, b(, a)] from 0 to 1, rectangles as [x, y, w, h].
/// </summary>
internal static class ValueJson
{
    /// <summary>
    /// Built once and shared. The serializer locks options at their first use, so further
    /// converters belong in Build; adding one later throws.
    /// </summary>
    public static readonly JsonSerializerOptions Options = Build();

    private static JsonSerializerOptions Build()
    {
        var o = new JsonSerializerOptions { IncludeFields = true, PropertyNameCaseInsensitive = true, AllowTrailingCommas = true };
        o.Converters.Add(new JsonStringEnumConverter());
        o.Converters.Add(new FloatsConverter<Vector2>(2, f => new Vector2(f[0], f[1])));
        // Two numbers are enough here: [3, 4] becomes (3, 4, 0).
        o.Converters.Add(new FloatsConverter<Vector3>(2, f => new Vector3(f[0], f[1], f.Length > 2 ? f[2] : 0)));
        o.Converters.Add(new FloatsConverter<Vector4>(4, f => new Vector4(f[0], f[1], f[2], f[3])));
        // The casts drop fractions toward zero, so 1.9 becomes 1.
        o.Converters.Add(new FloatsConverter<Rectangle>(4, f => new Rectangle((int)f[0], (int)f[1], (int)f[2], (int)f[3])));
        o.Converters.Add(new ColorConverter());
        return o;
    }

    public static Color ParseColor(string text)
    {
        // The leading # is optional, and the length check below counts only the digits.
        var hex = text.TrimStart('#');
        if (hex.Length is not (6 or 8) || !uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v))
            throw new JsonException($"'{text}' is not a colour (#RRGGBB or #RRGGBBAA)");
        // Six digits carry no alpha, so they move up one byte and FF fills the gap: FF8000 becomes
        // FF8000FF, which is unpacked from the top byte as 255, 128, 0, 255.
        if (hex.Length == 6) v = (v << 8) | 0xFF;
        return new Color((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
    }

    private sealed class FloatsConverter<T>(int minimum, Func<float[], T> make) : JsonConverter<T>
    {
        /// <summary>
        /// A key's position here is also its slot in the float array.
        /// </summary>
        private static readonly string[] Keys = ["x", "y", "z", "w"];

        public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            var values = new List<float>(4);
            if (reader.TokenType == JsonTokenType.StartArray)
            {
                while (reader.Read() && reader.TokenType != JsonTokenType.EndArray) values.Add(reader.GetSingle());
            }
            else if (reader.TokenType == JsonTokenType.StartObject)
            {
                var found = new float[4];
                var count = 0;
                while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
                {
                    var key = reader.GetString()!.ToLowerInvariant();
                    // Moves from the property name to its value, which GetSingle needs.
                    reader.Read();
                    var i = Array.IndexOf(Keys, key);
                    if (i < 0) throw new JsonException($"unknown component '{key}' of a {typeof(T).Name}");
                    found[i] = reader.GetSingle();
                    // Counts up to the highest slot named, not the number of keys, so key order is
                    // free and gaps read as 0: {"y": 5} gives [0, 5], which satisfies a minimum of
                    // 2.
                    count = Math.Max(count, i + 1);
                }
                values.AddRange(found.Take(count));
            }
            else
            {
                throw new JsonException($"a {typeof(T).Name} is written as an array of numbers");
            }
            // Only too few numbers are refused; the make functions ignore extra ones, so [1, 2, 3]
            // reads as the Vector2 (1, 2).
            if (values.Count < minimum) throw new JsonException($"a {typeof(T).Name} needs at least {minimum} numbers");
            return make(values.ToArray());
        }

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            throw new NotSupportedException("template values are only read");
    }

    private sealed class ColorConverter : JsonConverter<Color>
    {
        public override Color Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            if (reader.TokenType == JsonTokenType.String) return ParseColor(reader.GetString()!);
            if (reader.TokenType != JsonTokenType.StartArray) throw new JsonException("a colour is \"#RRGGBBAA\" or [r, g, b, a]");
            var f = new List<float>(4);
            while (reader.Read() && reader.TokenType != JsonTokenType.EndArray) f.Add(reader.GetSingle());
            if (f.Count is not (3 or 4)) throw new JsonException("a colour array has 3 or 4 numbers");
            // Components here are fractions, unlike the bytes of the hex form; without a fourth
            // number the colour is opaque, so [1, 0, 0] is solid red.
            return new Color(f[0], f[1], f[2], f.Count == 4 ? f[3] : 1f);
        }

        public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options) =>
            throw new NotSupportedException("template values are only read");
    }
}
