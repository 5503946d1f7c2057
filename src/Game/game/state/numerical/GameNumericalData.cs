using CatBoutique.Game.Framework.Util;
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.State.Config;
using CatBoutique.Game.State.Tasks;

namespace CatBoutique.Game.State.Numerical;

/// <summary>
/// The player's whole game progress, saved as one JSON text: currencies, shop level, cats, stock, shop positions,
/// production, breeding, travel, photos, stories and the clocks of the daily refreshes. Fields are written in this
/// order; a key missing from an older save keeps the default set here. Only <see cref="GameNumericalDataMgr"/>
/// holds the live record; its helpers below edit the record and leave events and saving to the manager unless
/// they say otherwise.
/// </summary>
public sealed class GameNumericalData
{
    /// <summary>Dried fish, the main currency.</summary>
    public int Fish;

    /// <summary>Fish taken at the cash desk and not yet collected.</summary>
    public int DeskFish;

    /// <summary>Cat poop, the second currency.</summary>
    public int CatShit;

    /// <summary>Shop level, 1 to 20.</summary>
    public int storeLevel = 1;

    /// <summary>Shop experience towards the next level.</summary>
    public int storeExp;

    /// <summary>Date "yyyy-MM-dd" of the last daily refresh.</summary>
    public string Today = "";

    /// <summary>The last half-day refresh was before noon.</summary>
    public bool IsAM;

    /// <summary>The backyard is open.</summary>
    public bool IsBackyard;

    /// <summary>Kept in the save; nothing in the game reads it.</summary>
    public int Businessdays;

    /// <summary>Ordinary lottery tickets on hand, 0 to 10.</summary>
    public int PTSJTCount = 10;

    /// <summary>Cats now travelling, by breed id.</summary>
    public OrdinalMap<TravelData> TravelLis = new();

    /// <summary>Today's prayer.</summary>
    public QF qifu = new(true, -1);

    /// <summary>The fashion style in vogue.</summary>
    public string Style = "古风";

    /// <summary>Hour "HH" of the last hourly refresh.</summary>
    public string _24Hours = "00";

    /// <summary>Prize pool of the senior lottery.</summary>
    public List<ClothingCfg> gaojiJiangchi = new();

    /// <summary>Prize pool of the top lottery.</summary>
    public List<ClothingCfg> dingjianJinangchi = new();

    /// <summary>Cat poop waiting at backyard spot 0 (the morning pile) and spot 1 (the afternoon pile).</summary>
    public List<bool> ChanshiLis = new() { false, false };

    /// <summary>Garment handbook: brand to the ids of its garments whose blueprint was ever obtained.</summary>
    public OrdinalMap<List<string>> ClothingTujian = new();

    /// <summary>Owned cats, by breed id.</summary>
    public OrdinalMap<CatData> CatItems = new();

    /// <summary>Bag items, by item id.</summary>
    public OrdinalMap<ItemData> PopItems = new();

    /// <summary>Garment stock, by garment id.</summary>
    public OrdinalMap<ClothingData> ClothingItems = new();

    /// <summary>Blueprint stock, by garment id.</summary>
    public OrdinalMap<ClothingData> TuzhiItems = new();

    /// <summary>Shop positions in use, by the decimal text of the position.</summary>
    public OrdinalMap<Shop> ShopItems = new();

    /// <summary>Running or finished production, by desk key.</summary>
    public OrdinalMap<producedClothing> ProducedClothingItems = new();

    /// <summary>The decoration in use per slot.</summary>
    public CurDecorate curDecorate = new();

    /// <summary>Owned decorations, by decoration id.</summary>
    public OrdinalMap<DecorateCfg> DecorateLis = new();

    /// <summary>Today's discounted items: item id to whether the discounted purchase is still available.</summary>
    public OrdinalMap<bool> CurLiuzhe = new();

    /// <summary>Game-clock second of the last per-second tick: the moment the player was last online.</summary>
    public long TTTTT;

    /// <summary>The breeding pair and its progress.</summary>
    public CatLoveData LoveData = new();

    /// <summary>Travel photos, in album order.</summary>
    public List<PhotoData> photos = new();

    /// <summary>Garment ids that already earned their first-time photo point.</summary>
    public List<string> Sjiacheng = new();

    /// <summary>Landscape id followed by month for which the rare card was already given.</summary>
    public List<string> SjiachengScene = new();

    /// <summary>Unlocked stories per character.</summary>
    public List<StoryData> storys = new();

    /// <summary>Breeding failure points, 0 to 400.</summary>
    public int Loveminimum;

    // ---- queries ----

    /// <summary>The shop position <paramref name="index"/>, or null when it is not in use.</summary>
    public Shop? GetShop(int index) => ShopItems.GetValueOrDefault(PositionKey(index));

    /// <summary>How many garments of the brand are in the handbook.</summary>
    public int GetBuff(string logo) => ClothingTujian.TryGetValue(logo, out var ids) ? ids.Count : 0;

