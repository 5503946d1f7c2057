/*
 * Emits JSON null for a null array and otherwise passes the elements, in index order, to the
 * element writer received at construction.
 */
using System.Text.Json;

namespace CatBoutique.Game.Framework.Save.Json;

/// <summary>An array as a JSON array.</summary>
internal sealed class JsonArrayWriter<T>(JsonValueWriter<T> element) : JsonValueWriter<T[]?>
{
    public override void Write(Utf8JsonWriter writer, T[]? array)
    {
        // Null and empty stay distinct in the text: null against [].
        if (array is null)
        {
            writer.WriteNullValue();
            return;
        }
        writer.WriteStartArray();
        foreach (var item in array) element.Write(writer, item);
        writer.WriteEndArray();
    }
}
