using System.Net.Security;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using CatBoutique.TimeProtocol;

namespace CatBoutique.Game.State.Time;

/// <summary>
/// The HTTPS request of the time check. Without a pin the host's certificate is validated normally; with a pin
/// only a certificate whose SHA-256 matches is accepted (the embedded service's self-signed one, for example).
/// The reply is read with a cap (a real one is a few dozen bytes) and within one time-out for the whole exchange,
/// body included; redirects are not followed.
/// </summary>
public sealed class TimeServiceClient : IDisposable
{
    /// <summary>The service's path below the host.</summary>
    public static readonly string TimePath = TimeReply.Path.TrimStart('/');

    /// <summary>The longest reply read: an enciphered date and time needs some 24 bytes.</summary>
    public const int MaxReplyBytes = 1024;

    private readonly HttpClient m_Http;
    private readonly Uri m_Address;
    private readonly TimeSpan m_Timeout;

    /// <param name="host">The host's base address, e.g. https://127.0.0.1:5001/.</param>
    /// <param name="pinSha256">Lower-case hex SHA-256 of the expected certificate, or null.</param>
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Reliability", "CA2000", Justification = "the HTTP client owns its handler and disposes it")]
    public TimeServiceClient(Uri host, string? pinSha256, TimeSpan timeout)
    {
        m_Timeout = timeout;
        var handler = new SocketsHttpHandler
        {
            ConnectTimeout = timeout,
            // An answer elsewhere is no answer of this host.
            AllowAutoRedirect = false,
            MaxResponseHeadersLength = 16,
            MaxResponseDrainSize = MaxReplyBytes,
            SslOptions = new SslClientAuthenticationOptions
            {
                RemoteCertificateValidationCallback = (_, certificate, _, errors) =>
                    pinSha256 is null ? errors == SslPolicyErrors.None : Matches(certificate, pinSha256),
            },
        };
        m_Http = new HttpClient(handler) { Timeout = timeout, MaxResponseContentBufferSize = MaxReplyBytes };
        m_Address = new Uri(host.AbsoluteUri.EndsWith('/') ? host : new Uri(host.AbsoluteUri + "/"), TimePath);
    }

    public Uri Address => m_Address;

    /// <summary>
    /// The raw reply body; throws on a network error, a status other than 2xx (a redirect too), a reply longer than
    /// <see cref="MaxReplyBytes"/> (declared or sent), or when the whole exchange takes longer than the time-out.
    /// </summary>
    public async Task<byte[]> FetchAsync(CancellationToken cancel = default)
    {
        // HttpClient's own time-out ends with the headers; this one covers the body too (a slow or endless one).
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        deadline.CancelAfter(m_Timeout);
        using var response = await m_Http.GetAsync(m_Address, HttpCompletionOption.ResponseHeadersRead, deadline.Token)
            .ConfigureAwait(false);
        response.EnsureSuccessStatusCode();
        if (response.Content.Headers.ContentLength is > MaxReplyBytes)
            throw new InvalidDataException($"time reply of {response.Content.Headers.ContentLength} bytes refused");
        await using var body = await response.Content.ReadAsStreamAsync(deadline.Token).ConfigureAwait(false);
        var buffer = new byte[MaxReplyBytes + 1];
        var length = 0;
        while (length < buffer.Length)
        {
            var read = await body.ReadAsync(buffer.AsMemory(length), deadline.Token).ConfigureAwait(false);
            if (read == 0) return buffer[..length];
            length += read;
        }
        throw new InvalidDataException($"time reply longer than {MaxReplyBytes} bytes refused");
    }

    /// <summary>SHA-256 of a certificate's DER bytes as lower-case hex: the form pins are given in.</summary>
    public static string Fingerprint(X509Certificate certificate) => SharedSettings.Fingerprint(certificate);

    public void Dispose() => m_Http.Dispose();

    private static bool Matches(X509Certificate? certificate, string pin) =>
        certificate is not null && CryptographicOperations.FixedTimeEquals(
            System.Text.Encoding.ASCII.GetBytes(Fingerprint(certificate)), System.Text.Encoding.ASCII.GetBytes(pin));
}
