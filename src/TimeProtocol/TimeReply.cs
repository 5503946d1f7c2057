using System.Globalization;

namespace CatBoutique.TimeProtocol;

/// <summary>
/// The time service's one answer: at <see cref="Path"/>, the text "year-month-day-hour-minute-second" as UTF-8,
/// enciphered with the save key.
/// </summary>
public static class TimeReply
{
    public const string Path = "/webserver/pebblecourt/time.php";

    public static string Text(DateTime wallTime) =>
        wallTime.ToString("yyyy'-'MM'-'dd'-'HH'-'mm'-'ss", CultureInfo.InvariantCulture);

    public static byte[] Body(DateTime wallTime, byte[] key) => RzEncrypt.Encrypt(RzEncrypt.utf8.GetBytes(Text(wallTime)), key);
}
