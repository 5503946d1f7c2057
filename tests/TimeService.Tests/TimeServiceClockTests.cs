/*
 * Tests two pure pieces of the time service without starting it: the clock that begins at a chosen
 * moment, and the check on listen addresses. The clock test changes a captured variable to move
 * time, so nothing waits.
 */
using CatBoutique.TimeProtocol;

namespace CatBoutique.TimeService.Tests;

public class TimeServiceClockTests
{
    /// <summary>
    /// A custom zone with a fixed offset needs no time zone data from the machine.
    /// </summary>
    private static readonly TimeZoneInfo Shanghai = TimeZoneInfo.CreateCustomTimeZone("UTC+8", TimeSpan.FromHours(8), "UTC+8", "UTC+8");

    [Theory]
    [InlineData("2026-12-17T23:59:30", "2026-12-17T23:59:30")]
    [InlineData("2026-12-17T15:59:30Z", "2026-12-17T23:59:30")]
    public void AStartedClockBeginsAtItsMomentInTheServiceZoneAndRunsWithElapsedTime(string start, string wallAtStart)
    {
        // Starting at 100 instead of 0 shows that only the time elapsed since the clock was made
        // counts.
        var elapsed = 100.0;
        var clock = TimeServiceClock.StartingAt(
            DateTime.Parse(start, System.Globalization.CultureInfo.InvariantCulture, System.Globalization.DateTimeStyles.RoundtripKind),
            Shanghai, () => elapsed);
        var expected = DateTime.Parse(wallAtStart, System.Globalization.CultureInfo.InvariantCulture);

        Assert.Equal(expected, clock());
        elapsed += 45;
        Assert.Equal(expected.AddSeconds(45), clock());
        // 23:59:30 plus 45 s crosses midnight to 00:00:15 on the 18th.
        Assert.Equal("2026-12-18-00-00-15", TimeReply.Text(clock()));
    }

    [Theory]
    [InlineData("https://127.0.0.1:5001", true)]
    [InlineData("https://localhost:5001", true)]
    [InlineData("https://*:5001", true)]
    [InlineData("https://[::1]:5001", true)]
    [InlineData("http://127.0.0.1:5001", false)]
    [InlineData("https://time.example.org:5001", false)]
    [InlineData("127.0.0.1:5001", false)]
    public void ListenAddressesMustBeHttpsOnAnIpOrLocalhost(string url, bool accepted)
    {
        // Acceptance is shown by the call not throwing.
        if (accepted) TimeServiceHost.ParseUrl(url);
        else Assert.Throws<ArgumentException>(() => TimeServiceHost.ParseUrl(url));
    }
}
