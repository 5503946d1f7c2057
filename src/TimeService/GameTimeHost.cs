using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.State.Time;

namespace CatBoutique.TimeService;

/// <summary>
/// Points the game's time check where the settings say: a hosted service (normal certificate validation, or the
/// pin when one is set), or the embedded one started here on 127.0.0.1 with a free port and its own self-signed
/// certificate pinned. Disposing stops the embedded service.
/// </summary>
public sealed class GameTimeHost : IAsyncDisposable
{
    private GameTimeHost(TimeServiceHost? embedded) => Embedded = embedded;

    /// <summary>The service running inside the game, or null when a hosted one is used.</summary>
    public TimeServiceHost? Embedded { get; }

    /// <param name="realtime">Seconds of the engine's real time; the embedded clock runs with it from --server-time.</param>
    public static async Task<GameTimeHost> StartAsync(GameSettings settings, GameClock clock, Func<double> realtime, Action<string>? log = null)
    {
        if (!settings.IsEmbeddedTimeHost)
        {
            if (settings.ServerTime is not null) log?.Invoke("--server-time only sets the embedded time service; ignored for " + settings.TimeHost);
            clock.UseHost(new Uri(settings.TimeHost), settings.NormalisedPin, settings.SaveKeyBytes);
            return new GameTimeHost(null);
        }
        var zone = settings.TimeZone.Length == 0 ? TimeZoneInfo.Local : TimeZoneInfo.FindSystemTimeZoneById(settings.TimeZone);
        var service = await TimeServiceHost.StartAsync(new TimeServiceOptions
        {
            Key = settings.SaveKeyBytes,
            Clock = settings.ServerTime is { } start ? TimeServiceClock.StartingAt(start, zone, realtime) : TimeServiceClock.System(zone),
            Log = log,
        }).ConfigureAwait(false);
        clock.UseHost(service.BaseAddress, service.Fingerprint, settings.SaveKeyBytes);
        return new GameTimeHost(service);
    }

    public async ValueTask DisposeAsync()
    {
        if (Embedded is not null) await Embedded.DisposeAsync().ConfigureAwait(false);
    }
}
