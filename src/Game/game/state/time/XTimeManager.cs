using System.Collections;
using System.Globalization;
using CatBoutique.Game.Framework.Save;
using CatBoutique.TimeProtocol;

namespace CatBoutique.Game.State.Time;

/// <summary>
/// The network time: the one clock of the game's rules. <see cref="GetTime"/> asks the time service; afterwards
/// <see cref="GetCurTime"/> answers game-clock seconds (whole seconds since 0001-01-01 of the server's calendar).
/// Also formats durations for display.
/// </summary>
public static class XTimeManager
{
    /// <summary>Date-time ticks per second.</summary>
    public const long TicksToSecondUnit = 10000000;

    private static readonly DateTime Epoch1970 = new(1970, 1, 1);

    /// <summary>The date-time of the last successful reply.</summary>
    public static DateTime m_ServerTime => GameClock.SP.ServerTime;

    /// <summary>
    /// A routine: sends the time request, waits for the reply, then calls <paramref name="func"/> with true after
    /// storing the server time, or with false (server time unchanged) on any failure.
    /// </summary>
    public static IEnumerator GetTime(Action<bool> func)
    {
        var clock = GameClock.SP;
        var request = RequestAsync(clock);
        // A headless run waits for the answer in real time instead of simulating time past it.
        Engine.EngineContext.Current.OutsideWork.Track(request);
        while (!request.IsCompleted) yield return null;
        if (request.Result is { } serverTime)
        {
            clock.SetServerTime(serverTime);
            func(true);
        }
        else
        {
            func(false);
        }
    }

    /// <summary>The game-clock second now.</summary>
    public static long GetCurTime() => GameClock.SP.Now.Ticks / TicksToSecondUnit;

    /// <summary>For one moment: the date "yyyy-MM-dd", the hour "HH" and the game-clock second.</summary>
    public static object[] GetCurTimeArray()
    {
        var now = GameClock.SP.Now;
        return
        [
            now.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture),
            now.ToString("HH", CultureInfo.InvariantCulture),
            now.Ticks / TicksToSecondUnit,
        ];
    }

    /// <summary>Seconds left until <paramref name="startTime"/> (in ticks) plus <paramref name="dlt"/> seconds; 0 once passed.</summary>
    public static long GetResidueTime(long startTime, long dlt)
    {
        var left = startTime / TicksToSecondUnit + dlt - GetCurTime();
        return left > 0 ? left : 0;
    }

    /// <summary>Whole seconds from 1970-01-01 00:00 (same calendar, no zone) to <paramref name="time"/>.</summary>
    public static long ConvertDateTimeToInt(DateTime time) => (time.Ticks - Epoch1970.Ticks) / TicksToSecondUnit;

    /// <summary>A duration for display: "45秒", "1分1秒", "60分0秒", "1小时1分0秒".</summary>
    public static string LongToSt(long timeL)
    {
        if (timeL <= 60) return timeL + "秒";
        var minutes = timeL / 60;
        var hours = "";
        if (timeL >= 3660)
        {
            hours = timeL / 3600 + "小时";
            minutes %= 60;
        }
        return hours + minutes + "分" + timeL % 60 + "秒";
    }

    /// <summary>
    /// The server time in a reply body: the enciphered text of six integers joined by "-" (year, month, day, hour,
    /// minute, second). Null when it does not decipher or is not exactly such a valid moment.
    /// </summary>
    public static DateTime? ParseReply(byte[] body, byte[] key)
    {
        if (body.Length == 0) return null;
        var text = RzEncrypt.DecryptToString(body, key);
        if (text is null) return null;
        var fields = text.Trim().Split('-');
        if (fields.Length != 6) return null;
        var numbers = new int[6];
        for (int i = 0; i < 6; i++)
        {
            if (fields[i].Length is 0 or > 9 ||
                !int.TryParse(fields[i], NumberStyles.None, CultureInfo.InvariantCulture, out numbers[i])) return null;
        }
        try
        {
            return new DateTime(numbers[0], numbers[1], numbers[2], numbers[3], numbers[4], numbers[5]);
        }
        catch (ArgumentOutOfRangeException)
        {
            return null;
        }
    }

    private static async Task<DateTime?> RequestAsync(GameClock clock)
    {
        if (clock.Fetch is not { } fetch) return null;
        try
        {
            var body = await fetch(CancellationToken.None).ConfigureAwait(false);
            return ParseReply(body, clock.Key ?? XGameDefine.Key);
        }
        catch (Exception)
        {
            // Whatever went wrong with the request (network, certificate, a reply refused, even memory), the player
            // gets the reconnect prompt, never a check that hangs on the loading screen.
            return null;
        }
    }
}
