/*
 * Checks the garment designs against the clothing table in the game's assets, not the fixture.
 * GameGarments supplies ids and plain names; the first test matches them with GarmentDesigns in
 * both directions, and the others look only at the designs and at what GarmentPainter can paint.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using CatBoutique.AssetForge.Garments;

namespace CatBoutique.AssetForge.Tests;

/// <summary>Every garment of the game's own table is drawn as what its name says, and no two look the same.</summary>
public class GarmentDesignTests
{
    /// <summary>
    /// Names carry colour markup, which is removed so that keywords meet only the visible text:
    /// "&lt;color=#7A7A7A&gt;香蕉连体衣&lt;/color&gt;" becomes "香蕉连体衣".
    /// </summary>
    static List<(string Id, string Name)> GameGarments()
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(Repo.Assets, "Configs", "Tables", "ClothingCfg.json")));
        return doc.RootElement.EnumerateArray()
            .Select(r => (r.GetProperty("ID").GetString()!, Regex.Replace(r.GetProperty("name").GetString()!, "<[^>]*>", "")))
            .ToList();
    }

    [Fact]
    public void EachGarmentIsDesignedForItsOwnName()
    {
        var garments = GameGarments();
        Assert.NotEmpty(garments);
        foreach (var (id, name) in garments)
        {
            var design = GarmentDesigns.For(id, name);
            Assert.True(name.Contains(design.Keyword), $"{id} {name} drawn as {design.Keyword}");
            Assert.True(GarmentPainter.CanPaint(design.Cut), $"{id} {name}: no painter for {design.Cut}");
        }
        // a keyword naming two garments of the table could put one garment's picture on the other
        foreach (var (id, design) in GarmentDesigns.All)
        {
            var named = garments.Where(g => g.Name.Contains(design.Keyword)).Select(g => g.Id).ToList();
            // A keyword may match no garment in the table, but if it matches one, that must be the
            // design's own id.
            Assert.True(named.Count <= 1 && (named.Count == 0 || named[0] == id), $"{design.Keyword} of {id} also names {string.Join(", ", named)}");
        }
    }

    [Fact]
    public void NoTwoGarmentsShareSilhouetteAndPattern()
    {
        // Sharing a silhouette or a pattern is allowed; only the same pair of both is a clash.
        var clashes = GarmentDesigns.All.GroupBy(d => (d.Value.Silhouette, d.Value.Pattern))
            .Where(g => g.Count() > 1).Select(g => string.Join(" = ", g.Select(d => d.Key))).ToList();
        Assert.Empty(clashes);
    }

    [Fact]
    public void EveryCutHasAPainter()
    {
        // Walking the enum covers cuts that no design uses yet, so a new value needs a painter at
        // once.
        foreach (var cut in Enum.GetValues<Cut>()) Assert.True(GarmentPainter.CanPaint(cut), cut.ToString());
    }
}
