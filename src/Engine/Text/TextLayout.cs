using Microsoft.Xna.Framework;

namespace CatBoutique.Engine.Text;

/// <summary>
/// Places the characters of a parsed rich text inside a rectangle: line breaks at "\n", wrapping at the
/// rectangle's width (between words of Latin text, between any two ideographs), line spacing, and the nine
/// alignments. Wrapping follows the rules of Chinese typesetting: no line starts with closing punctuation
/// ("。", "，", "）", "！", a closing quote, "~" …) and none ends with opening punctuation ("（", "“" …) — the
/// character before moves down with it instead; punctuation with no earlier break on its line hangs past the
/// edge. Lists are reused between layouts, so laying out the same text again allocates nothing.
/// </summary>
public sealed class TextLayout
{
    private readonly List<LaidGlyph> m_glyphs = [];
    private readonly List<float> m_lineWidths = [];
    private readonly List<float> m_lineTops = [];
    private readonly List<int> m_lineStarts = [];
    private float m_y;
    private float m_lineHeight;

    /// <summary>Placed characters in visible-text order (spaces and line breaks are not listed).</summary>
    public IReadOnlyList<LaidGlyph> Glyphs => m_glyphs;

    /// <summary>Width of the widest line, in pixels.</summary>
    public float PreferredWidth { get; private set; }

    /// <summary>Height of all lines together, in pixels.</summary>
    public float PreferredHeight { get; private set; }

    /// <summary>Number of lines laid out.</summary>
    public int LineCount => m_lineWidths.Count;

    /// <summary>Top of a line relative to the rectangle's top, after alignment.</summary>
    public float LineTop(int line) => m_lineTops[line];

    /// <summary>Lays <paramref name="text"/> out inside a <paramref name="width"/> × <paramref name="height"/> rectangle.</summary>
    /// <param name="text">The parsed text.</param>
    /// <param name="fonts">The font chain giving metrics.</param>
    /// <param name="size">Size of characters without a size tag.</param>
    /// <param name="color">Colour of characters without a colour tag.</param>
    /// <param name="width">Rectangle width; lines wrap at it when <paramref name="wrap"/> is set.</param>
    /// <param name="height">Rectangle height, for vertical alignment.</param>
    /// <param name="alignment">Where the block sits in the rectangle.</param>
    /// <param name="wrap">Whether long lines wrap.</param>
    /// <param name="lineSpacing">Multiplier of the natural line height.</param>
    public void Layout(RichText text, FontChain fonts, int size, Color color, float width, float height,
        TextAnchor alignment, bool wrap, float lineSpacing = 1f)
    {
        m_glyphs.Clear();
        m_lineWidths.Clear();
        m_lineStarts.Clear();
        m_lineTops.Clear();
        PreferredWidth = 0;
        m_y = 0;
        m_lineHeight = 0;
        var visible = text.VisibleSpan;
        var runs = text.Runs;

        float x = 0;
        int lineStart = 0;   // first glyph of the current line
        int breakAt = -1;    // glyph from which the line may continue on the next one
        int breakBefore = -1; // the break opportunity before that one, for punctuation that forbids breakAt
        int run = 0;

        for (int i = 0; i < visible.Length; i++)
        {
            while (run < runs.Count && i >= runs[run].Start + runs[run].Length) run++;
            var style = run < runs.Count ? runs[run] : default;
            int glyphSize = style.Size ?? size;
            m_lineHeight = MathF.Max(m_lineHeight, fonts.LineHeight(glyphSize) * lineSpacing);
            char c = visible[i];

            if (c == '\n')
            {
                EndLine(lineStart, m_glyphs.Count, LineEnd(lineStart, m_glyphs.Count), fonts, size, lineSpacing);
                lineStart = m_glyphs.Count;
                x = 0;
                breakAt = breakBefore = -1;
                continue;
            }

            int length = char.IsHighSurrogate(c) && i + 1 < visible.Length && char.IsLowSurrogate(visible[i + 1]) ? 2 : 1;
            float advance = fonts.Advance(glyphSize, c, length == 2 ? visible[i + 1] : '\0');
            if (style.Bold) advance += BoldExtra(glyphSize);

            if (c == ' ')
            {
                x += advance;
                AllowBreak(m_glyphs.Count, ref breakAt, ref breakBefore);
                continue;
            }

            bool anywhere = IsBreakAnywhere(c);
            bool closing = IsNoLineStart(c);
            if (closing)
            {
                // A line may not start here: the break falls back to the one before, taking the previous character along.
                if (breakAt == m_glyphs.Count)
                {
                    breakAt = breakBefore;
                    breakBefore = -1;
                }
            }
            else if (anywhere && !(m_glyphs.Count > lineStart && IsNoLineEnd(visible[m_glyphs[^1].Index])))
            {
                AllowBreak(m_glyphs.Count, ref breakAt, ref breakBefore);
            }

            bool hangs = closing && breakAt <= lineStart;
            if (wrap && x + advance > width + 0.01f && m_glyphs.Count > lineStart && !hangs)
            {
                int carry = breakAt > lineStart ? breakAt : m_glyphs.Count;
                float shift = carry < m_glyphs.Count ? m_glyphs[carry].Position.X : x;
                EndLine(lineStart, carry, LineEnd(lineStart, carry), fonts, size, lineSpacing);
                m_lineHeight = fonts.LineHeight(glyphSize) * lineSpacing;
                for (int g = carry; g < m_glyphs.Count; g++)
                {
                    var moved = m_glyphs[g];
                    m_lineHeight = MathF.Max(m_lineHeight, fonts.LineHeight(moved.Size) * lineSpacing);
                    m_glyphs[g] = moved with { Position = new Vector2(moved.Position.X - shift, 0) };
                }
                lineStart = carry;
                x -= shift;
                breakAt = breakBefore = -1;
            }

            m_glyphs.Add(new LaidGlyph(i, length, new Vector2(x, 0), advance, m_lineStarts.Count, glyphSize, style.Color ?? color, style.Bold));
            x += advance;
            if (anywhere && !IsNoLineEnd(c)) AllowBreak(m_glyphs.Count, ref breakAt, ref breakBefore);
            i += length - 1;
        }
        EndLine(lineStart, m_glyphs.Count, LineEnd(lineStart, m_glyphs.Count), fonts, size, lineSpacing);
        PreferredHeight = m_y;
        Align(width, height, alignment);
    }

