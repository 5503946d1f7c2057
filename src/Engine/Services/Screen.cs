using Microsoft.Xna.Framework;

namespace CatBoutique.Engine.Services;

/// <summary>The familiar static view of the current engine context's <see cref="ScreenState"/>.</summary>
public static class Screen
{
    private static ScreenState State => EngineContext.Current.Screen;

    public static int Width => State.Width;
    public static int Height => State.Height;
    public static Rectangle SafeArea => State.SafeArea;

    public static int SleepTimeout
    {
        get => State.SleepTimeout;
        set => State.SleepTimeout = value;
    }
}
