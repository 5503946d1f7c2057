/*
 * Checks for option values: each helper returns the usable value or throws a CommandLineException
 * naming the option, and a null value is refused like a malformed one.
 */
using System.Globalization;

namespace CatBoutique.App.CommandLine;

/// <summary>Parsing helpers for option values, with messages that name the option.</summary>
public static class OptionValues
{
    /// <summary>
    /// NumberStyles.None admits digits only, so "+5", " 5" and "1,000" fail, as does a number too
    /// large for int.
    /// </summary>
    public static int PositiveInt(string option, string? value) =>
        int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0
            ? n
            : throw new CommandLineException($"{option} wants a whole number above 0, not '{value}'");

    /// <summary>
    /// NaN fails the comparison with 0, and infinity needs the IsFinite test.
    /// </summary>
    public static float PositiveSeconds(string option, string? value) =>
        float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && s > 0 && float.IsFinite(s)
            ? s
            : throw new CommandLineException($"{option} wants seconds above 0, not '{value}'");

    public static string Text(string option, string? value) =>
        string.IsNullOrWhiteSpace(value) ? throw new CommandLineException($"{option} wants a value") : value;
}
