using System.Buffers;
using System.Text.Json;

namespace CatBoutique.Game.Framework.Save.Json;

/// <summary>
/// An integer set in its "3|5" text form, the same text as <see cref="Util.XHashSetJson.Export"/>, built in a
/// borrowed buffer instead of a new string.
/// </summary>
internal sealed class JsonIntSetWriter : JsonValueWriter<HashSet<int>?>
{
    // The longest member, "-2147483648", plus its separator.
    private const int MemberWidth = 12;

    public override void Write(Utf8JsonWriter writer, HashSet<int>? set)
    {
        if (set is null || set.Count == 0)
        {
            writer.WriteStringValue(ReadOnlySpan<char>.Empty);
            return;
        }
        var rented = ArrayPool<char>.Shared.Rent(set.Count * MemberWidth);
        var length = 0;
        foreach (var member in set)
        {
            if (length > 0) rented[length++] = '|';
            member.TryFormat(rented.AsSpan(length), out var written, default, System.Globalization.CultureInfo.InvariantCulture);
            length += written;
        }
        writer.WriteStringValue(rented.AsSpan(0, length));
        ArrayPool<char>.Shared.Return(rented);
    }
}
