using System.Text;

namespace CatBoutique.Engine.Content;

/// <summary>A text or binary file loaded as a resource (.json, .txt, .bytes).</summary>
public sealed class TextAsset
{
    private string? _text;

    public TextAsset(string name, byte[] bytes)
    {
        Name = name;
        Bytes = bytes;
    }

    public string Name { get; }

    public byte[] Bytes { get; }

    /// <summary>The content as UTF-8 text, without a byte-order mark.</summary>
    public string Text => _text ??= DecodeText(Bytes);

    public override string ToString() => Text;

    private static string DecodeText(byte[] bytes)
    {
        var skip = bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF ? 3 : 0;
        return Encoding.UTF8.GetString(bytes, skip, bytes.Length - skip);
    }
}
