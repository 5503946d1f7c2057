using System.Globalization;
using CatBoutique.Game.Framework.Save;

namespace CatBoutique.TimeService;

/// <summary>The reply body: "year-month-day-hour-minute-second" as UTF-8, enciphered with the game key.</summary>
public static class TimeReply
{
    public static string Text(DateTime wallTime) =>
        wallTime.ToString("yyyy'-'MM'-'dd'-'HH'-'mm'-'ss", CultureInfo.InvariantCulture);

    public static byte[] Body(DateTime wallTime, byte[] key) => RzEncrypt.Encrypt(RzEncrypt.utf8.GetBytes(Text(wallTime)), key);
}
