/*
 * Checks how game time is worked out: the wording of durations, the reading of enciphered server
 * replies, the running clock, countdowns and the time-check routine. Tests of the running clock
 * open a fresh singleton scope, replace Realtime with a controlled value, then call SetServerTime,
 * from which XTimeManager counts on. Tests of the routine give GameClock a Key and a Fetch and
 * step the enumerator through Drive, so replies come from prepared tasks rather than a network.
 */
using System.Collections;
using CatBoutique.Game.Framework.Save;
using CatBoutique.Game.Framework.Util;
using CatBoutique.Game.State.Time;
using CatBoutique.TimeProtocol;

namespace CatBoutique.TimeService.Tests;

public class XTimeManagerTests
{
    internal static readonly byte[] Key = "TimeServiceTests"u8.ToArray();

    private static long Seconds(DateTime moment) => moment.Ticks / XTimeManager.TicksToSecondUnit;

    [Theory]
    [InlineData(-5, "-5秒")]
    [InlineData(0, "0秒")]
    [InlineData(60, "60秒")]
    [InlineData(61, "1分1秒")]
    [InlineData(3600, "60分0秒")]
    [InlineData(3659, "60分59秒")]
    [InlineData(3660, "1小时1分0秒")]
    [InlineData(14400, "4小时0分0秒")]
    [InlineData(90061, "25小时1分1秒")]
    public void DurationsAreWrittenInSecondsMinutesAndFromAnHourAndAMinuteOnHours(long seconds, string expected)
    {
        // Larger units begin late: 60 stays in seconds, 3600 is still 60 minutes, and hours appear
        // from 3660. Hours do not roll over into days, so 90061 = 25 × 3600 + 61 gives 25 hours, 1
        // minute and 1 second.
        Assert.Equal(expected, XTimeManager.LongToSt(seconds));
    }

    /// <summary>
    /// A null expectation means the text must be refused. Counting fields is not enough:
    /// 2026--12-17-16-45 splits on the dash into six pieces, one of them empty, and +9 would pass a
    /// lenient integer parse.
    /// </summary>
    public static TheoryData<string, DateTime?> Replies => new()
    {
        { "2026-12-17-16-45-09", new DateTime(2026, 12, 17, 16, 45, 9) },
        { "2026-1-2-3-4-5", new DateTime(2026, 1, 2, 3, 4, 5) },
        { "2026-12-17-16-45", null },
        { "2026-12-17-16-45-09-00", null },
        { "2026-13-17-16-45-09", null },
        { "2026-12-17-24-00-00", null },
        { "2026-12-17-16-45-+9", null },
        { "2026--12-17-16-45", null },
        { "<html>502 Bad Gateway</html>", null },
        { "", null },
    };

    [Theory]
    [MemberData(nameof(Replies))]
    public void OnlySixIntegersMakingAValidMomentAreAcceptedAsTheServerTime(string text, DateTime? expected)
    {
        Assert.Equal(expected, XTimeManager.ParseReply(RzEncrypt.Encrypt(text, Key), Key));
    }

    [Fact]
    public void RepliesThatDoNotDecipherAreFailures()
    {
        var good = RzEncrypt.Encrypt("2026-12-17-16-45-09", Key);
        // Both failures must come back as null, since an exception out of ParseReply would fail
        // the test.
        Assert.Null(XTimeManager.ParseReply(good, "another-key-16ch"u8.ToArray()));
        Assert.Null(XTimeManager.ParseReply("2026-12-17-16-45-09"u8.ToArray(), Key));
    }

    [Theory]
    [InlineData("2026-12-17T09:05:59", "2026-12-17", "09")]
    [InlineData("2026-12-31T23:59:59", "2026-12-31", "23")]
    [InlineData("2027-01-01T00:00:00", "2027-01-01", "00")]
    public void TheTimeArrayGivesDateHourAndSecondsOfOneMoment(string moment, string date, string hour)
    {
        using var scope = SingletonScope.Fresh();
        var now = 1000.0;
        GameClock.SP.Realtime = () => now;
        GameClock.SP.SetServerTime(DateTime.Parse(moment, System.Globalization.CultureInfo.InvariantCulture));

        var array = XTimeManager.GetCurTimeArray();

        Assert.Equal([date, hour, Seconds(DateTime.Parse(moment, System.Globalization.CultureInfo.InvariantCulture))], array);
    }

    [Fact]
    public void TheClockCountsWholeSecondsFromTheReplyNotFromStartUp()
    {
        using var scope = SingletonScope.Fresh();
        var now = 300.0; // five minutes waited on the reconnect prompt before the reply
        GameClock.SP.Realtime = () => now;
        var server = new DateTime(2026, 12, 17, 23, 59, 0);
        GameClock.SP.SetServerTime(server);
        // Realtime already stands at 300 here, so equality holds only if SetServerTime took that
        // reading as its zero.
        Assert.Equal(Seconds(server), XTimeManager.GetCurTime());

        now += 59.99;
        // 59.99 elapsed seconds count as 59: the fraction is dropped, not rounded.
        Assert.Equal(Seconds(server) + 59, XTimeManager.GetCurTime());
        Assert.Equal(["2026-12-17", "23"], XTimeManager.GetCurTimeArray()[..2]);
        // Now 60.01 seconds have passed since 23:59:00, which carries both date and hour over
        // midnight.
        now += 0.02;
        Assert.Equal(["2026-12-18", "00"], XTimeManager.GetCurTimeArray()[..2]);
    }

