/*
 * Turns RGBA pixels into a complete JPEG file in memory. Encode scales the quantisation tables,
 * writes the headers and then walks the image in 8x8 blocks from left to right and top to bottom.
 * LoadBlock converts each block to Y, Cb and Cr, and EncodeBlock transforms, quantises and
 * Huffman-codes each of the three in that order through one shared BitWriter. The headers must
 * carry the same tables that the blocks are coded with, since a decoder knows only what the file
 * tells it.
 */
namespace CatBoutique.Engine.Rendering;

/// <summary>
/// Writes 8-bit RGBA pixels (rows from the top) as a baseline JPEG (JFIF, YCbCr without subsampling, the
/// standard quantisation and Huffman tables), without a graphics device. Alpha is dropped.
/// </summary>
public static class JpegEncoder
{
    /// <summary>
    /// Maps a position in the zigzag scan to its row-by-row index in the block, so entry 2 is 8,
    /// the first cell of the second row. The scan runs from low to high frequencies, which gathers
    /// the zeros at the end into long runs.
    /// </summary>
    private static readonly byte[] ZigZag =
    [
        0, 1, 8, 16, 9, 2, 3, 10, 17, 24, 32, 25, 18, 11, 4, 5, 12, 19, 26, 33, 40, 48, 41, 34, 27, 20, 13, 6, 7, 14, 21, 28,
        35, 42, 49, 56, 57, 50, 43, 36, 29, 22, 15, 23, 30, 37, 44, 51, 58, 59, 52, 45, 38, 31, 39, 46, 53, 60, 61, 54, 47, 55, 62, 63,
    ];

    /// <summary>
    /// Both quantisation tables are stored row by row, matching the coefficients in EncodeBlock;
    /// only the header writes them in zigzag order.
    /// </summary>
    private static readonly byte[] LumaQuant =
    [
        16, 11, 10, 16, 24, 40, 51, 61, 12, 12, 14, 19, 26, 58, 60, 55, 14, 13, 16, 24, 40, 57, 69, 56, 14, 17, 22, 29, 51, 87, 80, 62,
        18, 22, 37, 56, 68, 109, 103, 77, 24, 35, 55, 64, 81, 104, 113, 92, 49, 64, 78, 87, 103, 121, 120, 101, 72, 92, 95, 98, 112, 100, 103, 99,
    ];

    private static readonly byte[] ChromaQuant =
    [
        17, 18, 24, 47, 99, 99, 99, 99, 18, 21, 26, 66, 99, 99, 99, 99, 24, 26, 56, 99, 99, 99, 99, 99, 47, 66, 99, 99, 99, 99, 99, 99,
        99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99,
    ];

    /// <summary>
    /// In the Bits arrays entry i is the number of codes that are i + 1 bits long, and the entries
    /// add up to the length of the matching Values array.
    /// </summary>
    private static readonly byte[] DcLumaBits = [0, 1, 5, 1, 1, 1, 1, 1, 1, 0, 0, 0, 0, 0, 0, 0];
    private static readonly byte[] DcChromaBits = [0, 3, 1, 1, 1, 1, 1, 1, 1, 1, 1, 0, 0, 0, 0, 0];
    private static readonly byte[] DcValues = [0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11];
    private static readonly byte[] AcLumaBits = [0, 2, 1, 3, 3, 2, 4, 3, 5, 5, 4, 4, 0, 0, 1, 0x7d];
    private static readonly byte[] AcChromaBits = [0, 2, 1, 2, 4, 4, 3, 4, 7, 5, 4, 4, 0, 1, 2, 0x77];

