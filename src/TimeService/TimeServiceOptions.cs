using System.Security.Cryptography.X509Certificates;

namespace CatBoutique.TimeService;

/// <summary>How one time service instance runs. The key is only used to encipher replies, never written out.</summary>
public sealed class TimeServiceOptions
{
    /// <summary>The 16-byte game key.</summary>
    public required byte[] Key { get; init; }

    /// <summary>The wall time the replies report; by default the machine's local time.</summary>
    public Func<DateTime> Clock { get; init; } = TimeServiceClock.System(TimeZoneInfo.Local);

    /// <summary>The server certificate; null makes a self-signed one for 127.0.0.1 and localhost.</summary>
    public X509Certificate2? Certificate { get; init; }

    /// <summary>Addresses to listen on (https://host:port); empty means 127.0.0.1 with a free port.</summary>
    public IReadOnlyList<string> Urls { get; init; } = [];

    /// <summary>Receives the service's own log lines (start-up, fingerprint); null keeps it quiet.</summary>
    public Action<string>? Log { get; init; }
}
