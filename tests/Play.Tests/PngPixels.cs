/*
 * Turns a PNG file into plain RGBA bytes so that tests can count colours and check sizes. Read
 * walks the chunks, joins and inflates the image data, undoes each row's filter with Paeth's help,
 * and widens RGB to RGBA. It does not handle interlacing or verify checksums, and it throws on
 * other bit depths, colour types and filters.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace CatBoutique.Play.Tests;

/// <summary>Decodes the 8-bit RGB/RGBA PNG files the game writes, to look at their pixels.</summary>
public static class PngPixels
{
    /// <summary>Width, height and RGBA rows from the top.</summary>
    public static (int Width, int Height, byte[] Rgba) Read(string file)
    {
        var bytes = File.ReadAllBytes(file);
        int width = 0, height = 0, colourType = 0;
        // One zlib stream may be split over several IDAT chunks, so they are joined before
        // inflating.
        using var idat = new MemoryStream();
        // Chunks begin after the 8-byte signature.
        for (var pos = 8; pos + 8 <= bytes.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(pos));
            var type = System.Text.Encoding.ASCII.GetString(bytes, pos + 4, 4);
            var data = bytes.AsSpan(pos + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                if (data[8] != 8) throw new InvalidDataException("only 8-bit PNG files are read here");
                colourType = data[9];
            }
            else if (type == "IDAT") idat.Write(data);
            // The 12 covers length, type and checksum at 4 bytes each: a 13-byte IHDR at 8 puts
            // the next chunk at 33.
            pos += 12 + length;
        }
        var channels = colourType switch { 6 => 4, 2 => 3, _ => throw new InvalidDataException($"colour type {colourType} not read here") };
        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        z.CopyTo(raw);
        var src = raw.ToArray();
        var stride = width * channels;
        var rows = new byte[height * stride];
        for (var y = 0; y < height; y++)
        {
            // Each row is preceded by its filter byte, hence the stride + 1.
            var filter = src[y * (stride + 1)];
            for (var x = 0; x < stride; x++)
            {
                var cur = src[y * (stride + 1) + 1 + x];
                // Left, above and upper-left come from rows already restored, so the order must
                // stay top down and left to right. Outside the image they count as 0.
                int a = x >= channels ? rows[y * stride + x - channels] : 0;
                int b = y > 0 ? rows[(y - 1) * stride + x] : 0;
                int c = x >= channels && y > 0 ? rows[(y - 1) * stride + x - channels] : 0;
                // The cast wraps modulo 256, as the format requires: 200 + 100 gives 44.
                rows[y * stride + x] = (byte)(filter switch
                {
                    0 => cur,
                    1 => cur + a,
                    2 => cur + b,
                    3 => cur + (a + b) / 2,
                    4 => cur + Paeth(a, b, c),
                    _ => throw new InvalidDataException($"unknown filter {filter}"),
                });
            }
        }
        var rgba = new byte[width * height * 4];
        for (var i = 0; i < width * height; i++)
        {
            rgba[i * 4] = rows[i * channels];
            rgba[i * 4 + 1] = rows[i * channels + 1];
            rgba[i * 4 + 2] = rows[i * channels + 2];
            rgba[i * 4 + 3] = channels == 4 ? rows[i * channels + 3] : (byte)255;
        }
        return (width, height, rgba);
    }

    private static int Paeth(int a, int b, int c)
    {
        // Picks the neighbour closest to a + b - c, with ties going to a, then b. For 10, 20 and
        // 15 the estimate is 15, so c wins.
        var p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