    /// <summary>
    /// AC symbols in order of code length: the high four bits count the zeros skipped, the low four
    /// give the bit size of the value that follows.
    /// </summary>
    private static readonly byte[] AcLumaValues =
    [
        0x01, 0x02, 0x03, 0x00, 0x04, 0x11, 0x05, 0x12, 0x21, 0x31, 0x41, 0x06, 0x13, 0x51, 0x61, 0x07, 0x22, 0x71, 0x14, 0x32, 0x81, 0x91, 0xa1, 0x08,
        0x23, 0x42, 0xb1, 0xc1, 0x15, 0x52, 0xd1, 0xf0, 0x24, 0x33, 0x62, 0x72, 0x82, 0x09, 0x0a, 0x16, 0x17, 0x18, 0x19, 0x1a, 0x25, 0x26, 0x27, 0x28,
        0x29, 0x2a, 0x34, 0x35, 0x36, 0x37, 0x38, 0x39, 0x3a, 0x43, 0x44, 0x45, 0x46, 0x47, 0x48, 0x49, 0x4a, 0x53, 0x54, 0x55, 0x56, 0x57, 0x58, 0x59,
        0x5a, 0x63, 0x64, 0x65, 0x66, 0x67, 0x68, 0x69, 0x6a, 0x73, 0x74, 0x75, 0x76, 0x77, 0x78, 0x79, 0x7a, 0x83, 0x84, 0x85, 0x86, 0x87, 0x88, 0x89,
        0x8a, 0x92, 0x93, 0x94, 0x95, 0x96, 0x97, 0x98, 0x99, 0x9a, 0xa2, 0xa3, 0xa4, 0xa5, 0xa6, 0xa7, 0xa8, 0xa9, 0xaa, 0xb2, 0xb3, 0xb4, 0xb5, 0xb6,
        0xb7, 0xb8, 0xb9, 0xba, 0xc2, 0xc3, 0xc4, 0xc5, 0xc6, 0xc7, 0xc8, 0xc9, 0xca, 0xd2, 0xd3, 0xd4, 0xd5, 0xd6, 0xd7, 0xd8, 0xd9, 0xda, 0xe1, 0xe2,
        0xe3, 0xe4, 0xe5, 0xe6, 0xe7, 0xe8, 0xe9, 0xea, 0xf1, 0xf2, 0xf3, 0xf4, 0xf5, 0xf6, 0xf7, 0xf8, 0xf9, 0xfa,
    ];

    private static readonly byte[] AcChromaValues =
    [
        0x00, 0x01, 0x02, 0x03, 0x11, 0x04, 0x05, 0x21, 0x31, 0x06, 0x12, 0x41, 0x51, 0x07, 0x61, 0x71, 0x13, 0x22, 0x32, 0x81, 0x08, 0x14, 0x42, 0x91,
        0xa1, 0xb1, 0xc1, 0x09, 0x23, 0x33, 0x52, 0xf0, 0x15, 0x62, 0x72, 0xd1, 0x0a, 0x16, 0x24, 0x34, 0xe1, 0x25, 0xf1, 0x17, 0x18, 0x19, 0x1a, 0x26,
        0x27, 0x28, 0x29, 0x2a, 0x35, 0x36, 0x37, 0x38, 0x39, 0x3a, 0x43, 0x44, 0x45, 0x46, 0x47, 0x48, 0x49, 0x4a, 0x53, 0x54, 0x55, 0x56, 0x57, 0x58,
        0x59, 0x5a, 0x63, 0x64, 0x65, 0x66, 0x67, 0x68, 0x69, 0x6a, 0x73, 0x74, 0x75, 0x76, 0x77, 0x78, 0x79, 0x7a, 0x82, 0x83, 0x84, 0x85, 0x86, 0x87,
        0x88, 0x89, 0x8a, 0x92, 0x93, 0x94, 0x95, 0x96, 0x97, 0x98, 0x99, 0x9a, 0xa2, 0xa3, 0xa4, 0xa5, 0xa6, 0xa7, 0xa8, 0xa9, 0xaa, 0xb2, 0xb3, 0xb4,
        0xb5, 0xb6, 0xb7, 0xb8, 0xb9, 0xba, 0xc2, 0xc3, 0xc4, 0xc5, 0xc6, 0xc7, 0xc8, 0xc9, 0xca, 0xd2, 0xd3, 0xd4, 0xd5, 0xd6, 0xd7, 0xd8, 0xd9, 0xda,
        0xe2, 0xe3, 0xe4, 0xe5, 0xe6, 0xe7, 0xe8, 0xe9, 0xea, 0xf2, 0xf3, 0xf4, 0xf5, 0xf6, 0xf7, 0xf8, 0xf9, 0xfa,
    ];

