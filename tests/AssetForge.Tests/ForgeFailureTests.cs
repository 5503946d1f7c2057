/*
 * Gives the forge input it must reject and checks that the exception names what caused it. Most
 * tests take a copy of the fixture, change one table, asset list or template on disk, and then
 * call Forge.Build on that copy. The others exercise ArtBook with SpriteDemand, or
 * AssetCatalog.ResolvePath, without a build.
 */
using System.Text.Json.Nodes;
using CatBoutique.AssetForge.Catalog;
using CatBoutique.AssetForge.Forging;

namespace CatBoutique.AssetForge.Tests;

/// <summary>Tables that ask for art the forge cannot honestly draw stop the run with a message naming the culprit.</summary>
public class ForgeFailureTests
{
    /// <summary>Edits one field of one row of a fixture table.</summary>
    static string WithEdit(string table, int row, string field, JsonNode? value)
    {
        // The edit goes into a copy because the other tests build from the shared fixture. The row
        // is found by position, so reordering a fixture table changes which row a case edits.
        var dir = Repo.FixtureCopy();
        var file = Path.Combine(dir, "Configs", "Tables", table + ".json");
        var rows = JsonNode.Parse(File.ReadAllText(file))!.AsArray();
        rows[row]![field] = value;
        File.WriteAllText(file, rows.ToJsonString());
        return dir;
    }

    /// <summary>
    /// Columns are table, row index, field, new value and the text the error must mention. The
    /// value is JSON source, so 3999 becomes a number, while a string needs its own escaped quotes.
    /// </summary>
    public static TheoryData<string, int, string, string, string> BadRows => new()
    {
        { "DecorateCfg", 0, "maxSpID", "3999", "maxSpID 3999" },
        { "DecorateCfg", 2, "decType", "\"chuanghu\"", "chuanghu" },
        { "ClothingCfg", 0, "style", "\"朋克\"", "朋克" },
        { "ClothingCfg", 1, "quality", "\"传说\"", "传说" },
        // a row whose name moved away from its id would show another garment's picture
        { "ClothingCfg", 0, "name", "\"<color=#7A7A7A>香蕉连体衣</color>\"", "2101" },
        { "ClothingCfg", 1, "ID", "\"2714\"", "2714" },
        { "ItemCfg", 3, "quality", "\"\"", "quality" },
    };

    [Theory]
    [MemberData(nameof(BadRows))]
    public void ARowTheForgeCannotDrawStopsTheRun(string table, int row, string field, string json, string mentioned)
    {
        var dir = WithEdit(table, row, field, JsonNode.Parse(json));
        var error = Assert.Throws<InvalidDataException>(() => Forge.Build(dir));
        Assert.Contains(mentioned, error.Message);
    }

    [Theory]
    [InlineData(AssetCatalog.AudioKind, 5099, "Audio/unknown")]
    [InlineData(AssetCatalog.SpriteKind, 3099, "Sprites/dec_99")]
    [InlineData(AssetCatalog.AtlasKind, 2099, "Atlases/posters")]
    public void AnAssetTheListRegistersButNothingMakesStopsTheRun(int kind, int id, string path)
    {
        var dir = Repo.FixtureCopy();
        var file = Path.Combine(dir, "Configs", "Other", "XAssets.json");
        var list = JsonNode.Parse(File.ReadAllText(file))!.AsArray();
        // The entry is added to the group whose ID equals the kind; First throws if the fixture's
        // list has no such group, so a broken setup cannot pass as a refusal.
        list.First(f => (int)f!["ID"]! == kind)!["Assets"]!.AsArray().Add(new JsonObject { ["ID"] = id, ["FilePath"] = path });
        File.WriteAllText(file, list.ToJsonString());
        Assert.Contains(id.ToString(), Assert.Throws<InvalidDataException>(() => Forge.Build(dir)).Message);
    }

    [Fact]
    public void ANameTheGameAsksForButNothingDrewIsReportedWithItsSource()
    {
        // Both names are wanted but only A_FishSP is drawn, so the report must hold the other one
        // alone, along with the source given to Want.
        var book = new ArtBook();
        book.AddOnce("djui", "A_FishSP", () => new Packing.SpriteArt("A_FishSP", new SkiaSharp.SKBitmap(2, 2)));
        var demand = new SpriteDemand();
        demand.Want("djui", "A_FishSP", "the fish counter");
        demand.Want("djui", "ms_gong_yansekuang9", "a quality frame");
        var error = Assert.Throws<MissingArtException>(() => demand.CheckMetBy(book));
        Assert.Equal(["djui/ms_gong_yansekuang9 (named by a quality frame)"], error.Missing);
    }

    [Theory]
    [InlineData("ui_close", false)]
    [InlineData("ui_btn_orange", true)]
    public void ATemplateNamingASpriteNothingDrawsStopsTheRun(string sprite, bool missing)
    {
        var dir = Repo.FixtureCopy();
        Directory.CreateDirectory(Path.Combine(dir, "Prefabs", "Panels"));
        // With three dollar signs only triple braces interpolate, which lets the JSON keep its
        // single and double braces as text.
        File.WriteAllText(Path.Combine(dir, "Prefabs", "Panels", "TestPanel.json"),
            $$$"""{"name":"TestPanel","children":[{"name":"close","components":[{"type":"Image","sprite":{"asset":"Atlases/djui","sprite":"{{{sprite}}}"}}]}]}""");
        if (!missing)
        {
            // For a sprite that is drawn, finishing without an exception is the check. This shows
            // that the other case fails because of the sprite's name and not because a template
            // was added.
            Forge.Build(dir);
            return;
        }
        var error = Assert.Throws<MissingArtException>(() => Forge.Build(dir));
        Assert.Equal([$"djui/{sprite} (named by Prefabs/Panels/TestPanel.json)"], error.Missing);
    }

    /// <summary>
    /// A leading "Assets/" is dropped, and the extension is added only when the path lacks it:
    /// "Audio/BG1.wav" does not become "Audio/BG1.wav.wav".
    /// </summary>
    [Theory]
    [InlineData("Assets/Atlases/catMax", ".json", "Atlases/catMax.json")]
    [InlineData("Atlases/catMax", ".png", "Atlases/catMax.png")]
    [InlineData("Audio/BG1.wav", ".wav", "Audio/BG1.wav")]
    public void ResourcePathsMapToFilesUnderAssets(string resource, string extension, string expected) =>
        Assert.Equal(expected, AssetCatalog.ResolvePath(resource, extension));

    /// <summary>
    /// The second path starts inside the root, but its two ".." steps outnumber the one folder
    /// before them, so checking only the start of a path would miss it.
    /// </summary>
    [Theory]
    [InlineData("../outside/file")]
    [InlineData("Atlases/../../etc/passwd")]
    public void AResourcePathCannotLeaveTheAssetsFolder(string resource) =>
        Assert.Throws<InvalidDataException>(() => AssetCatalog.ResolvePath(resource, ".png"));
}
