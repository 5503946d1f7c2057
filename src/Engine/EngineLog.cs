using System.Runtime.CompilerServices;

namespace CatBoutique.Engine;

/// <summary>
/// The engine's log, writing to the sinks of the current engine context. Faults in game callbacks land here with
/// the name of the object they came from, and the frame goes on.
/// </summary>
public static class EngineLog
{
    public static void Debug(string message) => Write(LogLevel.Debug, message);
    public static void Info(string message) => Write(LogLevel.Info, message);

    /// <summary>A debug line whose text is only formatted when some sink keeps debug lines.</summary>
    public static void Debug(ref LogLineHandler message)
    {
        if (message.Enabled) Write(LogLevel.Debug, message.ToStringAndClear());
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
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Logs an exception thrown by game code, naming where it came from (an object, a routine, a handler).</summary>
    public static void Exception(Exception exception, string source) =>
        Write(LogLevel.Error, $"{source}: {exception.GetType().Name}: {exception.Message}\n{exception.StackTrace}");

    public static void Write(LogLevel level, string message)
    {
        var sinks = EngineContext.Current.LogSinks;
        for (var i = 0; i < sinks.Count; i++) sinks[i].Write(level, message);
    }
}