    private static readonly float[] Cosines = BuildCosines();

    /// <param name="quality">1 (smallest) to 100 (best).</param>
    public static byte[] Encode(int width, int height, ReadOnlySpan<byte> rgba, int quality = 90)
    {
        // The frame header stores each side in 16 bits, hence the limit of 65535.
        if (width <= 0 || height <= 0 || width > 65535 || height > 65535 || rgba.Length != width * height * 4)
            throw new ArgumentException($"expected {width}x{height} RGBA pixels", nameof(rgba));
        quality = Math.Clamp(quality, 1, 100);
        var lumaQ = Scale(LumaQuant, quality);
        var chromaQ = Scale(ChromaQuant, quality);
        var dcLuma = new Huffman(DcLumaBits, DcValues);
        var dcChroma = new Huffman(DcChromaBits, DcValues);
        var acLuma = new Huffman(AcLumaBits, AcLumaValues);
        var acChroma = new Huffman(AcChromaBits, AcChromaValues);

        using var output = new MemoryStream();
        WriteHeaders(output, width, height, lumaQ, chromaQ);
        var bits = new BitWriter(output);
        var y = new float[64];
        var cb = new float[64];
        var cr = new float[64];
        // Each component keeps its own previous DC value, because only the difference from the
        // block before is coded. All three start at 0, as a decoder assumes.
        int dcY = 0, dcCb = 0, dcCr = 0;
        for (var by = 0; by < height; by += 8)
            for (var bx = 0; bx < width; bx += 8)
            {
                LoadBlock(rgba, width, height, bx, by, y, cb, cr);
                dcY = EncodeBlock(bits, y, lumaQ, dcY, dcLuma, acLuma);
                dcCb = EncodeBlock(bits, cb, chromaQ, dcCb, dcChroma, acChroma);
                dcCr = EncodeBlock(bits, cr, chromaQ, dcCr, dcChroma, acChroma);
            }
        // Flush has to come before the end marker, or the last bits of the picture would be left
        // in the buffer.
        bits.Flush();
        output.Write([0xFF, 0xD9]);
        return output.ToArray();
    }

    private static byte[] Scale(byte[] table, int quality)
    {
        // The factor is a percentage: quality 50 gives 100 and leaves the table as it is, 25 gives
        // 200, 100 gives 0. The caller's clamp to at least 1 keeps the division valid.
        var factor = quality < 50 ? 5000 / quality : 200 - quality * 2;
        var scaled = new byte[64];
        // Adding 50 rounds to nearest: at quality 90 the factor is 20, so 16 becomes 370 / 100 =
        // 3. The lower limit of 1 prevents a division by zero when the coefficients are quantised,
        // and 255 is the most a byte holds.
        for (var i = 0; i < 64; i++) scaled[i] = (byte)Math.Clamp((table[i] * factor + 50) / 100, 1, 255);
        return scaled;
    }

