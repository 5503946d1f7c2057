using Microsoft.Xna.Framework;

namespace CatBoutique.Engine.Services;

/// <summary>The size of the game view in pixels, its safe area and the sleep time-out; hosts report changes.</summary>
public sealed class ScreenState
{
    internal ScreenState(int width, int height) => SetSize(width, height);

    public int Width { get; private set; }
    public int Height { get; private set; }

    /// <summary>The part of the view free of notches and rounded corners; the whole view on a desktop.</summary>
    public Rectangle SafeArea { get; private set; }

    /// <summary>Kept for the game's settings; a desktop does not dim the screen on its own.</summary>
    public int SleepTimeout { get; set; }

    /// <summary>Whether the window fills the display; a host without a window keeps what was asked for.</summary>
    public bool FullScreen
    {
        get => m_fullScreen;
        internal set
        {
            if (m_fullScreen == value) return;
            m_fullScreen = value;
            FullScreenChanged?.Invoke(value);
        }
    }

    /// <summary>Raised after <see cref="FullScreen"/> changed, by F11 or by <see cref="SetFullScreen"/>.</summary>
    public event Action<bool>? FullScreenChanged;

    /// <summary>The window host's way of going full screen or back; null without a window.</summary>
    internal Action<bool>? FullScreenRequest { get; set; }

    /// <summary>Asks for full screen on or off, as F11 does in the window.</summary>
    public void SetFullScreen(bool on)
    {
        if (FullScreenRequest is { } request) request(on);
        else FullScreen = on;
    }

    private bool m_fullScreen;

    /// <summary>Raised after the view changed size: (width, height).</summary>
    public event Action<int, int>? Resized;

    public void SetSize(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A screen needs a positive size.");
        if (width == Width && height == Height) return;
        Width = width;
        Height = height;
        SafeArea = new Rectangle(0, 0, width, height);
        try
        {
            Resized?.Invoke(width, height);
        }
        catch (Exception e)
        {
            EngineLog.Exception(e, "Screen resize listener");
        }
    }
}
