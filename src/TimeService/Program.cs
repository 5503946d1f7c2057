namespace CatBoutique.TimeService;

/// <summary>The standalone time service: runs until interrupted. Options: see <see cref="TimeServiceCommandLine"/>.</summary>
public static class Program
{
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
        Console.CancelKeyPress += (_, e) =>
        {
            e.Cancel = true;
            stop.Cancel();
        };
        await using var host = await TimeServiceHost.StartAsync(options);
        try
        {
            await Task.Delay(Timeout.Infinite, stop.Token);
        }
        catch (OperationCanceledException)
        {
        }
        return 0;
    }
}