    private static void WriteHeaders(Stream s, int width, int height, byte[] lumaQ, byte[] chromaQ)
    {
        s.Write([0xFF, 0xD8]);
        s.Write([0xFF, 0xE0, 0, 16, (byte)'J', (byte)'F', (byte)'I', (byte)'F', 0, 1, 1, 0, 0, 1, 0, 1, 0, 0]);
        // Both tables share one segment, whose length is 2 + 2 * 65 = 132: two length bytes, then
        // an id byte and 64 values for each table.
        s.Write([0xFF, 0xDB, 0, 132, 0]);
        for (var i = 0; i < 64; i++) s.WriteByte(lumaQ[ZigZag[i]]);
        s.WriteByte(1);
        for (var i = 0; i < 64; i++) s.WriteByte(chromaQ[ZigZag[i]]);
        // The frame header puts height before width, high byte first. Component 1 uses
        // quantisation table 0, components 2 and 3 use table 1, and 0x11 means no subsampling.
        s.Write([0xFF, 0xC0, 0, 17, 8, (byte)(height >> 8), (byte)height, (byte)(width >> 8), (byte)width, 3, 1, 0x11, 0, 2, 0x11, 1, 3, 0x11, 1]);
        // The high digit of an id is 0 for DC and 1 for AC; the low digit is the table number, 0
        // for luma and 1 for chroma.
        var tables = new[] { (0x00, DcLumaBits, DcValues), (0x10, AcLumaBits, AcLumaValues), (0x01, DcChromaBits, DcValues), (0x11, AcChromaBits, AcChromaValues) };
        // Each table takes an id, 16 counts and its values, so the length is 2 + 29 + 179 + 29 +
        // 179 = 418.
        var length = 2 + tables.Sum(t => 17 + t.Item3.Length);
        s.Write([0xFF, 0xC4, (byte)(length >> 8), (byte)length]);
        foreach (var (id, counts, values) in tables)
        {
            s.WriteByte((byte)id);
            s.Write(counts);
            s.Write(values);
        }
        // The scan header assigns Huffman tables 0 to component 1 and tables 1 to components 2 and
        // 3, which must match the pairs Encode passes to EncodeBlock.
        s.Write([0xFF, 0xDA, 0, 12, 3, 1, 0x00, 2, 0x11, 3, 0x11, 0, 63, 0]);
    }

    // Edge blocks repeat the last row and column, which keeps the border clean.
    private static void LoadBlock(ReadOnlySpan<byte> rgba, int width, int height, int bx, int by, float[] y, float[] cb, float[] cr)
    {
        for (var row = 0; row < 8; row++)
            for (var col = 0; col < 8; col++)
            {
                // With a width of 10 the second block starts at 8, and its columns 2 to 7 all read
                // pixel column 9.
                var px = Math.Min(bx + col, width - 1);
                var py = Math.Min(by + row, height - 1);
                var i = (py * width + px) * 4;
                float r = rgba[i], g = rgba[i + 1], b = rgba[i + 2];
                var k = row * 8 + col;
                // Samples are centred on zero for the transform. Cb and Cr need no shift here,
                // because their usual offset of 128 cancels against it.
                y[k] = 0.299f * r + 0.587f * g + 0.114f * b - 128f;
                cb[k] = -0.168736f * r - 0.331264f * g + 0.5f * b;
                cr[k] = 0.5f * r - 0.418688f * g - 0.081312f * b;
            }
    }

    /// <summary>
    /// Codes one 8x8 block of one component and returns its quantised DC value, which the caller
    /// must pass back as previousDc for that component's next block.
    /// </summary>
    private static int EncodeBlock(BitWriter bits, float[] block, byte[] quant, int previousDc, Huffman dc, Huffman ac)
    {
        Span<float> rows = stackalloc float[64];
        Span<int> coefficients = stackalloc int[64];
        // Separable forward DCT: along rows, then along columns.
        for (var v = 0; v < 8; v++)
            for (var u = 0; u < 8; u++)
            {
                var sum = 0f;
                for (var x = 0; x < 8; x++) sum += Cosines[u * 8 + x] * block[v * 8 + x];
                rows[v * 8 + u] = sum;
            }
        for (var u = 0; u < 8; u++)
            for (var v = 0; v < 8; v++)
            {
                var sum = 0f;
                for (var yy = 0; yy < 8; yy++) sum += Cosines[v * 8 + yy] * rows[yy * 8 + u];
                var natural = v * 8 + u;
                // Dividing by the table entry and rounding is where detail is lost; small
                // high-frequency values become 0.
                coefficients[natural] = (int)MathF.Round(sum / quant[natural]);
            }

        var dcValue = coefficients[0];
        var diff = dcValue - previousDc;
        var size = Category(diff);
        dc.Write(bits, size);
        // A difference of 0 has size 0 and is complete with its Huffman code, so no extra bits
        // follow.
        if (size > 0) bits.Write(Amplitude(diff, size), size);

        var run = 0;
        for (var i = 1; i < 64; i++)
        {
            var c = coefficients[ZigZag[i]];
            if (c == 0)
            {
                run++;
                continue;
            }
            // A symbol has room for at most 15 skipped zeros, so 0xF0 stands for sixteen at a
            // time. After 20 zeros the value 5 is written as 0xF0, then 0x43 (4 zeros, 3 bits),
            // then 101.
            while (run >= 16)
            {
                ac.Write(bits, 0xF0);
                run -= 16;
            }
            var cat = Category(c);
            ac.Write(bits, (run << 4) | cat);
            bits.Write(Amplitude(c, cat), cat);
            run = 0;
        }
        // Trailing zeros collapse into one end-of-block symbol. It is left out when the last
        // coefficient is non-zero, since the block is then already full.
        if (run > 0) ac.Write(bits, 0x00);
        return dcValue;
    }

