using System.Text.Json;

namespace CatBoutique.Game.Framework.Save.Json;

/// <summary>A member whose value is read by a compiled getter, so a number or a flag is never boxed.</summary>
internal sealed class JsonFieldWriter<TValue>(JsonEncodedText key, Func<object, TValue> read, JsonValueWriter<TValue> value)
    : JsonMemberWriter
{
    public override void Write(Utf8JsonWriter writer, object owner)
    {
        writer.WritePropertyName(key);
        value.Write(writer, read(owner));
    }
}
