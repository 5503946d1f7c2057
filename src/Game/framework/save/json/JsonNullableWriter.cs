using System.Text.Json;

namespace CatBoutique.Game.Framework.Save.Json;

/// <summary>An optional value: null, or the value itself.</summary>
internal sealed class JsonNullableWriter<T>(JsonValueWriter<T> value) : JsonValueWriter<T?> where T : struct
{
    public override void Write(Utf8JsonWriter writer, T? optional)
    {
        if (optional is { } present) value.Write(writer, present);
        else writer.WriteNullValue();
    }
}
