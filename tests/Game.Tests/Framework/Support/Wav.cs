/*
 * Builds a silent WAV file in memory: a 44-byte header followed by zero samples.
 */
namespace CatBoutique.Game.Tests.Framework.Support;

/// <summary>Tiny WAV files for tests of sound: 16-bit mono PCM at 44.1 kHz.</summary>
internal static class Wav
{
    public static byte[] Silence(float seconds)
    {
        const int rate = 44100;
        // The sample count is cut to a whole number before doubling, so no sample is split: 0.2 s
        // gives 8820 samples and 17640 bytes.
        var dataBytes = (int)(rate * seconds) * 2;
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        w.Write("RIFF"u8);
        // The RIFF size leaves out its own first 8 bytes.
        w.Write(36 + dataBytes);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(rate);
        w.Write(rate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(dataBytes);
        w.Write(new byte[dataBytes]);
        w.Flush();
        return stream.ToArray();
    }
}
