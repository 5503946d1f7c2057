using System.Collections.Concurrent;

namespace CatBoutique.Engine.Text;

/// <summary>
/// One shared string per character drawn (a surrogate pair counts as one), so a glyph on the draw list needs no
/// string of the label it came from: a label whose characters live in a reused buffer draws without allocating,
/// and the cache grows only with the set of different characters the game ever shows.
/// </summary>
public static class GlyphStrings
{
    // Engines on several threads (tests) share it.
    private static readonly ConcurrentDictionary<int, string> Known = new();

    /// <summary>The string of the one character (or surrogate pair) in <paramref name="glyph"/>.</summary>
    public static string Of(ReadOnlySpan<char> glyph)
    {
        if (glyph.Length is < 1 or > 2) throw new ArgumentException("A glyph is one character or one surrogate pair.", nameof(glyph));
        var key = glyph.Length == 1 ? glyph[0] : char.ConvertToUtf32(glyph[0], glyph[1]);
        if (Known.TryGetValue(key, out var known)) return known;
        var made = new string(glyph);
        return Known.TryAdd(key, made) ? made : Known[key];
    }
}
