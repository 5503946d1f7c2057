using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.State.Time;
using CatBoutique.TimeService;

namespace CatBoutique.App.SaveTime;

/// <summary>
/// Points the game's time check where the settings say: a hosted service (normal certificate validation, or the
/// pin when one is set), or the embedded one started here on 127.0.0.1 with a free port and its own self-signed
/// certificate pinned. The embedded service starts on a worker thread while the game boots; a time check asked
/// for before it listens waits for it, and fails like an unreachable host when it could not start. Disposing
/// stops the embedded service.
/// </summary>
public sealed class GameTimeHost : IAsyncDisposable
{
    private readonly Task<TimeServiceHost>? m_starting;
    private readonly Task<TimeServiceClient>? m_client;

    private GameTimeHost(Task<TimeServiceHost>? starting, Task<TimeServiceClient>? client)
    {
        m_starting = starting;
        m_client = client;
    }

    /// <summary>The service running inside the game once it listens; null for a hosted one, and until then.</summary>
    public TimeServiceHost? Embedded => m_starting is { IsCompletedSuccessfully: true } started ? started.Result : null;

    /// <summary>Completes when the embedded service listens (at once for a hosted one); faults when it could not start.</summary>
    public Task Started => m_starting ?? Task.CompletedTask;

    /// <summary>Like <see cref="Start"/>, then waits until the embedded service listens; throws when it could not start.</summary>
    public static async Task<GameTimeHost> StartAsync(GameSettings settings, GameClock clock, Func<double> realtime, Action<string>? log = null)
    {
        var host = Start(settings, clock, realtime, log);
        await host.Started.ConfigureAwait(false);
        return host;
    }

    /// <summary>
    /// Points <paramref name="clock"/> at the time host and returns at once; the embedded service goes on starting
    /// in the background. A time zone the machine does not know throws here, before anything starts.
    /// </summary>
    /// <param name="realtime">Seconds of the engine's real time; the embedded clock runs with it from --server-time.</param>
    /// <param name="logError">Told why the embedded service could not start.</param>
    public static GameTimeHost Start(GameSettings settings, GameClock clock, Func<double> realtime, Action<string>? log = null,
        Action<string>? logError = null)
    {
        if (!settings.IsEmbeddedTimeHost)
        {
            if (settings.ServerTime is not null) log?.Invoke("--server-time only sets the embedded time service; ignored for " + settings.TimeHost);
            clock.UseHost(new Uri(settings.TimeHost), settings.NormalisedPin, settings.SaveKeyBytes);
            return new GameTimeHost(null, null);
        }
        var zone = TimeProtocol.SharedSettings.Zone(settings.TimeZone);
        var options = new TimeServiceOptions
        {
            Key = settings.SaveKeyBytes,
            Clock = settings.ServerTime is { } start ? TimeServiceClock.StartingAt(start, zone, realtime) : TimeServiceClock.System(zone),
            Log = log,
        };
        return StartEmbedded(() => TimeServiceHost.StartAsync(options), clock, settings.SaveKeyBytes, logError);
    }

    /// <summary>Runs <paramref name="start"/> on a worker thread and points the clock's time check at the service it makes.</summary>
    internal static GameTimeHost StartEmbedded(Func<Task<TimeServiceHost>> start, GameClock clock, byte[] key, Action<string>? logError)
    {
        var starting = Task.Run(start);
        var client = Task.Run(() => ConnectAsync(starting, logError));
        clock.Fetch = cancel => FetchAsync(client, cancel);
        clock.Key = key;
        return new GameTimeHost(starting, client);
    }

    public async ValueTask DisposeAsync()
    {
        if (m_starting is null || m_client is null) return;
        try
        {
            (await m_client.ConfigureAwait(false)).Dispose();
        }
        catch (HttpRequestException)
        {
            // The service never started: nothing to stop.
            return;
        }
        await (await m_starting.ConfigureAwait(false)).DisposeAsync().ConfigureAwait(false);
    }

    // The client of the time check, pinned to the service's certificate. One request is made and its answer
    // dropped, so the TLS and HTTP code of both sides is ready and a connection is open when the player asks.
    private static async Task<TimeServiceClient> ConnectAsync(Task<TimeServiceHost> starting, Action<string>? logError)
    {
        TimeServiceHost service;
        try
        {
            service = await starting.ConfigureAwait(false);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            logError?.Invoke("时间服务启动失败：" + e.Message);
            throw new HttpRequestException("时间服务没有启动：" + e.Message, e);
        }
        var client = new TimeServiceClient(service.BaseAddress, service.Fingerprint, GameClock.RequestTimeout);
        try
        {
            await client.FetchAsync().ConfigureAwait(false);
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or IOException
                                      or System.Security.Authentication.AuthenticationException)
        {
            // Only a head start: the player's own check tries again and reports what goes wrong.
        }
        return client;
    }

    private static async Task<byte[]> FetchAsync(Task<TimeServiceClient> client, CancellationToken cancel)
    {
        var ready = await client.WaitAsync(cancel).ConfigureAwait(false);
        return await ready.FetchAsync(cancel).ConfigureAwait(false);
    }
}
