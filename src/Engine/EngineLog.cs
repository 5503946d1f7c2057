using System.Runtime.CompilerServices;

namespace CatBoutique.Engine;

/// <summary>
/// The engine's log, writing to the sinks of the current engine context. Faults in game callbacks land here with
/// the name of the object they came from, and the frame goes on.
/// </summary>
public static class EngineLog
{
    // Every line names the source file that wrote it (the compiler fills it in), for the log file's source column.
    public static void Debug(string message, [CallerFilePath] string source = "") => Write(LogLevel.Debug, message, source);
    public static void Info(string message, [CallerFilePath] string source = "") => Write(LogLevel.Info, message, source);

    /// <summary>A debug line whose text is only formatted when some sink keeps debug lines.</summary>
    public static void Debug(ref LogLineHandler message, [CallerFilePath] string source = "")
    {
        if (message.Enabled) Write(LogLevel.Debug, message.ToStringAndClear(), source);
    }

    /// <summary>Whether any sink of the current engine keeps lines of <paramref name="level"/>.</summary>
    public static bool IsEnabled(LogLevel level)
    {
        var sinks = EngineContext.Current.LogSinks;
        for (var i = 0; i < sinks.Count; i++)
        {
            if (sinks[i].Accepts(level)) return true;
        }
        return false;
    }
    public static void Warning(string message, [CallerFilePath] string source = "") => Write(LogLevel.Warning, message, source);
    public static void Error(string message, [CallerFilePath] string source = "") => Write(LogLevel.Error, message, source);

    /// <summary>
    /// Logs an exception thrown by game code, naming where it came from (an object, a routine, a handler). Its stack
    /// trace follows on lines of its own; the rest is one line like any other.
    /// </summary>
    public static void Exception(Exception exception, string source, [CallerFilePath] string sourceFile = "") =>
        WriteLines(LogLevel.Error, LogText.Escape($"{source}: {exception.GetType().Name}: {exception.Message}") + "\n" + exception.StackTrace, sourceFile);

    /// <summary>Writes one line: control characters in <paramref name="message"/> are escaped (see <see cref="LogText"/>).</summary>
    /// <param name="source">The path of the source file that wrote the line; empty when unknown.</param>
    public static void Write(LogLevel level, string message, string source = "") => WriteLines(level, LogText.Escape(message), source);

    private static void WriteLines(LogLevel level, string message, string source)
    {
        var sinks = EngineContext.Current.LogSinks;
        for (var i = 0; i < sinks.Count; i++) sinks[i].Write(level, source, message);
    }
}
