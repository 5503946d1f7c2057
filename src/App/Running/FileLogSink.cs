using System.Globalization;
using CatBoutique.Engine;

namespace CatBoutique.App.Running;

/// <summary>
/// Keeps the run's log in the data directory (logs/catboutique.log, started fresh each run): info and above, and
/// debug lines too when verbose. Each line starts with its moment (ISO 8601, local time with offset), its level and
/// the source file that wrote it.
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

    public void Write(LogLevel level, string message) => Write(level, "", message);

    public void Write(LogLevel level, string source, string message)
    {
        if (_writer == null || !Accepts(level)) return;
        var moment = DateTimeOffset.Now.ToString("yyyy-MM-dd'T'HH:mm:ss.fffzzz", CultureInfo.InvariantCulture);
        var from = source.Length == 0 ? "-" : Path.GetFileNameWithoutExtension(source);
        lock (_writer) _writer.WriteLine($"{moment} {level,-7} {from}: {message}");
    }

    public void Dispose()
    {
        if (_writer == null) return;
        lock (_writer) _writer.Dispose();
    }
}