    private static void AllowBreak(int at, ref int breakAt, ref int breakBefore)
    {
        if (at == breakAt) return;
        breakBefore = breakAt;
        breakAt = at;
    }

    // Right edge of the last glyph of [start, end); trailing spaces do not count.
    private float LineEnd(int start, int end) =>
        end > start ? m_glyphs[end - 1].Position.X + m_glyphs[end - 1].Advance : 0;

    // Closes the line made of glyphs [start, end): every glyph gets the line number and sits on the line's
    // bottom, so mixed sizes share a baseline.
    private void EndLine(int start, int end, float lineWidth, FontChain fonts, int size, float lineSpacing)
    {
        if (m_lineHeight <= 0) m_lineHeight = fonts.LineHeight(size) * lineSpacing;
        int line = m_lineStarts.Count;
        for (int g = start; g < end; g++)
        {
            var glyph = m_glyphs[g];
            float drop = m_lineHeight - fonts.LineHeight(glyph.Size) * lineSpacing;
            m_glyphs[g] = glyph with { Position = new Vector2(glyph.Position.X, m_y + drop), Line = line };
        }
        m_lineStarts.Add(start);
        m_lineWidths.Add(lineWidth);
        m_lineTops.Add(m_y);
        PreferredWidth = MathF.Max(PreferredWidth, lineWidth);
        m_y += m_lineHeight;
        m_lineHeight = 0;
    }

    private void Align(float width, float height, TextAnchor alignment)
    {
        float hx = (int)alignment % 3 * 0.5f;
        float vy = (int)alignment / 3 * 0.5f;
        float top = (height - PreferredHeight) * vy;
        for (int line = 0; line < m_lineStarts.Count; line++)
        {
            int end = line + 1 < m_lineStarts.Count ? m_lineStarts[line + 1] : m_glyphs.Count;
            float left = (width - m_lineWidths[line]) * hx;
            m_lineTops[line] += top;
            for (int g = m_lineStarts[line]; g < end; g++)
            {
                var glyph = m_glyphs[g];
                m_glyphs[g] = glyph with { Position = new Vector2(glyph.Position.X + left, glyph.Position.Y + top) };
            }
        }
    }

    /// <summary>Extra advance of a faux-bold character (drawn twice, one pixel apart at size 24).</summary>
    public static float BoldExtra(int size) => MathF.Max(1f, size / 24f);

    /// <summary>Characters no line may start with: closing punctuation, Chinese and Latin, and the wave dashes.</summary>
    public static bool IsNoLineStart(char c) => c switch
    {
        '。' or '，' or '、' or '：' or '；' or '！' or '？' or '）' or '】' or '」' or '』' or '》' or '〉' or '〕' or '］' or '｝'
            or '”' or '’' or '…' or '～' or '·' or '．' or '%' or '％' => true,
        '.' or ',' or ':' or ';' or '!' or '?' or ')' or ']' or '}' or '~' => true,
        _ => false,
    };

    /// <summary>Characters no line may end with: opening brackets and quotes.</summary>
    public static bool IsNoLineEnd(char c) =>
        c is '（' or '【' or '「' or '『' or '《' or '〈' or '〔' or '［' or '｛' or '“' or '‘' or '(' or '[' or '{';

    // Ideographs, kana and full-width punctuation may be broken before and after.
    private static bool IsBreakAnywhere(char c) =>
        c is >= '\u2E80' and <= '\u9FFF' or >= '\uF900' and <= '\uFAFF' or >= '\uFE30' and <= '\uFE4F' or >= '\uFF00' and <= '\uFFEF';
}
