namespace CatBoutique.Game.Framework.Util;

/// <summary>
/// The framework's log: messages go to <see cref="Sink"/>, which the director points at the engine's log at boot
/// (standard error until then). Tests may swap the sink to see what was reported.
/// </summary>
public static class RzLog
{
    /// <summary>Where messages go: the level ("INFO", "WARN", "ERROR") and the text.</summary>
    public static Action<string, string> Sink { get; set; } = (level, text) => Console.Error.WriteLine($"[{level}] {text}");

    public static void Info(string text) => Sink("INFO", text);

    public static void Warn(string text) => Sink("WARN", text);

    public static void Error(string text) => Sink("ERROR", text);
}