    [Theory]
    [InlineData(0, 100, 100)]
    [InlineData(-30, 100, 70)]
    [InlineData(-100, 100, 0)]
    [InlineData(-500, 100, 0)]
    public void ResidueTimeCountsDownToZero(long startOffsetSeconds, long duration, long expected)
    {
        using var scope = SingletonScope.Fresh();
        GameClock.SP.Realtime = () => 0;
        var server = new DateTime(2026, 12, 17, 12, 0, 0);
        GameClock.SP.SetServerTime(server);
        // The start is passed in ticks but the duration in seconds. The result is duration minus
        // elapsed time, floored at zero: 100 - 30 = 70, while 100 - 500 gives 0.
        var startTicks = server.AddSeconds(startOffsetSeconds).Ticks;

        Assert.Equal(expected, XTimeManager.GetResidueTime(startTicks, duration));
    }

    [Theory]
    [InlineData("1970-01-01T00:00:00", 0)]
    [InlineData("1970-01-02T00:00:01", 86401)]
    [InlineData("1969-12-31T23:59:59", -1)]
    public void DateTimesConvertToSecondsSince1970(string moment, long expected)
    {
        Assert.Equal(expected, XTimeManager.ConvertDateTimeToInt(DateTime.Parse(moment, System.Globalization.CultureInfo.InvariantCulture)));
    }

    /// <summary>
    /// Failure takes several forms: no delegate, a faulted task, a reply that deciphers but lacks a
    /// field, and a delegate that throws before returning a task. The string only labels the
    /// assertion.
    /// </summary>
    public static TheoryData<string, Func<CancellationToken, Task<byte[]>>?> FailingFetches => new()
    {
        { "no host configured", null },
        { "network error", _ => Task.FromException<byte[]>(new HttpRequestException("connection refused")) },
        { "timeout", _ => Task.FromException<byte[]>(new TaskCanceledException()) },
        { "five fields", _ => Task.FromResult(RzEncrypt.Encrypt("2026-12-17-16-45", Key)) },
        { "a reply refused as too long", _ => Task.FromException<byte[]>(new InvalidDataException("too long")) },
        { "out of memory while reading", _ => Task.FromException<byte[]>(new OutOfMemoryException()) },
        { "a fault of the request itself", _ => throw new NotSupportedException("no such request") },
    };

    [Theory]
    [MemberData(nameof(FailingFetches))]
    public void AFailedCheckReportsFalseAndKeepsThePreviousServerTime(string why, Func<CancellationToken, Task<byte[]>>? fetch)
    {
        using var scope = SingletonScope.Fresh();
        var clock = GameClock.SP;
        clock.Key = Key;
        var earlier = new DateTime(2026, 1, 1, 8, 0, 0);
        // A known time is stored first, so the last assertion can tell an untouched value from an
        // overwritten or cleared one.
        clock.SetServerTime(earlier);
        clock.Fetch = fetch;

        Assert.False(RunToEnd(XTimeManager.GetTime), why);
        Assert.Equal(earlier, XTimeManager.m_ServerTime);
    }

    [Fact]
    public void ASuccessfulCheckStoresTheServerTimeBeforeCallingBack()
    {
        using var scope = SingletonScope.Fresh();
        var clock = GameClock.SP;
        clock.Key = Key;
        clock.Realtime = () => 42;
        var pending = new TaskCompletionSource<byte[]>();
        clock.Fetch = _ => pending.Task;
        // Three outcomes stay distinct: 0 while the callback has not run, -1 if it reports
        // failure, and the clock's reading on success.
        long seenInCallback = 0;

        var routine = XTimeManager.GetTime(ok => seenInCallback = ok ? XTimeManager.GetCurTime() : -1);
        Assert.True(routine.MoveNext());
        Assert.True(routine.MoveNext());
        Assert.Equal(0, seenInCallback);
        pending.SetResult(RzEncrypt.Encrypt("2026-12-17-16-45-09", Key));
        Drive(routine);

        Assert.Equal(Seconds(new DateTime(2026, 12, 17, 16, 45, 9)), seenInCallback);
    }

    /// <summary>Steps a time-check routine the way the routine runner would, frame by frame, and returns its result.</summary>
    internal static bool RunToEnd(Func<Action<bool>, IEnumerator> start)
    {
        // Stays null until the callback runs, so a routine that ends without calling back fails
        // instead of passing for false.
        bool? result = null;
        Drive(start(ok => result = ok));
        Assert.NotNull(result);
        return result.Value;
    }

    internal static void Drive(IEnumerator routine)
    {
        // Yielded values are ignored. The limit is checked between steps, so it stops an endless
        // routine but not a MoveNext that blocks.
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (routine.MoveNext())
        {
            Assert.True(DateTime.UtcNow < deadline, "the time check never finished");
            Thread.Sleep(1);
        }
    }
}
