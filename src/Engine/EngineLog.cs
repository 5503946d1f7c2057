namespace CatBoutique.Engine;

/// <summary>
/// The engine's log, writing to the sinks of the current engine context. Faults in game callbacks land here with
/// the name of the object they came from, and the frame goes on.
/// </summary>
public static class EngineLog
{
    public static void Debug(string message) => Write(LogLevel.Debug, message);
    public static void Info(string message) => Write(LogLevel.Info, message);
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
