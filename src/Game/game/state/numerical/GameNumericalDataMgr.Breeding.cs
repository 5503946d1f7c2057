using CatBoutique.Engine;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.State.Config;

namespace CatBoutique.Game.State.Numerical;

// Breeding: choosing the pair, catnip, the pairing draw and the kitten's birth and growth.
public sealed partial class GameNumericalDataMgr
{
    /// <summary>Length of a pairing attempt, in seconds.</summary>
    public const int LoveSeconds = 300;

    /// <summary>Length of the birth and of the growth, in seconds each.</summary>
    public const int BirthSeconds = 14400;

    private const int MaxLoveminimum = 400;

    /// <summary>
    /// Chooses or unchooses a breeding parent. Only an owned cat that is idle or already chosen can be, and only
    /// while no pairing, birth or growth runs: a cat is never in love and at work or travelling at once, whatever
    /// order the taps come in.
    /// </summary>
    public void SetCatLove(CatCfg cfg)
    {
        if (!m_record.CatItems.TryGetValue(cfg.ID, out var cat) || cat.catState is CatState.work or CatState.travel) return;
        if (m_record.LoveData.state is not (LoveState.nothing or LoveState.ready)) return;
        m_record.AddCatLove(cfg);
        Raise(LumoEvent.H_RefreshCatSleepPoint);
        Raise(LumoEvent.H_RefreshCatState);
        Raise(LumoEvent.H_RefreshCatLove);
        Save();
    }

    /// <summary>Feeds the pair one catnip worth <paramref name="value"/> favourability; a refused catnip stays in the bag.</summary>
    public void UseBohe(ItemCfg itemcfg, int value)
    {
        if (!m_record.AddCatLoveValue(value)) return;
        m_record.AddNewIten(itemcfg, -1);
        Raise(LumoEvent.H_UseBohe);
        Raise(LumoEvent.H_refreshPopItem);
        Save();
    }

    /// <summary>
    /// Whether the pair can still give a breed the player does not own: the first such breed in the cat table, born
    /// of this father and mother. With <paramref name="isBirthing"/> it becomes the kitten.
    /// </summary>
    public bool Birth(bool isBirthing)
    {
        var love = m_record.LoveData;
        if (!love.HasPair()) return false;
        foreach (var cfg in CatCfgMgr.SP.ItemTable.Values)
        {
            if (cfg.faID != love.FaCatID || cfg.moID != love.MoCatID || m_record.CatItems.ContainsKey(cfg.ID)) continue;
            if (isBirthing)
            {
                love.MiniCat = cfg.ID;
                Raise(LumoEvent.H_RefreshMiniCat);
            }
            return true;
        }
        return false;
    }

    /// <summary>Moves the pair to a stage and starts that stage's clock; growing first picks the kitten.</summary>
    public void SetLoveState(LoveState state)
    {
        var love = m_record.LoveData;
        love.state = state;
        switch (state)
        {
            case LoveState.ready:
                love.startTime = 0;
                love.EndTime = 0;
                break;
            case LoveState.Loveing:
                love.startTime = Clock();
                love.EndTime = LoveSeconds;
                break;
            case LoveState.Birthing:
                love.startTime = Clock();
                love.EndTime = BirthSeconds;
                break;
            case LoveState.GrowUP:
                Birth(true);
                love.startTime = Clock();
                love.EndTime = BirthSeconds;
                break;
        }
        Raise(LumoEvent.H_RefreshCatLove);
        Save();
    }

    /// <summary>
    /// The chance of a pairing from the favourability: 1 % at none, 5 % at 100, rising half a point per point
    /// above 100, and 90 % at the full 110.
    /// </summary>
    public static float LoveChance(int loveValue)
    {
        if (loveValue >= GameNumericalData.MaxLoveValue) return 0.9f;
        if (loveValue > 100) return (loveValue - 100) * 0.005f + 0.04f + 0.01f;
        return loveValue * 0.0004f + 0.01f;
    }

