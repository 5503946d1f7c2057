namespace CatBoutique.TimeService;

/// <summary>Clocks for the service: the wall time of its time zone, either the machine's or one started at a set moment.</summary>
public static class TimeServiceClock
{
    /// <summary>The machine's time, seen in <paramref name="zone"/>.</summary>
    public static Func<DateTime> System(TimeZoneInfo zone) =>
        () => TimeZoneInfo.ConvertTime(DateTimeOffset.UtcNow, zone).DateTime;

    /// <summary>
    /// Starts at <paramref name="start"/> and runs with <paramref name="elapsed"/> (seconds since the start).
    /// A moment with an offset or in UTC is first seen in <paramref name="zone"/>; one without is taken as that
    /// zone's wall time.
    /// </summary>
    public static Func<DateTime> StartingAt(DateTime start, TimeZoneInfo zone, Func<double> elapsed)
    {
        var wall = start.Kind == DateTimeKind.Unspecified ? start : TimeZoneInfo.ConvertTime(start, zone);
        var origin = DateTime.SpecifyKind(wall, DateTimeKind.Unspecified);
        var at = elapsed();
        return () => origin.AddSeconds(elapsed() - at);
    }
}