    /// <summary>How many garments of the brand are in the handbook.</summary>
    public int GetLogoClothingNum(string logo) => GetBuff(logo);

    /// <summary>How many handbook garments, over all brands, are of the quality (looked up in the garment table).</summary>
    public int GetqualityClothingNum(string quality)
    {
        var count = 0;
        foreach (var ids in ClothingTujian.Values)
            foreach (var id in ids)
            {
                if (ClothingCfgMgr.SP.GetConfig(id)?.quality == quality) count++;
            }
        return count;
    }

    /// <summary>How many garments the handbook holds over all brands.</summary>
    public int ClothingTujianNum()
    {
        var count = 0;
        foreach (var ids in ClothingTujian.Values) count += ids.Count;
        return count;
    }

    public int GetItemNum(string itemID) => PopItems.TryGetValue(itemID, out var item) ? item.CurNum : 0;

    public ItemData? GetItem(string itemID) => PopItems.GetValueOrDefault(itemID);

    public int GetClothingNum(string clothingID) =>
        ClothingItems.TryGetValue(clothingID, out var line) ? line.CurNum : 0;

    /// <summary>The sum of the levels of all owned cats.</summary>
    public int GetCatLevel()
    {
        var sum = 0;
        foreach (var cat in CatItems.Values) sum += cat.level;
        return sum;
    }

    /// <summary>The name the player gave the cat, else its breed's name; "没这个猫" for a cat not owned.</summary>
    public string GetCatName(string catID)
    {
        if (!CatItems.TryGetValue(catID, out var cat)) return "没这个猫";
        return string.IsNullOrEmpty(cat.Name) ? cat.catcfg.name : cat.Name;
    }

    public bool HaveDec(DecorateCfg cfg) => DecorateLis.ContainsKey(cfg.ID);

    /// <summary>The first story record of the character and its place in <see cref="storys"/>; null and -1 for none.</summary>
    public StoryData? GetStoryData(int NPCid, out int index)
    {
        index = storys.FindIndex(s => s.NPCID == NPCid);
        return index < 0 ? null : storys[index];
    }

    // ---- mutations ----

    /// <summary>Adds <paramref name="num"/> pieces of a bag item; a line that drops below 1 leaves the bag.</summary>
    public void AddNewIten(ItemCfg cfg, int num)
    {
        if (PopItems.TryGetValue(cfg.ID, out var line))
        {
            line.CurNum += num;
            if (line.CurNum < 1) PopItems.Remove(cfg.ID);
        }
        else if (num >= 1)
        {
            PopItems[cfg.ID] = new ItemData(cfg, num);
        }
    }

    /// <summary>
    /// Adds garment stock. A line that runs out leaves the stock, and the shop position that displayed it is left
    /// without a garment (through the manager, which announces the position). Taking pieces of a garment that is not
    /// in stock does nothing.
    /// </summary>
    public void AddNewClothing(ClothingCfg cfg, int num)
    {
        if (!ClothingItems.TryGetValue(cfg.ID, out var line))
        {
            if (num > 0) ClothingItems[cfg.ID] = new ClothingData(cfg, num);
            return;
        }
        line.CurNum += num;
        if (line.CurNum > 0) return;
        if (line.index != -1 && GetShop(line.index) is { } shop)
        {
            shop.ClothingID = "";
            GameNumericalDataMgr.SP.SetShop(line.index, shop);
        }
        ClothingItems.Remove(cfg.ID);
    }

    /// <summary>
    /// Adds blueprints and enters the garment into the handbook. True when the handbook gained an entry (and
    /// "H_AddNewClothingTujian" was raised with the brand and its new count); the handbook never loses one.
    /// </summary>
    public bool AddNewTuzhi(ClothingCfg cfg, int num)
    {
        if (num > 0) TaskDataMrg.SP.AddNewTuzhi(num);

        var isNew = false;
        if (!ClothingTujian.TryGetValue(cfg.Logo, out var ids))
        {
            ClothingTujian[cfg.Logo] = ids = new List<string> { cfg.ID };
            isNew = true;
        }
        else if (!ids.Contains(cfg.ID))
        {
            ids.Add(cfg.ID);
            isNew = true;
        }
        if (isNew) LumoEventManager.SP.ExecuteEvent(LumoEvent.H_AddNewClothingTujian, cfg.Logo, ids.Count);

        if (TuzhiItems.TryGetValue(cfg.ID, out var line))
        {
            line.CurNum += num;
            if (line.CurNum <= 0) TuzhiItems.Remove(cfg.ID);
        }
        else if (num > 0)
        {
            TuzhiItems[cfg.ID] = new ClothingData(cfg, num);
        }
        return isNew;
    }

