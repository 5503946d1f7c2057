using System.Runtime.InteropServices;

namespace CatBoutique.Play.Tests;

/// <summary>
/// Types text into the X display as a real keyboard would, through the XTest extension: each character is put on
/// a spare key code (its Unicode keysym), then the key is pressed and released. The window under the pointer gets
/// the key events and turns them into text input, Chinese included.
/// </summary>
internal sealed class XTestKeyboard : IDisposable
{
    private const string X11 = "libX11.so.6";
    private const string Xtst = "libXtst.so.6";
    private readonly IntPtr m_display;
    private readonly List<int> m_spare;
    private IntPtr m_window;
    private int m_pointerX, m_pointerY;

    private XTestKeyboard(IntPtr display, List<int> spare)
    {
        m_display = display;
        m_spare = spare;
    }

    /// <summary>Opens the display of DISPLAY; null when there is none.</summary>
    public static XTestKeyboard? Open()
    {
        IntPtr display;
        try
        {
            display = XOpenDisplay(null);
        }
        catch (DllNotFoundException)
        {
            return null;
        }
        if (display == IntPtr.Zero) return null;
        XDisplayKeycodes(display, out int min, out int max);
        var map = XGetKeyboardMapping(display, (byte)min, max - min + 1, out int perCode);
        var spare = new List<int>();
        for (int code = max; code >= min; code--)
        {
            bool empty = true;
            for (int i = 0; i < perCode; i++) empty &= Marshal.ReadInt64(map, ((code - min) * perCode + i) * 8) == 0;
            if (empty) spare.Add(code);
        }
        XFree(map);
        return new XTestKeyboard(display, spare);
    }

    /// <summary>
    /// Types <paramref name="text"/>: every distinct character gets a spare key code of its own first, then the
    /// keys are pressed in order, so the window never types with a mapping it has not seen yet.
    /// </summary>
    public void Type(string text)
    {
        var runes = text.EnumerateRunes().ToList();
        var distinct = runes.Distinct().ToList();
        if (distinct.Count > m_spare.Count) throw new InvalidOperationException("not enough spare key codes on the display");
        var codes = new Dictionary<System.Text.Rune, int>();
        for (int i = 0; i < distinct.Count; i++)
        {
            long keysym = distinct[i].Value < 0x100 ? distinct[i].Value : 0x01000000 | distinct[i].Value;
            XChangeKeyboardMapping(m_display, m_spare[i], 2, [keysym, keysym], 1);
            codes[distinct[i]] = m_spare[i];
        }
        XSync(m_display, false);
        Thread.Sleep(500);
        foreach (var rune in runes)
        {
            Refocus();
            XTestFakeKeyEvent(m_display, (uint)codes[rune], true, 0);
            XTestFakeKeyEvent(m_display, (uint)codes[rune], false, 0);
            XSync(m_display, false);
            Thread.Sleep(80);
        }
        Thread.Sleep(300);
        // Leave the key codes spare again.
        foreach (var code in codes.Values) XChangeKeyboardMapping(m_display, code, 2, [0, 0], 1);
        XSync(m_display, false);
    }

    /// <summary>
    /// Finds the top-level window of the given size, moves the pointer into it and gives it the keyboard focus
    /// (a bare display has no window manager to do that); false when no such window is shown.
    /// </summary>
    public bool FocusWindow(int width, int height)
    {
        int screen = XDefaultScreen(m_display);
        var root = XRootWindow(m_display, screen);
        if (XQueryTree(m_display, root, out _, out _, out var children, out uint count) == 0) return false;
        IntPtr found = IntPtr.Zero;
        int x = 0, y = 0;
        for (int i = 0; i < count && found == IntPtr.Zero; i++)
        {
            var w = Marshal.ReadIntPtr(children, i * IntPtr.Size);
            if (XGetWindowAttributes(m_display, w, out var a) != 0 && a.Width == width && a.Height == height && a.MapState == IsViewable)
            {
                found = w;
                x = a.X;
                y = a.Y;
            }
        }
        if (children != IntPtr.Zero) XFree(children);
        if (found == IntPtr.Zero) return false;
        m_window = found;
        m_pointerX = x + width / 2;
        m_pointerY = y + height / 2;
        Refocus();
        Thread.Sleep(200);
        return true;
    }

    // Windows opened by other runs on the same display take the focus when they appear; take it back.
    private void Refocus()
    {
        if (m_window == IntPtr.Zero) return;
        XTestFakeMotionEvent(m_display, XDefaultScreen(m_display), m_pointerX, m_pointerY, 0);
        XSetInputFocus(m_display, m_window, RevertToParent, IntPtr.Zero);
        XSync(m_display, false);
    }

    private const int IsViewable = 2;

    [StructLayout(LayoutKind.Sequential)]
    private struct WindowAttributes
    {
        public int X, Y, Width, Height, BorderWidth, Depth;
        public IntPtr Visual, Root;
        public int Class, BitGravity, WinGravity, BackingStore;
        public ulong BackingPlanes, BackingPixel;
        public int SaveUnder;
        public IntPtr Colormap;
        public int MapInstalled, MapState;
        public long AllEventMasks, YourEventMask, DoNotPropagateMask;
        public int OverrideRedirect;
        public IntPtr Screen;
    }

    [DllImport(X11)]
    private static extern int XQueryTree(IntPtr display, IntPtr window, out IntPtr root, out IntPtr parent, out IntPtr children, out uint count);

    [DllImport(X11)]
    private static extern int XGetWindowAttributes(IntPtr display, IntPtr window, out WindowAttributes attributes);

    private const int RevertToParent = 2;

    public void Dispose() => XCloseDisplay(m_display);

    [DllImport(X11)]
    private static extern IntPtr XOpenDisplay([MarshalAs(UnmanagedType.LPUTF8Str)] string? name);

    [DllImport(X11)]
    private static extern int XDefaultScreen(IntPtr display);

    [DllImport(X11)]
    private static extern IntPtr XRootWindow(IntPtr display, int screen);

    [DllImport(X11)]
    private static extern int XSetInputFocus(IntPtr display, IntPtr window, int revertTo, IntPtr time);

    [DllImport(X11)]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport(X11)]
    private static extern int XDisplayKeycodes(IntPtr display, out int min, out int max);

    [DllImport(X11)]
    private static extern IntPtr XGetKeyboardMapping(IntPtr display, byte first, int count, out int symsPerCode);

    [DllImport(X11)]
    private static extern int XChangeKeyboardMapping(IntPtr display, int first, int symsPerCode, long[] syms, int count);

    [DllImport(X11)]
    private static extern int XFree(IntPtr data);

    [DllImport(X11)]
    private static extern int XSync(IntPtr display, bool discard);

    [DllImport(Xtst)]
    private static extern int XTestFakeKeyEvent(IntPtr display, uint keycode, bool press, ulong delay);

    [DllImport(Xtst)]
    private static extern int XTestFakeMotionEvent(IntPtr display, int screen, int x, int y, ulong delay);
}
