using System.Buffers;
using System.Text.Json;
using CatBoutique.Game.Framework.Util;

namespace CatBoutique.Game.Framework.Save;

/// <summary>
/// Writes records in the game's JSON form (<see cref="RzJson"/>, the same text as <see cref="RzJson.ToJson"/>)
/// into one UTF-8 buffer that is reused, so a snapshot builds no string. For the main thread's saves only.
/// </summary>
internal sealed class SnapshotSerializer
{
    private readonly ArrayBufferWriter<byte> m_buffer = new(16 * 1024);
    private readonly Utf8JsonWriter m_writer;

    public SnapshotSerializer()
    {
        m_writer = new Utf8JsonWriter(m_buffer, new JsonWriterOptions
        {
            Encoder = RzJson.Options.Encoder,
            Indented = RzJson.Options.WriteIndented,
        });
    }

    /// <summary>The JSON of <paramref name="record"/> (by its run-time type); valid until the next call.</summary>
    public ReadOnlySpan<byte> Serialize(object record)
    {
        m_buffer.ResetWrittenCount();
        m_writer.Reset(m_buffer);
        JsonSerializer.Serialize(m_writer, record, RzJson.Options.GetTypeInfo(record.GetType()));
        m_writer.Flush();
        return m_buffer.WrittenSpan;
    }
}
