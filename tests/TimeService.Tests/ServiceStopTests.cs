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
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { Path.Combine(AppContext.BaseDirectory, "CatBoutique.TimeService.dll"), "--urls", $"https://127.0.0.1:{FreePort()}" })
            info.ArgumentList.Add(a);
        info.Environment[SharedSettings.SaveKeyVariable] = "TestKeyOf16Chars";
        using var service = Process.Start(info)!;
        try
        {
            using (var listening = new CancellationTokenSource(Patience))
            {
                while (await service.StandardOutput.ReadLineAsync(listening.Token) is { } line && !line.StartsWith("Time service certificate", StringComparison.Ordinal))
                {
                }
            }
            using (var kill = Process.Start("kill", ["-" + signal, service.Id.ToString()])) kill.WaitForExit();

            using var stopped = new CancellationTokenSource(TimeSpan.FromSeconds(20));
            await service.WaitForExitAsync(stopped.Token);
            Assert.Equal(0, service.ExitCode);
            Assert.Contains("Time service stopping", await service.StandardOutput.ReadToEndAsync());
        }
        finally
        {
            if (!service.HasExited) service.Kill();
        }
    }

    private static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }
}
