using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Text;
using FontStashSharp;
using Microsoft.Xna.Framework;

namespace CatBoutique.Engine.UI;

/// <summary>
/// A label: rich text laid out in its rectangle with the game's font chain. Layout happens only when the text,
/// a setting or the rectangle's size changed, and gives the same result headless as in the window. Typing shows
/// the first <see cref="MaxVisibleCharacters"/> characters of the already laid-out text, so lines never jump and
/// a tag is never half shown.
/// </summary>
public sealed class Text : Graphic, ILayoutElement
{
    private readonly RichText m_rich = new();
    private readonly TextLayout m_layout = new();
    private readonly TextLayout m_measure = new();
    // The text as a string; null while the text is held in m_chars (set from characters, made into a string only
    // when read).
    private string? m_text = "";
    private char[] m_chars = [];
    private int m_charCount;
    private int m_fontSize = 24;
    private TextAnchor m_alignment = TextAnchor.UpperLeft;
    private bool m_wrap = true;
    private float m_lineSpacing = 1f;
    private bool m_richText = true;
    // Caches: a copied label starts with its own, empty ones.
    [NotCloned] private bool m_parseDirty = true;
    [NotCloned] private bool m_layoutDirty = true;
    [NotCloned] private Vector2 m_laidSize = new(-1, -1);
    [NotCloned] private bool m_hiddenDrawn;
    [NotCloned] private int m_digitsDrawnAt;
    [NotCloned] private int m_digitsMeasuredAt;
    private bool m_showsNumbers;
    [NotCloned] private int m_version;
    [NotCloned] private int m_widthVersion = -1;
    [NotCloned] private int m_heightVersion = -1;
    private float m_preferredWidth;
    private float m_preferredHeight;
    private float m_preferredHeightFor = float.NaN;
    private Color m_laidColor;

    /// <summary>The text, tags included.</summary>
    public string text
    {
        get => m_text ??= new string(m_chars, 0, m_charCount);
        set
        {
            value ??= "";
            if (m_text is null ? value.AsSpan().SequenceEqual(Chars) : value == m_text) return;
            m_text = value;
            TextChanged();
        }
    }

    /// <summary>
    /// Sets the text from characters the caller may reuse at once (they are copied): a label that changes often,
    /// such as a counter, then allocates nothing once its buffer has grown.
    /// </summary>
    public void SetText(ReadOnlySpan<char> characters)
    {
        if (m_text is null ? characters.SequenceEqual(Chars) : characters.SequenceEqual(m_text)) return;
        if (m_chars.Length < characters.Length) m_chars = new char[Math.Max(characters.Length, 16)];
        characters.CopyTo(m_chars);
        m_charCount = characters.Length;
        m_text = null;
        TextChanged();
    }

    /// <summary>Shows a whole number in digits, without making a string for it.</summary>
    public void SetNumber(long number)
    {
        Span<char> digits = stackalloc char[20];
        number.TryFormat(digits, out var length, default, System.Globalization.CultureInfo.InvariantCulture);
        m_showsNumbers = true;
        SetText(digits[..length]);
    }

    private const string NumberCharacters = "0123456789-";

    private ReadOnlySpan<char> Chars => m_chars.AsSpan(0, m_charCount);

    private void TextChanged()
    {
        m_parseDirty = true;
        m_layoutDirty = true;
        m_version++;
        m_hiddenDrawn = false;
        // New text shows in full unless a typing tween says otherwise.
        MaxVisibleCharacters = -1;
    }

    /// <summary>Size of characters without a size tag.</summary>
    public int FontSize
    {
        get => m_fontSize;
        set => SetLayout(ref m_fontSize, Math.Max(1, value));
    }

    /// <summary>Where the text sits in the rectangle.</summary>
    public TextAnchor Alignment
    {
        get => m_alignment;
        set => SetLayout(ref m_alignment, value);
    }

