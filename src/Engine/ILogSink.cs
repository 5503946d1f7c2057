namespace CatBoutique.Engine;

/// <summary>Where the log lines of an engine context go (the console, a file, a test's list).</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);

    /// <summary>A line with the path of the source file that wrote it; sinks that do not show sources ignore it.</summary>
    void Write(LogLevel level, string source, string message) => Write(level, message);

    /// <summary>Whether lines of this level are kept; when no sink keeps one, its text is never even built.</summary>
    bool Accepts(LogLevel level) => true;
}
