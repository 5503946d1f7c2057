using System.Globalization;
using CatBoutique.Engine;
using CatBoutique.Engine.Objects;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.Framework.Schedule;
using CatBoutique.Game.Platform.Analysis;
using CatBoutique.Game.ShopFloor;
using CatBoutique.Game.State.Numerical;
using CatBoutique.Game.State.Tasks;
using CatBoutique.Game.State.Time;

namespace CatBoutique.Game.State.Timer;

/// <summary>
/// The game's clockwork, living on the persistent "timer" object. On start it works out how long the player was
/// away and applies what happened meanwhile; then one-second timers stamp the last-online moment, run the daily,
/// half-day and hourly refreshes, and count down the free lottery tickets, the breeding stage, the travelling cats
/// and the contest photos. Every moment is a game-clock second.
/// </summary>
public sealed class GameTimer : Behaviour
{
    /// <summary>The eight fashion styles, in the order the hourly draw picks from.</summary>
    public static readonly string[] style = { "古风", "和风", "动物", "甜美", "复古", "休闲", "二次元", "魔性" };

    /// <summary>The analytics mission of a return to the game, followed by the time away.</summary>
    public const string OnlineMission = "玩家上线，本次离线时长:";

    /// <summary>Seconds between two free lottery tickets.</summary>
    private const long TicketSeconds = 60;
    /// <summary>Length of a trip.</summary>
    private const long TravelSeconds = 1800;
    /// <summary>Length of a contest.</summary>
    private const long ContestSeconds = 60;
    /// <summary>An absence of a whole day or more fills both poop spots.</summary>
    private const long WholeDay = 86400;

    private readonly Random _random;

    // The day and hour texts of the clock, made again only when the hour changes (the tick runs every second).
    private DateTime _textsHour = DateTime.MinValue;
    private string _dateText = "";
    private string _hourText = "";
    private readonly Func<int> _offTime;

    /// <summary>The lottery ticket timer.</summary>
    public RzBasicSchedule? m_timerSchedule;
    /// <summary>Style in vogue when the game started; offline sales price with it.</summary>
    public string launchStyle = "";
    /// <summary>Hour of the last hourly refresh before the game started.</summary>
    public string launchHours = "";
    /// <summary>Last moment online before the game started.</summary>
    public long launchTime;
    /// <summary>Moment the next free lottery ticket is due.</summary>
    public long ptsjtdjs = TicketSeconds;
    /// <summary>Moment the running breeding stage ends.</summary>
    public long loveTime;
    /// <summary>Trips being counted down.</summary>
    public readonly List<TravelData> travelLis = new();
    /// <summary>Trips started since the last travel tick; they join on the next one.</summary>
    public readonly List<TravelData> tempAddTravelLis = new();
    /// <summary>Moment the game was paused (its window minimised); 0 while it runs.</summary>
    public long BackTime;
    /// <summary>Contest photos being counted down.</summary>
    public readonly List<PhotoData> cansaiLis = new();
    /// <summary>Photos entered since the last contest tick.</summary>
    public readonly List<PhotoData> TempcansaiLis = new();
    /// <summary>Seconds left of the contest photo last examined.</summary>
    public float cansaiTime;
    /// <summary>Return moment of the trip last examined.</summary>
    public long _travleTime;

    /// <summary>
    /// The timer the launch puts on the "timer" object: draws from the engine's generator (seeded, a run repeats)
    /// and the game configuration's seconds per sale.
    /// </summary>
    public GameTimer() : this(EngineContext.Current.Random, () => RzDirector.SP.GetGameConfig.OffTime)
    {
    }

    /// <summary>
    /// A timer whose draws (the hourly style, the pick of the offline sale) come from <paramref name="random"/> and
    /// whose offline sales count <paramref name="offTime"/> seconds per piece.
    /// </summary>
    internal GameTimer(Random random, Func<int> offTime)
    {
        _random = random;
        _offTime = offTime;
        GameTimerSlot.SP.Current = this;
    }