    /// <summary>
    /// The end of a pairing attempt: one draw with chance <paramref name="gailv"/> (0 means the chance of the pair's
    /// favourability). Success starts the birth. Failure halves the favourability (110 falls to 55), adds it, but at
    /// least 2, to the failure points (at most 400), and leaves the pair ready to try again.
    /// </summary>
    public bool LoveOver(float gailv)
    {
        var love = m_record.LoveData;
        if (gailv == 0) gailv = LoveChance(love.LoveValue);
        if (DrawInThousandths(gailv))
        {
            EngineLog.Debug("中奖");
            PopMessage("配对成功");
            m_record.Loveminimum = 0;
            SetLoveState(LoveState.Birthing);
            return true;
        }
        PopMessage("配对失败");
        EngineLog.Debug("没中奖");
        love.LoveValue = love.LoveValue >= GameNumericalData.MaxLoveValue ? 55 : love.LoveValue / 2;
        m_record.Loveminimum = Math.Min(m_record.Loveminimum + Math.Max(love.LoveValue, 2), MaxLoveminimum);
        SetLoveState(LoveState.ready);
        return false;
    }

    /// <summary>
    /// The kitten has grown: it joins the owned cats and waits to be looked at. A kitten whose breed is missing from
    /// the table or was obtained elsewhere meanwhile cannot join: the pair's next breed the player lacks takes its
    /// place, and when there is none the pair is released and the player told.
    /// </summary>
    public void GrowOver()
    {
        var love = m_record.LoveData;
        if (!IsNewBreed(love.MiniCat) && !Birth(true))
        {
            CleraCatLove();
            Raise(LumoEvent.H_RefreshMiniCat);
            PopMessage(NoKittenMessage);
            return;
        }
        love.state = LoveState.GetMiao;
        m_record.AddNewCat(new CatData(CatCfgMgr.SP.GetConfig(love.MiniCat)!, CatState.idle));
        Raise(LumoEvent.H_RefreshMiniCat);
        Raise(LumoEvent.H_RefreshCatLove);
        Save();
    }

    private bool IsNewBreed(string catID) => CatCfgMgr.SP.Has(catID) && !m_record.CatItems.ContainsKey(catID);

    /// <summary>Trades 400 failure points for one special catnip; false (nothing changes) below 400.</summary>
    public bool ClaimLoveminimum(ItemCfg special)
    {
        if (m_record.Loveminimum < MaxLoveminimum) return false;
        m_record.Loveminimum = 0;
        AddNewIten(special, 1);
        return true;
    }

    /// <summary>Ends the breeding: both parents go back to the backyard and the pair starts empty.</summary>
    public void CleraCatLove()
    {
        var love = m_record.LoveData;
        if (love.FaCatID.Length > 0) m_record.SetCatState(love.FaCatID, CatState.idle, -1);
        if (love.MoCatID.Length > 0) m_record.SetCatState(love.MoCatID, CatState.idle, -1);
        m_record.LoveData = new CatLoveData();
        Raise(LumoEvent.H_RefreshCatSleepPoint);
        Raise(LumoEvent.H_RefreshCatState);
        Raise(LumoEvent.H_RefreshCatLove);
        Save();
    }

    /// <summary>Told when a birth ends, by the breeding panel or by the game timer.</summary>
    public const string KittenBornMessage = "小猫出生了";

    /// <summary>Told when a growth ends, by the breeding panel or by the game timer.</summary>
    public const string KittenGrownMessage = "小猫成长完成";

    /// <summary>Told when a grown kitten cannot join because its breed is no longer new.</summary>
    public const string NoKittenMessage = "这对猫咪已经生不出新品种的小猫了，它们回后院休息啦~";

    // The weighted draw over failure and success, resolved in thousandths: a uniform a in [0, 1000) succeeds when
    // a / 1000 falls past the failure weight.
    private bool DrawInThousandths(float chance)
    {
        var failure = 1f - chance;
        var a = Random.Next(1000) / 1000f;
        return a >= failure && a < failure + chance;
    }

    private static void PopMessage(string text) => Raise(LumoEvent.H_POPMessage, LumoDefine.PutonggPop, text);
}
