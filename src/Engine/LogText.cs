using System.Buffers;
using System.Text;

namespace CatBoutique.Engine;

/// <summary>
/// Makes text safe for one log line: control characters (a newline, a carriage return, an escape sequence) that
/// came in with outside text such as a saved name or an id cannot start a line of their own or recolour the
/// terminal; they are written as <c>\n</c>, <c>\r</c>, <c>\t</c> or <c>\u001b</c>.
/// </summary>
public static class LogText
{
    private static readonly SearchValues<char> ControlCharacters = SearchValues.Create(
        Enumerable.Range(0, 0x20).Concat(Enumerable.Range(0x7F, 0x21)).Select(c => (char)c).ToArray());

    /// <summary>The text itself when it holds no control character (no copy is made), else its escaped form.</summary>
    public static string Escape(string text)
    {
        var first = text.AsSpan().IndexOfAny(ControlCharacters);
        if (first < 0) return text;
        var escaped = new StringBuilder(text.Length + 8).Append(text, 0, first);
        for (var i = first; i < text.Length; i++)
        {
            var c = text[i];
            if (!ControlCharacters.Contains(c)) escaped.Append(c);
            else escaped.Append(c switch
            {
                '\n' => "\\n",
                '\r' => "\\r",
                '\t' => "\\t",
                _ => $"\\u{(int)c:x4}",
            });
        }
        return escaped.ToString();
    }
}
