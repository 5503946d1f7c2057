using System.Runtime.InteropServices;

namespace CatBoutique.Engine.Audio;

/// <summary>
/// Keeps the ALSA library quiet while the sound device is probed. On a Linux machine without a sound card ALSA
/// prints a dozen lines of its own to standard error before the probe fails, and the game already says so once
/// in its log. Its usual handler comes back after the probe, so later errors of a real device still show.
/// Elsewhere, or without ALSA, this does nothing.
/// </summary>
internal sealed class AlsaErrorSilence : IDisposable
{
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void ErrorHandler(IntPtr file, int line, IntPtr function, int error, IntPtr format);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int SetErrorHandler(IntPtr handler);

    // ALSA keeps the pointer: the delegate behind it must live as long as the process.
    private static readonly ErrorHandler Ignore = (_, _, _, _, _) => { };

    private readonly SetErrorHandler? _set;

    public AlsaErrorSilence()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out var library)) return;
        if (!NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var export)) return;
        _set = Marshal.GetDelegateForFunctionPointer<SetErrorHandler>(export);
        _set(Marshal.GetFunctionPointerForDelegate(Ignore));
    }

    /// <summary>Gives ALSA its usual handler back (a null handler means ALSA's default).</summary>
    public void Dispose() => _set?.Invoke(IntPtr.Zero);
}
