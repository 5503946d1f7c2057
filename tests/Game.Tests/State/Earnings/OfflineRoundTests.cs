using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.Framework.Util;
using CatBoutique.Game.State.Numerical;
using CatBoutique.Game.State.Tasks;
using CatBoutique.Game.Tests.State.Timer;
using CsCheck;
using Selling = CatBoutique.Game.ShopFloor.Earnings;
using static CatBoutique.Game.Tests.State.Timer.RulesTables;

namespace CatBoutique.Game.Tests.State.Earnings;

/// <summary>
/// The offline pass counts each garment's share of the single-piece passes and sells it in one sale per cat level;
/// the outcome must be what selling the same pieces one at a time gives.
/// </summary>
public class OfflineRoundTests
{
    private static readonly DateTime Evening = new(2026, 12, 20, 21, 10, 0);
    private const int SecondsPerSale = 30;

    /// <summary>One position of a random shop: its stock, its garment's price and brand, its cat's level and experience.</summary>
    private sealed record Position(int Stock, int Price, bool Taylor, int Level, int Exp, bool SharesTheFirstCat);

    private sealed record Absence(Position[] Positions, int[] LevelExp, long Due, int Seed, string Style);

    private static readonly Gen<Position> Positions =
        Gen.Select(Gen.Int[0, 60], Gen.Int[1, 40], Gen.Bool, Gen.Int[1, 5], Gen.Int[0, 6], Gen.Int[0, 9])
            .Select((stock, price, taylor, level, exp, shared) => new Position(stock, price, taylor, level, exp, shared == 0));

    private static readonly Gen<Absence> Absences =
        Gen.Select(Positions.Array[1, 8], Gen.Int[1, 8].Array[4], Gen.Int[0, 520], Gen.Int, Gen.OneOfConst("古风", "和风"))
            .Select((positions, exp, due, seed, style) => new Absence(positions, exp, due, seed, style));

    [Fact]
    public void SellingEachGarmentsShareAtOnceEndsAsSellingPieceByPiece()
    {
        Absences.Sample(absence =>
        {
            var counted = Outcome(absence, () =>
                Selling.OfflineEarnings(absence.Due * SecondsPerSale, true, SecondsPerSale, new Random(absence.Seed)));
            var pieceByPiece = Outcome(absence, () => SellPieceByPiece(absence.Due, new Random(absence.Seed)));
            Assert.Equal(pieceByPiece, counted);
        }, iter: 400);
    }

    [Fact]
    public void AYearAwayWithEightFullPositionsSellsTheDueCountInFewSales()
    {
        var full = Enumerable.Repeat(new Position(999_999, 30, true, 1, 0, false), 8).ToArray();
        var sales = 0;
        var sold = Outcome(new Absence(full, new[] { 1000, 5000, 20000, 100000 }, 365L * 24 * 3600 / SecondsPerSale, 7, "古风"), () =>
        {
            LumoEventManager.SP.AddEvent(LumoEvent.H_RefreshOffsetDesk, (_, _) => sales++, full);
            Selling.OfflineEarnings(365L * 24 * 3600, true, SecondsPerSale, new Random(7));
        });

        Assert.Contains("\"saleClothingNum\":1051200", sold.tasks);
        Assert.InRange(sales, 9, 8 * 6);
    }

    /// <summary>The record and the tasks, as saved, after <paramref name="sell"/> ran on a shop made from <paramref name="absence"/>.</summary>
    private static (string record, string tasks) Outcome(Absence absence, Action sell)
    {
        using var world = new RulesWorld(Evening, catLevelExp: absence.LevelExp);
        var record = new GameNumericalData { storeLevel = 2, Style = absence.Style };
        record.ClothingTujian["Taylor"] = new List<string> { "101", "102", "103" };
        for (var i = 0; i < absence.Positions.Length; i++)
        {
            var position = absence.Positions[i];
            var cat = position.SharesTheFirstCat ? "c0" : "c" + i;
            if (!record.CatItems.ContainsKey(cat))
                record.CatItems[cat] = new CatData(Cat(cat), CatState.work) { index = i, level = position.Level, curExp = position.Exp };
            var garment = Garment("g" + i, position.Taylor ? "Taylor" : "宅物语", i % 2 == 0 ? "古风" : "甜美", "普通", position.Price);
            if (position.Stock > 0)
                record.ClothingItems[garment.ID] = new ClothingData(garment, position.Stock) { isSelect = true, index = i };
            record.ShopItems[i.ToString()] = new Shop { CatID = cat, ClothingID = position.Stock > 0 ? garment.ID : "" };
        }
        world.Start(record);
        sell();
        return (RzJson.ToJson(GameNumericalDataMgr.SP.m_data), RzJson.ToJson(TaskDataMrg.SP.m_data));
    }

    /// <summary>
    /// The offline rule sold one piece per sale: everything when the display holds less than is due; otherwise half
    /// of one garment picked at random, then single pieces round the display, last entry first, until the due count
    /// is met or the round finds nothing left.
    /// </summary>
    private static void SellPieceByPiece(long due, Random random)
    {
        var mgr = GameNumericalDataMgr.SP;
        if (due <= 0) return;
        var shown = mgr.m_data.ClothingItems.Values
            .Where(c => c.isSelect && mgr.IsShopOpen(c.index))
            .Select(c => (c.index, left: c.CurNum))
            .ToList();
        if (shown.Sum(c => (long)c.left) == 0) return;
        if (shown.Sum(c => (long)c.left) < due)
        {
            foreach (var (index, left) in shown) Selling.sell(index, left, true);
            return;
        }
        var picked = random.Next(shown.Count);
        var half = shown[picked].left / 2;
        shown[picked] = (shown[picked].index, half);
        Selling.sell(shown[picked].index, (int)Math.Min(half, due), true);
        due -= half;
        while (due > 0 && shown.Any(c => c.left > 0))
        {
            for (var i = shown.Count - 1; i >= 0 && due > 0; i--)
            {
                if (shown[i].left <= 0) continue;
                shown[i] = (shown[i].index, shown[i].left - 1);
                Selling.sell(shown[i].index, 1, true);
                due--;
            }
        }
    }
}
