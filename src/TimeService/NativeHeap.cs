using System.Runtime.InteropServices;

namespace CatBoutique.TimeService;

/// <summary>
/// The C library's heap, which the TLS library and the runtime's native parts allocate from. Under bursts of
/// thousands of TLS handshakes, glibc gives many threads an arena of their own and keeps what they freed, so the
/// service's memory grew with every burst. Few arenas, and handing freed pages back once a burst is over, keep it
/// flat. Elsewhere (another C library, another system) both are quietly nothing.
/// </summary>
public static class NativeHeap
{
    // mallopt's parameter for the largest number of arenas (glibc's malloc.h).
    private const int ArenaMaxParameter = -8;

    /// <summary>Arenas the service's threads share; two as the runtime's own advice for containers.</summary>
    public const int Arenas = 2;

    /// <summary>Caps the arenas; call first thing, before the threads that serve requests exist. True when it took.</summary>
    public static bool LimitArenas() => Call(() => mallopt(ArenaMaxParameter, Arenas) == 1);

    /// <summary>Hands the freed pages of every arena back to the system; true when some memory was released.</summary>
    public static bool Trim() => Call(() => malloc_trim(0) == 1);

    private static bool Call(Func<bool> call)
    {
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            return call();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [DllImport("libc", EntryPoint = "mallopt")]
    private static extern int mallopt(int parameter, int value);

    [DllImport("libc", EntryPoint = "malloc_trim")]
    private static extern int malloc_trim(nuint pad);
}
