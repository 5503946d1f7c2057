using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Rendering;
using Microsoft.Xna.Framework;
using Canvas = CatBoutique.Engine.UI.Canvas;

namespace CatBoutique.Game.ShopFloor.Cashdesk;

/// <summary>
/// Where a scene object or a widget of any canvas appears in the space of a given canvas. Scene objects go through
/// the main camera, widgets through their own canvas, so an effect can start at a desk in the shop and end at a
/// counter of a panel.
/// </summary>
public static class UIPoint
{
    /// <summary>The point of <paramref name="target"/> in the own space of <paramref name="canvas"/>.</summary>
    public static Vector2 ToCanvas(Transform target, Canvas canvas) => ToCanvas(target, Vector3.Zero, canvas);

    /// <summary>The point <paramref name="worldOffset"/> away from <paramref name="target"/>, in the space of <paramref name="canvas"/>.</summary>
    public static Vector2 ToCanvas(Transform target, Vector3 worldOffset, Canvas canvas)
    {
        var world = target.Position + worldOffset;
        Vector2 screen;
        if (RootCanvasOf(target) is { } own)
        {
            screen = own.WorldToScreen(world);
        }
        else if (Camera.Main is { } camera)
        {
            var s = camera.WorldToScreenPoint(world);
            screen = new Vector2(s.X, s.Y);
        }
        else
        {
            screen = canvas.ScreenSize / 2;
        }
        return canvas.ScreenToCanvas(screen);
    }

    private static Canvas? RootCanvasOf(Transform target)
    {
        Canvas? found = null;
        for (var t = target; t != null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<Canvas>() is { IsDestroyed: false } c) found = c;
        }
        return found;
    }
}
