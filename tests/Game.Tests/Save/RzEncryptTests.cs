/*
 * Pins down the cipher behind the save files in layers: the word cipher against fixed vectors, the
 * byte cipher against the word cipher, and the text and base64 overloads against the byte cipher.
 * Each layer takes the one below as its yardstick, so when several tests fail together the vector
 * test is the first to look at. The tests share only the read-only key and the vector tables, so
 * they can run in any order.
 */
using CatBoutique.Game.Framework.Save;
using CatBoutique.TimeProtocol;
using CsCheck;

namespace CatBoutique.Game.Tests.Save;

public class RzEncryptTests
{
    /// <summary>
    /// Exactly sixteen bytes, so neither padding nor cutting plays a part unless a test brings its
    /// own key. The overload test repeats the same characters as a string, so the two must change
    /// together.
    /// </summary>
    private static readonly byte[] Key = "0123456789abcdef"u8.ToArray();

    // The first two are the widely published XXTEA vectors for the all-zero key; the others were computed with a
    // separate transcription of the reference routine and pin down longer blocks and non-zero keys.
    public static TheoryData<uint[], uint[], uint[]> WordVectors => new()
    {
        { [0, 0, 0, 0], [0, 0], [0x053704ab, 0x575d8c80] },
        { [0, 0, 0, 0], [0x01020304, 0x05060708], [0xe6911910, 0x0c35dcda] },
        { [0x00010203, 0x04050607, 0x08090a0b, 0x0c0d0e0f], [0x01020304, 0x05060708], [0x6b5ce93c, 0xebd47fab] },
        { [0xffffffff, 0xffffffff, 0xffffffff, 0xffffffff], [0xffffffff, 0xffffffff], [0x09b03d2a, 0xb3560cb2] },
        {
            [0x00010203, 0x04050607, 0x08090a0b, 0x0c0d0e0f], [0x01020304, 0x05060708, 0x090a0b0c, 0x0d0e0f10],
            [0x28e3d991, 0xfdaa404c, 0xbde6c297, 0x9df5f069]
        },
    };

    [Theory]
    [MemberData(nameof(WordVectors))]
    public void WordCipherMatchesReferenceVectorsBothWays(uint[] key, uint[] plain, uint[] cipher)
    {
        // Both calls get clones, because a cipher working in place would otherwise alter the very
        // arrays the asserts compare against.
        Assert.Equal(cipher, RzEncrypt.Encrypt((uint[])plain.Clone(), key));
        Assert.Equal(plain, RzEncrypt.Decrypt((uint[])cipher.Clone(), key));
    }

    [Fact]
    public void ByteCipherIsTheWordCipherOverLittleEndianWordsWithTheLengthWordLast()
    {
        byte[] data = [1, 2, 3, 4, 5];
        // Bytes 1 to 4 pack into 0x04030201 with the first byte lowest, the leftover 5 is
        // zero-padded to 0x00000005, and the final 5 is the byte count that lets deciphering drop
        // the padding.
        var words = RzEncrypt.Encrypt([0x04030201, 0x00000005, 5], RzEncrypt.ToUInt32Array(Key, false));
        var expected = words.SelectMany(BitConverter.GetBytes).ToArray();
        // BitConverter follows the byte order of the machine, so the expected bytes are only right
        // on a little-endian one. Checking it first keeps a platform difference from looking like
        // a cipher error.
        Assert.True(BitConverter.IsLittleEndian);
        Assert.Equal(expected, RzEncrypt.Encrypt(data, Key));
    }

    /// <summary>
    /// The size is the data rounded up to whole words plus one length word: 5 and 8 bytes both fill
    /// two words and give 12, while 9 needs a third and gives 16. Empty data is the exception and
    /// gets no length word.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 8)]
    [InlineData(4, 8)]
    [InlineData(5, 12)]
    [InlineData(8, 12)]
    [InlineData(9, 16)]
    public void CipherLengthIsOneWordMoreThanTheDataAndDecipheringRestoresTheExactLength(int plainLength, int cipherLength)
    {
        var plain = Enumerable.Range(1, plainLength).Select(i => (byte)i).ToArray();
        var cipher = RzEncrypt.Encrypt(plain, Key);
        Assert.Equal(cipherLength, cipher.Length);
        Assert.Equal(plain, RzEncrypt.Decrypt(cipher, Key));
    }

    [Fact]
    public void RandomDataOfAnyLengthSurvivesARoundTripUnderAnyKey()
    {
        // Key lengths from 0 to 24 take in the empty key, short keys that need padding and long
        // ones that are cut.
        Gen.Select(Gen.Byte.Array[0, 200], Gen.Byte.Array[0, 24]).Sample((data, key) =>
        {
            Assert.Equal(data, RzEncrypt.Decrypt(RzEncrypt.Encrypt(data, key), key));
        }, iter: 500);
    }

