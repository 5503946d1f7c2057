using System.Diagnostics;
using System.Globalization;

namespace CatBoutique.BareWindow;

/// <summary>
/// The same figures as the game's profile: the third frame's end since the process started (the first frame on
/// screen), then per frame the wall time, the process's CPU per frame, collections and the peak resident memory.
/// </summary>
public sealed class BareReport(long processStart, int frames)
{
    private const int WarmUp = 60;
    private readonly double[] _frameMs = new double[frames];
    private int _count;
    private long _last;
    private double _frame3Ms = -1;
    private TimeSpan _cpuAtWarm;
    private int _collectionsAtWarm;

    /// <summary>Counts a drawn frame; true when the run has drawn all its frames.</summary>
    public bool FrameEnded()
    {
        var now = Stopwatch.GetTimestamp();
        if (_count == 2) _frame3Ms = Stopwatch.GetElapsedTime(processStart, now).TotalMilliseconds;
        if (_count > 0) _frameMs[_count - 1] = Stopwatch.GetElapsedTime(_last, now).TotalMilliseconds;
        if (_count == WarmUp)
        {
            _cpuAtWarm = Cpu();
            _collectionsAtWarm = Collections();
        }
        _last = now;
        return ++_count > _frameMs.Length;
    }

    public IEnumerable<string> Lines()
    {
        var c = CultureInfo.InvariantCulture;
        yield return string.Create(c, $"frame3_ms={_frame3Ms:F0}");
        var measured = _frameMs.Skip(WarmUp).Take(Math.Max(0, _count - 1 - WarmUp)).ToArray();
        if (measured.Length == 0) yield break;
        Array.Sort(measured);
        yield return string.Create(c, $"frames_measured={measured.Length}");
        yield return string.Create(c, $"frame_ms_mean={measured.Average():F3}");
        yield return string.Create(c, $"frame_ms_p99={measured[Math.Min(measured.Length - 1, (int)Math.Ceiling(measured.Length * 0.99) - 1)]:F3}");
        yield return string.Create(c, $"cpu_ms_per_frame={(Cpu() - _cpuAtWarm).TotalMilliseconds / measured.Length:F2}");
        yield return string.Create(c, $"gc_collections={Collections() - _collectionsAtWarm}");
        yield return string.Create(c, $"peak_rss_mib={PeakResidentMiB():F1}");
    }

    private static TimeSpan Cpu()
    {
        using var process = Process.GetCurrentProcess();
        return process.TotalProcessorTime;
    }

    private static int Collections() => GC.CollectionCount(0) + GC.CollectionCount(1) + GC.CollectionCount(2);

    /// <summary>The process's high-water mark of resident memory (VmHWM on Linux, the peak working set elsewhere).</summary>
    internal static double PeakResidentMiB()
    {
        const string Status = "/proc/self/status";
        if (File.Exists(Status))
            foreach (var line in File.ReadLines(Status))
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                    return double.Parse(line[6..].Trim().Split(' ')[0], CultureInfo.InvariantCulture) / 1024;
        using var process = Process.GetCurrentProcess();
        return process.PeakWorkingSet64 / 1024.0 / 1024;
    }
}
