using Microsoft.Xna.Framework;

namespace CatBoutique.Engine.Hosts;

/// <summary>Fits the game's 640:1136 view into a window, centred, with bars on the spare sides.</summary>
public static class Letterbox
{
    public const int DesignWidth = 640;
    public const int DesignHeight = 1136;

    /// <summary>The largest view of the design aspect inside the client area, centred.</summary>
    public static Rectangle Fit(int clientWidth, int clientHeight)
    {
        if (clientWidth <= 0 || clientHeight <= 0) return new Rectangle(0, 0, 1, 1);
        var width = clientWidth;
        var height = (int)Math.Round(width * (double)DesignHeight / DesignWidth);
        if (height > clientHeight)
        {
            height = clientHeight;
            width = (int)Math.Round(height * (double)DesignWidth / DesignHeight);
        }
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        return new Rectangle((clientWidth - width) / 2, (clientHeight - height) / 2, width, height);
    }

    /// <summary>Writes the parts of the client area outside the view (none, or the bars on its spare sides) and returns how many.</summary>
    public static int Bars(int clientWidth, int clientHeight, Rectangle view, Span<Rectangle> bars)
    {
        var n = 0;
        if (view.Left > 0) bars[n++] = new Rectangle(0, 0, view.Left, clientHeight);
        if (view.Right < clientWidth) bars[n++] = new Rectangle(view.Right, 0, clientWidth - view.Right, clientHeight);
        if (view.Top > 0) bars[n++] = new Rectangle(view.Left, 0, view.Width, view.Top);
        if (view.Bottom < clientHeight) bars[n++] = new Rectangle(view.Left, view.Bottom, view.Width, clientHeight - view.Bottom);
        return n;
    }

    /// <summary>The first window size: 90 % of the display height, at the design aspect.</summary>
    public static (int Width, int Height) InitialSize(int displayWidth, int displayHeight)
    {
        var height = (int)(displayHeight * 0.9);
        var width = (int)Math.Round(height * (double)DesignWidth / DesignHeight);
        if (width > displayWidth * 0.9)
        {
            width = (int)(displayWidth * 0.9);
            height = (int)Math.Round(width * (double)DesignHeight / DesignWidth);
        }
        return (Math.Max(width, 160), Math.Max(height, 284));
    }
}
