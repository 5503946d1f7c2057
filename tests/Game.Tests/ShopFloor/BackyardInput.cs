using CatBoutique.Engine.Hosts;
using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace CatBoutique.Game.Tests.ShopFloor;

/// <summary>Real pointer input on the headless host: taps on scene objects through the main camera, and drags.</summary>
internal static class BackyardInput
{
    /// <summary>Presses and releases the pointer over a scene object's position, one frame each.</summary>
    public static void Tap(this HeadlessHost host, SceneObject target) => host.Tap(ScreenPoint(target.Transform.Position));

    public static void Tap(this HeadlessHost host, Vector2 screen)
    {
        host.Engine.Input.QueuePointer(screen, true);
        host.Step();
        host.Engine.Input.QueuePointer(screen, false);
        host.Step();
    }

    /// <summary>A horizontal drag of <paramref name="pixels"/> screen pixels from the middle of the view, in eight steps.</summary>
    public static void DragX(this HeadlessHost host, float pixels) => host.DragX(pixels, new Vector2(320, 568));

    /// <summary>A horizontal drag of <paramref name="pixels"/> screen pixels from <paramref name="start"/>, in eight steps.</summary>
    public static void DragX(this HeadlessHost host, float pixels, Vector2 start)
    {
        host.Engine.Input.QueuePointer(start, true);
        host.Step();
        for (var i = 1; i <= 8; i++)
        {
            host.Engine.Input.QueuePointer(start + new Vector2(pixels * i / 8, 0), true);
            host.Step();
        }
        host.Engine.Input.QueuePointer(start + new Vector2(pixels, 0), false);
        host.Step();
    }

    public static Vector2 ScreenPoint(Vector3 world)
    {
        var screen = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }
}
