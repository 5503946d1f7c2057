using CatBoutique.Engine.Objects;
using CatBoutique.Game.ShopFloor.Cashdesk;
using Microsoft.Xna.Framework;
using Canvas = CatBoutique.Engine.UI.Canvas;

namespace CatBoutique.Game.ShopFloor.Desks;

/// <summary>
/// Keeps a widget over a scene object as the camera moves: the bubbles and countdowns of desks are widgets (they
/// show text and take taps) drawn on a small canvas of the desk's own, placed each frame over the desk.
/// </summary>
public sealed class FollowSceneObject : Behaviour
{
    /// <summary>The scene object to stand over.</summary>
    public Transform? target;

    /// <summary>World units from the target's position to the widget's position.</summary>
    public Vector3 offset;

    private Canvas? m_canvas;

    protected override void Start() => Place();

    protected override void LateUpdate() => Place();

    /// <summary>Moves the widget over its target now.</summary>
    public void Place()
    {
        if (target == null) return;
        if (m_canvas == null || m_canvas.IsDestroyed) m_canvas = FindCanvas();
        if (m_canvas == null) return;
        var point = UIPoint.ToCanvas(target, offset, m_canvas);
        var parent = Transform.Parent;
        var local = parent != null && parent != m_canvas.Transform
            ? parent.InverseTransformPoint(m_canvas.Transform.TransformPoint(new Vector3(point, 0)))
            : new Vector3(point, 0);
        Transform.LocalPosition = local;
    }

    private Canvas? FindCanvas()
    {
        for (var t = Transform.Parent; t != null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<Canvas>() is { IsDestroyed: false } c) return c;
        }
        return null;
    }
}