    /// <summary>The running timer, set as soon as the object is made.</summary>
    public static GameTimer? SP => GameTimerSlot.SP.Current;

    protected override void Start() => StartUp();

    protected override void OnApplicationPause(bool paused) => Pause(paused);

    protected override void OnDestroy() => RzSchedule.SP.RemoveAllSchedule(this);

    /// <summary>Once, when the object starts: catch up with the time away, then start the timers.</summary>
    internal void StartUp()
    {
        var mgr = GameNumericalDataMgr.SP;
        var data = mgr.m_data;
        launchStyle = data.Style;
        launchHours = data._24Hours;
        launchTime = data.TTTTT;

        var now = XTimeManager.GetCurTime();
        // A new game (last online at 0) was never away: no tickets, sales or logs for the whole age of the clock.
        var newGame = launchTime == 0;
        var away = newGame ? 0 : now - launchTime;
        if (!newGame)
        {
            EngineLog.Debug("计算离线时长" + XTimeManager.LongToSt(away));
            var online = OnlineMission + XTimeManager.LongToSt(Math.Max(away, 0));
            EXAnalysis.onBegin(online);
            EXAnalysis.onCompleted(online);
        }
        // The time away is paid below, so the record that carries its sales also carries the moment they were paid
        // up to: a game closed before its first tick must not pay the same absence again on the next start.
        mgr.SetTime(now);

        if (IsLaterDay(Today(), data.Today)) TaskDataMrg.SP.RefreshToday();
        // Both backyard piles wait for a new game, as for a player a whole day away.
        if (away >= WholeDay || newGame)
        {
            mgr.RefreBABA(1, true);
            mgr.RefreBABA(0, true);
        }

        // A clock that went back since the last visit gives no tickets, and takes none away.
        var ticketAway = Math.Max(away, 0);
        ptsjtdjs = now + TicketSeconds - ticketAway % TicketSeconds;
        EngineLog.Debug("增加的抽奖图纸数为" + ticketAway / TicketSeconds);
        // The count is capped at ten, so asking for more than ten adds nothing further.
        mgr.AddPTSJTNum((int)Math.Min(ticketAway / TicketSeconds, 10));

        AwayNews.SP.PayAway(away, launchTime, now, () => Earnings.OfflineEarnings(away, true, _offTime(), _random));

        RzSchedule.SP.AddScheduleTimer(timer, this, 1f);
        if (data.PTSJTCount != 10) m_timerSchedule = RzSchedule.SP.AddScheduleTimer(Tuzhi, this, 1f);

        StartUpBreeding(now);

        travelLis.AddRange(data.TravelLis.Values);
        if (travelLis.Count > 0) RzSchedule.SP.AddScheduleTimer(CatTravel, this, 1f);

        cansaiLis.AddRange(data.photos.Where(p => p.state == PhotoState.cansaiIng));
        if (cansaiLis.Count > 0) RzSchedule.SP.AddScheduleTimer(cansai, this, 1f);
    }

    /// <summary>A breeding stage that ended while the game was closed moves on once; a stage still running is counted down.</summary>
    private void StartUpBreeding(long now)
    {
        var love = GameNumericalDataMgr.SP.m_data.LoveData;
        if (love is null) return;
        loveTime = love.startTime + love.EndTime;
        if (loveTime == 0) return;
        if (now >= loveTime)
        {
            var goesOn = EndLoveStage(love);
            loveTime = love.startTime + love.EndTime;
            if (!goesOn) return;
        }
        RzSchedule.SP.AddScheduleTimer(CatLove, this, 1f);
    }

