/*
 * Puts a misbehaving TLS server in front of the time check and confirms that bad replies end as
 * failures, with one well-formed reply as the control. Some tests call TimeServiceClient directly
 * to see which exception comes out, while others go through GameClock and XTimeManager to see what
 * the game is left with. Each test hands HostileTimeServer a function that writes the raw reply,
 * status line included, and connects with that server's own fingerprint so that the certificate is
 * accepted.
 */
using CatBoutique.Game.Framework.Util;
using CatBoutique.Game.State.Time;
using CatBoutique.TimeProtocol;

namespace CatBoutique.TimeService.Tests;

/// <summary>Replies no time service sends: the check refuses them without reading them into memory.</summary>
public class TimeReplyLimitTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    /// <summary>
    /// Three ways for HTTP to frame a body: by a declared length, by chunks, and by closing the
    /// connection. Only the first reveals its size in the headers, so the other two can be refused
    /// only by counting what arrives.
    /// </summary>
    public static TheoryData<string, Func<Stream, CancellationToken, Task>> Oversized => new()
    {
        {
            "a declared gibibyte", static async (s, c) =>
            {
                // 1073741824 is 1024 × 1024 × 1024 bytes. The server would send at most 64 MiB of
                // it.
                await HostileTimeServer.WriteText(s, "HTTP/1.1 200 OK\r\nContent-Length: 1073741824\r\n\r\n", c);
                await HostileTimeServer.WriteZeros(s, chunked: false, c);
            }
        },
        {
            "an endless chunked body", static async (s, c) =>
            {
                await HostileTimeServer.WriteText(s, "HTTP/1.1 200 OK\r\nTransfer-Encoding: chunked\r\n\r\n", c);
                // No zero-length chunk follows, so the body never ends properly.
                await HostileTimeServer.WriteZeros(s, chunked: true, c);
            }
        },
        {
            "a body without a length until the server closes", static async (s, c) =>
            {
                await HostileTimeServer.WriteText(s, "HTTP/1.1 200 OK\r\nConnection: close\r\n\r\n", c);
                await HostileTimeServer.WriteZeros(s, chunked: false, c);
            }
        },
    };

    [Theory]
    [MemberData(nameof(Oversized))]
    public async Task AReplyLongerThanAFewDozenBytesIsRefused(string why, Func<Stream, CancellationToken, Task> answer)
    {
        await using var server = new HostileTimeServer(answer);
        using var client = new TimeServiceClient(server.BaseAddress, server.Fingerprint, Patience);

        // Refused for its size as soon as the length or the first kilobyte shows it, not after reading it all.
        var refused = await Assert.ThrowsAnyAsync<Exception>(() => client.FetchAsync());

        // Catching any exception first and testing its type here lets the failure message name the
        // case and show what was thrown instead.
        Assert.True(refused is InvalidDataException, $"{why}: {refused}");
    }

    [Fact]
    public async Task ARedirectIsNotFollowed()
    {
        // Declared before it is assigned because the reply needs the server's own address. The
        // function runs only once a request arrives, when the variable is already set.
        HostileTimeServer? server = null;
        await using (server = new HostileTimeServer((s, c) => HostileTimeServer.WriteText(s,
                         $"HTTP/1.1 302 Found\r\nLocation: {server!.BaseAddress}elsewhere\r\nContent-Length: 0\r\n\r\n", c)))
        {
            using var client = new TimeServiceClient(server.BaseAddress, server.Fingerprint, Patience);

            await Assert.ThrowsAsync<HttpRequestException>(() => client.FetchAsync());

            // The server counts a request before it answers, so a followed redirect would have
            // made this 2.
            Assert.Equal(1, server.Requests);
        }
    }

    [Fact]
    public async Task ABodyThatTricklesPastTheTimeOutIsAFailure()
    {
        await using var server = new HostileTimeServer(async (s, c) =>
        {
            await HostileTimeServer.WriteText(s, "HTTP/1.1 200 OK\r\nContent-Length: 100\r\n\r\n", c);
            // One byte every 200 ms would take about 20 s for the full 100, against a limit of 2
            // s. No single pause comes near the limit, so it has to cover the body as a whole and
            // not just the wait for headers.
            for (var i = 0; i < 100; i++)
            {
                await s.WriteAsync("0"u8.ToArray(), c);
                // Pushes each byte out at once, so that the client sees steady progress.
                await s.FlushAsync(c);
                await Task.Delay(200, c);
            }
        });
        using var client = new TimeServiceClient(server.BaseAddress, server.Fingerprint, TimeSpan.FromSeconds(2));

        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => client.FetchAsync());
    }

    [Fact]
    public async Task AReplyOfTheRightSizeStillGivesTheTime()
    {
        // Enciphered with the key given to UseHost below, so this reply passes the size limit and
        // the parser alike.
        var body = RzEncrypt.Encrypt("2026-12-17-16-45-09", XTimeManagerTests.Key);
        await using var server = new HostileTimeServer(async (s, c) =>
        {
            await HostileTimeServer.WriteText(s, $"HTTP/1.1 200 OK\r\nContent-Length: {body.Length}\r\n\r\n", c);
            await s.WriteAsync(body, c);
        });
        using var scope = SingletonScope.Fresh();
        GameClock.SP.UseHost(server.BaseAddress, server.Fingerprint, XTimeManagerTests.Key);

        Assert.True(XTimeManagerTests.RunToEnd(XTimeManager.GetTime));
        Assert.Equal(new DateTime(2026, 12, 17, 16, 45, 9), XTimeManager.m_ServerTime);
    }

    [Fact]
    public void AnOversizedReplyEndsInNoTimeForThePlayer()
    {
        var server = new HostileTimeServer(static async (s, c) =>
        {
            await HostileTimeServer.WriteText(s, "HTTP/1.1 200 OK\r\nTransfer-Encoding: chunked\r\n\r\n", c);
            await HostileTimeServer.WriteZeros(s, chunked: true, c);
        });
        try
        {
            using var scope = SingletonScope.Fresh();
            GameClock.SP.UseHost(server.BaseAddress, server.Fingerprint, XTimeManagerTests.Key);

            Assert.False(XTimeManagerTests.RunToEnd(XTimeManager.GetTime));
            // MinValue shows that the refused reply left no server time behind.
            Assert.Equal(DateTime.MinValue, XTimeManager.m_ServerTime);
        }
        finally
        {
            server.DisposeAsync().AsTask().Wait();
        }
    }
}