    [Theory]
    [InlineData(5)]
    [InlineData(20)]
    public void KeysAreZeroPaddedOrCutToSixteenBytes(int keyLength)
    {
        // Length 5 gives 0x41 to 0x45, followed by eleven zero bytes in fixedKey; length 20 gives
        // 0x41 to 0x54, of which everything after 0x50 is dropped.
        var key = Enumerable.Range(0x41, keyLength).Select(i => (byte)i).ToArray();
        var fixedKey = new byte[16];
        Array.Copy(key, fixedKey, Math.Min(16, keyLength));
        var data = "猫咪时装屋 save text"u8.ToArray();

        Assert.Equal(fixedKey, RzEncrypt.FixKey(key));
        // Equal output for the raw and the fixed key shows that Encrypt adjusts the key itself, so
        // callers need not call FixKey first.
        Assert.Equal(RzEncrypt.Encrypt(data, fixedKey), RzEncrypt.Encrypt(data, key));
    }

    /// <summary>
    /// 4 and 9 sit directly outside the accepted range, 12 counts the length word as data, and
    /// 0xffffffff would be -1 if it were compared as a signed number.
    /// </summary>
    public static TheoryData<uint> BadLengthWords => new() { 0, 4, 9, 12, 0xffffffff };

    [Theory]
    [MemberData(nameof(BadLengthWords))]
    public void ALengthWordOutsideTheLastDataWordIsRejected(uint lengthWord)
    {
        // Three words: two of data, so only lengths 5 to 8 fit.
        var k = RzEncrypt.ToUInt32Array(Key, false);
        // The forgery goes through the word cipher because the byte overload writes a correct
        // length itself. The right key is used, so the length word is the only reason left for the
        // null.
        var forged = RzEncrypt.Encrypt([0x11111111, 0x22222222, lengthWord], k).SelectMany(BitConverter.GetBytes).ToArray();
        Assert.Null(RzEncrypt.Decrypt(forged, Key));
    }

    [Fact]
    public void WrongKeyIsRejectedRatherThanDecodedToGarbage()
    {
        // These 14 bytes fill four words, so only a length word of 13 to 16 passes. A wrong key
        // turns that word into an unrelated value, which makes an accidental match very unlikely,
        // and with both keys fixed the result is repeatable.
        var cipher = RzEncrypt.Encrypt("{\"m_Fish\":100}", Key);
        Assert.Null(RzEncrypt.Decrypt(cipher, "fedcba9876543210"));
    }

    [Fact]
    public void TextAndBase64OverloadsAgreeWithTheByteCipher()
    {
        const string text = "{\"name\":\"小橘\",\"level\":3}";
        // Each Chinese character takes three bytes in UTF-8, so an overload using another encoding
        // would produce a different cipher.
        var bytes = RzEncrypt.utf8.GetBytes(text);
        var cipher = RzEncrypt.Encrypt(bytes, Key);
        const string textKey = "0123456789abcdef";

        Assert.Equal(cipher, RzEncrypt.Encrypt(text, Key));
        Assert.Equal(cipher, RzEncrypt.Encrypt(bytes, textKey));
        Assert.Equal(cipher, RzEncrypt.Encrypt(text, textKey));
        var base64 = Convert.ToBase64String(cipher);
        Assert.Equal(base64, RzEncrypt.EncryptToBase64String(bytes, Key));
        Assert.Equal(base64, RzEncrypt.EncryptToBase64String(text, Key));
        Assert.Equal(base64, RzEncrypt.EncryptToBase64String(bytes, textKey));
        Assert.Equal(base64, RzEncrypt.EncryptToBase64String(text, textKey));

        Assert.Equal(bytes, RzEncrypt.Decrypt(cipher, textKey));
        Assert.Equal(bytes, RzEncrypt.DecryptBase64String(base64, Key));
        Assert.Equal(bytes, RzEncrypt.DecryptBase64String(base64, textKey));
        Assert.Equal(text, RzEncrypt.DecryptToString(cipher, Key));
        Assert.Equal(text, RzEncrypt.DecryptToString(cipher, textKey));
        Assert.Equal(text, RzEncrypt.DecryptBase64StringToString(base64, Key));
        Assert.Equal(text, RzEncrypt.DecryptBase64StringToString(base64, textKey));
    }

    [Fact]
    public void EmptyInputStaysEmptyThroughEveryEntryPoint()
    {
        Assert.Empty(RzEncrypt.Encrypt("", Key));
        Assert.Equal("", RzEncrypt.EncryptToBase64String("", Key));
        // Null stands for rejected input, so an empty cipher has to come back as an empty array to
        // be told apart from a failure.
        Assert.Empty(RzEncrypt.Decrypt([], Key)!);
        Assert.Equal("", RzEncrypt.DecryptToString([], Key));
        Assert.Equal("", RzEncrypt.DecryptBase64StringToString("", Key));
    }

    [Fact]
    public void EncipheringIntoAKeptBufferGivesTheBytesOfTheCopyingCipher()
    {
        // A row of records through one buffer, as the save writer does: larger and smaller ones in turn, so a record
        // follows one that left longer bytes in the buffer.
        Gen.Select(Gen.Byte.Array[0, 40], Gen.Byte.Array[0, 300].Array[1, 6]).Sample((key, records) =>
        {
            var buffer = Array.Empty<byte>();
            foreach (var record in records)
            {
                // The buffer is passed by reference because it may be replaced by a larger one.
                // Only the returned length tells where the cipher ends, since bytes of an earlier
                // record can follow it.
                var length = RzEncrypt.EncryptInto(record, RzEncrypt.KeyWords(key), ref buffer);
                Assert.Equal(RzEncrypt.Encrypt(record, key), buffer.AsSpan(0, length).ToArray());
            }
        }, iter: 500);
    }
}
