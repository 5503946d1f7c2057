/*
 * Runs the real time service in process on loopback and checks it from both sides: what it answers
 * and logs, and which certificates its clients accept. StartAsync gives each test its own service
 * with a frozen clock, so the expected reply is known exactly. The first tests speak to it through
 * TimeServiceClient or a pinned HttpClient, and the last two go through GameClock and XTimeManager
 * to see the effect on the game's time.
 */
using System.Net;
using CatBoutique.Game.Framework.Save;
using CatBoutique.Game.Framework.Util;
using CatBoutique.Game.State.Time;
using CatBoutique.TimeProtocol;

namespace CatBoutique.TimeService.Tests;

public class TimeServiceHostTests
{
    private static readonly DateTime Moment = new(2026, 12, 17, 16, 45, 9);

    // A first TLS handshake on a loaded machine can be slow; a timeout here would read as a wrong answer or refusal.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    /// <summary>
    /// The list is locked while a line is added because the service may log from another thread.
    /// </summary>
    private static Task<TimeServiceHost> StartAsync(List<string>? log = null) => TimeServiceHost.StartAsync(new TimeServiceOptions
    {
        Key = XTimeManagerTests.Key,
        Clock = () => Moment,
        Log = log is null ? null : line => { lock (log) log.Add(line); },
    });

    /// <summary>
    /// Trusts the host's certificate by fingerprint alone, so the test can send methods and paths
    /// that TimeServiceClient does not offer.
    /// </summary>
    private static HttpClient PinnedClient(TimeServiceHost host) => new(new SocketsHttpHandler
    {
        SslOptions = { RemoteCertificateValidationCallback = (_, cert, _, _) => cert is not null && TimeServiceClient.Fingerprint(cert) == host.Fingerprint },
    });

    [Fact]
    public async Task TheServiceAnswersTheEncipheredTimeOverTlsOnLoopbackAndLogsItsFingerprintButNotTheKey()
    {
        var log = new List<string>();
        await using var host = await StartAsync(log);
        using var client = new TimeServiceClient(host.BaseAddress, host.Fingerprint, Patience);

        var body = await client.FetchAsync();

        Assert.Equal(IPAddress.Loopback.ToString(), host.BaseAddress.Host);
        Assert.Equal("https", client.Address.Scheme);
        Assert.Equal("2026-12-17-16-45-09", RzEncrypt.DecryptToString(body, XTimeManagerTests.Key));
        Assert.Contains(log, line => line.Contains(host.Fingerprint));
        // This is the text of the key, which must not reach the log.
        Assert.DoesNotContain(log, line => line.Contains("TimeServiceTests"));
    }

    /// <summary>
    /// A query string is ignored, but the path must match in full and in case. A wrong method gives
    /// 404, the same as an unknown path, not 405.
    /// </summary>
    [Theory]
    [InlineData("GET", "/webserver/pebblecourt/time.php", HttpStatusCode.OK)]
    [InlineData("GET", "/webserver/pebblecourt/time.php?x=1", HttpStatusCode.OK)]
    [InlineData("POST", "/webserver/pebblecourt/time.php", HttpStatusCode.NotFound)]
    [InlineData("PUT", "/webserver/pebblecourt/time.php", HttpStatusCode.NotFound)]
    [InlineData("GET", "/WEBSERVER/pebblecourt/time.php", HttpStatusCode.NotFound)]
    [InlineData("GET", "/webserver/pebblecourt/time.php/more", HttpStatusCode.NotFound)]
    [InlineData("GET", "/", HttpStatusCode.NotFound)]
    [InlineData("GET", "/health", HttpStatusCode.OK)]
    [InlineData("POST", "/health", HttpStatusCode.NotFound)]
    public async Task OnlyAGetOfTheTimePathOrTheHealthCheckIsAnswered(string method, string path, HttpStatusCode expected)
    {
        await using var host = await StartAsync();
        using var http = PinnedClient(host);

        using var response = await http.SendAsync(new HttpRequestMessage(new HttpMethod(method), new Uri(host.BaseAddress, path)));

        Assert.Equal(expected, response.StatusCode);
    }

    [Fact]
    public async Task APinnedClientRefusesAnyOtherCertificateAndAnUnpinnedOneRefusesASelfSignedOne()
    {
        await using var host = await StartAsync();
        using var other = SelfSignedCertificate.Create(DateTimeOffset.UtcNow);
        // This pin is a well-formed fingerprint of a different certificate, so the refusal comes
        // from the comparison and not from a malformed value.
        using var wrongPin = new TimeServiceClient(host.BaseAddress, TimeServiceClient.Fingerprint(other), Patience);
        // Without a pin the usual certificate validation applies, and that rejects a self-signed
        // certificate.
        using var noPin = new TimeServiceClient(host.BaseAddress, null, Patience);

        await Assert.ThrowsAsync<HttpRequestException>(() => wrongPin.FetchAsync());
        await Assert.ThrowsAsync<HttpRequestException>(() => noPin.FetchAsync());
    }

    [Fact]
    public async Task TheTimeCheckRoutineGoesThroughHttpsAndTheParserToTheGameClock()
    {
        await using var host = await StartAsync();
        using var scope = SingletonScope.Fresh();
        // Stands in for the real-time clock, so the test decides how much time passes after the
        // check.
        var now = 5.0;
        GameClock.SP.Realtime = () => now;
        GameClock.SP.UseHost(host.BaseAddress, host.Fingerprint, XTimeManagerTests.Key);

        Assert.True(XTimeManagerTests.RunToEnd(XTimeManager.GetTime));
        now += 61.5;

        // 61.5 s have passed since the answer and the half second is dropped, so 16:45:09 becomes
        // 16:46:10.
        Assert.Equal(Moment.AddSeconds(61).Ticks / XTimeManager.TicksToSecondUnit, XTimeManager.GetCurTime());
    }

    [Fact]
    public async Task AFailedCheckAgainstAnotherCertificateLeavesTheClockAlone()
    {
        await using var host = await StartAsync();
        using var other = SelfSignedCertificate.Create(DateTimeOffset.UtcNow);
        using var scope = SingletonScope.Fresh();
        GameClock.SP.UseHost(host.BaseAddress, TimeServiceClient.Fingerprint(other), XTimeManagerTests.Key);

        Assert.False(XTimeManagerTests.RunToEnd(XTimeManager.GetTime));
        // The fresh scope had no earlier time, so MinValue means that the failed check wrote
        // nothing.
        Assert.Equal(DateTime.MinValue, XTimeManager.m_ServerTime);
    }
}
