using CatBoutique.Engine;

namespace CatBoutique.App.Running;

/// <summary>
/// Keeps the run's log in the data directory (logs/catboutique.log, started fresh each run): info and above, and
/// debug lines too when verbose.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly StreamWriter? _writer;

    public FileLogSink(string dataDirectory)
    {
        var dir = Path.Combine(dataDirectory, "logs");
        try
        {
            Directory.CreateDirectory(dir);
            var stream = new FileStream(Path.Combine(dir, "catboutique.log"), FileMode.Create, FileAccess.Write, FileShare.ReadWrite);
            _writer = new StreamWriter(stream) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A log we cannot write is no reason not to play.
            Console.Error.WriteLine($"[WARN] No log file in {dir}: {e.Message}");
        }
    }

    public bool Verbose { get; set; }

    public bool Accepts(LogLevel level) => level > LogLevel.Debug || Verbose;

    public void Write(LogLevel level, string message)
    {
        if (_writer == null || !Accepts(level)) return;
        lock (_writer) _writer.WriteLine($"{level,-7} {message}");
    }

    public void Dispose()
    {
        if (_writer == null) return;
        lock (_writer) _writer.Dispose();
    }
}
