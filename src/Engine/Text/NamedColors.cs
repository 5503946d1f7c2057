/*
 * Turns the value of a colour tag into a Color. TryParse reads hex digits after a hash and hands
 * anything else to TryGet, which searches a fixed table. Bad input gives false rather than an
 * exception, and RichText then shows the tag as ordinary text.
 */
using Microsoft.Xna.Framework;

namespace CatBoutique.Engine.Text;

/// <summary>The colour names a <c>&lt;color=name&gt;</c> tag understands, the usual web set of rich-text engines.</summary>
public static class NamedColors
{
    /// <summary>
    /// The comparer must support lookup by span, as this one does, or GetAlternateLookup in TryGet
    /// throws.
    /// </summary>
    private static readonly Dictionary<string, Color> Table = new(StringComparer.OrdinalIgnoreCase)
    {
        ["aqua"] = new Color(0x00, 0xFF, 0xFF),
        ["black"] = new Color(0x00, 0x00, 0x00),
        ["blue"] = new Color(0x00, 0x00, 0xFF),
        ["brown"] = new Color(0xA5, 0x2A, 0x2A),
        ["cyan"] = new Color(0x00, 0xFF, 0xFF),
        ["darkblue"] = new Color(0x00, 0x00, 0xA0),
        ["fuchsia"] = new Color(0xFF, 0x00, 0xFF),
        ["green"] = new Color(0x00, 0x80, 0x00),
        ["grey"] = new Color(0x80, 0x80, 0x80),
        ["gray"] = new Color(0x80, 0x80, 0x80),
        ["lightblue"] = new Color(0xAD, 0xD8, 0xE6),
        ["lime"] = new Color(0x00, 0xFF, 0x00),
        ["magenta"] = new Color(0xFF, 0x00, 0xFF),
        ["maroon"] = new Color(0x80, 0x00, 0x00),
        ["navy"] = new Color(0x00, 0x00, 0x80),
        ["olive"] = new Color(0x80, 0x80, 0x00),
        ["orange"] = new Color(0xFF, 0xA5, 0x00),
        ["purple"] = new Color(0x80, 0x00, 0x80),
        ["red"] = new Color(0xFF, 0x00, 0x00),
        ["silver"] = new Color(0xC0, 0xC0, 0xC0),
        ["teal"] = new Color(0x00, 0x80, 0x80),
        ["white"] = new Color(0xFF, 0xFF, 0xFF),
        ["yellow"] = new Color(0xFF, 0xFF, 0x00),
    };

    /// <summary>Looks a colour up by name, ignoring case.</summary>
    public static bool TryGet(ReadOnlySpan<char> name, out Color color) =>
        Table.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(name, out color);

    /// <summary>
    /// Parses "#RRGGBB" or "#RRGGBBAA" (the hash required), or a colour name.
    /// </summary>
    public static bool TryParse(ReadOnlySpan<char> value, out Color color)
    {
        color = default;
        if (value.Length > 0 && value[0] == '#')
        {
            var hex = value[1..];
            if (hex.Length != 6 && hex.Length != 8) return false;
            // This style refuses signs, spaces and a 0x prefix, and eight digits just fill a uint,
            // so nothing overflows.
            if (!uint.TryParse(hex, System.Globalization.NumberStyles.AllowHexSpecifier, null, out var v)) return false;
            // Six digits carry no alpha, so they move up a byte and get an opaque one: "#FF8000"
            // parses to 0xFF8000, becomes 0xFF8000FF and yields 255, 128, 0, 255.
            if (hex.Length == 6) v = (v << 8) | 0xFF;
            color = new Color((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
            return true;
        }
        // Hex digits without the hash end up here too, so "FF0000" is sought as a name and fails.
        return TryGet(value, out color);
    }
}
