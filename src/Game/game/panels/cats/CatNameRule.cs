using System.Globalization;
using System.Text;

namespace CatBoutique.Game.Panels.Cats;

/// <summary>
/// What a new cat name must be. Spaces are dropped; the name must then be one to five text units long, differ
/// from the name shown, and the player must hold the five cat tags it costs. A name that passes those but holds
/// a character the screen cannot show (a control or invisible character, other white space, a lone half of a
/// surrogate pair, a character no bundled font draws) is refused too, so a name never garbles a list or a toast.
/// </summary>
public static class CatNameRule
{
    /// <summary>The bag item a rename costs: the cat tag.</summary>
    public const string TagItemID = "1";

    public const int TagCost = 5;

    /// <summary>The longest name, in 16-bit text units (an emoji takes two).</summary>
    public const int MaxLength = 5;

    public const string TagsShort = "道具不足";
    public const string Renamed = "修改成功，消耗5猫牌";
    public const string Refused = "修改失败，不要超过5个字哦~";
    public const string Unprintable = "修改失败，名字里有不能用的字符哦~";

    /// <summary>The typed text without its space characters.</summary>
    public static string Clean(string typed) => (typed ?? "").Replace(" ", "");

    /// <summary>Why <paramref name="name"/> (already cleaned) is refused; null when it is accepted.</summary>
    public static string? Refusal(string name, string shown, int tags, Func<int, bool> hasGlyph)
    {
        if (tags < TagCost || name.Length == 0 || name.Length > MaxLength || name == shown) return Refused;
        return Printable(name, hasGlyph) ? null : Unprintable;
    }

    private static bool Printable(string name, Func<int, bool> hasGlyph)
    {
        for (var i = 0; i < name.Length; i++)
        {
            if (char.IsSurrogate(name[i]) && !char.IsSurrogatePair(name, i)) return false;
        }
        foreach (var rune in name.EnumerateRunes())
        {
            var kind = Rune.GetUnicodeCategory(rune);
            if (Rune.IsWhiteSpace(rune) || kind is UnicodeCategory.Control or UnicodeCategory.Format
                    or UnicodeCategory.PrivateUse or UnicodeCategory.OtherNotAssigned or UnicodeCategory.LineSeparator
                    or UnicodeCategory.ParagraphSeparator) return false;
            if (kind is not (UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark) && !hasGlyph(rune.Value)) return false;
        }
        return true;
    }
}