    /// <summary>Ends the breeding stage that is due; false when nothing is left to count down.</summary>
    private static bool EndLoveStage(CatLoveData love)
    {
        var mgr = GameNumericalDataMgr.SP;
        switch (love.state)
        {
            case LoveState.GrowUP:
                PopMessage(GameNumericalDataMgr.KittenGrownMessage);
                mgr.GrowOver();
                return false;
            case LoveState.Birthing:
                PopMessage(GameNumericalDataMgr.KittenBornMessage);
                mgr.SetLoveState(LoveState.GrowUP);
                return true;
            case LoveState.Loveing:
                return mgr.LoveOver(0);
            default:
                return false;
        }
    }

    /// <summary>
    /// Every second: stamp the moment, then the daily refresh (which ends the tick), else the half-day refresh and
    /// the hourly style draw.
    /// </summary>
    internal void timer(float dlt)
    {
        var moment = GameClock.SP.Now;
        var (date, hour) = ClockTexts(moment);
        var now = moment.Ticks / XTimeManager.TicksToSecondUnit;
        var mgr = GameNumericalDataMgr.SP;
        var data = mgr.m_data;
        var isAM = moment.Hour < 12;

        mgr.SetTime(now);

        if (IsLaterDay(date, data.Today))
        {
            var tasks = TaskDataMrg.SP;
            mgr.SetToday(date, hour, isAM);
            mgr.RefreshLiuzhe();
            tasks.RefreshToday();
            tasks.RefreshLB();
            mgr.RefreshJiangchi();
            mgr.RefreshQifu(true, -1);
            mgr.RefreBABA(0, true);
            tasks.RefreshQD();
            return;
        }

        if (data.IsAM != isAM)
        {
            mgr.setAM(isAM);
            mgr.RefreshLiuzhe();
            mgr.RefreBABA(1, true);
            mgr.RefreshJiangchi();
        }

        if (data._24Hours != hour)
        {
            LumoEventManager.SP.ExecuteEvent(LumoEvent.H_RefreshMoon, hour);
            mgr.ChangeStyle(style[_random.Next(style.Length)], hour);
        }
    }

    /// <summary>Every second while tickets are missing: one more each minute, until there are ten.</summary>
    internal void Tuzhi(float dlt)
    {
        var now = XTimeManager.GetCurTime();
        EngineLog.Debug("奖卷cd" + (ptsjtdjs - now));
        if (ptsjtdjs - now > 0) return;
        ptsjtdjs = now + TicketSeconds;
        if (GameNumericalDataMgr.SP.AddPTSJTNum(1)) RzSchedule.SP.RemoveSchedule(Tuzhi, this);
    }

    /// <summary>Every second while a breeding stage runs and the breeding panel has not taken over.</summary>
    internal void CatLove(float dlt)
    {
        var now = XTimeManager.GetCurTime();
        EngineLog.Debug("catLove" + XTimeManager.LongToSt(loveTime - now));
        if (loveTime - now > 0) return;
        var love = GameNumericalDataMgr.SP.m_data.LoveData;
        var ended = love.state;
        // A grown kitten or a failed pairing leaves nothing to count; a stage without a clock just waits.
        if (!EndLoveStage(love) && ended is LoveState.GrowUP or LoveState.Loveing) RzSchedule.SP.RemoveSchedule(CatLove, this);
        loveTime = love.startTime + love.EndTime;
    }

    /// <summary>Every second while cats travel: a trip is over half an hour after departure.</summary>
    internal void CatTravel(float dlt)
    {
        var now = XTimeManager.GetCurTime();
        for (var i = travelLis.Count - 1; i >= 0; i--)
        {
            var trip = travelLis[i];
            _travleTime = trip._startTime + TravelSeconds;
            if (_travleTime - now <= 0)
            {
                GameNumericalDataMgr.SP.addnewTravelPhotp(trip._catcfg.ID);
                travelLis.RemoveAt(i);
            }
            else
            {
                EngineLog.Debug(trip._catcfg.name + "旅游时间倒计时：" + XTimeManager.LongToSt(_travleTime - now));
            }
        }
        travelLis.AddRange(tempAddTravelLis);
        tempAddTravelLis.Clear();
        if (travelLis.Count == 0) RzSchedule.SP.RemoveSchedule(CatTravel, this);
    }

