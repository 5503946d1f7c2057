using CatBoutique.Engine.Interaction;
using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Rendering;
using CatBoutique.Engine.Services;
using CatBoutique.Engine;
using CatBoutique.Game.Framework.Events;
using Microsoft.Xna.Framework;

namespace CatBoutique.Game.ShopFloor.Backyard;

/// <summary>
/// On a scene's camera: a horizontal drag pans the camera, and so does the mouse wheel, kept inside the scene's
/// <see cref="Bounds"/>. The main panel stops the panning ("H_SetMove" false) while other panels are open over the
/// scene (their lists take the wheel then).
/// </summary>
public sealed class Cameraastrict : Behaviour
{
    public Camera? m_camera;

    /// <summary>The scene's horizontal extent; the camera never shows beyond its left and right edges.</summary>
    public BoxCollider2D? Bounds;

    public float _min;
    public float _max;
    public float cameraHalfWidth;

    /// <summary>Pointer positions of the drag, in screen pixels.</summary>
    public Vector2 first;
    public Vector2 second;

    /// <summary>The move the last drag step asks for, in world units.</summary>
    public Vector3 vecPos;

    /// <summary>World units one notch of the wheel pans; a notch away from the player pans to the left.</summary>
    public float WheelStep = 1.2f;

    public bool IsNeedMove;
    private bool _pressed;
    public bool IsCanMove = true;

    protected override void Start()
    {
        m_camera ??= GetComponent<Camera>();
        LumoEventManager.SP.AddEvent(LumoEvent.H_SetMove, (_, args) => IsCanMove = args.Length > 0 && args[0] is true, this);
        RefreshLimits();
        var position = Transform.Position;
        Transform.Position = new Vector3(Clamp(position.X), 0, position.Z);
    }

    protected override void OnDestroy() => LumoEventManager.SP.RemoveAllEvent(this);

    protected override void Update()
    {
        ReadPointer();
        if (!IsNeedMove || !IsCanMove) return;
        RefreshLimits();
        var position = Transform.Position;
        Transform.Position = new Vector3(Clamp(position.X - vecPos.X), 0, position.Z);
    }

    /// <summary>
    /// The x range the camera's centre may take: the bounds less half the view on each side. A view wider than the
    /// bounds centres on them.
    /// </summary>
    public void RefreshLimits()
    {
        if (m_camera == null || Bounds == null) return;
        cameraHalfWidth = m_camera.OrthographicSize * Screen.Width / Math.Max(1, Screen.Height);
        var centre = Bounds.Transform.Position.X + Bounds.Offset.X * Bounds.Transform.LossyScale.X;
        var half = Bounds.Size.X * Math.Abs(Bounds.Transform.LossyScale.X) / 2f;
        _min = centre - half + cameraHalfWidth;
        _max = centre + half - cameraHalfWidth;
        if (_min > _max) _min = _max = centre;
    }

    private float Clamp(float x) => Math.Clamp(x, _min, _max);

    // A press starts a drag; each frame the held pointer moved turns into one pan step, as does a turn of the wheel.
    // The drag is measured from where the button went down and up, so the moves of a slow frame that also saw the
    // press or the release still pan.
    private void ReadPointer()
    {
        IsNeedMove = false;
        if (Input.MouseScrollDelta != 0 && !Input.GetMouseButton(0))
        {
            vecPos = new Vector3(Input.MouseScrollDelta * WheelStep, 0, 0);
            IsNeedMove = true;
            return;
        }
        if (Input.GetMouseButtonDown(0))
        {
            first = Input.MouseChangePosition;
            _pressed = true;
        }
        // A release whose press this camera never saw (it came before the scene) pans nothing.
        if (!_pressed || m_camera == null) return;
        var released = Input.GetMouseButtonUp(0);
        if (released) _pressed = false;
        second = released ? Input.MouseChangePosition : Input.MousePosition;
        if (second.X == first.X) return;
        vecPos = m_camera.ScreenToWorldPoint(new Vector3(second.X, 0, 0)) - m_camera.ScreenToWorldPoint(new Vector3(first.X, 0, 0));
        first = second;
        IsNeedMove = true;
    }
}
