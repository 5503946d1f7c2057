using System.Diagnostics;

namespace CatBoutique.Engine;

/// <summary>Real elapsed time from a monotonic stopwatch; the window host's clock.</summary>
public sealed class StopwatchClock : IClock
{
    private readonly long _origin = Stopwatch.GetTimestamp();

    public double Seconds => (Stopwatch.GetTimestamp() - _origin) / (double)Stopwatch.Frequency;
}
