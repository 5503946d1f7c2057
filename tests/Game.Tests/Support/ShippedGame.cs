using CatBoutique.Engine;
using CatBoutique.Engine.Content;
using CatBoutique.Engine.Hosts;
using CatBoutique.Game.Framework.Assets;
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.State.Config;
using CatBoutique.Game.State.Numerical;

namespace CatBoutique.Game.Tests.Support;

/// <summary>The pieces every test world over the game's own assets starts from; each world adds what it tests.</summary>
internal static class ShippedGame
{
    /// <summary>A headless engine over the game's assets folder (or <paramref name="assets"/>), its log in <paramref name="log"/>.</summary>
    public static HeadlessHost StartHost(string dataDirectory, MemoryLogSink log, string? assets = null, string? language = null,
        int? randomSeed = null, float frameSeconds = 0.1f) =>
        HeadlessHost.Create(new EngineOptions
        {
            AssetsDirectory = assets ?? AssetsLocator.Find(AppContext.BaseDirectory),
            DataDirectory = dataDirectory,
            LogSinks = [log],
            Language = language,
            RandomSeed = randomSeed,
        }, frameSeconds);

    /// <summary>Reads the asset list, readies the atlases and loads every table, into the current singletons.</summary>
    public static void LoadContent()
    {
        LumoAssetsMananger.SP.Init();
        XAtlasManager.SP.Init();
        CfgManager.Init();
        CfgManager.LoadAllCfgManager();
    }

    /// <summary>
    /// What the state manager's start-up subscribes, for a world without its save file: seating cats and putting
    /// garments on display at shop positions.
    /// </summary>
    public static void HearShopRequests()
    {
        var state = GameNumericalDataMgr.SP;
        LumoEventManager.SP.AddEvent(LumoEvent.H_RefreshShop_Cat, state.refreshCatHandler, state);
        LumoEventManager.SP.AddEvent(LumoEvent.H_RefreshShop_Clothing, state.refreshClothingHandler, state);
    }

    /// <summary>
    /// The shipped assets with a different "GameConfig", made in <paramref name="folder"/>: a copy of the configuration
    /// folder would be large, so the folder holds only the config and reaches everything else through links.
    /// </summary>
    public static string AssetsWithGameConfig(string assets, string folder, string gameConfig)
    {
        var overlay = Path.Combine(folder, "assets");
        Directory.CreateDirectory(Path.Combine(overlay, "Configs"));
        foreach (var entry in Directory.EnumerateFileSystemEntries(assets))
        {
            var name = Path.GetFileName(entry);
            if (name == "Configs") continue;
            Directory.CreateSymbolicLink(Path.Combine(overlay, name), entry);
        }
        foreach (var entry in Directory.EnumerateFileSystemEntries(Path.Combine(assets, "Configs")))
        {
            var name = Path.GetFileName(entry);
            if (name == "GameConfig.json") continue;
            var link = Path.Combine(overlay, "Configs", name);
            if (Directory.Exists(entry)) Directory.CreateSymbolicLink(link, entry);
            else File.CreateSymbolicLink(link, entry);
        }
        File.WriteAllText(Path.Combine(overlay, "Configs", "GameConfig.json"), gameConfig);
        return overlay;
    }
}
