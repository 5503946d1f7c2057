using System.Runtime.CompilerServices;

namespace CatBoutique.Engine;

/// <summary>
/// Builds the text of a debug line written as <c>$"…"</c> only when a sink keeps debug lines, so a line that
/// nobody reads costs no allocation (the selling rule logs every sale).
/// </summary>
[InterpolatedStringHandler]
public ref struct LogLineHandler
{
    private DefaultInterpolatedStringHandler _inner;

    public LogLineHandler(int literalLength, int formattedCount, out bool enabled)
    {
        Enabled = enabled = EngineLog.IsEnabled(LogLevel.Debug);
        _inner = enabled ? new DefaultInterpolatedStringHandler(literalLength, formattedCount) : default;
    }

    public bool Enabled { get; }

    public void AppendLiteral(string value) => _inner.AppendLiteral(value);

    public void AppendFormatted<T>(T value) => _inner.AppendFormatted(value);

    public void AppendFormatted<T>(T value, string? format) => _inner.AppendFormatted(value, format);

    public void AppendFormatted<T>(T value, int alignment) => _inner.AppendFormatted(value, alignment);

    public void AppendFormatted(string? value) => _inner.AppendFormatted(value);

    public string ToStringAndClear() => _inner.ToStringAndClear();
}
