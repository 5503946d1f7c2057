/*
 * Emits JSON null for a null list and [] for an empty one, leaving each item's form to the element
 * writer received at construction.
 */
using System.Text.Json;

namespace CatBoutique.Game.Framework.Save.Json;

/// <summary>A list as a JSON array, walked by index.</summary>
internal sealed class JsonListWriter<T>(JsonValueWriter<T> element) : JsonValueWriter<List<T>?>
{
    public override void Write(Utf8JsonWriter writer, List<T>? list)
    {
        if (list is null)
        {
            writer.WriteNullValue();
            return;
        }
        writer.WriteStartArray();
        for (var i = 0; i < list.Count; i++) element.Write(writer, list[i]);
        writer.WriteEndArray();
    }
}
