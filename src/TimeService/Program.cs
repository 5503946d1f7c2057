using System.Runtime.InteropServices;

namespace CatBoutique.TimeService;

/// <summary>
/// The standalone time service: runs until Ctrl+C or SIGTERM, then stops gracefully and exits 0. Options: see
/// <see cref="TimeServiceCommandLine"/>.
/// </summary>
public static class Program
{
    // A burst of TLS handshakes leaves freed native memory behind; a few seconds after requests, it goes back.
    private static async Task TrimAfterRequests(CancellationToken stop)
    {
        using var timer = new PeriodicTimer(TrimInterval);
        var trimmedAt = 0L;
        while (await timer.WaitForNextTickAsync(stop))
        {
            var answered = TimeServiceHost.AnsweredRequests;
            if (answered == trimmedAt) continue;
            trimmedAt = answered;
            NativeHeap.Trim();
        }
    }

    private static Action<PosixSignalContext> StopOn(CancellationTokenSource stop) => signal =>
    {
        // The service stops on its own, in order, instead of the runtime ending the process at once.
        signal.Cancel = true;
        stop.Cancel();
    };

    /// <summary>How often the native heap is trimmed after requests were answered.</summary>
    private static readonly TimeSpan TrimInterval = TimeSpan.FromSeconds(5);

    public static async Task<int> Main(string[] args)
    {
        NativeHeap.LimitArenas();
        TimeServiceOptions options;
        try
        {
            options = TimeServiceCommandLine.Parse(args).ToOptions(Environment.GetEnvironmentVariable, Console.WriteLine);
        }
        catch (Exception e) when (e is ArgumentException or FormatException or IOException or TimeZoneNotFoundException
                                      or System.Security.Cryptography.CryptographicException)
        {
            Console.Error.WriteLine(e.Message);
            return 2;
        }

        using var stop = new CancellationTokenSource();
        // Ctrl+C, and the SIGTERM a host or a container sends to stop a service: answer the requests under way, then end.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, StopOn(stop));
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, StopOn(stop));
        await using var host = await TimeServiceHost.StartAsync(options);
        try
        {
            await TrimAfterRequests(stop.Token);
        }
        catch (OperationCanceledException)
        {
        }
        options.Log?.Invoke("Time service stopping");
        return 0;
    }
}
