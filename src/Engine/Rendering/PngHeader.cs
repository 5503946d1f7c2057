/*
 * Gets the width and height from the first 24 bytes of a PNG, after checking the signature and
 * that the first chunk is IHDR.
 */
using System.Buffers.Binary;

namespace CatBoutique.Engine.Rendering;

/// <summary>Reads the size of a PNG file from its header without decoding the image.</summary>
internal static class PngHeader
{
    private static ReadOnlySpan<byte> Signature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    public static (int Width, int Height) ReadSize(string file)
    {
        Span<byte> head = stackalloc byte[24];
        using var stream = File.OpenRead(file);
        // ReadAtLeast keeps reading through short reads; a file under 24 bytes is rejected here.
        // Bytes 8 to 11 hold the chunk length and are not checked.
        if (stream.ReadAtLeast(head, 24, throwOnEndOfStream: false) < 24 || !head[..8].SequenceEqual(Signature) ||
            !head.Slice(12, 4).SequenceEqual("IHDR"u8))
            throw new InvalidDataException("not a PNG image");
        return (BinaryPrimitives.ReadInt32BigEndian(head.Slice(16, 4)), BinaryPrimitives.ReadInt32BigEndian(head.Slice(20, 4)));
    }
}
