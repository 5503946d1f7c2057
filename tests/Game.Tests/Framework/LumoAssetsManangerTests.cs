/*
 * Checks the asset registry from its JSON list to reference-counted loading. Init reads the list
 * and registers ids by kind without loading them; LoadAsset and ReleaseAsset then move a count
 * that decides whether GetAsset answers. The fixture supplies the asset files on which both stages
 * depend.
 */
using CatBoutique.Engine.Content;
using CatBoutique.Game.Framework.Assets;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Tests.Framework.Support;

namespace CatBoutique.Game.Tests.Framework;

public class LumoAssetsManangerTests
{
    /// <summary>
    /// Id 4001 appears under both kinds on purpose: the entry under kind 4 comes first and must win
    /// over the one under kind 1.
    /// </summary>
    private const string List = """
        [
          {"ID": 4, "Assets": [{"ID": 4001, "FilePath": "Configs/Tables/CatCfg"}, {"ID": 4002, "FilePath": "Configs/Tables/GuestCfg"}]},
          {"ID": 1, "Assets": [{"ID": 4001, "FilePath": "Prefabs/Elsewhere"}, {"ID": 77, "FilePath": "Prefabs/Thing"}]}
        ]
        """;

    private static DirectorFixture WithList(string list = List) =>
        new DirectorFixture().WithFile("Configs/Other/XAssets.json", list)
            .WithFile("Configs/Tables/CatCfg.json", "[{\"id\":1}]");

    [Fact]
    public void TheGlobalListRegistersEveryEntryAndTheFirstRegistrationOfAnIdWins()
    {
        using var f = WithList();
        var assets = LumoAssetsMananger.SP;

        // The path carries an "Assets/" prefix and no extension, while other tests leave the
        // prefix out; both forms reach the same list file.
        assets.Init("Assets/Configs/Other/XAssets");

        var tables = assets.GetAllAssetsToFactroyID(LumoDefine.HConfigAssetID)!;
        Assert.Equal([4001, 4002], tables.Select(a => a.AssetID));
        Assert.All(tables, a => Assert.IsType<JsonAsset>(a));
        // The second 4001 was dropped, which leaves 77 as the only entry of this kind.
        Assert.Equal([77], assets.GetAllAssetsToFactroyID(LumoDefine.HObjectAssetID)!.Select(a => a.AssetID));
        // A kind without entries answers null, not an empty collection, so callers must check
        // before enumerating.
        Assert.Null(assets.GetAllAssetsToFactroyID(LumoDefine.HAudioAssetID));
    }

    [Theory]
    [InlineData(null, "GlobalAssetsConfig is Null")]
    [InlineData("", "GlobalAssetsConfig is Null")]
    public void AMissingListPathStopsStartUp(string? path, string message)
    {
        using var f = WithList();
        Assert.Equal(message, Assert.Throws<InvalidOperationException>(() => LumoAssetsMananger.SP.Init(path)).Message);
    }

    [Fact]
    public void UnknownKindsAndMissingListsFailLoudly()
    {
        using var f = WithList("[{\"ID\": 42, \"Assets\": [{\"ID\": 1, \"FilePath\": \"x\"}]}]");
        // A kind number the registry does not know aborts Init instead of being skipped.
        Assert.Throws<KeyNotFoundException>(() => LumoAssetsMananger.SP.Init("Configs/Other/XAssets"));
        Assert.Throws<FileNotFoundException>(() => LumoAssetsMananger.SP.Init("Configs/Other/NoSuchList"));
    }

    [Fact]
    public void ReferencesKeepTheAssetLoadedUntilTheLastReleaseAndReloadingReadsTheFileAgain()
    {
        using var f = WithList();
        var assets = LumoAssetsMananger.SP;
        assets.Init("Configs/Other/XAssets");
        // Registration alone does not make an asset available; GetAsset answers null until a load.
        Assert.Null(assets.GetAsset(4001));

        var table = (JsonAsset)assets.LoadAsset(4001);
        assets.LoadAsset(4001);
        Assert.Equal("[{\"id\":1}]", assets.GetAsset<TextAsset>(4001)!.Text);
        // Asking for a loaded asset as the wrong type gives null, not a cast exception.
        Assert.Null(assets.GetAsset<AudioAsset>(4001));

        // Two loads made the count 2. The first release leaves 1 and the asset stays, the second
        // reaches 0 and unloads it, and the third must not push the count below zero, or the next
        // load would not bring it to 1.
        assets.ReleaseAsset(4001);
        Assert.NotNull(assets.GetAsset(4001));
        assets.ReleaseAsset(4001);
        Assert.Null(assets.GetAsset(4001));
        assets.ReleaseAsset(4001);
        Assert.Equal(0, table.ReferenceCount);

        // The file changes while the asset is unloaded. The next load refills the same object, so
        // the reference held in table shows the new text.
        f.WithFile("Configs/Tables/CatCfg.json", "[]");
        assets.LoadAsset(4001);
        Assert.Equal("[]", table.Text);
        Assert.Equal(1, table.ReferenceCount);
    }

    [Fact]
    public void LoadingAnUnregisteredIdNamesIt()
    {
        using var f = WithList();
        var error = Assert.Throws<KeyNotFoundException>(() => LumoAssetsMananger.SP.LoadAsset(99));
        // The expected message ends in a space, and the comparison is exact.
        Assert.Equal("No assetID: 99 in the Assets SortedList ", error.Message);
    }
}
