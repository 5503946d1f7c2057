/*
 * Loads the shipped tables once and keeps them, with the faults met on the way, for the content
 * tests to read. The constructor opens an engine, reads the asset list into Assets, lets the table
 * managers load, and then notes which tables lack a file or came out empty. It records these
 * faults instead of throwing, except for a missing asset list, without which nothing else can be
 * checked. HasAsset and FileOf answer later questions from the collected list and the assets
 * directory.
 */
using System.Text.Json;
using CatBoutique.Engine;
using CatBoutique.Engine.Content;
using CatBoutique.Game.Framework.Assets;
using CatBoutique.Game.Framework.Config;
using CatBoutique.Game.Framework.Util;
using CatBoutique.Game.State.Config;

namespace CatBoutique.Game.Tests.Content;

/// <summary>
/// The shipped content as the game loads it: the asset registry reads assets/Configs/Other/XAssets, and the table
/// registry builds every table of kind 4 from it through the real table managers.
/// </summary>
public sealed class ContentCatalog
{
    public ContentCatalog()
    {
        // The sink collects what is logged during loading; its errors are copied to LoadErrors at
        // the end.
        var log = new MemoryLogSink();
        // Engine and singleton scope are disposed when the constructor returns, so whatever the
        // tests need later must be stored in properties before that.
        using var engine = EngineContext.Open(new EngineOptions { LogSinks = [log], Language = "zh-cn" });
        using var scope = SingletonScope.Fresh();
        AssetsDirectory = engine.Resources.AssetsDirectory;

        var list = engine.Resources.Load<TextAsset>("Assets/Configs/Other/XAssets")
                   ?? throw new FileNotFoundException("the global asset list is missing");
        foreach (var kind in JsonDocument.Parse(list.Text).RootElement.EnumerateArray())
        {
            var entries = kind.GetProperty("Assets").EnumerateArray()
                .Select(a => (Id: a.GetProperty("ID").GetInt32(), Path: a.GetProperty("FilePath").GetString()!)).ToList();
            Assets[kind.GetProperty("ID").GetInt32()] = entries;
        }

        // Order matters: the asset list has to be read before LoadAllCfgManager, since the tables
        // are found through it.
        CfgManager.Init();
        LumoAssetsMananger.SP.Init("Assets/Configs/Other/XAssets");
        CfgManager.LoadAllCfgManager();
        foreach (var (id, path) in Assets.GetValueOrDefault(4) ?? [])
        {
            // A table without a file is noted here and, if it was not built either, again in
            // NotBuilt, so one cause can give two lines.
            if (engine.Resources.Load<TextAsset>(path) is null) MissingFiles.Add($"table {id}: no file for \"{path}\"");
            // Filled looks up ItemTable by reflection, so a manager without a property of that
            // name counts as not built, just like an empty table.
            if (CfgManager.GetConfig(id) is not { } table || !Filled(table)) NotBuilt.Add(id);
        }
        LoadErrors = log.Errors.ToList();

        // The managers are taken while the fresh singleton scope is still open; reading SP after
        // the constructor would no longer be tied to this load.
        Cats = CatCfgMgr.SP;
        Guests = GuestCfgMgr.SP;
        Items = ItemCfgMgr.SP;
        Decorations = DecorateCfgMgr.SP;
        Garments = ClothingCfgMgr.SP;
        Achievements = TaskCfgMgr.SP;
        Levels = LevelCfgMgr.SP;
        Texts = LanguagelCfgMgr.SP;
        CatLevels = CatEXPCfgMgr.SP;
        Buffs = ClothingBuffCfgMgr.SP;
        Fortunes = PrayCfgMgr.SP;
        Photos = PhotoCfgMgr.SP;
        Stories = StoryCfgMgr.SP;
        Orders = ddCfgMgr.SP;
        DailyTasks = todayCfgMgr.SP;
        Tutorial = GuidCfgMgr.SP;
        Characters = NPCCfgMgr.SP;
        SignIn = QDCfgMgr.SP;
        Gifts = GiftCfgMgr.SP;
        Notices = SignCfgMgr.SP;
    }

    public string AssetsDirectory { get; }

    /// <summary>Asset kind → (asset id, resource path) in list order.</summary>
    public Dictionary<int, List<(int Id, string Path)>> Assets { get; } = new();

    public List<string> MissingFiles { get; } = [];
    public List<int> NotBuilt { get; } = [];
    public List<string> LoadErrors { get; }

    public CatCfgMgr Cats { get; }
    public GuestCfgMgr Guests { get; }
    public ItemCfgMgr Items { get; }
    public DecorateCfgMgr Decorations { get; }
    public ClothingCfgMgr Garments { get; }
    public TaskCfgMgr Achievements { get; }
    public LevelCfgMgr Levels { get; }
    public LanguagelCfgMgr Texts { get; }
    public CatEXPCfgMgr CatLevels { get; }
    public ClothingBuffCfgMgr Buffs { get; }
    public PrayCfgMgr Fortunes { get; }
    public PhotoCfgMgr Photos { get; }
    public StoryCfgMgr Stories { get; }
    public ddCfgMgr Orders { get; }
    public todayCfgMgr DailyTasks { get; }
    public GuidCfgMgr Tutorial { get; }
    public NPCCfgMgr Characters { get; }
    public QDCfgMgr SignIn { get; }
    public GiftCfgMgr Gifts { get; }
    public SignCfgMgr Notices { get; }

    // A built table holds records: the tables read here are never empty.
    private static bool Filled(IConfigManager table) =>
        table.GetType().GetProperty("ItemTable")?.GetValue(table) is System.Collections.ICollection { Count: > 0 };

    /// <summary>
    /// An unknown kind gives false, the same as an unknown id.
    /// </summary>
    public bool HasAsset(int kind, int id) => Assets.TryGetValue(kind, out var entries) && entries.Exists(e => e.Id == id);

    /// <summary>The file behind a resource path of the asset list, if any (tried with the engine's extensions).</summary>
    public string? FileOf(string path, params string[] extensions)
    {
        // List paths start with "Assets/" while AssetsDirectory already is that folder:
        // "Assets/Configs/A" with ".json" is looked up as Configs/A.json inside it. Other paths
        // are used unchanged.
        var relative = path.StartsWith("Assets/", StringComparison.Ordinal) ? path["Assets/".Length..] : path;
        return extensions.Select(ext => Path.Combine(AssetsDirectory, relative + ext)).FirstOrDefault(File.Exists);
    }
}
