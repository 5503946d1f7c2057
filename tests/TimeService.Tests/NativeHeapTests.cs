namespace CatBoutique.TimeService.Tests;

/// <summary>The C library calls the service makes to keep its memory flat (measured by bench/TimeServiceBursts).</summary>
public class NativeHeapTests
{
    [SkippableFact]
    public void On_linux_with_glibc_the_arenas_are_capped_and_a_trim_is_accepted()
    {
        Skip.IfNot(OperatingSystem.IsLinux() && File.Exists("/proc/self/maps") && File.ReadAllText("/proc/self/maps").Contains("libc.so.6"), "glibc only");

        Assert.True(NativeHeap.LimitArenas());
        NativeHeap.Trim();
    }
}
