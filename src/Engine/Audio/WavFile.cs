/*
 * Walks the chunks of a RIFF/WAVE file, takes the sample layout from "fmt " and the sample bytes
 * from "data", and wraps them in an AudioClip. Other chunks are skipped by their size. A format
 * other than 16-bit PCM raises InvalidDataException here, while the AudioClip constructor rejects
 * unsupported channel counts and sample rates that are not positive.
 */
using System.Buffers.Binary;
using System.Text;

namespace CatBoutique.Engine.Audio;

/// <summary>Reads RIFF/WAVE files holding 16-bit PCM (mono or stereo, any rate).</summary>
public static class WavFile
{
    public static AudioClip Read(string file, string name) => Read(File.ReadAllBytes(file), name);

    public static AudioClip Read(byte[] bytes, string name)
    {
        var span = bytes.AsSpan();
        if (span.Length < 12 || Encoding.ASCII.GetString(span[..4]) != "RIFF" || Encoding.ASCII.GetString(span.Slice(8, 4)) != "WAVE")
            throw new InvalidDataException("not a RIFF/WAVE file");
        int channels = 0, rate = 0, bits = 0, format = 0;
        byte[]? data = null;
        var pos = 12;
        while (pos + 8 <= span.Length)
        {
            var id = Encoding.ASCII.GetString(span.Slice(pos, 4));
            var size = BinaryPrimitives.ReadInt32LittleEndian(span.Slice(pos + 4, 4));
            var body = pos + 8;
            if (size < 0 || body + size > span.Length) throw new InvalidDataException($"chunk '{id}' at byte {pos} runs past the end of the file");
            if (id == "fmt ")
            {
                if (size < 16) throw new InvalidDataException("format chunk too short");
                format = BinaryPrimitives.ReadUInt16LittleEndian(span.Slice(body, 2));
                channels = BinaryPrimitives.ReadUInt16LittleEndian(span.Slice(body + 2, 2));
                rate = BinaryPrimitives.ReadInt32LittleEndian(span.Slice(body + 4, 4));
                bits = BinaryPrimitives.ReadUInt16LittleEndian(span.Slice(body + 14, 2));
            }
            else if (id == "data")
            {
                data = span.Slice(body, size).ToArray();
            }
            // Chunks are padded to an even length: a 5-byte chunk at position 12 has its body at
            // 20 and the next chunk at 26.
            pos = body + size + (size & 1);
        }
        // Checked after the walk, so the chunks may come in either order; without a format chunk
        // both values are still 0 and fail here.
        if (format != 1 || bits != 16) throw new InvalidDataException($"format {format} with {bits} bits; only 16-bit PCM plays");
        if (data == null) throw new InvalidDataException("no data chunk");
        return new AudioClip(name, data, rate, channels);
    }
}