    /// <summary>
    /// Counts the bits needed for the magnitude: 0 gives 0, -3 gives 2 and 5 gives 3.
    /// </summary>
    private static int Category(int value)
    {
        var a = Math.Abs(value);
        var n = 0;
        while (a > 0)
        {
            n++;
            a >>= 1;
        }
        return n;
    }

    /// <summary>
    /// Negative values are shifted so that their top bit is 0, which tells a decoder the sign: with
    /// size 3, 5 is 101 and -5 becomes -5 + 8 - 1 = 2, or 010.
    /// </summary>
    private static int Amplitude(int value, int size) => value >= 0 ? value : value + (1 << size) - 1;

    private static float[] BuildCosines()
    {
        var table = new float[64];
        for (var u = 0; u < 8; u++)
            for (var x = 0; x < 8; x++)
                table[u * 8 + x] = (u == 0 ? 1f / MathF.Sqrt(2f) : 1f) / 2f * MathF.Cos((2 * x + 1) * u * MathF.PI / 16f);
        return table;
    }

    private sealed class Huffman
    {
        private readonly int[] _codes = new int[256];
        private readonly int[] _sizes = new int[256];

        public Huffman(byte[] counts, byte[] values)
        {
            int code = 0, k = 0;
            for (var length = 1; length <= 16; length++)
            {
                for (var i = 0; i < counts[length - 1]; i++)
                {
                    // Codes of one length are consecutive, and the shift after each length makes
                    // room for the next bit. The luma DC table thus gives 00 to symbol 0, 010 to
                    // 110 to symbols 1 to 5 and 1110 to symbol 6.
                    _codes[values[k]] = code++;
                    _sizes[values[k]] = length;
                    k++;
                }
                code <<= 1;
            }
        }

        public void Write(BitWriter bits, int symbol) => bits.Write(_codes[symbol], _sizes[symbol]);
    }

    /// <summary>
    /// Collects bits, highest first, and passes on whole bytes. One instance serves the whole scan,
    /// as blocks do not start on byte boundaries.
    /// </summary>
    private sealed class BitWriter(Stream output)
    {
        private int _buffer;
        private int _count;

        public void Write(int value, int size)
        {
            for (var i = size - 1; i >= 0; i--)
            {
                _buffer = (_buffer << 1) | ((value >> i) & 1);
                if (++_count == 8) Emit();
            }
        }

        /// <summary>Pads the last byte with ones, as the format asks.</summary>
        public void Flush()
        {
            while (_count != 0) Write(1, 1);
        }

        private void Emit()
        {
            output.WriteByte((byte)_buffer);
            // A data byte 0xFF is followed by 0x00 so it is not read as a marker.
            if (_buffer == 0xFF) output.WriteByte(0);
            // Clearing the buffer after eight bits keeps it within 0 to 255, which the comparison
            // with 0xFF relies on.
            _buffer = 0;
            _count = 0;
        }
    }
}
