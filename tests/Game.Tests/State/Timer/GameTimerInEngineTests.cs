/*
 * Runs GameTimer as a component on an engine object, with the engine's frames and its focus and
 * pause notices driving it instead of direct calls. The saved record is written before the
 * managers' Init, which loads it, and the timer is added last because its start works on that
 * loaded state. Stock of garment 101 is the measure throughout: each drop shows how many seconds
 * were turned into sales.
 */
using CatBoutique.Engine.Objects;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Save;
using CatBoutique.Game.Framework.Util;
using CatBoutique.Game.State.Numerical;
using CatBoutique.Game.State.Tasks;
using CatBoutique.Game.State.Time;
using CatBoutique.Game.State.Timer;
using CatBoutique.Game.Tests.Framework.Support;
using static CatBoutique.Game.Tests.State.Timer.RulesTables;

namespace CatBoutique.Game.Tests.State.Timer;

// The director's callbacks are process-wide; this test shares them with the director's tests, one at a time.
[Collection(DirectorCallbacks.Name)]
public class GameTimerInEngineTests
{
    [Fact]
    public void OnTheTimerObjectTheEngineDrivesStartTicksAndPauseWithTheAuthoredSecondsPerSale()
    {
        // Frames last one second, and m_OffTime makes one sale cost 10 seconds away.
        using var f = new DirectorFixture(frameSeconds: 1f).WithEngineConfig()
            .WithFile("Configs/GameConfig.json", "{\"m_OffTime\":10}");
        RzDirector.Initialize();
        RulesTables.Load();
        GameClock.SP.SetServerTime(new DateTime(2026, 12, 17, 15, 0, 0));
        var now = XTimeManager.GetCurTime();

        // Last online 100 seconds ago. Day, half-day and hour already match the clock at 15:00, so
        // no calendar refresh is due.
        var record = new GameNumericalData { TTTTT = now - 100, Today = "2026-12-17", IsAM = false, _24Hours = "15" };
        record.CatItems["c0"] = new CatData(Cat("c0"), CatState.work) { index = 0 };
        record.ClothingItems["101"] = new ClothingData(TaylorOld, 50) { isSelect = true, index = 0 };
        record.ShopItems["0"] = new Shop { CatID = "c0", ClothingID = "101" };
        RzSaveData.SP.Init(Path.Combine(f.AssetsDirectory, "data"), "engine-test-key1"u8.ToArray());
        RzSaveData.SP.WriteData(GameNumericalDataMgr.m_fileName, RzJson.ToJson(record));
        TaskDataMrg.SP.Init();
        GameNumericalDataMgr.SP.Init();

        var host = new SceneObject("timer");
        SceneObject.DontDestroyOnLoad(host);
        var timer = host.AddComponent<GameTimer>();
        Assert.Same(timer, GameTimer.SP);

        f.Host.Step();
        // 100 seconds away at 10 seconds a sale is 10 pieces: 50 becomes 40.
        Assert.Equal(40, GameNumericalDataMgr.SP.m_data.GetClothingNum("101"));

        // Another window took the focus: the shop went on selling live, nothing is owed on return.
        f.Engine.App.NotifyFocus(false);
        f.Host.RunSeconds(50);
        f.Engine.App.NotifyFocus(true);
        Assert.Equal(40, GameNumericalDataMgr.SP.m_data.GetClothingNum("101"));

        // Minimised, the shop stopped: its 50 seconds are sold when it is back, once, whatever the focus does.
        f.Engine.App.NotifyFocus(false);
        f.Engine.App.NotifyPause(true);
        f.Host.RunSeconds(50);
        f.Engine.App.NotifyPause(false);
        f.Engine.App.NotifyFocus(true);
        // 50 paused seconds sell 5 pieces, 40 to 35; the focus notice that follows the resume must
        // not sell them again.
        Assert.Equal(35, GameNumericalDataMgr.SP.m_data.GetClothingNum("101"));

        f.Host.RunSeconds(3);
        // The running tick keeps the last-online time at the present second.
        Assert.Equal(XTimeManager.GetCurTime(), GameNumericalDataMgr.SP.m_data.TTTTT);
    }
}
