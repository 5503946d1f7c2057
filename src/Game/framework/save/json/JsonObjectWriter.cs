using System.Text.Json;

namespace CatBoutique.Game.Framework.Save.Json;

/// <summary>
/// A record as a JSON object: its members in the order the game's JSON options give them. The members are set
/// after construction so that a record type may contain itself further down.
/// </summary>
internal sealed class JsonObjectWriter<T>(int maxDepth) : JsonValueWriter<T?>, IJsonRecordWriter where T : class
{
    private JsonMemberWriter[] m_members = [];

    public void SetMembers(JsonMemberWriter[] members) => m_members = members;

    public override void Write(Utf8JsonWriter writer, T? record)
    {
        if (record is null)
        {
            writer.WriteNullValue();
            return;
        }
        // Same limit as the general serializer: a record that contains itself fails instead of overflowing the stack.
        if (writer.CurrentDepth >= maxDepth)
            throw new JsonException($"{typeof(T).Name} is nested deeper than {maxDepth} levels; a record that contains itself cannot be saved.");
        writer.WriteStartObject();
        foreach (var member in m_members) member.Write(writer, record);
        writer.WriteEndObject();
    }

    public void WriteRecord(Utf8JsonWriter writer, object record) => Write(writer, (T)record);
}
