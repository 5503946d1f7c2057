using CatBoutique.Engine;

namespace CatBoutique.App.Running;

/// <summary>Keeps the run's log in the data directory (logs/catboutique.log, started fresh each run).</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly StreamWriter _writer;

    public FileLogSink(string dataDirectory)
    {
        var dir = Path.Combine(dataDirectory, "logs");
        Directory.CreateDirectory(dir);
        _writer = new StreamWriter(Path.Combine(dir, "catboutique.log"), append: false) { AutoFlush = true };
    }

    public void Write(LogLevel level, string message)
    {
        lock (_writer) _writer.WriteLine($"{level,-7} {message}");
    }

    public void Dispose()
    {
        lock (_writer) _writer.Dispose();
    }
}
