using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Util;
using CatBoutique.Game.State.Time;

namespace CatBoutique.TimeService.Tests;

public class GameTimeHostTests
{
    private static GameSettings Settings(string serverTime) => GameSettings.Parse(
        "{\"SaveKey\":\"TimeServiceTests\",\"TimeHost\":\"embedded\",\"ServerTime\":\"" + serverTime + "\"}", _ => null);

    [Fact]
    public async Task TheEmbeddedServiceStartsAtTheServerTimeAndRunsWithTheEngineClock()
    {
        using var scope = SingletonScope.Fresh();
        var engineSeconds = 10.0;
        var clock = GameClock.SP;
        clock.Realtime = () => engineSeconds;
        await using var host = await GameTimeHost.StartAsync(Settings("2026-12-17T23:59:50"), clock, () => engineSeconds);

        Assert.NotNull(host.Embedded);
        engineSeconds += 15; // simulated time passes before the player presses start
        Assert.True(XTimeManagerTests.RunToEnd(XTimeManager.GetTime));

        Assert.Equal(new DateTime(2026, 12, 18, 0, 0, 5), XTimeManager.m_ServerTime);
        Assert.Equal(["2026-12-18", "00"], XTimeManager.GetCurTimeArray()[..2]);
    }

    [Fact]
    public async Task AHostedServiceIsAskedDirectlyWithNothingStartedInProcess()
    {
        using var scope = SingletonScope.Fresh();
        await using var service = await TimeServiceHost.StartAsync(new TimeServiceOptions
        {
            Key = XTimeManagerTests.Key,
            Clock = () => new DateTime(2026, 6, 1, 12, 0, 0),
        });
        var settings = Settings("").WithTimeHost(service.BaseAddress.ToString()).WithTimePin(service.Fingerprint);

        await using var host = await GameTimeHost.StartAsync(settings, GameClock.SP, () => 0);

        Assert.Null(host.Embedded);
        Assert.True(XTimeManagerTests.RunToEnd(XTimeManager.GetTime));
        Assert.Equal(new DateTime(2026, 6, 1, 12, 0, 0), XTimeManager.m_ServerTime);
    }
}
