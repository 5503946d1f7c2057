using System.Runtime.InteropServices;

namespace CatBoutique.Engine.Hosts;

/// <summary>
/// The few calls the window host makes to SDL2, the library MonoGame's desktop build runs on: the state flags of
/// the window (minimised, hidden) and a watch that sees each mouse button press and release and each move the
/// moment SDL reads it from the window system, before MonoGame's once-per-frame mouse state forgets a click
/// shorter than a frame (or, holding a button, misses the pointer's moves).
/// The library is the one MonoGame already loaded; when it cannot be found (another platform) the host falls back
/// to what MonoGame offers, and <see cref="IsAvailable"/> says so.
/// </summary>
internal sealed class SdlWindowEvents : IDisposable
{
    private const uint MouseMotion = 0x400;
    private const uint MouseButtonDown = 0x401;
    private const uint MouseButtonUp = 0x402;
    private const byte LeftButton = 1;
    private const uint WindowHidden = 0x8;
    private const uint WindowMinimized = 0x40;

    // Offsets in SDL_MouseButtonEvent: type, timestamp, windowID, which, button, state, clicks, padding, x, y;
    // SDL_MouseMotionEvent has its x and y at the same places (after type, timestamp, windowID, which, state).
    private const int ButtonOffset = 16;
    private const int XOffset = 20;
    private const int YOffset = 24;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int EventFilter(IntPtr userData, IntPtr sdlEvent);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate uint GetWindowFlagsCall(IntPtr window);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void EventWatchCall(IntPtr filter, IntPtr userData);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr GetClipboardTextCall();

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void FreeCall(IntPtr memory);

    private readonly GetWindowFlagsCall? _getWindowFlags;
    private readonly EventWatchCall? _deleteWatch;
    private readonly GetClipboardTextCall? _getClipboardText;
    private readonly FreeCall? _free;
    // SDL keeps the pointer to the watch: the delegate behind it lives as long as the watch does.
    private readonly EventFilter? _watch;
    private IntPtr _watchPointer;

    /// <param name="onButton">Called with the window position (pixels, top left) and whether the primary button is now down.</param>
    /// <param name="onMove">Called with the window position the pointer moved to.</param>
    public SdlWindowEvents(Action<int, int, bool> onButton, Action<int, int> onMove)
    {
        if (!TryLoad(out var library)) return;
        if (!NativeLibrary.TryGetExport(library, "SDL_GetWindowFlags", out var flags)
            || !NativeLibrary.TryGetExport(library, "SDL_AddEventWatch", out var add)
            || !NativeLibrary.TryGetExport(library, "SDL_DelEventWatch", out var delete)) return;
        _getWindowFlags = Marshal.GetDelegateForFunctionPointer<GetWindowFlagsCall>(flags);
        if (NativeLibrary.TryGetExport(library, "SDL_GetClipboardText", out var clipboard) && NativeLibrary.TryGetExport(library, "SDL_free", out var free))
        {
            _getClipboardText = Marshal.GetDelegateForFunctionPointer<GetClipboardTextCall>(clipboard);
            _free = Marshal.GetDelegateForFunctionPointer<FreeCall>(free);
        }
        _deleteWatch = Marshal.GetDelegateForFunctionPointer<EventWatchCall>(delete);
        _watch = (_, e) =>
        {
            var type = (uint)Marshal.ReadInt32(e);
            var button = (type == MouseButtonDown || type == MouseButtonUp) && Marshal.ReadByte(e, ButtonOffset) == LeftButton;
            if (button || type == MouseMotion)
            {
                try
                {
                    if (button) onButton(Marshal.ReadInt32(e, XOffset), Marshal.ReadInt32(e, YOffset), type == MouseButtonDown);
                    else onMove(Marshal.ReadInt32(e, XOffset), Marshal.ReadInt32(e, YOffset));
                }
                catch (Exception ex)
                {
                    // An exception must not unwind into SDL's event pump.
                    EngineLog.Exception(ex, "Mouse button watch");
                }
            }
            return 1;
        };
        _watchPointer = Marshal.GetFunctionPointerForDelegate(_watch);
        Marshal.GetDelegateForFunctionPointer<EventWatchCall>(add)(_watchPointer, IntPtr.Zero);
    }

    /// <summary>True when SDL was found: button presses are watched and the window's state can be read.</summary>
    public bool IsAvailable => _getWindowFlags != null;

    /// <summary>True while the window is minimised or hidden (a window manager unmaps an iconified window).</summary>
    public bool IsMinimised(IntPtr window) =>
        _getWindowFlags != null && window != IntPtr.Zero && (_getWindowFlags(window) & (WindowHidden | WindowMinimized)) != 0;

    /// <summary>The clipboard's text, or null when there is none (or SDL was not found).</summary>
    public string? ClipboardText()
    {
        if (_getClipboardText is null || _free is null) return null;
        var text = _getClipboardText();
        if (text == IntPtr.Zero) return null;
        try
        {
            return Marshal.PtrToStringUTF8(text);
        }
        finally
        {
            _free(text);
        }
    }

    public void Dispose()
    {
        if (_watchPointer == IntPtr.Zero) return;
        _deleteWatch?.Invoke(_watchPointer, IntPtr.Zero);
        _watchPointer = IntPtr.Zero;
    }

    // Where MonoGame looks, in the same order: the application's folder, its runtimes folder, the system. Loading
    // a library already loaded answers the same copy, so the window handle and the events are that copy's.
    private static bool TryLoad(out IntPtr library)
    {
        string[] names = OperatingSystem.IsWindows() ? ["SDL2.dll"]
            : OperatingSystem.IsMacOS() ? ["libSDL2-2.0.0.dylib", "libSDL2.dylib"]
            : ["libSDL2-2.0.so.0", "libSDL2.so"];
        var bundled = Path.Combine(AppContext.BaseDirectory, "runtimes", RuntimeInformation.RuntimeIdentifier, "native");
        foreach (var name in names)
        {
            if (NativeLibrary.TryLoad(Path.Combine(AppContext.BaseDirectory, name), out library)) return true;
            if (NativeLibrary.TryLoad(Path.Combine(bundled, name), out library)) return true;
            if (NativeLibrary.TryLoad(name, out library)) return true;
        }
        library = IntPtr.Zero;
        return false;
    }
}
