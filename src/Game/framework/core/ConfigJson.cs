/*
 * Extends the shared JSON options so that configuration text can hold 2D vectors in two written
 * forms. Deserialising with these options sends each vector to the private converter, which
 * branches on the first token. It must leave the reader on the value's closing token, as the
 * serializer requires.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using CatBoutique.Game.Framework.Util;
using Microsoft.Xna.Framework;

namespace CatBoutique.Game.Framework.Core;

/// <summary>
/// JSON options of the two configuration assets: the game's shared form plus 2D vectors, which an author may
/// write as {"x": 640, "y": 1136} (any letter case) or as [640, 1136]. Enumerations may be numbers or names.
/// </summary>
internal static class ConfigJson
{
    /// <summary>
    /// The copy constructor carries over the shared settings, and the initializer appends to the
    /// copied converter list, so converters already there take precedence.
    /// </summary>
    public static JsonSerializerOptions Options { get; } = new(RzJson.Options)
    {
        Converters = { new Vector2Converter(), new JsonStringEnumConverter() },
    };

    private sealed class Vector2Converter : JsonConverter<Vector2>
    {
        public override Vector2 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            if (reader.TokenType == JsonTokenType.StartArray)
            {
                reader.Read();
                var x = reader.GetSingle();
                reader.Read();
                var y = reader.GetSingle();
                // For [1, 2, 3] this read lands on 3 instead of the closing bracket, so it throws.
                if (!reader.Read() || reader.TokenType != JsonTokenType.EndArray)
                    throw new JsonException("A 2D vector array holds exactly two numbers.");
                return new Vector2(x, y);
            }
            if (reader.TokenType != JsonTokenType.StartObject) throw new JsonException("A 2D vector is an object or an array.");

            // An omitted component stays 0: {"x": 640} gives (640, 0). A repeated name takes its
            // last value, and unknown members are skipped whole, nested ones included.
            var result = Vector2.Zero;
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var name = reader.GetString();
                reader.Read();
                if (string.Equals(name, "x", StringComparison.OrdinalIgnoreCase)) result.X = reader.GetSingle();
                else if (string.Equals(name, "y", StringComparison.OrdinalIgnoreCase)) result.Y = reader.GetSingle();
                else reader.Skip();
            }
            return result;
        }

        /// <summary>
        /// Writes only the object form, which Read accepts back.
        /// </summary>
        public override void Write(Utf8JsonWriter writer, Vector2 value, JsonSerializerOptions options)
        {
            writer.WriteStartObject();
            writer.WriteNumber("x", value.X);
            writer.WriteNumber("y", value.Y);
            writer.WriteEndObject();
        }
    }
}
