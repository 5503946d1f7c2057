/*
 * Turns float samples into a WAV in memory: a 44-byte header, then one little-endian 16-bit value
 * per sample.
 */
namespace CatBoutique.AssetForge.Audio;

/// <summary>Writes mono 16-bit PCM WAV at 44.1 kHz, the one sound format the game loads.</summary>
public static class WavFile
{
    public const int SampleRate = 44100;

    public static byte[] Write(float[] samples)
    {
        using var ms = new MemoryStream(44 + samples.Length * 2);
        using var w = new BinaryWriter(ms);
        w.Write("RIFF"u8);
        // Counts the bytes after this field: 36 more of header plus the samples.
        w.Write(36 + samples.Length * 2);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(SampleRate);
        w.Write(SampleRate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(samples.Length * 2);
        // Clamping keeps louder samples from overflowing the cast; 1 becomes 32767, -1 becomes
        // -32767.
        foreach (var s in samples) w.Write((short)Math.Round(Math.Clamp(s, -1f, 1f) * 32767));
        w.Flush();
        return ms.ToArray();
    }
}
