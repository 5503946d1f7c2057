using System.Text.Json;
using CatBoutique.Game.Framework.Util;

namespace CatBoutique.Game.Framework.Save.Json;

/// <summary>A text-keyed map as a JSON object, keys in the map's ordinal order.</summary>
internal sealed class JsonMapWriter<T>(JsonValueWriter<T> value) : JsonValueWriter<OrdinalMap<T>?>
{
    public override void Write(Utf8JsonWriter writer, OrdinalMap<T>? map)
    {
        if (map is null)
        {
            writer.WriteNullValue();
            return;
        }
        writer.WriteStartObject();
        foreach (var (key, item) in map)
        {
            writer.WritePropertyName(key);
            value.Write(writer, item);
        }
        writer.WriteEndObject();
    }
}
