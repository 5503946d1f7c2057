using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace CatBoutique.Engine.UI;

/// <summary>
/// The root of a tree of UI elements covering the screen. Its rectangle is the screen divided by the scale
/// factor (set by a <see cref="CanvasScaler"/> next to it), so at the 640 × 1136 reference a child's anchored
/// position is in reference pixels whatever the window size. Canvases draw by sorting order, lowest first.
/// </summary>
public sealed class Canvas : Behaviour
{
    private int m_sortingOrder;
    private float m_scaleFactor = 1f;

    /// <summary>How the canvas is placed.</summary>
    public RenderMode RenderMode { get; set; } = RenderMode.ScreenSpaceCamera;

    /// <summary>
    /// The camera a screen-space-camera canvas stands in front of; the engine's main camera when not set. The
    /// canvas is placed and scaled so that its elements' world positions are in that camera's world, so a coin
    /// can fly from a desk in the scene to a counter on a panel by world positions.
    /// </summary>
    public Camera? WorldCamera { get; set; }

    /// <summary>Distance of a screen-space-camera canvas in front of its camera, in world units.</summary>
    public float PlaneDistance { get; set; } = 10f;

    private string m_sortingLayerName = SortingLayers.Default;

    /// <summary>Sorting layer name used with the scene's sprites.</summary>
    public string SortingLayerName
    {
        get => m_sortingLayerName;
        set
        {
            m_sortingLayerName = value ?? SortingLayers.Default;
            if (m_world != null) m_world.SortingLayerName = m_sortingLayerName;
        }
    }

    /// <summary>Canvases with higher orders draw on top and are hit first.</summary>
    public int SortingOrder
    {
        get => m_sortingOrder;
        set
        {
            if (m_sortingOrder == value) return;
            m_sortingOrder = value;
            if (m_world != null) m_world.SortingOrder = value;
            if (IsAttached) UISystem.For(SceneObject.World.Context).SortingChanged();
        }
    }

    private CanvasWorldRenderer? m_world;

    /// <summary>
    /// Sort this screen-space-camera canvas among the scene's sprites by its sorting layer and order, instead of
    /// drawing it over the whole world (the default, which the game's panels rely on).
    /// </summary>
    public bool SortWithSprites { get; set; }

    /// <summary>
    /// Whether the canvas is drawn in the world's turn, sorted with the sprites (a root screen-space-camera canvas
    /// that asks for it and has a camera); otherwise it is drawn over the world.
    /// </summary>
    public bool DrawsWithWorld =>
        SortWithSprites && RenderMode == RenderMode.ScreenSpaceCamera && IsRootCanvas && m_world is { IsLive: true }
        && (WorldCamera ?? SceneObject.World.Context.Render.MainCamera) is { IsActiveAndEnabled: true };

    /// <summary>
    /// Screen pixels per canvas unit: the canvas scaler's answer for the current screen when there is an enabled
    /// one (so sizes are right from the moment a panel is made, and after a resize), else the value set here.
    /// </summary>
    public float ScaleFactor
    {
        get => SceneObject.GetComponent<CanvasScaler>() is { IsActiveAndEnabled: true } scaler ? scaler.ComputeScaleFactor(ScreenSize) : m_scaleFactor;
        set => m_scaleFactor = value > 0 ? value : 1f;
    }

    /// <summary>The canvas's rectangle transform.</summary>
    public RectTransform RectTransform => UISystem.EnsureRect(SceneObject);

    /// <summary>True unless the canvas sits inside another canvas (then it is part of that one's tree).</summary>
    public bool IsRootCanvas
    {
        get
        {
            for (var t = Transform.Parent; t != null; t = t.Parent)
            {
                if (t.SceneObject.GetComponent<Canvas>() is { } c && !c.IsDestroyed) return false;
            }
            return true;
        }
    }

    /// <summary>Screen size in pixels.</summary>
    public Vector2 ScreenSize
    {
        get
        {
            var screen = SceneObject.World.Context.Screen;
            return new Vector2(screen.Width, screen.Height);
        }
    }

    /// <summary>Size of the canvas in canvas units.</summary>
    public Vector2 Size => ScreenSize / ScaleFactor;

    /// <summary>Screen pixel (origin bottom left) of a point in the canvas's own space.</summary>
    public Vector2 CanvasToScreen(Vector2 canvasPoint) => ScreenSize / 2 + canvasPoint * ScaleFactor;

    /// <summary>Point in the canvas's own space of a screen pixel (origin bottom left).</summary>
    public Vector2 ScreenToCanvas(Vector2 screenPoint) => (screenPoint - ScreenSize / 2) / ScaleFactor;

    /// <summary>Screen pixel of a world point of an element on this canvas.</summary>
    public Vector2 WorldToScreen(Vector3 world)
    {
        var local = Transform.InverseTransformPoint(world);
        return CanvasToScreen(new Vector2(local.X, local.Y));
    }

    /// <summary>World point on the canvas plane under a screen pixel.</summary>
    public Vector3 ScreenToWorld(Vector2 screen)
    {
        var local = ScreenToCanvas(screen);
        return Transform.TransformPoint(new Vector3(local, 0));
    }

    /// <summary>
    /// Puts a root canvas where its mode says: in front of its camera, one canvas unit being scale-factor screen
    /// pixels; an overlay canvas (or one without a camera) stays at the world origin unscaled.
    /// </summary>
    internal void Place()
    {
        var camera = RenderMode == RenderMode.ScreenSpaceCamera ? WorldCamera ?? SceneObject.World.Context.Render.MainCamera : null;
        Vector3 position;
        float scale;
        if (camera is { IsDestroyed: false } && camera.PixelsPerUnit > 0)
        {
            var c = camera.Transform.Position;
            position = new Vector3(c.X, c.Y, c.Z + PlaneDistance);
            scale = ScaleFactor / camera.PixelsPerUnit;
        }
        else
        {
            position = Vector3.Zero;
            scale = 1f;
        }
        var t = Transform;
        if (t.Parent == null)
        {
            if (t.LocalPosition != position) t.LocalPosition = position;
            if (t.LocalScale != new Vector3(scale)) t.LocalScale = new Vector3(scale);
        }
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        UISystem.EnsureRect(SceneObject);
        m_world = SceneObject.GetComponent<CanvasWorldRenderer>() ?? SceneObject.AddComponent<CanvasWorldRenderer>();
        m_world.Canvas = this;
        m_world.SortingLayerName = SortingLayerName;
        m_world.SortingOrder = m_sortingOrder;
    }

    /// <inheritdoc />
    protected override void OnEnable() => UISystem.For(SceneObject.World.Context).Add(this);

    /// <inheritdoc />
    protected override void OnDisable() => UISystem.For(SceneObject.World.Context).Remove(this);

    /// <summary>The root canvas an element belongs to, or null.</summary>
    public static Canvas? Of(Transform element)
    {
        Canvas? found = null;
        for (var t = element; t != null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<Canvas>() is { IsDestroyed: false } c) found = c;
        }
        return found;
    }
}
