/*
 * Exercises the ways GameTimeHost can supply the game's time: a service started in process, a
 * hosted one reached by address and fingerprint, one that is still starting, and one that cannot
 * start. Each test opens a fresh singleton scope before it touches GameClock.SP, starts a host on
 * that clock, then drives XTimeManager.GetTime as the game would and reads the outcome from
 * XTimeManager's static members. The order matters, because the check finds its service through
 * the clock that the host was given.
 */
using System.Net.Sockets;
using System.Security.Cryptography;
using CatBoutique.App.SaveTime;
using CatBoutique.Engine;
using CatBoutique.Engine.Hosts;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Util;
using CatBoutique.Game.State.Time;

namespace CatBoutique.TimeService.Tests;

public class GameTimeHostTests
{
    /// <summary>
    /// Builds settings from JSON text instead of a file. The SaveKey has to match
    /// XTimeManagerTests.Key, or the hosted service's reply could not be deciphered.
    /// </summary>
    private static GameSettings Settings(string serverTime) => GameSettings.Parse(
        "{\"SaveKey\":\"TimeServiceTests\",\"TimeHost\":\"embedded\",\"ServerTime\":\"" + serverTime + "\"}", _ => null);

    [Fact]
    public async Task TheEmbeddedServiceStartsAtTheServerTimeAndBothClocksRunWithSimulatedTime()
    {
        using var scope = SingletonScope.Fresh();
        var host = HeadlessHost.Create(new EngineOptions { DataDirectory = Path.GetTempPath(), LogSinks = [] }, 0.5f);
        using var engine = host.Engine;
        var clock = GameClock.SP;
        // The service's clock advances with the engine's simulated time, so the steps run below
        // decide what it answers, not the speed of the machine.
        await using var time = await GameTimeHost.StartAsync(Settings("2026-12-17T23:59:50"), clock, () => engine.Time.RealtimeSinceStartup);

        Assert.NotNull(time.Embedded);
        host.Run(30); // fifteen simulated seconds before the player presses start
        Assert.True(XTimeManagerTests.RunToEnd(XTimeManager.GetTime));
        // Thirty steps of 0.5 s are 15 s, which carries 23:59:50 over midnight to 00:00:05 on the
        // next day.
        Assert.Equal(new DateTime(2026, 12, 18, 0, 0, 5), XTimeManager.m_ServerTime);

        host.Run(9);
        // Nine more steps add 4.5 s, giving 00:00:09.5, and the division to whole seconds drops
        // the half.
        Assert.Equal(new DateTime(2026, 12, 18, 0, 0, 9).Ticks / XTimeManager.TicksToSecondUnit, XTimeManager.GetCurTime());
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
        // WithTimeHost replaces the "embedded" value from the parsed settings, which is why no
        // service is started in process.
        var settings = Settings("").WithTimeHost(service.BaseAddress.ToString()).WithTimePin(service.Fingerprint);

        await using var host = await GameTimeHost.StartAsync(settings, GameClock.SP, () => 0);

        Assert.Null(host.Embedded);
        Assert.True(XTimeManagerTests.RunToEnd(XTimeManager.GetTime));
        Assert.Equal(new DateTime(2026, 6, 1, 12, 0, 0), XTimeManager.m_ServerTime);
    }

    [Fact]
    public void ATimeCheckAskedWhileTheEmbeddedServiceStartsWaitsForItAndGetsTheTime()
    {
        using var scope = SingletonScope.Fresh();
        var moment = new DateTime(2026, 12, 22, 9, 30, 0);
        // Holds the service back until the test completes it, so the check is certain to begin
        // before anything listens.
        var mayListen = new TaskCompletionSource();
        var time = GameTimeHost.StartEmbedded(async () =>
        {
            await mayListen.Task;
            return await TimeServiceHost.StartAsync(new TimeServiceOptions { Key = XTimeManagerTests.Key, Clock = () => moment });
        }, GameClock.SP, XTimeManagerTests.Key, logError: null);
        try
        {
            bool? answered = null;
            var check = XTimeManager.GetTime(ok => answered = ok);
            // Stepping the routine by hand shows that it keeps yielding, without calling back,
            // while the service is not up.
            Assert.True(check.MoveNext());
            Assert.True(check.MoveNext());
            Assert.Null(answered);
            Assert.Null(time.Embedded);

            mayListen.SetResult();
            XTimeManagerTests.Drive(check);

            Assert.True(answered);
            Assert.Equal(moment, XTimeManager.m_ServerTime);
            Assert.NotNull(time.Embedded);
        }
        finally
        {
            time.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }

    public static TheoryData<Exception> StartFailures => new()
    {
        new SocketException((int)SocketError.AddressAlreadyInUse),
        new IOException("Failed to bind to address https://127.0.0.1:0"),
        new CryptographicException("no key for the certificate"),
    };

    [Theory]
    [MemberData(nameof(StartFailures))]
    public async Task AnEmbeddedServiceThatCannotStartFailsEveryTimeCheckAndIsReportedOnce(Exception failure)
    {
        using var scope = SingletonScope.Fresh();
        var errors = new List<string>();
        // The start function throws at once, before it returns a task, and the failure must still
        // surface through Started and the log callback rather than from StartEmbedded itself.
        var time = GameTimeHost.StartEmbedded(() => throw failure, GameClock.SP, XTimeManagerTests.Key, line => { lock (errors) errors.Add(line); });

        Assert.False(XTimeManagerTests.RunToEnd(XTimeManager.GetTime));
        Assert.False(XTimeManagerTests.RunToEnd(XTimeManager.GetTime));

        Assert.Equal(DateTime.MinValue, XTimeManager.m_ServerTime);
        Assert.Null(time.Embedded);
        await Assert.ThrowsAnyAsync<Exception>(() => time.Started);
        // Two checks failed above, yet the list must hold exactly one line.
        lock (errors) Assert.Equal(["时间服务启动失败：" + failure.Message], errors);
        await time.DisposeAsync();
    }
}
