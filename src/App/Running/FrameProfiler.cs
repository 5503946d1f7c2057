using System.Diagnostics;
using System.Globalization;
using CatBoutique.Engine.Rendering;

namespace CatBoutique.App.Running;

/// <summary>
/// Measures a run: time from process start to the end of the first frame, then per frame the wall time and the
/// bytes the main thread allocated, reported over the frames after a warm-up, with the process's CPU time (all
/// threads, a software renderer's included) and, in the window, what the frames asked of the sprite batch.
/// Samples go into arrays made up front, so measuring allocates nothing per frame.
/// </summary>
public sealed class FrameProfiler
{
    private readonly long _processStart;
    private readonly double[] _frameMs;
    private readonly long[] _allocated;
    private readonly RenderCounts[] _drawn;
    private bool _sawDrawing;
    private TimeSpan _cpuAtStart;
    private int _collectionsAtStart;
    private long _lastStamp;
    private long _lastAlloc;
    private int _count;
    private bool _skipWarmUp = true;

    public FrameProfiler(long processStart, int capacity)
    {
        _processStart = processStart;
        _frameMs = new double[capacity];
        _allocated = new long[capacity];
        _drawn = new RenderCounts[capacity];
    }

    public double StartupMs { get; private set; } = -1;

    /// <summary>Frames measured before this many are counted as warm-up.</summary>
    public static int WarmUpFor(int frames) => Math.Min(60, frames / 5);

    /// <summary>Marks the end of a frame, with the counts of the frame drawn last (null headless).</summary>
    public void FrameEnded(RenderStats? drawn = null)
    {
        var now = Stopwatch.GetTimestamp();
        var alloc = GC.GetAllocatedBytesForCurrentThread();
        if (StartupMs < 0)
        {
            StartupMs = Stopwatch.GetElapsedTime(_processStart, now).TotalMilliseconds;
            _cpuAtStart = ProcessorTime();
            _collectionsAtStart = Collections();
        }
        else if (_count < _frameMs.Length)
        {
            _frameMs[_count] = Stopwatch.GetElapsedTime(_lastStamp, now).TotalMilliseconds;
            _allocated[_count] = alloc - _lastAlloc;
            if (drawn != null)
            {
                _drawn[_count] = new RenderCounts(drawn.Batches, drawn.DrawCalls, drawn.Quads, drawn.TextRuns, drawn.Culled);
                _sawDrawing = true;
            }
            _count++;
        }
        _lastStamp = Stopwatch.GetTimestamp();
        _lastAlloc = GC.GetAllocatedBytesForCurrentThread();
    }

    /// <summary>Forgets the frames measured so far: the report covers the frames from here on, without a warm-up.</summary>
    public void Restart()
    {
        _count = 0;
        _skipWarmUp = false;
        _cpuAtStart = ProcessorTime();
        _collectionsAtStart = Collections();
        // Reading the process clock allocates; that is the profiler's, not the next frame's.
        _lastAlloc = GC.GetAllocatedBytesForCurrentThread();
    }

    /// <summary>The report lines, key=value each.</summary>
    public IEnumerable<string> Report()
    {
        var skip = _skipWarmUp ? WarmUpFor(_count) : 0;
        var n = _count - skip;
        var c = CultureInfo.InvariantCulture;
        yield return string.Create(c, $"startup_ms={StartupMs:F1}");
        if (n <= 0)
        {
            yield return "frames_measured=0";
            yield break;
        }
        var times = _frameMs.AsSpan(skip, n).ToArray();
        Array.Sort(times);
        var p99 = times[Math.Min(n - 1, (int)Math.Ceiling(n * 0.99) - 1)];
        long alloc = 0, most = 0;
        var allocatingFrames = 0;
        for (var i = skip; i < _count; i++)
        {
            alloc += _allocated[i];
            most = Math.Max(most, _allocated[i]);
            if (_allocated[i] > 0) allocatingFrames++;
        }
        yield return string.Create(c, $"frames_measured={n}");
        yield return string.Create(c, $"frame_ms_mean={times.Average():F3}");
        yield return string.Create(c, $"frame_ms_p99={p99:F3}");
        yield return string.Create(c, $"alloc_bytes_per_frame={(double)alloc / n:F1}");
        // Whether the garbage is steady or comes from a few frames (a list growing to a new size, a first use).
        yield return string.Create(c, $"alloc_frames={allocatingFrames}");
        yield return string.Create(c, $"alloc_bytes_max_frame={most}");
        // Over every frame since the start or the restart: the process clock is read only there.
        var cpu = ProcessorTime() - _cpuAtStart;
        yield return string.Create(c, $"cpu_ms_per_frame={cpu.TotalMilliseconds / _count:F2}");
        // Collections of any generation while the frames ran: each one is a pause the player may feel.
        yield return string.Create(c, $"gc_collections={Collections() - _collectionsAtStart}");
        yield return string.Create(c, $"peak_rss_mib={PeakResidentMiB():F1}");
        if (!_sawDrawing) yield break;
        double batches = 0, calls = 0, quads = 0, texts = 0, culled = 0;
        for (var i = skip; i < _count; i++)
        {
            var d = _drawn[i];
            batches += d.Batches;
            calls += d.DrawCalls;
            quads += d.Quads;
            texts += d.TextRuns;
            culled += d.Culled;
        }
        yield return string.Create(c, $"draw_batches_per_frame={batches / n:F1}");
        yield return string.Create(c, $"draw_calls_per_frame={calls / n:F1}");
        yield return string.Create(c, $"draw_quads_per_frame={quads / n:F1}");
        yield return string.Create(c, $"draw_text_runs_per_frame={texts / n:F1}");
        yield return string.Create(c, $"draw_culled_per_frame={culled / n:F1}");
    }

    private static int Collections() => GC.CollectionCount(0) + GC.CollectionCount(1) + GC.CollectionCount(2);

    /// <summary>The process's high-water mark of resident memory (VmHWM on Linux, the peak working set elsewhere).</summary>
    private static double PeakResidentMiB()
    {
        const string Status = "/proc/self/status";
        if (File.Exists(Status))
            foreach (var line in File.ReadLines(Status))
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                    return double.Parse(line[6..].Trim().Split(' ')[0], CultureInfo.InvariantCulture) / 1024;
        using var process = Process.GetCurrentProcess();
        return process.PeakWorkingSet64 / 1024.0 / 1024;
    }

    private static TimeSpan ProcessorTime()
    {
        using var process = Process.GetCurrentProcess();
        return process.TotalProcessorTime;
    }

    private readonly record struct RenderCounts(int Batches, int DrawCalls, int Quads, int TextRuns, int Culled);
}
