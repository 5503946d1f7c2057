using System.Text;
using FontStashSharp;
using FontStashSharp.Interfaces;
using FontStashSharp.Rasterizers.StbTrueTypeSharp;

namespace CatBoutique.Engine.Text;

/// <summary>
/// The game's fonts, tried in order for every character: the first font holding a glyph draws it.
/// Metrics come from the font files alone, so a headless run lays text out to the same pixel as the window;
/// glyph bitmaps are only made when something is drawn. Sizes are in the UI's sense: a size-24 label has
/// ideographs 24 pixels wide.
/// </summary>
public sealed class FontChain
{
    /// <summary>
    /// The bundled fonts under assets/Fonts: CJK first, then the companion with Latin and symbols, then Hangul for
    /// the Korean texts.
    /// </summary>
    public static readonly string[] BundledFiles = ["DroidSansFallbackFull.ttf", "DejaVuSans.ttf", "NanumGothic.ttf"];

    private readonly FontSystem m_system;
    private readonly List<IFontSource> m_sources = [];
    private readonly Dictionary<int, SpriteFontBase> m_fonts = [];
    private readonly Dictionary<long, float> m_advances = [];
    private readonly StringBuilder m_scratch = new(2);
    private readonly float m_sizeFactor;
    // Tests lay text out from several threads at once; the caches and the rasteriser are not thread-safe.
    private readonly Lock m_lock = new();

    /// <summary>Builds a chain from font file contents, in fallback order.</summary>
    public FontChain(IReadOnlyList<byte[]> fonts)
    {
        if (fonts.Count == 0) throw new ArgumentException("A font chain needs at least one font.", nameof(fonts));
        m_system = new FontSystem(new FontSystemSettings { FontResolutionFactor = 1f, KernelWidth = 0, KernelHeight = 0 });
        var loader = new StbTrueTypeSharpLoader(new StbTrueTypeSharpSettings());
        foreach (var data in fonts)
        {
            m_system.AddFont(data);
            m_sources.Add(loader.Load(data));
        }
        // The rasteriser sizes fonts by line height; UI sizes are em sizes, and an ideograph is one em wide.
        var probe = m_system.GetFont(100);
        float em = probe.MeasureString("国").X;
        m_sizeFactor = em > 0 ? 100f / em : 1f;
    }

    /// <summary>Loads the bundled chain from a fonts directory (normally assets/Fonts).</summary>
    public static FontChain LoadBundled(string fontsDirectory) =>
        new([.. BundledFiles.Select(f => File.ReadAllBytes(Path.Combine(fontsDirectory, f)))]);

    /// <summary>The FontStashSharp system behind the chain (drawing and glyph atlases).</summary>
    public FontSystem System => m_system;

    /// <summary>Whether some font of the chain has a glyph for the code point.</summary>
    public bool HasGlyph(int codepoint)
    {
        foreach (var source in m_sources)
        {
            if (source.GetGlyphId(codepoint) is > 0) return true;
        }
        return false;
    }

    /// <summary>The font to draw a UI size with.</summary>
    public SpriteFontBase Font(int size)
    {
        lock (m_lock)
        {
            if (!m_fonts.TryGetValue(size, out var font))
            {
                font = m_system.GetFont(MathF.Max(1, size) * m_sizeFactor);
                m_fonts[size] = font;
            }
            return font;
        }
    }

    /// <summary>Height of one line of a UI size, in pixels.</summary>
    public float LineHeight(int size)
    {
        lock (m_lock) return Font(size).LineHeight;
    }

    private static readonly Dictionary<string, FontChain> s_bundled = new(StringComparer.Ordinal);

    /// <summary>The bundled chain of an assets folder, loaded once per process.</summary>
    public static FontChain Shared(string assetsDirectory)
    {
        var dir = Path.GetFullPath(Path.Combine(assetsDirectory, "Fonts"));
        lock (s_bundled)
        {
            if (!s_bundled.TryGetValue(dir, out var chain))
            {
                chain = LoadBundled(dir);
                s_bundled[dir] = chain;
            }
            return chain;
        }
    }

    /// <summary>
    /// Horizontal advance of one character (or a surrogate pair when <paramref name="low"/> is given).
    /// Cached, so measuring the same text again does not allocate.
    /// </summary>
    public float Advance(int size, char c, char low = '\0')
    {
        long key = ((long)size << 40) | ((long)c << 16) | low;
        lock (m_lock)
        {
            if (!m_advances.TryGetValue(key, out float advance))
            {
                m_scratch.Clear().Append(c);
                if (low != '\0') m_scratch.Append(low);
                advance = Font(size).MeasureString(m_scratch).X;
                m_advances[key] = advance;
            }
            return advance;
        }
    }
}
