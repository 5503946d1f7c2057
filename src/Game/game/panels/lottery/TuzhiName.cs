namespace CatBoutique.Game.Panels.Lottery;

/// <summary>
/// Shortens a garment's name for the small list entries. Names are rich text with one tag pair around the
/// visible text; a visible text longer than four characters keeps its first three and "..".
/// </summary>
public static class TuzhiName
{
    private const int MaxVisible = 4;
    private const int KeptVisible = 3;
    private const string Ellipsis = "..";

    public static string Shorten(string name)
    {
        var open = name.IndexOf('>');
        var close = name.LastIndexOf('<');
        if (open < 0 || close <= open)
        {
            // A plain name without tags: the same rule on the whole text.
            return name.Length > MaxVisible ? name[..KeptVisible] + Ellipsis : name;
        }
        // The piece from ">" up to the last "<" is the visible text with its leading ">".
        var piece = name[open..close];
        if (piece.Length <= MaxVisible + 1) return name;
        return name[..open] + piece[..(KeptVisible + 1)] + Ellipsis + name[close..];
    }
}
