using CatBoutique.Game.Framework.Util;
using CatBoutique.Game.State.Config;

namespace CatBoutique.Game.State.Numerical;

// What a loaded record must look like before the game runs on it.
public sealed partial class GameNumericalDataMgr
{
    /// <summary>Keys every game record this game ever wrote holds; a text without them is not a save.</summary>
    internal static readonly string[] SavedKeys = ["Fish", "CatShit", "storeLevel", "CatItems"];

    private const int BackyardSpots = 2;

    /// <summary>
    /// Puts a loaded record back where the rules keep it: levels, tickets, favourability and failure points inside
    /// their ranges, the two backyard spots, whole table copies in every owned cat, travelling cat, stock line, bag
    /// item and decoration (taken from the table by key where the copy was lost; a line the table does not know
    /// goes), and
    /// shop positions that only name cats and garments the player has.
    /// </summary>
    internal static void Normalise(GameNumericalData data)
    {
        data.storeLevel = Math.Clamp(data.storeLevel, 1, MaxStoreLevel);
        data.storeExp = Math.Max(0, data.storeExp);
        data.PTSJTCount = Math.Clamp(data.PTSJTCount, 0, MaxTickets);
        data.Loveminimum = Math.Clamp(data.Loveminimum, 0, MaxLoveminimum);
        data.LoveData.LoveValue = Math.Clamp(data.LoveData.LoveValue, 0, GameNumericalData.MaxLoveValue);
        if (!Enum.IsDefined(data.LoveData.state)) data.LoveData.state = LoveState.nothing;
        if (!int.TryParse(data._24Hours, out var hour) || hour is < 0 or > 23) data._24Hours = "00";
        while (data.ChanshiLis.Count < BackyardSpots) data.ChanshiLis.Add(false);
        if (data.ChanshiLis.Count > BackyardSpots) data.ChanshiLis.RemoveRange(BackyardSpots, data.ChanshiLis.Count - BackyardSpots);

        KeepWhole(data.CatItems, (id, cat) =>
        {
            cat.level = Math.Max(1, cat.level);
            cat.curExp = Math.Max(0, cat.curExp);
            if (!Enum.IsDefined(cat.catState)) cat.catState = CatState.idle;
            if (Whole(cat.catcfg, cat.catcfg.ID, CatCfgMgr.SP.GetConfig(id)) is not { } cfg) return null;
            cat.catcfg = cfg;
            return cat;
        });
        KeepWhole(data.TravelLis, (id, trip) =>
        {
            if (Whole(trip._catcfg, trip._catcfg.ID, CatCfgMgr.SP.GetConfig(id)) is not { } cfg) return null;
            trip._catcfg = cfg;
            return trip;
        });
        KeepWhole(data.ClothingItems, (id, line) => WholeLine(line, ClothingCfgMgr.SP.GetConfig(id)));
        KeepWhole(data.TuzhiItems, (id, line) => WholeLine(line, ClothingCfgMgr.SP.GetConfig(id)));
        KeepWhole(data.PopItems, (id, item) =>
        {
            if (item.CurNum < 1 || Whole(item.itemcfg, item.itemcfg.ID, ItemCfgMgr.SP.GetConfig(id)) is not { } cfg) return null;
            item.itemcfg = cfg;
            return item;
        });
        KeepWhole(data.DecorateLis, (id, decoration) => Whole(decoration, decoration.ID, DecorateCfgMgr.SP.GetConfig(id)));
        foreach (var shop in data.ShopItems.Values)
        {
            if (shop.CatID.Length > 0 && !data.CatItems.ContainsKey(shop.CatID)) shop.CatID = "";
            if (shop.ClothingID.Length > 0 && !data.ClothingItems.ContainsKey(shop.ClothingID)) shop.ClothingID = "";
        }
    }

    // Replaces each entry by its whole form; an entry that has none goes.
    private static void KeepWhole<T>(OrdinalMap<T> map, Func<string, T, T?> whole) where T : class
    {
        foreach (var key in map.Keys.ToList())
        {
            if (whole(key, map[key]) is { } kept) map[key] = kept;
            else map.Remove(key);
        }
    }

    private static ClothingData? WholeLine(ClothingData line, ClothingCfg? fromTable)
    {
        if (Whole(line.clothingcfg, line.clothingcfg.ID, fromTable) is not { } cfg) return null;
        line.clothingcfg = cfg;
        return line;
    }

    // A table copy that lost its id is taken again from the table; null when the table has no such row either.
    private static TCfg? Whole<TCfg>(TCfg copy, string id, TCfg? fromTable) where TCfg : class =>
        id.Length > 0 ? copy : fromTable;
}
