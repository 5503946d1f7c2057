using System.Runtime.InteropServices;

namespace CatBoutique.TimeService;

/// <summary>
/// The standalone time service: runs until Ctrl+C or SIGTERM, then stops gracefully and exits 0. Options: see
/// <see cref="TimeServiceCommandLine"/>.
/// </summary>
public static class Program
{
    private static Action<PosixSignalContext> StopOn(CancellationTokenSource stop) => signal =>
    {
        // The service stops on its own, in order, instead of the runtime ending the process at once.
        signal.Cancel = true;
        stop.Cancel();
    };

    public static async Task<int> Main(string[] args)
    {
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
            await Task.Delay(Timeout.Infinite, stop.Token);
        }
        catch (OperationCanceledException)
        {
        }
        options.Log?.Invoke("Time service stopping");
        return 0;
    }
}
