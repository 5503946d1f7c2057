using System.Net;
using System.Security.Cryptography.X509Certificates;
using CatBoutique.TimeProtocol;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace CatBoutique.TimeService;

/// <summary>
/// A running time service: Kestrel over TLS answering GET /webserver/pebblecourt/time.php with the enciphered
/// wall time, GET /health with "ok", 404 to anything else. The game hosts one in-process; the standalone
/// executable runs the same type.
/// </summary>
public sealed class TimeServiceHost : IAsyncDisposable
{
    public const string Path = TimeReply.Path;

    /// <summary>Answers 200 "ok" without the key, for a load balancer or a container's health check.</summary>
    public const string HealthPath = "/health";

    /// <summary>How long an idle client connection is kept open.</summary>
    public static readonly TimeSpan KeepAlive = TimeSpan.FromSeconds(15);

    private readonly WebApplication m_App;
    private static long s_Answered;

    private TimeServiceHost(WebApplication app, X509Certificate2 certificate, IReadOnlyList<Uri> addresses)
    {
        m_App = app;
        Certificate = certificate;
        Addresses = addresses;
    }

    public X509Certificate2 Certificate { get; }

    /// <summary>SHA-256 of the certificate as lower-case hex: the pin a client should expect.</summary>
    public string Fingerprint => SharedSettings.Fingerprint(Certificate);

    /// <summary>The addresses actually bound, with the chosen port when 0 was asked for.</summary>
    public IReadOnlyList<Uri> Addresses { get; }

    public Uri BaseAddress => Addresses[0];

    /// <summary>Requests answered so far by every service of the process (any path, any status).</summary>
    public static long AnsweredRequests => Interlocked.Read(ref s_Answered);

    public static async Task<TimeServiceHost> StartAsync(TimeServiceOptions options, CancellationToken cancel = default)
    {
        // A certificate of our own is made on another thread while the host is built; Kestrel takes it on start.
        var certificate = options.Certificate is { } given
            ? Task.FromResult(given)
            : Task.Run(() => SelfSignedCertificate.Create(DateTimeOffset.UtcNow), cancel);
        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions { Args = [] });
        builder.Logging.ClearProviders();
        var endpoints = options.Urls.Count == 0 ? [new Uri("https://127.0.0.1:0")] : options.Urls.Select(ParseUrl).ToArray();
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            var serverCertificate = certificate.GetAwaiter().GetResult();
            kestrel.AddServerHeader = false;
            // One small GET per client: an idle connection (and its TLS state) need not be kept for minutes, and
            // a request needs no room for large headers or a body.
            kestrel.Limits.KeepAliveTimeout = KeepAlive;
            kestrel.Limits.MaxRequestHeadersTotalSize = 8 * 1024;
            kestrel.Limits.MaxRequestBodySize = 0;
            foreach (var endpoint in endpoints)
            {
                if (endpoint.Host is "localhost")
                    kestrel.ListenLocalhost(endpoint.Port, listen => listen.UseHttps(serverCertificate));
                else if (endpoint.Host is "*" or "+" or "0.0.0.0" or "[::]")
                    kestrel.ListenAnyIP(endpoint.Port, listen => listen.UseHttps(serverCertificate));
                else
                    kestrel.Listen(IPAddress.Parse(endpoint.Host.Trim('[', ']')), endpoint.Port, listen => listen.UseHttps(serverCertificate));
            }
        });

        var app = builder.Build();
        var key = options.Key;
        var clock = options.Clock;
        app.Run(context => Answer(context, key, clock));
        await app.StartAsync(cancel).ConfigureAwait(false);

        var bound = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses
            .Select(a => new Uri(a.Replace("://[::]", "://localhost").Replace("://0.0.0.0", "://localhost")))
            .ToArray();
        var host = new TimeServiceHost(app, await certificate.ConfigureAwait(false), bound);
        options.Log?.Invoke("Time service listening on " + string.Join(", ", bound.Select(u => u.ToString())));
        options.Log?.Invoke("Time service certificate SHA-256: " + host.Fingerprint);
        return host;
    }

    /// <summary>An address to listen on: https only, a host that is "localhost", an IP literal or a wildcard.</summary>
    internal static Uri ParseUrl(string url)
    {
        var text = url.Replace("://*", "://0.0.0.0").Replace("://+", "://0.0.0.0");
        if (!Uri.TryCreate(text, UriKind.Absolute, out var uri) || uri.Scheme != Uri.UriSchemeHttps)
            throw new ArgumentException("监听地址必须是 https://主机:端口：" + url);
        if (uri.Host != "localhost" && !IPAddress.TryParse(uri.Host.Trim('[', ']'), out _))
            throw new ArgumentException("监听地址的主机必须是 localhost 或 IP 地址：" + url);
        return uri;
    }

    public async ValueTask DisposeAsync()
    {
        await m_App.StopAsync().ConfigureAwait(false);
        await m_App.DisposeAsync().ConfigureAwait(false);
    }

    private static Task Answer(HttpContext context, byte[] key, Func<DateTime> clock)
    {
        Interlocked.Increment(ref s_Answered);
        if (HttpMethods.IsGet(context.Request.Method) && context.Request.Path.Value == HealthPath)
        {
            context.Response.ContentType = "text/plain";
            return context.Response.WriteAsync("ok", context.RequestAborted);
        }
        if (!HttpMethods.IsGet(context.Request.Method) || context.Request.Path.Value != Path)
        {
            context.Response.StatusCode = StatusCodes.Status404NotFound;
            return Task.CompletedTask;
        }
        var body = TimeReply.Body(clock(), key);
        context.Response.ContentType = "application/octet-stream";
        context.Response.ContentLength = body.Length;
        return context.Response.Body.WriteAsync(body, context.RequestAborted).AsTask();
    }
}
