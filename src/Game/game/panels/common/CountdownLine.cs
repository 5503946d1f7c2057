using CatBoutique.Engine.UI;

namespace CatBoutique.Game.Panels.Common;

/// <summary>
/// Writes a running stage's line, its words followed by the time left in brackets ("…\n(4分59秒)"), into a label
/// through the label's own character buffer: a countdown that ticks every second makes no new text.
/// </summary>
public static class CountdownLine
{
    public static void Write(Text? label, string words, long secondsLeft)
    {
        if (label == null) return;
        Span<char> line = stackalloc char[words.Length + 32];
        words.AsSpan().CopyTo(line);
        var n = words.Length;
        line[n++] = '(';
        n += WriteTime(line[n..], Math.Max(0, secondsLeft));
        line[n++] = ')';
        label.SetText(line[..n]);
    }

    /// <summary>The time as the game writes it everywhere: "59秒", "4分59秒", "3小时59分59秒".</summary>
    public static int WriteTime(Span<char> into, long seconds)
    {
        var n = 0;
        if (seconds <= 60)
        {
            n += Number(into, seconds);
            into[n++] = '秒';
            return n;
        }
        var minutes = seconds / 60;
        if (seconds >= 3660)
        {
            n += Number(into, seconds / 3600);
            into[n++] = '小';
            into[n++] = '时';
            minutes %= 60;
        }
        n += Number(into[n..], minutes);
        into[n++] = '分';
        n += Number(into[n..], seconds % 60);
        into[n++] = '秒';
        return n;
    }

    private static int Number(Span<char> into, long value)
    {
        value.TryFormat(into, out var written, default, System.Globalization.CultureInfo.InvariantCulture);
        return written;
    }
}
