using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.Framework.Save;
using CatBoutique.Game.Framework.Util;
using CatBoutique.Game.State.Numerical;
using CatBoutique.Game.State.Tasks;
using CatBoutique.Game.State.Time;
using CatBoutique.Game.Tests.Support;

namespace CatBoutique.Game.Tests.State.Timer;

/// <summary>
/// A small world for the rule tests: fresh singletons, a save directory of its own, a game clock the test moves by
/// hand, the small tables of <see cref="RulesTables"/>, and a log of the events raised.
/// </summary>
internal sealed class RulesWorld : IDisposable
{
    private static readonly byte[] Key = "rules-test-key16"u8.ToArray();

    private readonly SingletonScope _scope = SingletonScope.Fresh();
    private double _realtime;

    private readonly ThrowAwayFolder? _folder;

    /// <summary>
    /// A world at <paramref name="serverTime"/>; it reads saves from <paramref name="dataDir"/> when given, and its
    /// cat levels need <paramref name="catLevelExp"/> when given (see <see cref="RulesTables.Load"/>).
    /// </summary>
    public RulesWorld(DateTime serverTime, string? dataDir = null, int[]? catLevelExp = null)
    {
        _folder = dataDir is null ? new ThrowAwayFolder("catboutique-rules-") : null;
        DataDir = dataDir ?? _folder!.Path;
        RzSaveData.SP.Init(DataDir, Key);
        GameClock.SP.Realtime = () => _realtime;
        GameClock.SP.SetServerTime(serverTime);
        RulesTables.Load(catLevelExp);
    }

    public string DataDir { get; }

    /// <summary>Tags raised so far, in order, with their arguments.</summary>
    public List<(string tag, object[] args)> Raised { get; } = new();

    /// <summary>The game clock now, in game-clock seconds.</summary>
    public long Now => XTimeManager.GetCurTime();

    /// <summary>The game-clock second of a moment of the server's calendar.</summary>
    public static long SecondOf(DateTime moment) => moment.Ticks / XTimeManager.TicksToSecondUnit;

    /// <summary>Moves the game clock on.</summary>
    public void Advance(long seconds) => _realtime += seconds;

    /// <summary>Records every raise of these tags from now on.</summary>
    public void Listen(params string[] tags)
    {
        foreach (var tag in tags) LumoEventManager.SP.AddEvent(tag, (t, args) => Raised.Add((t, args)), this);
    }

    public IEnumerable<string> RaisedTags => Raised.Select(r => r.tag);

    /// <summary>Saves <paramref name="record"/> as the player's game state, then starts the task and state managers on it.</summary>
    public void Start(GameNumericalData record, TaskData? tasks = null)
    {
        RzSaveData.SP.WriteData(GameNumericalDataMgr.m_fileName, RzJson.ToJson(record));
        if (tasks != null) RzSaveData.SP.WriteData(TaskDataMrg.m_fileName, RzJson.ToJson(tasks));
        TaskDataMrg.SP.Init();
        GameNumericalDataMgr.SP.Init();
    }

    public void Dispose()
    {
        _scope.Dispose();
        _folder?.Dispose();
    }
}