    /// <summary>Every second while photos are in the contest: each is graded a minute after it was entered.</summary>
    internal void cansai(float dlt)
    {
        var now = XTimeManager.GetCurTime();
        for (var i = cansaiLis.Count - 1; i >= 0; i--)
        {
            var photo = cansaiLis[i];
            cansaiTime = photo.startTime + ContestSeconds - now;
            EngineLog.Debug(photo.catcfg?.name + "参赛时间倒计时" + cansaiTime);
            if (cansaiTime > 0) continue;
            EngineLog.Debug("参赛完成");
            GameNumericalDataMgr.SP.CansaiOver(photo.Name);
            cansaiLis.RemoveAt(i);
        }
        cansaiLis.AddRange(TempcansaiLis);
        TempcansaiLis.Clear();
        if (cansaiLis.Count == 0) RzSchedule.SP.RemoveSchedule(cansai, this);
    }

    /// <summary>A cat set off; its trip joins the countdown on the next travel tick.</summary>
    public void AddNewCatTravel(TravelData data)
    {
        tempAddTravelLis.Add(data);
        if (travelLis.Count == 0) RzSchedule.SP.AddScheduleTimer(CatTravel, this, 1f);
    }

    /// <summary>A photo entered the contest; it joins the countdown on the next contest tick.</summary>
    public void addNewCansai(PhotoData data)
    {
        TempcansaiLis.Add(data);
        if (cansaiLis.Count == 0) RzSchedule.SP.AddScheduleTimer(cansai, this, 1f);
    }

    /// <summary>The lottery panel takes over the ticket countdown for the rest of the run.</summary>
    public long GetPTSJTdaojishi()
    {
        RzSchedule.SP.RemoveSchedule(Tuzhi, this);
        return ptsjtdjs;
    }

    /// <summary>The breeding panel takes over the stage countdown for the rest of the run.</summary>
    public long GetCatLoveTime()
    {
        RzSchedule.SP.RemoveSchedule(CatLove, this);
        return loveTime;
    }

    /// <summary>
    /// Time spent paused becomes offline sales when the game goes on. Only a pause stops the shop: a window that
    /// merely lost the focus to another keeps selling to its guests, and paying that time again would pay it twice.
    /// </summary>
    internal void Pause(bool paused)
    {
        var now = XTimeManager.GetCurTime();
        if (paused)
        {
            BackTime = now;
        }
        else if (BackTime != 0)
        {
            var back = BackTime;
            AwayNews.SP.PayAway(now - back, back, now, () => Earnings.OfflineEarnings(now - back, false, _offTime(), _random));
            // As at start: the pause is paid up to now, and a quit before the next tick must not pay it again.
            GameNumericalDataMgr.SP.SetTime(now);
            BackTime = 0;
        }
    }

    // The "yyyy-MM-dd" and "HH" texts of the moment, as XTimeManager.GetCurTimeArray gives them.
    private (string Date, string Hour) ClockTexts(DateTime moment)
    {
        var hourStart = new DateTime(moment.Year, moment.Month, moment.Day, moment.Hour, 0, 0);
        if (hourStart != _textsHour)
        {
            _textsHour = hourStart;
            _dateText = moment.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
            _hourText = moment.ToString("HH", CultureInfo.InvariantCulture);
        }
        return (_dateText, _hourText);
    }

    private static void PopMessage(string text) => LumoEventManager.SP.ExecuteEvent(LumoEvent.H_POPMessage, LumoDefine.PutonggPop, text);

    private static string Today() => (string)XTimeManager.GetCurTimeArray()[0];

    // A day starts afresh only once: a clock set back to a day already played renews nothing (daily tasks, gift
    // packs, the free prayer, the sign-in) until it reaches a day that comes after the last one.
    private static bool IsLaterDay(string date, string lastDay) => string.CompareOrdinal(date, lastDay) > 0;
}
