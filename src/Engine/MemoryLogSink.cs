namespace CatBoutique.Engine;

/// <summary>Keeps log lines in memory, so tests can check what the engine reported.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly List<(LogLevel Level, string Message)> _lines = new();

    public IReadOnlyList<(LogLevel Level, string Message)> Lines => _lines;

    public IEnumerable<string> Errors => _lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message);

    /// <summary>Lines below this level are not kept (every line is, by default).</summary>
    public LogLevel MinimumLevel { get; init; } = LogLevel.Debug;

    public bool Accepts(LogLevel level) => level >= MinimumLevel;

    public void Write(LogLevel level, string message)
    {
        if (!Accepts(level)) return;
        lock (_lines) _lines.Add((level, message));
    }
}
