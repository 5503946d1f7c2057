using CatBoutique.Engine;
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.Framework.Util;
using CatBoutique.Game.State.Config;

namespace CatBoutique.Game.State.Numerical;

// The daily draws (lottery prize pools, discounted items) and the backyard's sleep points.
public sealed partial class GameNumericalDataMgr
{
    /// <summary>The number of sleep points in the backyard.</summary>
    public const int SleepPointCount = 32;

    private const int SeniorPoolSize = 16;
    private const int TopPoolSize = 8;
    private const int DiscountCount = 3;

    /// <summary>Sleep point of every idle cat, by breed id; kept in memory only, so points are drawn anew each run.</summary>
    public readonly OrdinalMap<int> catpoints = new();

    /// <summary>Redraws the two lottery prize pools: 16 different senior garments and 8 different top garments.</summary>
    public void RefreshJiangchi()
    {
        m_record.gaojiJiangchi = DrawGarments("高级", SeniorPoolSize);
        m_record.dingjianJinangchi = DrawGarments("顶尖", TopPoolSize);
        Raise(LumoEvent.H_RefreshJiangchi);
        Save();
    }

    /// <summary>Redraws today's three discounted items among the items that may be discounted.</summary>
    public void RefreshLiuzhe()
    {
        var candidates = new List<string>();
        foreach (var item in ItemCfgMgr.SP.ItemTable.Values)
        {
            if (item.liuzhe) candidates.Add(item.ID);
        }
        var discounts = new OrdinalMap<bool>();
        foreach (var id in DrawDistinct(candidates, DiscountCount)) discounts[id] = true;
        m_record.CurLiuzhe = discounts;
        Raise(LumoEvent.H_RefreshLiuzhe);
        Save();
    }

    /// <summary>The store used up today's discount on an item.</summary>
    public void SetLiuzhe(string st, bool bo)
    {
        m_record.SetLiuzheState(st, bo);
        Save();
    }

    /// <summary>A random sleep point not in <paramref name="lis"/>, or -1 when every point is taken.</summary>
    public int RandomPoint(List<int> lis)
    {
        var free = new List<int>(SleepPointCount);
        for (var point = 0; point < SleepPointCount; point++)
        {
            if (!lis.Contains(point)) free.Add(point);
        }
        return free.Count == 0 ? -1 : RzUtility.GetRandomItemFromList(free, Random);
    }

    /// <summary>
    /// The sleep points of the idle cats. A cat keeps its point while it stays idle; newly idle cats, in breed id
    /// order, draw free points; cats that left the backyard give theirs back. When all points are taken, the
    /// remaining cats wait without one until a point comes free.
    /// </summary>
    public OrdinalMap<int> GetSleepCatPoint()
    {
        var idle = new List<string>();
        foreach (var (id, cat) in m_record.CatItems)
        {
            if (cat.catState == CatState.idle) idle.Add(id);
        }
        var stale = new List<string>();
        foreach (var id in catpoints.Keys)
        {
            if (!idle.Contains(id)) stale.Add(id);
        }
        foreach (var id in stale) catpoints.Remove(id);

        var used = new List<int>(catpoints.Values);
        foreach (var id in idle)
        {
            if (catpoints.ContainsKey(id)) continue;
            var point = RandomPoint(used);
            if (point < 0) break;
            used.Add(point);
            catpoints[id] = point;
        }
        EngineLog.Debug("sleeping cats: " + catpoints.Count);
        return catpoints;
    }

    private List<ClothingCfg> DrawGarments(string quality, int count)
    {
        var candidates = new List<ClothingCfg>();
        foreach (var cfg in ClothingCfgMgr.SP.ItemTable.Values)
        {
            if (cfg.quality == quality) candidates.Add(cfg);
        }
        return DrawDistinct(candidates, count);
    }

    // Draws up to count different elements uniformly; with fewer candidates than asked, all of them in drawn order.
    private List<T> DrawDistinct<T>(List<T> candidates, int count)
    {
        var left = new List<T>(candidates);
        var drawn = new List<T>(Math.Min(count, left.Count));
        while (drawn.Count < count && left.Count > 0) drawn.Add(RzUtility.GetRandomItemFromListDelete(left, Random)!);
        return drawn;
    }
}
