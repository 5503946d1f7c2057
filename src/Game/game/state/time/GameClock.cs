using CatBoutique.Game.Framework.Util;

namespace CatBoutique.Game.State.Time;

/// <summary>
/// The state behind <see cref="XTimeManager"/>: the last server time, the real-time reading when it arrived, and
/// where the time check asks. The game clock counts from the moment of the successful reply, so time spent
/// waiting on the reconnect prompt is not added to every countdown. Tests open a fresh scope and drive
/// <see cref="Realtime"/> themselves.
/// </summary>
public sealed class GameClock : Singleton<GameClock>
{
    /// <summary>How long one time request may take, connecting included.</summary>
    public static readonly TimeSpan RequestTimeout = TimeSpan.FromSeconds(10);

    /// <summary>Seconds of real time: the engine's real time since start-up (simulated on the headless host).</summary>
    public Func<double> Realtime { get; set; } = () => Engine.Time.RealtimeSinceStartup;

    /// <summary>The request of the time check; null until the launch configures a host.</summary>
    public Func<CancellationToken, Task<byte[]>>? Fetch { get; set; }

    private TimeServiceClient? m_client;

    /// <summary>The key the reply is enciphered with; null means the save key of the game's settings.</summary>
    public byte[]? Key { get; set; }

    /// <summary>The date-time of the last successful reply (no time zone); 0001-01-01 until then.</summary>
    public DateTime ServerTime { get; private set; } = DateTime.MinValue;

    /// <summary>The <see cref="Realtime"/> reading when <see cref="ServerTime"/> arrived.</summary>
    public double ReceivedAt { get; private set; }

    /// <summary>Takes a server time as of now.</summary>
    public void SetServerTime(DateTime serverTime)
    {
        ServerTime = serverTime;
        ReceivedAt = Realtime();
    }

    /// <summary>The game clock now: server time plus the whole seconds since it arrived.</summary>
    public DateTime Now => ServerTime.AddSeconds(Math.Floor(Math.Max(0, Realtime() - ReceivedAt)));

    /// <summary>Points the time check at a host; see <see cref="TimeServiceClient"/> for the pin.</summary>
    public void UseHost(Uri host, string? pinSha256, byte[] key)
    {
        // The client of the host asked before goes with its connections.
        m_client?.Dispose();
        m_client = new TimeServiceClient(host, pinSha256, RequestTimeout);
        Fetch = m_client.FetchAsync;
        Key = key;
    }
}
