using System.Buffers;
using System.Text.Json;
using CatBoutique.Engine;
using CatBoutique.Game.Framework.Save.Json;
using CatBoutique.Game.Framework.Util;

namespace CatBoutique.Game.Framework.Save;

/// <summary>
/// Writes records in the game's JSON form (<see cref="RzJson"/>, the same text as <see cref="RzJson.ToJson"/>)
/// into one UTF-8 buffer that is reused. Records go through writers built once per type
/// (<see cref="RecordJsonWriters"/>), so a record saved every second allocates nothing once warm; a type those
/// writers cannot take is written by the general serializer (said once in the log). For the main thread's saves
/// only.
/// </summary>
internal sealed class SnapshotSerializer
{
    private readonly ArrayBufferWriter<byte> m_buffer = new(16 * 1024);
    private readonly Utf8JsonWriter m_writer;
    private readonly HashSet<Type> m_toldGeneral = new();

    public SnapshotSerializer()
    {
        m_writer = new Utf8JsonWriter(m_buffer, new JsonWriterOptions
        {
            Encoder = RzJson.Options.Encoder,
            Indented = RzJson.Options.WriteIndented,
            MaxDepth = RzJson.Options.MaxDepth,
        });
    }

    /// <summary>The JSON of <paramref name="record"/> (by its run-time type); valid until the next call.</summary>
    public ReadOnlySpan<byte> Serialize(object record)
    {
        m_buffer.ResetWrittenCount();
        m_writer.Reset(m_buffer);
        var type = record.GetType();
        if (RecordJsonWriters.For(type, out var whyNot) is { } writer)
        {
            writer.WriteRecord(m_writer, record);
        }
        else
        {
            if (m_toldGeneral.Add(type)) EngineLog.Warning($"{type.Name} is saved by the general serializer, which allocates on every save: {whyNot}");
            JsonSerializer.Serialize(m_writer, record, RzJson.Options.GetTypeInfo(type));
        }
        m_writer.Flush();
        return m_buffer.WrittenSpan;
    }
}
