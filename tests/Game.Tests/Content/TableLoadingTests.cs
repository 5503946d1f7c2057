/*
 * Builds the whole set of configuration tables through CfgManager and checks that building them
 * together gives the same records as building them singly. Snapshot runs either way of building in
 * its own singleton scope and returns JSON text per table id, so the two results can be compared
 * after their scopes are gone. The second test covers a table that fails among others that do not.
 */
using System.Text.Json;
using CatBoutique.Engine;
using CatBoutique.Game.Framework.Assets;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Util;
using CatBoutique.Game.State.Config;
using static CatBoutique.Game.Tests.Content.TableTestSupport;

namespace CatBoutique.Game.Tests.Content;

/// <summary>All tables built at once from the asset list, as the launch does, side by side on worker threads.</summary>
public class TableLoadingTests
{
    private const string AssetList = "Assets/Configs/Other/XAssets";

    [Fact]
    public void The_shipped_tables_built_side_by_side_hold_the_records_they_hold_when_built_one_after_another()
    {
        using var engine = EngineContext.Open(new EngineOptions { LogSinks = [new MemoryLogSink()], Language = "zh-cn" });
        var together = Snapshot(CfgManager.LoadAllCfgManager);
        var alone = Snapshot(() =>
        {
            foreach (var asset in LumoAssetsMananger.SP.GetAllAssetsToFactroyID(LumoDefine.HConfigAssetID)!)
                CfgManager.InitTable(asset.AssetID, LumoAssetsMananger.SP.LoadAsset(asset.AssetID).Go);
        });

        Assert.Equal(20, together.Count);
        // Two equally empty snapshots would match, so each table must first show more than a bare
        // shell of JSON.
        Assert.All(together, t => Assert.True(t.Value.Length > 100, $"table {t.Key} shows no records: {t.Value}"));
        Assert.Equal(alone.Keys, together.Keys);
        // The id is paired with the records so that a failure names the table.
        foreach (var (id, records) in alone) Assert.Equal((id, records), (id, together[id]));
    }

    [Fact]
    public void A_table_that_cannot_be_built_throws_as_it_would_alone_and_the_other_tables_are_built()
    {
        using var tables = new ListedTables((4001, "Cats", "not even json"), (4009, "Levels", """[{"level":2,"EXP":5},{"level":1,"EXP":3}]"""));

        // Assert.Throws accepts only this exact type, so an AggregateException from the parallel
        // work would fail here.
        var fault = Assert.Throws<InvalidDataException>(CfgManager.LoadAllCfgManager);

        Assert.Contains("Cats", fault.Message);
        Assert.Equal([1, 2], CatEXPCfgMgr.SP.ItemTable.Keys);
    }

    // Every table's public view as JSON, after building the tables in a fresh world of singletons.
    private static Dictionary<int, string> Snapshot(Action build)
    {
        using var scope = SingletonScope.Fresh();
        CfgManager.Init();
        LumoAssetsMananger.SP.Init(AssetList);
        build();
        // Serializing by runtime type includes the members of the concrete table, whatever type
        // the registry declares.
        return CfgManager.Managers.ToDictionary(m => m.Key, m => JsonSerializer.Serialize(m.Value, m.Value.GetType(), RzJson.Options));
    }
}
