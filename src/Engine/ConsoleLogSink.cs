namespace CatBoutique.Engine;

/// <summary>Writes log lines to standard error; debug and info lines only when verbose.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    public bool Verbose { get; set; }

    public bool Accepts(LogLevel level) => level >= LogLevel.Warning || Verbose;

    public void Write(LogLevel level, string message)
    {
        if (!Accepts(level)) return;
        Console.Error.WriteLine(level switch
        {
            LogLevel.Debug => "[DEBUG] ",
            LogLevel.Info => "[INFO] ",
            LogLevel.Warning => "[WARN] ",
            _ => "[ERROR] ",
        } + message);
    }
}
