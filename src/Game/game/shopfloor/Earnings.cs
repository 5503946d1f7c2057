using CatBoutique.Engine;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.State.Config;
using CatBoutique.Game.State.Numerical;
using CatBoutique.Game.State.Tasks;
using CatBoutique.Game.State.Timer;

namespace CatBoutique.Game.ShopFloor;

/// <summary>
/// The selling rules: a sale at a shop position turns pieces of the garment shown there into fish on the cash desk
/// and experience for the cat serving there; the offline pass sells what would have sold while the player was away.
/// </summary>
public static class Earnings
{
    /// <summary>Extra fish per piece when the garment's style is the style in vogue.</summary>
    public const int StyleBonus = 3;

    /// <summary>
    /// Sells up to <paramref name="sellNum"/> pieces at a shop position (never more than the stock).
    /// <paramref name="offset"/> marks an offline computation, which prices with the style of the moment the player
    /// left rather than the style drawn since.
    /// </summary>
    public static void sell(int shopIndex, int sellNum, bool offset)
    {
        if (sellNum <= 0) return;
        var mgr = GameNumericalDataMgr.SP;
        if (!mgr.IsShopOpen(shopIndex)) return;
        var data = mgr.m_data;
        var shop = data.GetShop(shopIndex);
        if (shop is null || string.IsNullOrEmpty(shop.ClothingID)) return;
        if (!data.ClothingItems.TryGetValue(shop.ClothingID, out var stock)) return;

        var cfg = stock.clothingcfg;
        var cat = data.CatItems.GetValueOrDefault(shop.CatID);
        var style = offset && GameTimer.SP is { } timer ? timer.launchStyle : data.Style;
        var price = cfg.price + GetClothingBuffPrice(cfg) + (cat?.level ?? 0) + (cfg.style == style ? StyleBonus : 0);

        var sold = sellNum;
        var soldOut = sellNum >= stock.CurNum;
        if (soldOut)
        {
            if (stock.CurNum <= 0) return;
            EngineLog.Debug($"{shopIndex}位置卖完了");
            sold = stock.CurNum;
        }
        mgr.AddNewClothing(cfg, -sold);
        var earning = price * sold;

        TaskDataMrg.SP.AddSaleClothingNum(sold);
        mgr.ChangeDeskFish(earning);
        var levelBefore = cat?.level ?? 0;
        mgr.AddCatEXP(shop.CatID, sold);
        // The news is shown only for sales the player watches; the offline pass marks its own as away.
        var levelNow = cat?.level ?? 0;
        SaleNews.SP.Tell(new Sale(shopIndex, earning, sold, cfg, levelNow > levelBefore ? levelNow : 0, soldOut));
        EngineLog.Debug($"卖出{shopIndex}位置{sold}件衣服");
        EngineLog.Debug($"猫{shop.CatID}增加{sold}经验，卖出{earning}鱼干");
    }

    /// <summary>The brand collection bonus per piece: the bonus of the highest handbook threshold the brand reached.</summary>
    public static int GetClothingBuffPrice(ClothingCfg cfg)
    {
        var collected = GameNumericalDataMgr.SP.m_data.ClothingTujian.GetValueOrDefault(cfg.Logo)?.Count ?? 0;
        if (collected == 0) return 0;
        if (ClothingBuffCfgMgr.SP.GetConfig(cfg.Logo) is not { } row) return 0;
        return row.BuffOf(row.Stage(collected));
    }

    /// <summary>
    /// Sells what would have sold during <paramref name="offTime"/> seconds away: one piece per <c>OffTime</c>
    /// seconds of the game configuration, from the garments on display. When the display holds less than is due,
    /// everything sells; otherwise half of one garment picked at random goes first, then single pieces round the
    /// display until the due count is met.
    /// </summary>
    public static void OfflineEarnings(long offTime, bool offfset) =>
        OfflineEarnings(offTime, offfset, RzDirector.SP.GetGameConfig.OffTime, EngineContext.Current.Random);

    /// <summary>The offline pass with the seconds per sale and the random source given.</summary>
    internal static void OfflineEarnings(long offTime, bool offfset, int secondsPerSale, Random random)
    {
        var news = SaleNews.SP;
        var wasAway = news.Away;
        news.Away = true;
        try
        {
            SellAway(offTime, offfset, secondsPerSale, random);
        }
        finally
        {
            news.Away = wasAway;
        }
    }