    /// <summary>Adds a cat of a breed not owned yet and announces it; an owned breed keeps its cat.</summary>
    public void AddNewCat(CatData catData)
    {
        if (!CatItems.TryAdd(catData.catcfg.ID, catData)) return;
        LumoEventManager.SP.ExecuteEvent(LumoEvent.H_AddNewAdultCat);
        LumoEventManager.SP.ExecuteEvent(LumoEvent.H_RefreshCatSleepPoint);
    }

    public void AddCatEXP(string catID, int a)
    {
        if (CatItems.ContainsKey(catID)) _addcatexp(catID, a);
    }

    /// <summary>
    /// Gives a cat experience. Each level's row in the cat level table says how much leaves it; one call can climb
    /// several levels, the leftover carries over, and at the top level (no row, or 0) experience just adds up.
    /// </summary>
    public void _addcatexp(string catID, int a)
    {
        var cat = CatItems[catID];
        while (true)
        {
            var need = CatEXPCfgMgr.SP.GetConfig(cat.level)?.EXP ?? 0;
            if (need == 0)
            {
                cat.curExp += a;
                return;
            }
            var rest = cat.curExp + a - need;
            if (rest < 0)
            {
                cat.curExp += a;
                return;
            }
            cat.curExp = rest;
            cat.level++;
            var nextNeed = CatEXPCfgMgr.SP.GetConfig(cat.level)?.EXP ?? 0;
            if (nextNeed == 0 || rest < nextNeed) return;
            cat.curExp = 0;
            a = rest;
        }
    }

    public void SetCatState(string id, CatState state, int index)
    {
        if (!CatItems.TryGetValue(id, out var cat)) return;
        cat.catState = state;
        cat.index = index;
    }

    public void SetClothingSelect(string id, bool isselect, int index)
    {
        if (!ClothingItems.TryGetValue(id, out var line)) return;
        line.isSelect = isselect;
        line.index = index;
    }

    public void SetShop(int index, Shop shop) => ShopItems[PositionKey(index)] = shop;

    public void AddNewDecorate(DecorateCfg cfg) => DecorateLis.TryAdd(cfg.ID, cfg);

    /// <summary>Sets whether today's discount on an item is still available; items not on today's list stay off it.</summary>
    public void SetLiuzheState(string st, bool bo)
    {
        if (CurLiuzhe.ContainsKey(st)) CurLiuzhe[st] = bo;
    }

    /// <summary>Sets whether cat poop waits at backyard spot 0 or 1; other spots do not exist.</summary>
    public void RefreBABA(int BabaID, bool sa)
    {
        if (BabaID is 0 or 1) ChanshiLis[BabaID] = sa;
    }

    /// <summary>Unlocks a story of a character; false when it was unlocked already.</summary>
    public bool addNewStory(int npcid, string storyid)
    {
        if (GetStoryData(npcid, out _) is not { } story)
        {
            storys.Add(new StoryData(npcid, new List<string> { storyid }));
            return true;
        }
        if (story.storyIDLis.Contains(storyid)) return false;
        story.storyIDLis.Add(storyid);
        return true;
    }

    /// <summary>
    /// Chooses or unchooses a breeding parent: the slot follows the cat's sex (1 father, else mother). Choosing the
    /// cat in its slot again frees it; choosing another frees the one before. Favourability and the stage clock
    /// start over; the pair is ready once both slots are filled.
    /// </summary>
    public void AddCatLove(CatCfg cfg)
    {
        var love = LoveData;
        var isFather = cfg.sex == 1;
        var current = isFather ? love.FaCatID : love.MoCatID;
        string chosen;
        if (current == cfg.ID)
        {
            SetCatState(cfg.ID, CatState.idle, -1);
            chosen = "";
        }
        else
        {
            if (current.Length > 0) SetCatState(current, CatState.idle, -1);
            SetCatState(cfg.ID, CatState.fallInLove, -1);
            chosen = cfg.ID;
        }
        if (isFather) love.FaCatID = chosen;
        else love.MoCatID = chosen;

        love.LoveValue = 0;
        love.startTime = 0;
        love.state = love.HasPair() ? LoveState.ready : LoveState.nothing;
    }

    /// <summary>
    /// Raises the pair's favourability with catnip: only a ready pair takes it; 110 or more fills it to 110 at any
    /// favourability, smaller amounts only below 100 and never past 110.
    /// </summary>
    public bool AddCatLoveValue(int value)
    {
        var love = LoveData;
        if (!love.HasPair() || love.state != LoveState.ready) return false;
        if (value >= MaxLoveValue)
        {
            love.LoveValue = MaxLoveValue;
            return true;
        }
        if (love.LoveValue >= 100) return false;
        love.LoveValue = Math.Min(love.LoveValue + value, MaxLoveValue);
        return true;
    }

    /// <summary>The key of a shop position in <see cref="ShopItems"/>.</summary>
    public static string PositionKey(int index) => index.ToString(System.Globalization.CultureInfo.InvariantCulture);

    internal const int MaxLoveValue = 110;
}
