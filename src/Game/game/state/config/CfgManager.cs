using System.Runtime.ExceptionServices;
using CatBoutique.Engine.Content;
using CatBoutique.Game.Framework.Assets;
using CatBoutique.Game.Framework.Config;
using CatBoutique.Game.Framework.Core;

namespace CatBoutique.Game.State.Config;

/// <summary>
/// The registry of the twenty content tables by table id (4001–4020). Start-up registers them, then hands each
/// table its text asset from the asset list.
/// </summary>
public static class CfgManager
{
    // Kept in a single instance, so a test's fresh singleton scope also has a registry of its own.
    private static SortedList<int, IConfigManager> s_managers
    {
        get => CfgRegistry.SP.Managers;
        set => CfgRegistry.SP.Managers = value;
    }

    /// <summary>Creates the registry and registers the twenty tables in table-id order.</summary>
    public static void Init()
    {
        s_managers = new SortedList<int, IConfigManager>
        {
            [LumoDefine.CatCfgID] = CatCfgMgr.SP,
            [LumoDefine.GuestCfgID] = GuestCfgMgr.SP,
            [LumoDefine.ItemCfgID] = ItemCfgMgr.SP,
            [LumoDefine.DecorateCfgID] = DecorateCfgMgr.SP,
            [LumoDefine.ClothingCfgID] = ClothingCfgMgr.SP,
            [LumoDefine.TaskCfgID] = TaskCfgMgr.SP,
            [LumoDefine.LevelCfgID] = LevelCfgMgr.SP,
            [LumoDefine.LanguageCfgID] = LanguagelCfgMgr.SP,
            [LumoDefine.CatEXPCfgID] = CatEXPCfgMgr.SP,
            [LumoDefine.ClothingBuffCfgID] = ClothingBuffCfgMgr.SP,
            [LumoDefine.PrayCfgID] = PrayCfgMgr.SP,
            [LumoDefine.PhotoCfgID] = PhotoCfgMgr.SP,
            [LumoDefine.StoryID] = StoryCfgMgr.SP,
            [LumoDefine.DDID] = ddCfgMgr.SP,
            [LumoDefine.TodayID] = todayCfgMgr.SP,
            [LumoDefine.GuidID] = GuidCfgMgr.SP,
            [LumoDefine.NPCID] = NPCCfgMgr.SP,
            [LumoDefine.QDID] = QDCfgMgr.SP,
            [LumoDefine.GiftID] = GiftCfgMgr.SP,
            [LumoDefine.SignID] = SignCfgMgr.SP,
        };
    }

    /// <summary>The table registered under <paramref name="assetID"/>, or null.</summary>
    public static IConfigManager? GetConfig(int assetID) => s_managers.TryGetValue(assetID, out var manager) ? manager : null;

    /// <summary>The registered tables in table-id order.</summary>
    public static IReadOnlyDictionary<int, IConfigManager> Managers => s_managers;

    /// <summary>
    /// Builds every table from the assets of the table kind in the asset list: each asset is loaded in list order
    /// and its text handed to the table registered under its id; assets without a table are skipped. Each table
    /// parses its own text into its own maps, so the tables are built side by side on worker threads. A table
    /// that cannot be built throws as it would alone (the first such table in list order); the others are built.
    /// </summary>
    public static void LoadAllCfgManager()
    {
        var registry = LumoAssetsMananger.SP;
        var loaded = new List<(int AssetID, object? Go)>();
        foreach (var asset in registry.GetAllAssetsToFactroyID(LumoDefine.HConfigAssetID) ?? [])
        {
            loaded.Add((asset.AssetID, registry.LoadAsset(asset.AssetID).Go));
        }
        // Two assets of one id go to one table: those stay in one worker's hands, in list order.
        var byTable = loaded.Select((table, order) => (table.AssetID, table.Go, Order: order)).GroupBy(t => t.AssetID).ToList();
        var faults = new Exception?[loaded.Count];
        Parallel.ForEach(byTable, tables =>
        {
            foreach (var (assetID, go, order) in tables)
            {
                try
                {
                    InitTable(assetID, go);
                }
                catch (Exception e) when (e is not OutOfMemoryException)
                {
                    faults[order] = e;
                }
            }
        });
        if (faults.FirstOrDefault(f => f is not null) is { } first) ExceptionDispatchInfo.Throw(first);
    }

    /// <summary>
    /// Hands one loaded asset to the table of the same id; an asset without a table is skipped, and an object that
    /// is not text counts as no text. False when nothing was built.
    /// </summary>
    public static bool InitTable(int assetID, object? loaded) =>
        GetConfig(assetID) is { } manager && manager.Init(loaded as TextAsset);
}