    private static void SellAway(long offTime, bool offfset, int secondsPerSale, Random random)
    {
        var mgr = GameNumericalDataMgr.SP;
        var data = mgr.m_data;
        EngineLog.Debug($"当前鱼干{data.Fish}");
        var due = secondsPerSale == 0 ? 0 : offTime / secondsPerSale;
        EngineLog.Debug($"计算卖出的衣服数：{due}");
        if (due <= 0) return;

        var shown = data.ClothingItems.Values
            .Where(c => c.isSelect && mgr.IsShopOpen(c.index))
            .Select(c => new OfflineStock(c.index, c.CurNum))
            .ToList();
        long onDisplay = shown.Sum(c => (long)c.CurNum);
        EngineLog.Debug($"上架的衣服数：{onDisplay}");
        if (onDisplay == 0) return;

        if (onDisplay < due)
        {
            EngineLog.Debug("全部出售");
            foreach (var line in shown) sell(line.index, line.CurNum, offfset);
            return;
        }

        EngineLog.Debug("部分出售");
        var picked = shown[random.Next(shown.Count)];
        var half = picked.CurNum / 2;
        picked.CurNum = half;
        EngineLog.Debug($"{picked.index}卖了一半，卖的数量为：{half}");
        if (half >= due)
        {
            EngineLog.Debug($"只卖{picked.index}----{due}件衣服就可");
            sell(picked.index, (int)due, offfset);
            return;
        }
        sell(picked.index, half, offfset);
        due -= half;
        EngineLog.Debug($"剩下要卖的量{due}");

        // Single pieces, last entry first, pass after pass; a garment leaves the round when its share is sold.
        // Each garment's share of those passes is counted first and sold in as few sales as its cat's levels allow:
        // the same sales piece by piece would be hundreds of thousands after a long absence.
        if (!EachServedByItsOwnCat(shown, data))
        {
            SellPieceByPiece(shown, due, offfset);
            return;
        }
        var shares = RoundShares(shown.Select(line => line.CurNum).ToArray(), due);
        for (var i = shown.Count - 1; i >= 0; i--) SellShare(shown[i].index, shares[i], offfset);
    }

    /// <summary>
    /// How many pieces each line sells when passes take one piece from every line that has any, last line first,
    /// until <paramref name="due"/> pieces are sold or the lines are empty.
    /// </summary>
    internal static int[] RoundShares(IReadOnlyList<int> stocks, long due)
    {
        var shares = new int[stocks.Count];
        var fullPasses = 0;
        var most = 0;
        foreach (var stock in stocks) most = Math.Max(most, stock);
        if (SoldInPasses(stocks, most) <= due)
        {
            fullPasses = most;
        }
        else
        {
            // the most whole passes that stay within the due count: SoldInPasses(low) <= due < SoldInPasses(high)
            var (low, high) = (0, most);
            while (high - low > 1)
            {
                var middle = low + (high - low) / 2;
                if (SoldInPasses(stocks, middle) <= due) low = middle;
                else high = middle;
            }
            fullPasses = low;
        }
        var left = due - SoldInPasses(stocks, fullPasses);
        for (var i = stocks.Count - 1; i >= 0; i--)
        {
            shares[i] = Math.Clamp(stocks[i], 0, fullPasses);
            if (stocks[i] > fullPasses && left > 0)
            {
                shares[i]++;
                left--;
            }
        }
        return shares;
    }

    private static long SoldInPasses(IReadOnlyList<int> stocks, int passes)
    {
        long sold = 0;
        foreach (var stock in stocks) sold += Math.Clamp(stock, 0, passes);
        return sold;
    }

    /// <summary>
    /// Sells <paramref name="pieces"/> at a position in one sale per level of its cat: a level reached raises the
    /// price of the pieces after it, exactly as if they sold one at a time.
    /// </summary>
    private static void SellShare(int shopIndex, int pieces, bool offfset)
    {
        var data = GameNumericalDataMgr.SP.m_data;
        while (pieces > 0)
        {
            var cat = data.GetShop(shopIndex) is { } shop ? data.CatItems.GetValueOrDefault(shop.CatID) : null;
            var sale = Math.Min(pieces, PiecesToNextLevel(cat));
            sell(shopIndex, sale, offfset);
            pieces -= sale;
        }
    }

    /// <summary>Pieces a cat sells until the last one that takes it to its next level; all of them at the top level.</summary>
    private static int PiecesToNextLevel(CatData? cat)
    {
        var need = cat is null ? 0 : CatEXPCfgMgr.SP.GetConfig(cat.level)?.EXP ?? 0;
        return need == 0 ? int.MaxValue : Math.Max(1, need - cat!.curExp);
    }

    /// <summary>A cat serving two positions prices both with its one level, so their sales must keep their order.</summary>
    private static bool EachServedByItsOwnCat(List<OfflineStock> shown, GameNumericalData data)
    {
        var cats = new HashSet<string>(StringComparer.Ordinal);
        foreach (var line in shown)
        {
            if (data.GetShop(line.index) is { } shop && data.CatItems.ContainsKey(shop.CatID) && !cats.Add(shop.CatID))
                return false;
        }
        return true;
    }

    private static void SellPieceByPiece(List<OfflineStock> shown, long due, bool offfset)
    {
        var passes = due;
        for (long pass = 0; pass < passes && due > 0; pass++)
        {
            var soldThisPass = false;
            for (var i = shown.Count - 1; i >= 0 && due > 0; i--)
            {
                var line = shown[i];
                if (line.CurNum <= 0) continue;
                line.CurNum -= 1;
                sell(line.index, 1, offfset);
                due -= 1;
                soldThisPass = true;
                if (line.CurNum == 0) shown.RemoveAt(i);
            }
            if (!soldThisPass) break;
        }
    }

    /// <summary>The offline pass's own copy of one displayed garment: its position and the pieces it may still sell.</summary>
    private sealed class OfflineStock(int index, int curNum)
    {
        public int index { get; } = index;
        public int CurNum { get; set; } = curNum;
    }
}
