using Microsoft.Xna.Framework;

namespace CatBoutique.Engine.Text;

/// <summary>
/// A text with its rich-text tags taken out: the characters to show and the styled runs over them.
/// Understands <c>&lt;color=#RRGGBB[AA]&gt;</c>, <c>&lt;color=name&gt;</c>, <c>&lt;b&gt;</c> and <c>&lt;size=n&gt;</c>
/// with their closing tags. Anything else that looks like a tag (an unknown name, a bad value, a closing tag with
/// nothing open) is ordinary text, and a tag left open styles the text to its end. One instance is reused for every
/// parse and keeps the visible characters in a buffer of its own, so re-parsing a changed label allocates nothing
/// once the buffer has grown; the visible text becomes a string only when somebody asks for one.
/// </summary>
public sealed class RichText
{
    private readonly List<RichTextRun> m_runs = [];
    private readonly List<Color> m_colors = [];
    private readonly List<int> m_sizes = [];
    private char[] m_visible = new char[16];
    private int m_visibleLength;
    private string? m_visibleText = "";
    private int m_bold;
    private int m_runStart;

    /// <summary>The characters that are shown, tags removed ("\n" kept as a line break).</summary>
    public ReadOnlySpan<char> VisibleSpan => m_visible.AsSpan(0, m_visibleLength);

    /// <summary>The characters that are shown, as a string (made on first use after a parse).</summary>
    public string Visible => m_visibleText ??= new string(VisibleSpan);

    /// <summary>Runs covering <see cref="Visible"/> from start to end, in order, none empty.</summary>
    public IReadOnlyList<RichTextRun> Runs => m_runs;

    /// <summary>Parses <paramref name="source"/>; with <paramref name="rich"/> false every character is shown as is.</summary>
    public void Parse(string? source, bool rich = true)
    {
        source ??= "";
        Parse(source.AsSpan(), rich);
        // Nothing was taken out: the source itself is the visible text.
        if (m_visibleLength == source.Length) m_visibleText = source;
    }

    /// <summary>Parses characters held by the caller; they are copied, so the caller may reuse its buffer.</summary>
    public void Parse(ReadOnlySpan<char> text, bool rich = true)
    {
        m_visibleLength = 0;
        m_visibleText = null;
        m_runs.Clear();
        m_colors.Clear();
        m_sizes.Clear();
        m_bold = 0;
        m_runStart = 0;
        if (m_visible.Length < text.Length) m_visible = new char[Math.Max(text.Length, m_visible.Length * 2)];
        int i = 0;
        while (i < text.Length)
        {
            if (rich && text[i] == '<' && TryTag(text[i..], out int used))
            {
                i += used;
                continue;
            }
            m_visible[m_visibleLength++] = text[i];
            i++;
        }
        CloseRun();
    }

    /// <summary>Returns the tag-free text of <paramref name="source"/>.</summary>
    public static string Strip(string? source)
    {
        var parsed = new RichText();
        parsed.Parse(source);
        return parsed.Visible;
    }

    private bool TryTag(ReadOnlySpan<char> at, out int used)
    {
        used = 0;
        int end = at.IndexOf('>');
        if (end < 0) return false;
        var body = at[1..end];
        if (body.IndexOf('<') >= 0) return false;
        bool closing = body.Length > 0 && body[0] == '/';
        if (closing) body = body[1..];
        int eq = body.IndexOf('=');
        var name = eq < 0 ? body : body[..eq];
        var value = eq < 0 ? [] : Unquote(body[(eq + 1)..]);

        if (closing)
        {
            if (eq >= 0) return false;
            if (name.Equals("b", StringComparison.OrdinalIgnoreCase) && m_bold > 0) { CloseRun(); m_bold--; }
            else if (name.Equals("color", StringComparison.OrdinalIgnoreCase) && m_colors.Count > 0) { CloseRun(); m_colors.RemoveAt(m_colors.Count - 1); }
            else if (name.Equals("size", StringComparison.OrdinalIgnoreCase) && m_sizes.Count > 0) { CloseRun(); m_sizes.RemoveAt(m_sizes.Count - 1); }
            else return false;
        }
        else if (name.Equals("b", StringComparison.OrdinalIgnoreCase) && eq < 0)
        {
            CloseRun();
            m_bold++;
        }
        else if (name.Equals("color", StringComparison.OrdinalIgnoreCase) && NamedColors.TryParse(value, out var color))
        {
            CloseRun();
            m_colors.Add(color);
        }
        else if (name.Equals("size", StringComparison.OrdinalIgnoreCase) && int.TryParse(value, out int size) && size > 0)
        {
            CloseRun();
            m_sizes.Add(size);
        }
        else return false;

        used = end + 1;
        return true;
    }

    private static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> value) =>
        value.Length >= 2 && (value[0] == '"' || value[0] == '\'') && value[^1] == value[0] ? value[1..^1] : value;

    // Ends the run of the current style at the current end of the visible text.
    private void CloseRun()
    {
        int length = m_visibleLength - m_runStart;
        if (length > 0)
        {
            m_runs.Add(new RichTextRun(m_runStart, length,
                m_colors.Count > 0 ? m_colors[^1] : null,
                m_bold > 0,
                m_sizes.Count > 0 ? m_sizes[^1] : null));
        }
        m_runStart = m_visibleLength;
    }
}
