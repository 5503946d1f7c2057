namespace CatBoutique.AssetForge.Packing;

/// <summary>
/// Packs sprites onto one page with shelves. The order is fixed (tallest first, then widest, then by name), so the
/// same sprites always land on the same pixels; the page width is the narrowest power of two whose packing is
/// smallest in area.
/// </summary>
public static class AtlasPacker
{
    public const int MaxPageSize = 2048;
    public const int Padding = 2;

    public sealed record Page(int Width, int Height, IReadOnlyList<PackedSprite> Sprites);

    public static Page Pack(string atlasName, IReadOnlyList<SpriteArt> sprites)
    {
        var dup = sprites.GroupBy(s => s.Name, StringComparer.Ordinal).FirstOrDefault(g => g.Count() > 1);
        if (dup != null) throw new InvalidOperationException($"atlas {atlasName}: sprite \"{dup.Key}\" is drawn twice");
        var ordered = sprites.OrderByDescending(s => s.Height).ThenByDescending(s => s.Width)
            .ThenBy(s => s.Name, StringComparer.Ordinal).ToList();
        Page? best = null;
        for (int width = 64; width <= MaxPageSize; width *= 2)
        {
            var page = Shelve(ordered, width);
            if (page == null || page.Height > MaxPageSize) continue;
            if (best == null || (long)page.Width * page.Height < (long)best.Width * best.Height) best = page;
        }
        return best ?? throw new AtlasOverflowException(
            $"atlas {atlasName}: {sprites.Count} sprites do not fit one {MaxPageSize}x{MaxPageSize} page");
    }

    static Page? Shelve(List<SpriteArt> ordered, int width)
    {
        var placed = new List<PackedSprite>(ordered.Count);
        int x = Padding, y = Padding, shelf = 0;
        foreach (var s in ordered)
        {
            if (s.Width + 2 * Padding > width) return null;
            if (x + s.Width + Padding > width)
            {
                y += shelf + Padding;
                x = Padding;
                shelf = 0;
            }
            placed.Add(new PackedSprite(s, x, y));
            x += s.Width + Padding;
            shelf = Math.Max(shelf, s.Height);
        }
        int height = y + shelf + Padding;
        return new Page(width, (height + 3) / 4 * 4, placed);
    }
}
