namespace CatBoutique.ContentForge;

/// <summary>
/// The global asset list: every asset id the game loads, grouped by asset kind, with the resource path of its
/// file under assets/.
/// </summary>
internal static class AssetList
{
    public sealed class Entry
    {
        public int ID;
        public string FilePath = "";
    }

    public sealed class Factory
    {
        public int ID;
        public List<Entry> Assets = [];
    }

    /// <summary>Table ids 4001… in registry order, with the file each table lives in.</summary>
    public static readonly string[] TableFiles =
    [
        "CatCfg", "GuestCfg", "ItemCfg", "DecorateCfg", "ClothingCfg", "TaskCfg", "LevelCfg", "LanguageCfg",
        "CatEXPCfg", "ClothingBuffCfg", "PrayCfg", "PhotoCfg", "StoryCfg", "DDCfg", "TodayCfg", "GuidCfg",
        "NPCCfg", "QDCfg", "GiftCfg", "SignCfg",
    ];

    public static readonly string[] Atlases =
    [
        "catMax", "catMid", "catMin", "catbaby", "djui", "clothingMax", "clothingMid", "clothingMin", "decoratemid",
        "decoratemin", "cashdeskMax", "displayMax", "doorMax", "ditanMax", "plantMax", "wallMax", "lvyou", "npc",
    ];

    /// <summary>Sound ids 5033… in order; the cat calls sit between the two tunes and the effects.</summary>
    public static IEnumerable<string> Sounds =>
        new[] { "BG1", "BG2" }
            .Concat(Enumerable.Range(Cats.FirstCall, Cats.CallCount).Select(id => $"miao_{id}"))
            .Concat(["dianji", "addfishorshit", "jiezhang", "loading", "jiangli", "huanjiaju", "chanshi", "yaoyiyao", "shengji", "xinjiangli"]);

    /// <summary>Panel templates 8001…, named after their views.</summary>
    public static readonly string[] Panels =
    [
        "StorePanel", "SetPanel", "MainGamePanel", "GuidPanel", "TaskPanel", "LoadingPanel", "ShopPanel", "LevelPanel",
        "ProductClothingPanel", "BagPanel", "HandbookPanel", "CatPhotoPanel", "CatLovePanel", "LotteryPanel",
        "PopItemPanel", "CatTravelPanel", "ItemByePanel", "prayPanel", "CJJGPanel", "AlltzPanel", "CatNamePanel",
        "StoryPanel", "QDPanel", "GiftPanel", "SignPanel", "ReLinePanel",
    ];

    public static List<Factory> Build()
    {
        var decorations = Decorations.Rows().ToList();
        return
        [
            // 1: objects placed in the shop by the decoration in use.
            Kind(1, decorations.Where(d => d.pfbid != 0)
                .Select(d => (d.pfbid, d.decType == "guitai" ? $"Prefabs/CashDesk_{d.ID}" : $"Prefabs/Plant_{d.ID}"))),
            Kind(2, Atlases.Select((name, i) => (2001 + i, $"Atlases/{name}"))),
            // 3: the floors, one big sprite each.
            Kind(3, decorations.Where(d => d.decType == "diban").Select(d => (d.maxSpID, $"Sprites/{d.maxSp}"))),
            Kind(4, TableFiles.Select((name, i) => (4001 + i, $"Configs/Tables/{name}"))),
            Kind(5, Sounds.Select((name, i) => (5033 + i, $"Audio/{name}"))),
            Kind(6, Guests.Ids.Select(id => (id, $"Prefabs/Guest_{id}"))),
            Kind(7, Cats.Ids.Select(id => (Cats.SleepTemplateId(id), $"Prefabs/SleepCat_{id}"))),
            Kind(8, Panels.Select((name, i) => (8001 + i, $"Prefabs/{name}"))),
        ];
    }

    private static Factory Kind(int id, IEnumerable<(int Id, string Path)> assets) => new()
    {
        ID = id,
        Assets = assets.Select(a => new Entry { ID = a.Id, FilePath = a.Path }).ToList(),
    };
}
