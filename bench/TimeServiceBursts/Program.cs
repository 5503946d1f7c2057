/*
 * Runs the time service as a child process and watches how its memory moves under load. Main picks
 * a free port, starts the service, waits until it answers, then alternates a burst of requests
 * with a pause and prints one line per round. The requests come from this process, while the
 * memory and thread figures are read from the child's /proc status, which ties the tool to Linux.
 * The child is killed in a finally block, so a failed wait or burst also ends it.
 */
using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;

namespace CatBoutique.TimeServiceBursts;

/// <summary>
/// Measures the standalone time service's memory under bursts of concurrent TLS requests. It starts the service on
/// 127.0.0.1 (and only there), sends bursts of new connections, each asking the time once, and prints the service's
/// resident memory after every burst. Bounded: a fixed number of bursts, each with a time limit; the service is
/// stopped at the end.
///
///     dotnet run -c Release --project bench/TimeServiceBursts -- [--bursts 12] [--concurrency 2000] [--settle 6]
///         [--service src/TimeService/bin/Release/net10.0/CatBoutique.TimeService.dll]
/// </summary>
public static class Program
{
    /// <summary>
    /// Bounds a burst twice, as the client's timeout and as the token that also covers reading the
    /// body.
    /// </summary>
    private static readonly TimeSpan BurstLimit = TimeSpan.FromSeconds(120);

    public static async Task<int> Main(string[] args)
    {
        var bursts = Option(args, "--bursts", 12);
        var concurrency = Option(args, "--concurrency", 2000);
        // Long enough for the service's trim of its native heap, which follows requests within five seconds.
        var settle = TimeSpan.FromSeconds(Option(args, "--settle", 6));
        var service = OptionText(args, "--service") ?? FindService();
        var port = FreeLoopbackPort();
        using var process = StartService(service, port);
        try
        {
            var address = new Uri($"https://127.0.0.1:{port}/webserver/pebblecourt/time.php");
            // The baseline is read only after a successful answer, so it includes start-up and the
            // first request.
            await WaitUntilListening(address);
            Console.WriteLine($"service pid {process.Id}, rss_mb before: {RssMegabytes(process.Id):0}");
            for (var burst = 1; burst <= bursts; burst++)
            {
                // The watch is still running during the settle pause, so the printed seconds
                // include it: a burst of 2 s with a settle of 6 prints about 8.0 s.
                var watch = Stopwatch.StartNew();
                var (ok, failed) = await Burst(address, concurrency);
                await Task.Delay(settle);
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"burst {burst}: {ok} ok, {failed} failed, {watch.Elapsed.TotalSeconds:0.0} s, rss_mb {RssMegabytes(process.Id):0}, threads {Threads(process.Id)}"));
            }
            return 0;
        }
        finally
        {
            // Disposing a Process only releases the handle and leaves the child running, hence the
            // explicit kill; waiting afterwards makes sure it is gone before the tool returns.
            process.Kill();
            process.WaitForExit();
        }
    }

    // A fresh handler per burst: every request of the burst opens its own TLS connection.
    private static async Task<(int Ok, int Failed)> Burst(Uri address, int concurrency)
    {
        // The connection limit equals the number of requests so that none queues for a free
        // connection, and a zero lifetime keeps a finished connection from being used again.
        using var handler = new SocketsHttpHandler
        {
            MaxConnectionsPerServer = concurrency,
            PooledConnectionLifetime = TimeSpan.Zero,
            SslOptions = { RemoteCertificateValidationCallback = (_, _, _, _) => true },
        };
        using var client = new HttpClient(handler) { Timeout = BurstLimit };
        using var limit = new CancellationTokenSource(BurstLimit);
        // Select is lazy; ToArray starts the requests one after another without waiting for
        // answers, which is what makes them concurrent.
        var requests = Enumerable.Range(0, concurrency).Select(async _ =>
        {
            // A refused, broken or timed-out request counts as failed and lets the others go on.
            // An answer with an error status counts as failed too, through the returned flag.
            try
            {
                using var response = await client.GetAsync(address, limit.Token);
                await response.Content.ReadAsByteArrayAsync(limit.Token);
                return response.IsSuccessStatusCode;
            }
            catch (Exception e) when (e is HttpRequestException or OperationCanceledException or IOException)
            {
                return false;
            }
        }).ToArray();
        var results = await Task.WhenAll(requests);
        var ok = results.Count(r => r);
        return (ok, results.Length - ok);
    }

    private static Process StartService(string service, int port)
    {
        var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true };
        info.ArgumentList.Add(service);
        info.ArgumentList.Add("--urls");
        info.ArgumentList.Add($"https://127.0.0.1:{port}");
        var process = Process.Start(info)!;
        // The output is redirected, so it has to be read even though it is thrown away: a full
        // pipe would block the service on its next write.
        process.OutputDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        return process;
    }

    private static async Task WaitUntilListening(Uri address)
    {
        using var handler = new SocketsHttpHandler { SslOptions = { RemoteCertificateValidationCallback = (_, _, _, _) => true } };
        using var client = new HttpClient(handler) { Timeout = TimeSpan.FromSeconds(5) };
        // With connections refused at once, 60 attempts half a second apart give the service about
        // 30 seconds; attempts that run into the 5-second timeout stretch that.
        for (var attempt = 0; attempt < 60; attempt++)
        {
            try
            {
                using var response = await client.GetAsync(address);
                if (response.IsSuccessStatusCode) return;
            }
            catch (Exception e) when (e is HttpRequestException or OperationCanceledException)
            {
                await Task.Delay(500);
            }
        }
        throw new TimeoutException("the time service did not start listening");
    }

    private static double RssMegabytes(int pid) => Status(pid, "VmRSS:") / 1024.0;

    private static long Threads(int pid) => Status(pid, "Threads:");

    // One number of the service's /proc status (kilobytes for the memory lines).
    private static long Status(int pid, string key)
    {
        // A line such as "VmRSS:   204800 kB" splits into three parts, and part 1 is the number;
        // RssMegabytes turns that one into 200. A key that is not found gives -1.
        foreach (var line in File.ReadLines($"/proc/{pid}/status"))
        {
            if (line.StartsWith(key, StringComparison.Ordinal))
                return long.Parse(line.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture);
        }
        return -1;
    }

    /// <summary>
    /// Binding to port 0 lets the system choose a free port. The listener is disposed on return,
    /// which releases the port for the service to bind.
    /// </summary>
    private static int FreeLoopbackPort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }

    private static string FindService()
    {
        // Climbs from the tool's own output folder to the root of the disk, so the nearest folder
        // holding a built service wins, and there Release goes before Debug.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            foreach (var configuration in new[] { "Release", "Debug" })
            {
                var dll = Path.Combine(dir.FullName, "src", "TimeService", "bin", configuration, "net10.0", "CatBoutique.TimeService.dll");
                if (File.Exists(dll)) return dll;
            }
        }
        throw new FileNotFoundException("no built time service found; build src/TimeService or pass --service");
    }

    /// <summary>
    /// An absent option gives the fallback, but text that is not a number throws from int.Parse.
    /// </summary>
    private static int Option(string[] args, string name, int fallback) =>
        OptionText(args, name) is { } text ? int.Parse(text, CultureInfo.InvariantCulture) : fallback;

    private static string? OptionText(string[] args, string name)
    {
        // Takes the first occurrence; a name that stands last, with nothing after it, counts as
        // absent.
        var at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length ? args[at + 1] : null;
    }
}
