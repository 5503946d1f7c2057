/*
 * Feeds blank bitmaps of chosen sizes to AtlasPacker.Pack and checks the placements it returns,
 * since only size and name matter to these tests. Accepted layouts are tested for bounds, count
 * and overlap, and a reversed input for equal positions. Sets that cannot fit and duplicate names
 * must throw.
 */
using CatBoutique.AssetForge.Packing;
using SkiaSharp;

namespace CatBoutique.AssetForge.Tests;

/// <summary>The packer keeps sprites apart, inside one page of at most 2048², in a fixed order, and says when they do not fit.</summary>
public class AtlasPackerTests
{
    /// <summary>
    /// Names follow the argument order (s000, s001, …), so they are unique and can identify a
    /// sprite after packing has reordered the list.
    /// </summary>
    static List<SpriteArt> Sprites(params (int W, int H)[] sizes) =>
        sizes.Select((s, i) => new SpriteArt($"s{i:D3}", new SKBitmap(s.W, s.H))).ToList();

    /// <summary>
    /// The cases include tight fits: six sprites of 1440x336 cannot stand side by side on a 2048
    /// page, so they must stack to 2016, leaving 32 pixels of height for any spacing. One of
    /// 2044x2044 leaves just 4 each way.
    /// </summary>
    public static TheoryData<(int, int)[]> Layouts => new()
    {
        { [(64, 64)] },
        { [(10, 300), (300, 10), (128, 128), (1, 1), (127, 129)] },
        { Enumerable.Range(0, 120).Select(i => (17 + i * 7 % 90, 23 + i * 11 % 70)).ToArray() },
        { [(1440, 336), (1440, 336), (1440, 336), (1440, 336), (1440, 336), (1440, 336)] },
        { [(2044, 2044)] },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void SpritesLandInsideThePageWithoutOverlapping((int, int)[] sizes)
    {
        var page = AtlasPacker.Pack("test", Sprites(sizes));
        Assert.InRange(page.Width, 1, AtlasPacker.MaxPageSize);
        Assert.InRange(page.Height, 1, AtlasPacker.MaxPageSize);
        Assert.Equal(sizes.Length, page.Sprites.Count);
        var rects = page.Sprites.Select(p => SKRectI.Create(p.X, p.Y, p.Art.Width, p.Art.Height)).ToList();
        foreach (var r in rects) Assert.True(r.Left >= 0 && r.Top >= 0 && r.Right <= page.Width && r.Bottom <= page.Height);
        // Starting j at i + 1 tests each pair once. Rectangles that merely share an edge do not
        // intersect.
        for (int i = 0; i < rects.Count; i++)
            for (int j = i + 1; j < rects.Count; j++)
                Assert.False(rects[i].IntersectsWith(rects[j]), $"{page.Sprites[i].Art.Name} overlaps {page.Sprites[j].Art.Name}");
    }

    [Fact]
    public void TheSameSpritesInAnotherOrderGiveTheSamePlaces()
    {
        // The first and last sprites are both 40x40, so an order based on size alone would leave
        // their places to the input order. Results are compared by name.
        var sprites = Sprites((40, 40), (40, 41), (90, 12), (12, 90), (40, 40));
        var forward = AtlasPacker.Pack("a", sprites).Sprites.ToDictionary(p => p.Art.Name, p => (p.X, p.Y));
        var backward = AtlasPacker.Pack("a", sprites.AsEnumerable().Reverse().ToList()).Sprites.ToDictionary(p => p.Art.Name, p => (p.X, p.Y));
        Assert.Equal(forward, backward);
    }

    /// <summary>
    /// One side of 2050 exceeds the page on its own, whereas 1100x1100 fits singly but two need
    /// 2200 in either direction.
    /// </summary>
    [Theory]
    [InlineData(2050, 10)]
    [InlineData(10, 2050)]
    [InlineData(1100, 1100)]
    public void SpritesThatCannotShareOnePageAreRefused(int w, int h)
    {
        var sprites = Sprites((w, h), (w, h), (w, h), (w, h));
        Assert.Throws<AtlasOverflowException>(() => AtlasPacker.Pack("big", sprites));
    }

    [Fact]
    public void TwoSpritesOfOneNameAreRefused()
    {
        // The sizes differ, so the refusal must rest on the name.
        var sprites = new List<SpriteArt> { new("same", new SKBitmap(4, 4)), new("same", new SKBitmap(8, 8)) };
        Assert.Contains("same", Assert.Throws<InvalidOperationException>(() => AtlasPacker.Pack("dup", sprites)).Message);
    }
}
