using CatBoutique.AssetForge.Drawing;
using SkiaSharp;

namespace CatBoutique.AssetForge.Garments;

/// <summary>
/// Reads a garment row into a look: the garment's id and name pick its design (<see cref="GarmentDesigns"/>), the
/// brand the colours a design leaves open (every brand its own pair, in the order the brands first appear), and the
/// quality text the trim.
/// </summary>
public sealed class GarmentLookBook
{
    static readonly string[] StyleTexts = ["古风", "和风", "动物", "甜美", "复古", "休闲", "二次元", "魔性"];
    static readonly string[] QualityTexts = ["普通", "中级", "高级", "顶尖"];

    readonly List<string> m_brands = new();

    public static GarmentStyle StyleOf(string style)
    {
        int i = Array.IndexOf(StyleTexts, style);
        if (i < 0) throw new InvalidDataException($"unknown garment style \"{style}\"");
        return (GarmentStyle)i;
    }

    /// <summary>0 for "普通" up to 3 for "顶尖"; an unknown text is an error in the table.</summary>
    public static int QualityOf(string quality)
    {
        int i = Array.IndexOf(QualityTexts, quality);
        if (i < 0) throw new InvalidDataException($"unknown quality \"{quality}\"");
        return i;
    }

    /// <summary>Index of the brand in order of first appearance; fixes its colours and its badge symbol.</summary>
    public int BrandIndex(string logo)
    {
        int i = m_brands.IndexOf(logo);
        if (i >= 0) return i;
        m_brands.Add(logo);
        return m_brands.Count - 1;
    }

    public (SKColor Primary, SKColor Secondary) BrandColours(string logo)
    {
        int b = BrandIndex(logo);
        var a = Palette.Accents;
        return (a[(b * 3) % a.Length], a[(b * 3 + 7) % a.Length]);
    }

    public GarmentLook Look(string id, string? name, string style, string logo, string quality, bool side)
    {
        StyleOf(style);
        var design = GarmentDesigns.For(id, name);
        var (primary, secondary) = BrandColours(logo);
        var cloth = design.Cloth == 0 ? primary : Tone.Hex(design.Cloth);
        var accent = design.Accent == 0 ? (design.Cloth == 0 ? secondary : Tone.Dark(primary, 0.1f)) : Tone.Hex(design.Accent);
        return new GarmentLook(design, cloth, accent, QualityOf(quality), side);
    }
}
