using System.Globalization;
using CatBoutique.Engine;

namespace CatBoutique.Game.Platform.RealName;

/// <summary>
/// The checks of a resident identity card number (GB 11643-1999): 18 characters with the ISO 7064 MOD 11-2 check
/// character, or the older 15-digit form. Only the name of the step that failed is logged, never the number.
/// </summary>
public static class IDcards
{
    private static readonly HashSet<string> Provinces =
    [
        "11", "12", "13", "14", "15", "21", "22", "23", "31", "32", "33", "34", "35", "36", "37", "41", "42", "43",
        "44", "45", "46", "50", "51", "52", "53", "54", "61", "62", "63", "64", "65", "71", "81", "82", "91",
    ];

    // Weights of the first 17 digits and the check character for each remainder, as the standard gives them.
    private static readonly int[] Weights = [7, 9, 10, 5, 8, 4, 2, 1, 6, 3, 7, 9, 10, 5, 8, 4, 2];
    private const string CheckCharacters = "10X98765432";

    /// <summary>Whether the text is a valid 15- or 18-character number; any error during the check counts as invalid.</summary>
    public static bool IDcards_isright(string? text)
    {
        if (text is null || (text.Length != 15 && text.Length != 18)) return false;
        try
        {
            var number = text.ToUpperInvariant();
            return number.Length == 18 ? CheckIDCard18(number) : CheckIDCard15(number);
        }
        catch (Exception e) when (e is FormatException or OverflowException or ArgumentException)
        {
            return false;
        }
    }

    public static bool CheckIDCard18(string id)
    {
        if (!long.TryParse(id.AsSpan(0, 17), NumberStyles.None, CultureInfo.InvariantCulture, out var first17) || first17 < 10_000_000_000_000_000L
            || !long.TryParse(id.Replace('x', '0').Replace('X', '0'), NumberStyles.None, CultureInfo.InvariantCulture, out _))
            return Failed("数字验证失败=");
        if (!Provinces.Contains(id[..2])) return Failed("省份验证失败=");
        if (!IsDate(id.Substring(6, 8), "yyyyMMdd")) return Failed("生日验证失败=");
        var sum = 0;
        for (var i = 0; i < 17; i++) sum += (id[i] - '0') * Weights[i];
        if (char.ToUpperInvariant(id[17]) != CheckCharacters[sum % 11]) return Failed("校验码验证失败=");
        return true;
    }

    public static bool CheckIDCard15(string id)
    {
        if (!long.TryParse(id, NumberStyles.None, CultureInfo.InvariantCulture, out var number) || number < 100_000_000_000_000L)
            return Failed("数字验证失败=");
        if (!Provinces.Contains(id[..2])) return Failed("省份验证失败=");
        // The old numbers carry the birth year in two digits, all of the twentieth century.
        if (!IsDate("19" + id.Substring(6, 6), "yyyyMMdd")) return Failed("生日验证失败=");
        return true;
    }

    private static bool IsDate(string digits, string format) =>
        DateTime.TryParseExact(digits, format, CultureInfo.InvariantCulture, DateTimeStyles.None, out _);

    private static bool Failed(string step)
    {
        EngineLog.Debug(step);
        return false;
    }
}