    /// <summary>Whether long lines wrap at the rectangle's width.</summary>
    public bool Wrap
    {
        get => m_wrap;
        set => SetLayout(ref m_wrap, value);
    }

    /// <summary>Multiplier of the line height.</summary>
    public float LineSpacing
    {
        get => m_lineSpacing;
        set => SetLayout(ref m_lineSpacing, value);
    }

    /// <summary>Whether tags are read; when off they are shown as written.</summary>
    public bool SupportRichText
    {
        get => m_richText;
        set
        {
            if (m_richText == value) return;
            m_richText = value;
            m_parseDirty = true;
            m_layoutDirty = true;
            m_version++;
        }
    }

    /// <summary>How many visible characters are drawn; -1 for all (typing sets it).</summary>
    public int MaxVisibleCharacters { get; set; } = -1;

    /// <summary>The text without tags.</summary>
    public string VisibleText
    {
        get
        {
            Parse();
            return m_rich.Visible;
        }
    }

    /// <summary>Number of characters shown when fully typed.</summary>
    public int VisibleLength
    {
        get
        {
            Parse();
            return m_rich.VisibleSpan.Length;
        }
    }

    /// <summary>The layout for the current rectangle.</summary>
    public TextLayout Layout
    {
        get
        {
            Relayout();
            return m_layout;
        }
    }

    /// <inheritdoc />
    public float MinWidth => 0;

    /// <inheritdoc />
    public float PreferredWidth
    {
        get
        {
            if (m_widthVersion == m_version) return m_preferredWidth;
            Parse();
            m_measure.Layout(m_rich, Fonts, m_fontSize, Color, float.MaxValue, 0, m_alignment, false, m_lineSpacing);
            m_preferredWidth = m_measure.PreferredWidth;
            m_widthVersion = m_version;
            return m_preferredWidth;
        }
    }

    /// <inheritdoc />
    public float FlexibleWidth => -1;

    /// <inheritdoc />
    public float MinHeight => 0;

    /// <inheritdoc />
    public float PreferredHeight
    {
        get
        {
            var size = UIRect.Size(RectTransform);
            if (m_heightVersion == m_version && size.X == m_preferredHeightFor) return m_preferredHeight;
            Parse();
            m_measure.Layout(m_rich, Fonts, m_fontSize, Color, size.X, size.Y, m_alignment, m_wrap, m_lineSpacing);
            m_preferredHeight = m_measure.PreferredHeight;
            m_preferredHeightFor = size.X;
            m_heightVersion = m_version;
            return m_preferredHeight;
        }
    }

    /// <inheritdoc />
    public float FlexibleHeight => -1;

    /// <inheritdoc />
    public int LayoutPriority => 0;

    private FontChain Fonts => UISystem.For(SceneObject.World.Context).Fonts;

    /// <inheritdoc />
    internal override void Draw(UIDrawList list, in UIDrawState state)
    {
        Relayout();
        var rect = UIRect.Rect(RectTransform);
        var fonts = Fonts;
        var visible = m_rich.VisibleSpan;
        int limit = MaxVisibleCharacters < 0 ? int.MaxValue : MaxVisibleCharacters;
        var origin = state.ToScreen(new Vector2(rect.Min.X, rect.Max.Y));
        var right = state.ToScreen(new Vector2(rect.Min.X + 1, rect.Max.Y)) - origin;
        var down = state.ToScreen(new Vector2(rect.Min.X, rect.Max.Y - 1)) - origin;
        var scale = new Vector2(right.Length(), down.Length());
        float rotation = MathF.Atan2(right.Y, right.X);
        var tint = Tint;
        var own = Color;
        var glyphs = m_layout.Glyphs;
        // Characters still to be typed go out once, invisible, so their bitmaps are made before they appear
        // instead of in the middle of the typing.
        bool drawHidden = !m_hiddenDrawn;
        m_hiddenDrawn = true;
        // Glyph bitmaps are made at the size they show on screen, so text stays crisp in a large window; the
        // places come from the layout, so headless and window layouts still agree.
        float screenScale = MathF.Max(scale.Y, 0.01f);
        for (int i = 0; i < glyphs.Count; i++)
        {
            var glyph = glyphs[i];
            bool hidden = glyph.Index >= limit;
            int pixelSize = Math.Max(1, (int)MathF.Round(glyph.Size * screenScale));
            if (hidden && !drawHidden) break;
            var at = origin + right * glyph.Position.X + down * glyph.Position.Y;
            list.Add(GlyphItem(state, at, hidden ? Color.Transparent : state.Fade(GlyphColor(glyph.Color, own, tint)),
                fonts.Font(pixelSize), visible.Slice(glyph.Index, glyph.Length), glyph.Bold,
                scale * (glyph.Size / (float)pixelSize), rotation));
        }
        if (m_showsNumbers && glyphs.Count > 0) DrawDigitsOnce(list, state, fonts, origin, scale, rotation, glyphs[0].Size * screenScale);
    }

