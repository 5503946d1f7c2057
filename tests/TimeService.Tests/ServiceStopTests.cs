using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using CatBoutique.TimeProtocol;

namespace CatBoutique.TimeService.Tests;

/// <summary>The standalone service stops as hosts and containers ask it to.</summary>
public class ServiceStopTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    [SkippableTheory]
    [InlineData("TERM")]
    [InlineData("INT")]
    public async Task A_stop_signal_ends_the_service_in_order_and_it_exits_zero(string signal)
    {
        Skip.IfNot(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS(), "POSIX signals");
        // Tests started in the background by a shell without job control (as a landing script may) pass SIGINT down
        // ignored, and the runtime keeps a signal that was ignored at start ignored, as shells expect of background
        // jobs. The service gets SIGINT at its default, as in a terminal, through env where it can reset it.
        var resetsInterrupt = OperatingSystem.IsLinux();
        var info = new ProcessStartInfo(resetsInterrupt ? "env" : "dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        var command = new[] { Path.Combine(AppContext.BaseDirectory, "CatBoutique.TimeService.dll"), "--urls", $"https://127.0.0.1:{FreePort()}" };
        foreach (var a in resetsInterrupt ? ["--default-signal=INT", "dotnet", .. command] : command) info.ArgumentList.Add(a);
        info.Environment[SharedSettings.SaveKeyVariable] = "TestKeyOf16Chars";
        using var process = Process.Start(info)!;
        try
        {
            using (var listening = new CancellationTokenSource(Patience))
            {
                while (await process.StandardOutput.ReadLineAsync(listening.Token) is { } line && !line.StartsWith("Time service certificate", StringComparison.Ordinal))
                {
                }
            }
            using (var kill = Process.Start("kill", ["-" + signal, process.Id.ToString()])) kill.WaitForExit();

            using var stopped = new CancellationTokenSource(TimeSpan.FromSeconds(20));
            await process.WaitForExitAsync(stopped.Token);
            Assert.Equal(0, process.ExitCode);
            Assert.Contains("Time service stopping", await process.StandardOutput.ReadToEndAsync());
        }
        finally
        {
            if (!process.HasExited) process.Kill();
        }
    }

    private static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }
}
