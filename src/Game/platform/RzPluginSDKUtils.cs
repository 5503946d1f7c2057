using CatBoutique.Engine.Rendering;
using CatBoutique.Engine.Services;
using Microsoft.Xna.Framework;

namespace CatBoutique.Game.Platform;

/// <summary>Turns a place in the game into the pixel position the platform's banners are placed by.</summary>
public static class RzPluginSDKUtils
{
    /// <summary>
    /// The point in screen pixels measured from the top-left corner, as the platform expects: a world point is
    /// turned to the screen through <paramref name="camera"/> when one is given, else taken as screen pixels.
    /// </summary>
    public static (int X, int Y) GetCustomBannerPosition(float worldX, float worldY, Camera? camera)
    {
        var point = new Vector3(worldX, worldY, 0);
        if (camera is not null) point = camera.WorldToScreenPoint(point);
        return ((int)point.X, (int)(Screen.Height - point.Y));
    }
}
