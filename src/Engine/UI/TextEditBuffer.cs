using System.Globalization;
using System.Text;

namespace CatBoutique.Engine.UI;

/// <summary>
/// The text being edited in an input field and its caret. Committed text from the window's text input is
/// inserted at the caret, up to the character limit (counted in user-perceived characters, so an emoji or a
/// combined character is never cut in half); backspace and delete remove whole characters. Control characters
/// other than those keys are ignored.
/// </summary>
public sealed class TextEditBuffer
{
    private readonly StringBuilder m_text = new();
    private string? m_cached = "";

    /// <summary>The current text.</summary>
    public string Text
    {
        get => m_cached ??= m_text.ToString();
        set
        {
            m_text.Clear();
            Insert(value ?? "", limitAware: true, resetCaret: true);
        }
    }

    /// <summary>Characters allowed, 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>Caret position as an index into <see cref="Text"/>.</summary>
    public int Caret { get; private set; }

    /// <summary>Number of user-perceived characters in the text.</summary>
    public int Length => new StringInfo(Text).LengthInTextElements;

    /// <summary>Inserts committed text at the caret; returns whether anything changed.</summary>
    public bool Insert(string committed) => Insert(committed, limitAware: true, resetCaret: false);

    /// <summary>Removes the character before the caret; returns whether anything changed.</summary>
    public bool Backspace()
    {
        if (Caret == 0) return false;
        int start = PreviousBoundary(Caret);
        m_text.Remove(start, Caret - start);
        Caret = start;
        m_cached = null;
        return true;
    }

    /// <summary>Removes the character after the caret; returns whether anything changed.</summary>
    public bool Delete()
    {
        if (Caret >= m_text.Length) return false;
        int end = NextBoundary(Caret);
        m_text.Remove(Caret, end - Caret);
        m_cached = null;
        return true;
    }

    /// <summary>Moves the caret by whole characters (negative to the left), within the text.</summary>
    public void MoveCaret(int characters)
    {
        for (; characters < 0 && Caret > 0; characters++) Caret = PreviousBoundary(Caret);
        for (; characters > 0 && Caret < m_text.Length; characters--) Caret = NextBoundary(Caret);
    }

    /// <summary>Puts the caret at the start or the end.</summary>
    public void CaretToEnd(bool end = true) => Caret = end ? m_text.Length : 0;

    private bool Insert(string committed, bool limitAware, bool resetCaret)
    {
        if (resetCaret) Caret = 0;
        int room = CharacterLimit > 0 && limitAware ? CharacterLimit - new StringInfo(m_text.ToString()).LengthInTextElements : int.MaxValue;
        var inserted = new StringBuilder();
        var elements = StringInfo.GetTextElementEnumerator(committed);
        while (room > 0 && elements.MoveNext())
        {
            var element = (string)elements.Current;
            if (element.Length == 1 && char.IsControl(element[0])) continue;
            inserted.Append(element);
            room--;
        }
        m_text.Insert(Caret, inserted);
        Caret += inserted.Length;
        if (resetCaret) Caret = m_text.Length;
        m_cached = null;
        return inserted.Length > 0;
    }

    private int PreviousBoundary(int index)
    {
        int last = 0;
        var text = Text;
        var elements = StringInfo.GetTextElementEnumerator(text);
        while (elements.MoveNext() && elements.ElementIndex < index) last = elements.ElementIndex;
        return last;
    }

    private int NextBoundary(int index)
    {
        var text = Text;
        var elements = StringInfo.GetTextElementEnumerator(text);
        while (elements.MoveNext())
        {
            if (elements.ElementIndex > index) return elements.ElementIndex;
        }
        return text.Length;
    }
}
