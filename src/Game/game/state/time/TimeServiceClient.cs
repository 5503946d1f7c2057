using System.Net.Security;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using CatBoutique.TimeProtocol;

namespace CatBoutique.Game.State.Time;

/// <summary>
/// The HTTPS request of the time check. Without a pin the host's certificate is validated normally; with a pin
/// only a certificate whose SHA-256 matches is accepted (the embedded service's self-signed one, for example).
/// </summary>
public sealed class TimeServiceClient : IDisposable
{
    /// <summary>The service's path below the host.</summary>
    public static readonly string TimePath = TimeReply.Path.TrimStart('/');

    private readonly HttpClient m_Http;
    private readonly Uri m_Address;

    /// <param name="host">The host's base address, e.g. https://127.0.0.1:5001/.</param>
    /// <param name="pinSha256">Lower-case hex SHA-256 of the expected certificate, or null.</param>
    public TimeServiceClient(Uri host, string? pinSha256, TimeSpan timeout)
    {
        var handler = new SocketsHttpHandler
        {
            ConnectTimeout = timeout,
            SslOptions = new SslClientAuthenticationOptions
            {
                RemoteCertificateValidationCallback = (_, certificate, _, errors) =>
                    pinSha256 is null ? errors == SslPolicyErrors.None : Matches(certificate, pinSha256),
            },
        };
        m_Http = new HttpClient(handler) { Timeout = timeout };
        m_Address = new Uri(host.AbsoluteUri.EndsWith('/') ? host : new Uri(host.AbsoluteUri + "/"), TimePath);
    }

    public Uri Address => m_Address;

    /// <summary>The raw reply body; throws on a network error or an error status.</summary>
    public async Task<byte[]> FetchAsync(CancellationToken cancel = default)
    {
        using var response = await m_Http.GetAsync(m_Address, cancel).ConfigureAwait(false);
        response.EnsureSuccessStatusCode();
        return await response.Content.ReadAsByteArrayAsync(cancel).ConfigureAwait(false);
    }

    /// <summary>SHA-256 of a certificate's DER bytes as lower-case hex: the form pins are given in.</summary>
    public static string Fingerprint(X509Certificate certificate) => SharedSettings.Fingerprint(certificate);

    public void Dispose() => m_Http.Dispose();

    private static bool Matches(X509Certificate? certificate, string pin) =>
        certificate is not null && CryptographicOperations.FixedTimeEquals(
            System.Text.Encoding.ASCII.GetBytes(Fingerprint(certificate)), System.Text.Encoding.ASCII.GetBytes(pin));
}