    // Likewise for laying out: every digit is measured once at the label's size, so a new digit costs no
    // measurement in the middle of play.
    private void MeasureDigitsOnce()
    {
        if (!m_showsNumbers || m_digitsMeasuredAt == m_fontSize) return;
        m_digitsMeasuredAt = m_fontSize;
        var fonts = Fonts;
        foreach (var digit in NumberCharacters) fonts.Advance(m_fontSize, digit);
    }

    // A counter's digits change while it shows: all of them go out once, invisible, at the size they show, so no
    // later number has to make a glyph bitmap in the middle of play.
    private void DrawDigitsOnce(UIDrawList list, in UIDrawState state, FontChain fonts, Vector2 origin, Vector2 scale,
        float rotation, float screenSize)
    {
        int pixelSize = Math.Max(1, (int)MathF.Round(screenSize));
        if (pixelSize == m_digitsDrawnAt) return;
        m_digitsDrawnAt = pixelSize;
        for (int i = 0; i < NumberCharacters.Length; i++)
        {
            list.Add(GlyphItem(state, origin, Color.Transparent, fonts.Font(pixelSize), NumberCharacters.AsSpan(i, 1),
                false, scale, rotation));
        }
    }

    // One character on the draw list, by the shared string of that character.
    private UIDrawItem GlyphItem(in UIDrawState state, Vector2 at, Color color, SpriteFontBase font,
        ReadOnlySpan<char> character, bool bold, Vector2 scale, float rotation) => new()
        {
            Kind = UIDrawKind.Glyph,
            TopLeft = at,
            Color = color,
            Grey = Grey,
            Clipped = state.Clipped,
            Clip = state.Clip,
            Font = font,
            Text = GlyphStrings.Of(character),
            Index = 0,
            Length = character.Length,
            Bold = bold,
            Scale = scale,
            Rotation = rotation,
        };

    // A colour tag replaces the label's colour but the label's opacity still fades it.
    private static Color GlyphColor(Color glyph, Color own, Color tint)
    {
        var c = Multiply(glyph, tint);
        if (glyph != own) c.A = (byte)(c.A * own.A / 255);
        return c;
    }

    private void SetLayout<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        m_layoutDirty = true;
        m_version++;
    }

    private void Parse()
    {
        if (!m_parseDirty) return;
        if (m_text is null) m_rich.Parse(Chars, m_richText);
        else m_rich.Parse(m_text, m_richText);
        m_parseDirty = false;
    }

    private void Relayout()
    {
        Parse();
        var size = UIRect.Size(RectTransform);
        // Colour is baked into the glyph list for characters without a colour tag.
        if (!m_layoutDirty && size == m_laidSize && Color == m_laidColor) return;
        MeasureDigitsOnce();
        m_layout.Layout(m_rich, Fonts, m_fontSize, Color, size.X, size.Y, m_alignment, m_wrap, m_lineSpacing);
        m_laidSize = size;
        m_laidColor = Color;
        m_layoutDirty = false;
    }
}
