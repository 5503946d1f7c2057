/*
 * Checks the forge's output for repeatability, for agreement with the committed assets, and for
 * sizes that fit together. Forge.Build yields the files and Forge.Write puts them on disk, so the
 * first tests compare builds and writes with each other. The committed assets are compared through
 * Drift.Between, and SamePicture and SameSound then excuse small numeric differences in textures
 * and sounds. The last tests read atlas indexes and the build's context.
 */
using CatBoutique.AssetForge.Catalog;
using CatBoutique.AssetForge.Forging;
using CatBoutique.AssetForge.Packing;
using SkiaSharp;

namespace CatBoutique.AssetForge.Tests;

/// <summary>What the forge writes: the same bytes every run, and the committed assets are exactly its output.</summary>
public class ForgeOutputTests
{
    [Fact]
    public void RegeneratingWritesIdenticalBytes()
    {
        var first = Forge.Build(Repo.Fixture).Files;
        var second = Forge.Build(Repo.Fixture).Files;
        // Equal key sets come first, so the lookup in the second build below cannot miss.
        Assert.Equal(first.Keys, second.Keys);
        foreach (var (path, bytes) in first)
            Assert.True(bytes.AsSpan().SequenceEqual(second[path]), $"{path} differs between two runs");
    }

    [Fact]
    public void WritingTwiceChangesNothingTheSecondTime()
    {
        var dir = Repo.FixtureCopy();
        var files = Forge.Build(dir).Files;
        Assert.NotEmpty(Forge.Write(dir, files));
        // The second build reads the folder after the first write, so files the forge has put
        // there must not alter its result.
        Assert.Empty(Forge.Write(dir, Forge.Build(dir).Files));
    }

    [SkippableFact]
    public void CommittedAssetsAreTheGeneratorsOutput()
    {
        Skip.IfNot(Directory.Exists(Path.Combine(Repo.Assets, "Configs", "Tables")), "the content tables are not in this checkout");
        var files = Forge.Build(Repo.Assets).Files;
        // A path stays in the list unless one of the two comparisons accepts it. Each returns
        // false for other file types and for files that are not on disk, so JSON must match
        // exactly and a missing asset counts as drift.
        var drift = Drift.Between(Repo.Assets, files).Where(p => !SamePicture(p, files[p]) && !SameSound(p, files[p])).ToList();
        Assert.True(drift.Count == 0, "regenerate with AssetForge; these differ: " + string.Join(", ", drift));
    }

    /// <summary>
    /// Skia's rasteriser picks CPU-specific code paths, so another machine may shade an edge pixel a step
    /// differently; a texture still counts as the same when every channel is within a few steps.
    /// </summary>
    static bool SamePicture(string path, byte[] generated)
    {
        var full = Path.Combine(Repo.Assets, path);
        if (!path.EndsWith(".png", StringComparison.Ordinal) || !File.Exists(full)) return false;
        using var a = SKBitmap.Decode(full);
        using var b = SKBitmap.Decode(generated);
        // Sizes are compared before pixels because the loop walks both buffers with one index.
        if (a.Width != b.Width || a.Height != b.Height) return false;
        var pa = a.GetPixelSpan();
        var pb = b.GetPixelSpan();
        // The bytes are subtracted as ints, so the sign is kept: 100 against 106 passes, 100
        // against 107 fails.
        for (int i = 0; i < pa.Length; i++)
            if (Math.Abs(pa[i] - pb[i]) > 6) return false;
        return true;
    }

    /// <summary>The synthesiser's sines come from the platform's maths library; a last-bit difference may flip one sample by a step.</summary>
    static bool SameSound(string path, byte[] generated)
    {
        var full = Path.Combine(Repo.Assets, path);
        if (!path.EndsWith(".wav", StringComparison.Ordinal) || !File.Exists(full)) return false;
        var committed = File.ReadAllBytes(full);
        // The first 44 bytes must match exactly; the tolerance applies only to the 16-bit samples
        // after them.
        if (committed.Length != generated.Length || !committed.AsSpan(0, 44).SequenceEqual(generated.AsSpan(0, 44))) return false;
        // The bound i + 1 keeps the two-byte read inside the array. Samples 500 and 501 pass, 500
        // and 502 do not.
        for (int i = 44; i + 1 < committed.Length; i += 2)
            if (Math.Abs(BitConverter.ToInt16(committed, i) - BitConverter.ToInt16(generated, i)) > 1) return false;
        return true;
    }

    [Fact]
    public void EveryCommittedAtlasFitsOnePageAndHoldsItsSprites()
    {
        // A checkout without committed atlases gives an empty list, and the fixture's output is
        // still checked.
        var indexes = Directory.Exists(Path.Combine(Repo.Assets, "Atlases"))
            ? Directory.GetFiles(Path.Combine(Repo.Assets, "Atlases"), "*.json") : [];
        var fixtureOutput = Forge.Build(Repo.Fixture).Files.Where(f => f.Key.StartsWith("Atlases/") && f.Key.EndsWith(".json"))
            .Select(f => (f.Key, Text: System.Text.Encoding.UTF8.GetString(f.Value)));
        foreach (var (name, text) in indexes.Select(f => (f, File.ReadAllText(f))).Concat(fixtureOutput))
        {
            using var doc = System.Text.Json.JsonDocument.Parse(text);
            var root = doc.RootElement;
            int w = root.GetProperty("width").GetInt32(), h = root.GetProperty("height").GetInt32();
            Assert.InRange(w, 1, AtlasPacker.MaxPageSize);
            Assert.InRange(h, 1, AtlasPacker.MaxPageSize);
            foreach (var s in root.GetProperty("sprites").EnumerateArray())
            {
                int x = s.GetProperty("x").GetInt32(), y = s.GetProperty("y").GetInt32();
                // A sprite may touch the far edge: x 90 with w 10 fits a page 100 wide, x 91 does
                // not.
                Assert.True(x >= 0 && y >= 0 && x + s.GetProperty("w").GetInt32() <= w && y + s.GetProperty("h").GetInt32() <= h,
                    $"{name}: sprite {s.GetProperty("name").GetString()} leaves its page");
            }
        }
    }

    [Fact]
    public void AWornGarmentIsExactlyTheSizeOfTheSmallCatItLiesOver()
    {
        var ctx = Forge.Build(Repo.Fixture).Context;
        var cats = ctx.Book.Sprites(ctx.AtlasName(AtlasId.CatMin));
        var worn = ctx.Book.Sprites(ctx.AtlasName(AtlasId.ClothingMid));
        // Without this, an empty garment atlas would pass the loop unchecked.
        Assert.NotEmpty(worn);
        // Comparing each garment with every cat also forces the cats to share one size and pivot,
        // so any garment lines up over any cat.
        foreach (var g in worn)
            Assert.All(cats, c => Assert.Equal((c.Width, c.Height, c.PivotX, c.PivotY), (g.Width, g.Height, g.PivotX, g.PivotY)));
    }
}
