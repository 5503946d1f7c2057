/*
 * Publishes the time service with the dotnet command, runs the result as a separate process and
 * talks to it over TLS. The test first looks through the published folder for game libraries, then
 * starts the service on a free loopback port and reads its output until the certificate
 * fingerprint appears. That fingerprint becomes the pin for both the time request and the health
 * request, so no request can be made before the line is read. The process is stopped before the
 * temporary folder is deleted.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using CatBoutique.Game.State.Time;
using CatBoutique.TimeProtocol;

namespace CatBoutique.TimeService.Tests;

/// <summary>The service as a host or a container gets it: its published folder, without the game, answering over TLS.</summary>
public class PublishedServiceTests
{
    /// <summary>
    /// Limits the wait for the fingerprint line and each client's requests separately; it is not a
    /// budget for the whole test.
    /// </summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    [Fact]
    public async Task The_published_service_carries_no_game_and_answers_the_time_and_its_health()
    {
        // A new GUID for each run keeps parallel or repeated runs out of each other's folders.
        var root = Path.Combine(Path.GetTempPath(), "catboutique-service", Guid.NewGuid().ToString("N"));
        try
        {
            var published = Path.Combine(root, "service");
            Run(root, "publish", Path.Combine(RepositoryRoot(), "src", "TimeService"), "-c", "Release", "-o", published, "--nologo");
            var game = Directory.GetFiles(published).Select(Path.GetFileName)
                .Where(f => f!.StartsWith("MonoGame", StringComparison.Ordinal) || f.StartsWith("FontStash", StringComparison.Ordinal)
                            || f.StartsWith("libSDL", StringComparison.Ordinal) || f is "CatBoutique.Game.dll" or "CatBoutique.Engine.dll");
            Assert.Empty(game);

            int port = FreePort();
            var info = new ProcessStartInfo("dotnet") { WorkingDirectory = root, RedirectStandardOutput = true, RedirectStandardError = true };
            foreach (var a in new[] { Path.Combine(published, "CatBoutique.TimeService.dll"), "--urls", $"https://127.0.0.1:{port}", "--server-time", "2026-03-04T05:06:07" })
                info.ArgumentList.Add(a);
            // The service takes its key from the environment, and the reply below is deciphered
            // with the same text.
            info.Environment[SharedSettings.SaveKeyVariable] = "TestKeyOf16Chars";
            using var service = Process.Start(info)!;
            try
            {
                var pin = await FingerprintLine(service);
                using var client = new TimeServiceClient(new Uri($"https://127.0.0.1:{port}/"), pin, Patience);
                var body = await client.FetchAsync();
                // The seconds are left out because the service's clock keeps running: from
                // 05:06:07 the minute holds for another 53 seconds.
                Assert.StartsWith("2026-03-04-05-06-", RzEncrypt.DecryptToString(body, "TestKeyOf16Chars"));

                // The certificate is not issued by a known authority, so a plain HttpClient is
                // told to accept it only when its fingerprint equals the pin.
                using var handler = new HttpClientHandler { ServerCertificateCustomValidationCallback = (_, c, _, _) => c is not null && SharedSettings.Fingerprint(c) == pin };
                using var http = new HttpClient(handler) { Timeout = Patience };
                Assert.Equal("ok", await http.GetStringAsync($"https://127.0.0.1:{port}/health"));
            }
            finally
            {
                // Waiting for the exit matters, since a running service can keep files in the
                // published folder open and block the delete below.
                service.Kill(entireProcessTree: true);
                service.WaitForExit();
            }
        }
        finally
        {
            try { Directory.Delete(root, true); } catch (IOException) { }
        }
    }

    /// <summary>
    /// Returns the rest of the first line that starts with the prefix, so the service's wording and
    /// this constant must change together. A null line means the output ended, and the error text
    /// then explains why; silence for the whole of Patience cancels the read instead.
    /// </summary>
    static async Task<string> FingerprintLine(Process service)
    {
        const string Prefix = "Time service certificate SHA-256: ";
        using var cancel = new CancellationTokenSource(Patience);
        while (await service.StandardOutput.ReadLineAsync(cancel.Token) is { } line)
            if (line.StartsWith(Prefix, StringComparison.Ordinal)) return line[Prefix.Length..].Trim();
        throw new InvalidOperationException("the service stopped before it listened: " + await service.StandardError.ReadToEndAsync());
    }

    static int FreePort()
    {
        // Port 0 lets the system pick an unused port. The listener is closed on return so that the
        // service can bind it.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }

    static void Run(string workingDirectory, params string[] args)
    {
        Directory.CreateDirectory(workingDirectory);
        var info = new ProcessStartInfo("dotnet") { WorkingDirectory = workingDirectory, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) info.ArgumentList.Add(a);
        using var process = Process.Start(info)!;
        // Both streams are drained while the process runs, because a child that fills an unread
        // pipe would block and never exit.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(5)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("dotnet " + string.Join(' ', args));
        }
        Assert.True(process.ExitCode == 0, $"dotnet {string.Join(' ', args)} exited {process.ExitCode}\n{output.Result}{errors.Result}");
    }

    static string RepositoryRoot()
    {
        // Walks up from the test binaries to the first folder that holds the solution file, and
        // ends when a folder has no parent.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "CatBoutique.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("the tests run outside the repository");
    }
}
