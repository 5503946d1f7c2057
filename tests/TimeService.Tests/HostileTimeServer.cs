using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Cryptography.X509Certificates;
using System.Text;
using CatBoutique.Game.State.Time;

namespace CatBoutique.TimeService.Tests;

/// <summary>
/// A TLS server on loopback that answers every request with whatever its test wants (a huge body, an endless one, a
/// redirect), so the time check's limits can be seen working. It sends at most <see cref="MaxBytesPerReply"/> bytes
/// of a body and stops when the client hangs up or the server is disposed.
/// </summary>
internal sealed class HostileTimeServer : IAsyncDisposable
{
    public const int MaxBytesPerReply = 64 * 1024 * 1024;

    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly X509Certificate2 _certificate = SelfSignedCertificate.Create(DateTimeOffset.UtcNow);
    private readonly CancellationTokenSource _stop = new();
    private readonly Func<Stream, CancellationToken, Task> _answer;
    private readonly Task _serving;
    private int _requests;

    /// <param name="answer">Writes the whole reply, status line included, after the request was read.</param>
    public HostileTimeServer(Func<Stream, CancellationToken, Task> answer)
    {
        _answer = answer;
        _listener.Start();
        _serving = Task.Run(ServeAsync);
    }

    public Uri BaseAddress => new($"https://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/");

    public string Fingerprint => TimeServiceClient.Fingerprint(_certificate);

    /// <summary>Requests read so far.</summary>
    public int Requests => Volatile.Read(ref _requests);

    /// <summary>A body of zeros, in blocks, until the limit or the client hangs up.</summary>
    public static async Task WriteZeros(Stream stream, bool chunked, CancellationToken cancel)
    {
        var block = new byte[64 * 1024];
        var chunkHeader = Encoding.ASCII.GetBytes($"{block.Length:x}\r\n");
        for (var sent = 0; sent < MaxBytesPerReply; sent += block.Length)
        {
            if (chunked) await stream.WriteAsync(chunkHeader, cancel);
            await stream.WriteAsync(block, cancel);
            if (chunked) await stream.WriteAsync("\r\n"u8.ToArray(), cancel);
        }
    }

    public static Task WriteText(Stream stream, string text, CancellationToken cancel) =>
        stream.WriteAsync(Encoding.ASCII.GetBytes(text), cancel).AsTask();

    public async ValueTask DisposeAsync()
    {
        _stop.Cancel();
        _listener.Stop();
        try
        {
            await _serving;
        }
        catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
        {
            // Stopped while waiting for a connection.
        }
        _certificate.Dispose();
        _stop.Dispose();
    }

    private async Task ServeAsync()
    {
        while (!_stop.IsCancellationRequested)
        {
            var client = await _listener.AcceptTcpClientAsync(_stop.Token);
            _ = Task.Run(() => AnswerAsync(client));
        }
    }

    private async Task AnswerAsync(TcpClient client)
    {
        using (client)
        {
            try
            {
                await using var tls = new SslStream(client.GetStream());
                await tls.AuthenticateAsServerAsync(_certificate);
                await ReadRequestAsync(tls);
                Interlocked.Increment(ref _requests);
                await _answer(tls, _stop.Token);
                await tls.FlushAsync(_stop.Token);
            }
            catch (Exception e) when (e is IOException or SocketException or OperationCanceledException or ObjectDisposedException
                                          or System.Security.Authentication.AuthenticationException)
            {
                // The client hung up on a reply it refused: what these tests want to see.
            }
        }
    }

    private static async Task ReadRequestAsync(Stream stream)
    {
        var seen = new StringBuilder();
        var buffer = new byte[1024];
        while (!seen.ToString().Contains("\r\n\r\n") && seen.Length < 16 * 1024)
        {
            var read = await stream.ReadAsync(buffer);
            if (read == 0) throw new IOException("the client left before its request was whole");
            seen.Append(Encoding.ASCII.GetString(buffer, 0, read));
        }
    }
}
