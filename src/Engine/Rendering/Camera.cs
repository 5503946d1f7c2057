using CatBoutique.Engine.Objects;
using Microsoft.Xna.Framework;

namespace CatBoutique.Engine.Rendering;

/// <summary>
/// An orthographic camera looking along +z from its object's position. <see cref="OrthographicSize"/> is half the
/// view height in world units; with 100 pixels per unit, a size of 5.68 shows the 1136-pixel-high design view
/// pixel for pixel. Screen points are in view pixels, origin bottom left.
/// </summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    public float OrthographicSize { get; set; } = 5.68f;

    public Color BackgroundColor { get; set; } = new(49, 77, 121);

    public float NearClipPlane { get; set; } = 0.3f;

    public float FarClipPlane { get; set; } = 1000f;

    /// <summary>Cameras draw in ascending depth.</summary>
    public float Depth { get; set; }

    /// <summary>The camera tagged "MainCamera" (else the first enabled one) of the current engine.</summary>
    public static Camera? Main => EngineContext.Current.Render.MainCamera;

    private Services.ScreenState Screen => SceneObject.World.Context.Screen;

    /// <summary>Screen pixels per world unit.</summary>
    public float PixelsPerUnit => Screen.Height / (2f * OrthographicSize);

    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var c = Transform.Position;
        var perPixel = 1f / PixelsPerUnit;
        return new Vector3(c.X + (screen.X - Screen.Width / 2f) * perPixel, c.Y + (screen.Y - Screen.Height / 2f) * perPixel, c.Z + screen.Z);
    }

    public Vector2 ScreenToWorldPoint(Vector2 screen)
    {
        var w = ScreenToWorldPoint(new Vector3(screen, 0));
        return new Vector2(w.X, w.Y);
    }

    /// <summary>World point to screen pixels; z is the distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var c = Transform.Position;
        var k = PixelsPerUnit;
        return new Vector3((world.X - c.X) * k + Screen.Width / 2f, (world.Y - c.Y) * k + Screen.Height / 2f, world.Z - c.Z);
    }

    /// <summary>True when a world depth lies between the near and far clip planes.</summary>
    public bool IsWithinClip(float worldZ)
    {
        var d = worldZ - Transform.Position.Z;
        return d >= NearClipPlane && d <= FarClipPlane;
    }

    protected override void OnEnable() => SceneObject.World.Context.Render.AddCamera(this);

    protected override void OnDisable() => SceneObject.World.Context.Render.RemoveCamera(this);
}
