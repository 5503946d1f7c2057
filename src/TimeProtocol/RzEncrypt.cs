using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.Text;

namespace CatBoutique.TimeProtocol;

/// <summary>
/// The game's XXTEA cipher (Corrected Block TEA over little-endian 32-bit words) with byte, text and Base64 entry
/// points. Enciphered data carries the plain length in a trailing word, which deciphering checks. Stateless, so the
/// main thread and the save writer may use it at the same time.
/// </summary>
public static class RzEncrypt
{
    /// <summary>UTF-8 without a byte-order mark: every text overload converts with it.</summary>
    public static readonly UTF8Encoding utf8 = new(false);

    /// <summary>The XXTEA round constant 0x9E3779B9 as a signed word.</summary>
    public const int delta = unchecked((int)0x9E3779B9);

    private const uint Delta = 0x9E3779B9;

    public static byte[] Encrypt(byte[] data, byte[] key)
    {
        if (data.Length == 0) return data;
        return ToByteArray(Encrypt(ToUInt32Array(data, true), ToUInt32Array(FixKey(key), false)), false)!;
    }

    public static byte[] Encrypt(string data, byte[] key) => Encrypt(utf8.GetBytes(data), key);

    public static byte[] Encrypt(byte[] data, string key) => Encrypt(data, utf8.GetBytes(key));

    public static byte[] Encrypt(string data, string key) => Encrypt(utf8.GetBytes(data), utf8.GetBytes(key));

    public static string EncryptToBase64String(byte[] data, byte[] key) => Convert.ToBase64String(Encrypt(data, key));

    public static string EncryptToBase64String(string data, byte[] key) => Convert.ToBase64String(Encrypt(data, key));

    public static string EncryptToBase64String(byte[] data, string key) => Convert.ToBase64String(Encrypt(data, key));

    public static string EncryptToBase64String(string data, string key) => Convert.ToBase64String(Encrypt(data, key));

    /// <summary>Deciphers; null when the length word does not fit the data (wrong key or damaged data).</summary>
    public static byte[]? Decrypt(byte[] data, byte[] key)
    {
        if (data.Length == 0) return data;
        return ToByteArray(Decrypt(ToUInt32Array(data, false), ToUInt32Array(FixKey(key), false)), true);
    }

    public static byte[]? Decrypt(byte[] data, string key) => Decrypt(data, utf8.GetBytes(key));

    public static byte[]? DecryptBase64String(string data, byte[] key) => Decrypt(Convert.FromBase64String(data), key);

    public static byte[]? DecryptBase64String(string data, string key) => Decrypt(Convert.FromBase64String(data), key);

    public static string? DecryptToString(byte[] data, byte[] key) => Decode(Decrypt(data, key));

    public static string? DecryptToString(byte[] data, string key) => Decode(Decrypt(data, key));

    public static string? DecryptBase64StringToString(string data, byte[] key) => Decode(DecryptBase64String(data, key));

    public static string? DecryptBase64StringToString(string data, string key) => Decode(DecryptBase64String(data, key));

    private static string? Decode(byte[]? plain) => plain is null ? null : utf8.GetString(plain);

    internal static uint MX(uint sum, uint y, uint z, int p, uint e, uint[] k) =>
        (((z >> 5) ^ (y << 2)) + ((y >> 3) ^ (z << 4))) ^ ((sum ^ y) + (k[(p & 3) ^ (int)e] ^ z));

    /// <summary>Any key becomes exactly 16 bytes: shorter keys are zero-padded, longer ones cut.</summary>
    internal static byte[] FixKey(byte[] key)
    {
        if (key.Length == 16) return key;
        var fixedKey = new byte[16];
        Array.Copy(key, fixedKey, Math.Min(key.Length, 16));
        return fixedKey;
    }

    internal static uint[] ToUInt32Array(byte[] data, bool includeLength)
    {
        int n = (data.Length + 3) / 4;
        var result = new uint[includeLength ? n + 1 : n];
        if (includeLength) result[n] = (uint)data.Length;
        for (int i = 0; i < data.Length; i++)
            result[i >> 2] |= (uint)data[i] << ((i & 3) << 3);
        return result;
    }

    internal static byte[]? ToByteArray(uint[] data, bool includeLength)
    {
        long n = (long)data.Length << 2;
        if (includeLength)
        {
            long m = data.Length == 0 ? -1 : data[^1];
            if (m < n - 7 || m > n - 4) return null;
            n = m;
        }
        var result = new byte[n];
        for (int i = 0; i < n; i++)
            result[i] = (byte)(data[i >> 2] >> ((i & 3) << 3));
        return result;
    }

    internal static uint[] Encrypt(uint[] v, uint[] k)
    {
        EncryptWords(v, k);
        return v;
    }

    /// <summary>
    /// Enciphers <paramref name="data"/> exactly as <see cref="Encrypt(byte[], byte[])"/> does, inside
    /// <paramref name="buffer"/>, which grows when too small and is meant to be kept for the next call; returns the
    /// length of the enciphered bytes at its start. A large record is then enciphered without copies of its own.
    /// </summary>
    public static int EncryptInto(ReadOnlySpan<byte> data, uint[] keyWords, ref byte[] buffer)
    {
        if (data.Length == 0) return 0;
        var padded = (data.Length + 3) / 4 * 4;
        var length = padded + 4;
        if (buffer.Length < length) buffer = new byte[Math.Max(length, buffer.Length * 2)];
        data.CopyTo(buffer);
        buffer.AsSpan(data.Length, padded - data.Length).Clear();
        BinaryPrimitives.WriteUInt32LittleEndian(buffer.AsSpan(padded), (uint)data.Length);
        var words = MemoryMarshal.Cast<byte, uint>(buffer.AsSpan(0, length));
        if (!BitConverter.IsLittleEndian) BinaryPrimitives.ReverseEndianness(words, words);
        EncryptWords(words, keyWords);
        if (!BitConverter.IsLittleEndian) BinaryPrimitives.ReverseEndianness(words, words);
        return length;
    }

    /// <summary>The key as <see cref="EncryptInto"/> takes it: 16 bytes (see <see cref="FixKey"/>) as four words.</summary>
    public static uint[] KeyWords(byte[] key) => ToUInt32Array(FixKey(key), false);

    private static void EncryptWords(Span<uint> v, uint[] k)
    {
        int n = v.Length - 1;
        if (n < 1) return;
        uint z = v[n], y, sum = 0, e;
        int p, q = 6 + 52 / (n + 1);
        unchecked
        {
            while (q-- > 0)
            {
                sum += Delta;
                e = (sum >> 2) & 3;
                for (p = 0; p < n; p++)
                {
                    y = v[p + 1];
                    z = v[p] += MX(sum, y, z, p, e, k);
                }
                y = v[0];
                z = v[n] += MX(sum, y, z, p, e, k);
            }
        }
    }

    internal static uint[] Decrypt(uint[] v, uint[] k)
    {
        int n = v.Length - 1;
        if (n < 1) return v;
        uint z, y = v[0], sum, e;
        int p, q = 6 + 52 / (n + 1);
        unchecked
        {
            sum = (uint)(q * Delta);
            while (sum != 0)
            {
                e = (sum >> 2) & 3;
                for (p = n; p > 0; p--)
                {
                    z = v[p - 1];
                    y = v[p] -= MX(sum, y, z, p, e, k);
                }
                z = v[n];
                y = v[0] -= MX(sum, y, z, p, e, k);
                sum -= Delta;
            }
        }
        return v;
    }
}
