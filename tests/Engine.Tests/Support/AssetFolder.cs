/*
 * Gives an engine test real files on disk under a unique temporary path. The constructor creates
 * the root, the write methods fill it and hand back full paths, and Dispose removes the whole
 * tree, so a test must finish reading before it disposes. WritePng and Wav build their bytes in
 * code, so tests need no binary fixtures.
 */
using CatBoutique.Engine.Rendering;

namespace CatBoutique.Engine.Tests.Support;

/// <summary>A throw-away assets folder a test writes its few files into.</summary>
public sealed class AssetFolder : IDisposable
{
    /// <summary>
    /// Root's initializer runs before this body, so the path is already set here.
    /// </summary>
    public AssetFolder() => Directory.CreateDirectory(Root);

    public string Root { get; } = Path.Combine(Path.GetTempPath(), "catboutique-assets", Guid.NewGuid().ToString("N"));

    public string Write(string relative, string text)
    {
        var path = Path.Combine(Root, relative);
        // Writing a file does not create missing folders, so a nested relative path needs this
        // first.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        return path;
    }

    public string Write(string relative, byte[] bytes)
    {
        var path = Path.Combine(Root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    /// <summary>A tiny PNG of one colour.</summary>
    public string WritePng(string relative, int width, int height)
    {
        var rgba = new byte[width * height * 4];
        for (var i = 0; i < rgba.Length; i += 4) (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]) = ((byte)255, (byte)160, (byte)0, (byte)255);
        return Write(relative, PngEncoder.Encode(width, height, rgba));
    }

    /// <summary>A 16-bit PCM WAV of silence.</summary>
    public static byte[] Wav(int sampleRate, int channels, int frames)
    {
        var data = frames * channels * 2;
        using var ms = new MemoryStream();
        using var w = new BinaryWriter(ms);
        w.Write("RIFF"u8);
        // The RIFF size leaves out its own first 8 bytes: 44 header bytes minus 8 is 36, plus the
        // samples.
        w.Write(36 + data);
        w.Write("WAVEfmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)channels);
        w.Write(sampleRate);
        w.Write(sampleRate * channels * 2);
        w.Write((short)(channels * 2));
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(data);
        w.Write(new byte[data]);
        w.Flush();
        return ms.ToArray();
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(Root, true);
        }
        catch (IOException)
        {
            // Left for the system's temp clean-up.
        }
    }
}
