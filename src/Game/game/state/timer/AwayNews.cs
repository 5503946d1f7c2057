using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.Framework.Util;
using CatBoutique.Game.State.Numerical;

namespace CatBoutique.Game.State.Timer;

/// <summary>
/// Pays the time away (at start and on return from a pause) and keeps what it paid for the main panel's
/// "while you were away" card: the report waits in <see cref="Pending"/> until the card shows it, since at start
/// the shop and its panel do not exist yet; "H_AwayReport" says a new one is waiting.
/// </summary>
public sealed class AwayNews : Singleton<AwayNews>
{
    /// <summary>The report the card has not shown yet.</summary>
    public AwayReport? Pending { get; private set; }

    /// <summary>Sells the <paramref name="away"/> seconds through <paramref name="pay"/> and keeps the report when there is news.</summary>
    public void PayAway(long away, long leftAt, long now, Action pay)
    {
        var data = GameNumericalDataMgr.SP.m_data;
        var (stock, deskFish) = (Stock(data), data.DeskFish);
        pay();
        var report = new AwayReport(Math.Max(away, 0), stock - Stock(data), data.DeskFish - deskFish, data.DeskFish,
            FinishedBetween(data, leftAt, now));
        if (!report.HasNews || away <= 0) return;
        Pending = report;
        LumoEventManager.SP.ExecuteEvent(LumoEvent.H_AwayReport);
    }

    /// <summary>Hands the waiting report over once; null when none waits.</summary>
    public AwayReport? Take()
    {
        var report = Pending;
        Pending = null;
        return report;
    }

    private static int Stock(GameNumericalData data)
    {
        var pieces = 0;
        foreach (var line in data.ClothingItems.Values) pieces += line.CurNum;
        return pieces;
    }

    private static int FinishedBetween(GameNumericalData data, long from, long to)
    {
        var finished = 0;
        foreach (var batch in data.ProducedClothingItems.Values)
        {
            var done = batch.StartTime + batch.EndTime;
            if (done > from && done <= to) finished++;
        }
        return finished;
    }
}
