using CatBoutique.Engine.Interaction;
using CatBoutique.Engine.Objects;
using Microsoft.Xna.Framework;

namespace CatBoutique.Engine.UI;

/// <summary>
/// Finds the UI graphics under a screen point, topmost first: canvases from the highest sorting order down,
/// within a canvas later siblings before earlier ones and children before their parent (the reverse of drawing).
/// A graphic counts when it is active, a raycast target, inside its rectangle and every clipping mask above it,
/// not under a canvas group that lets hits through, and every raycast filter on it and above it accepts the point
/// (that is how a component bans touches to what lies below it). It asks before the 2D raycaster.
/// </summary>
public sealed class UIRaycaster : IPointerRaycaster
{
    /// <summary>The order of the UI raycaster among the engine's raycasters (the 2D one comes after).</summary>
    public const int UIOrder = -100;

    private readonly UISystem m_system;
    private readonly List<Graphic> m_graphics = [];

    internal UIRaycaster(UISystem system) => m_system = system;

    /// <inheritdoc />
    public int Order => UIOrder;

    /// <inheritdoc />
    public void Raycast(Vector2 screenPosition, List<RaycastResult> results)
    {
        var canvases = m_system.Canvases;
        for (int c = canvases.Count - 1; c >= 0; c--)
        {
            var canvas = canvases[c];
            if (!canvas.IsActiveAndEnabled || !canvas.IsRootCanvas) continue;
            Walk(canvas, canvas.Transform, screenPosition, results);
        }
    }

    private void Walk(Canvas canvas, Transform t, Vector2 screen, List<RaycastResult> results)
    {
        if (!t.SceneObject.ActiveInHierarchy) return;
        var children = t.Children;
        for (int i = children.Count - 1; i >= 0; i--) Walk(canvas, children[i], screen, results);
        m_graphics.Clear();
        t.SceneObject.GetComponents(m_graphics);
        foreach (var g in m_graphics)
        {
            if (Hits(g, screen, out var world))
            {
                results.Add(new RaycastResult(g.SceneObject, this, world, 0, canvas.SortingOrder));
                return;
            }
        }
    }

    /// <summary>Whether a graphic takes a pointer hit at a screen point.</summary>
    public static bool Hits(Graphic g, Vector2 screen, out Vector3 world)
    {
        world = default;
        if (!g.IsActiveAndEnabled || !g.RaycastTarget) return false;
        var rt = g.RectTransform;
        if (!UIRect.ScreenToLocal(rt, screen, out var local) || !UIRect.Rect(rt).Contains(local)) return false;
        if (!g.HitTest(local)) return false;
        world = rt.TransformPoint(new Vector3(local, 0));
        for (var t = (Transform?)rt; t != null; t = t.Parent)
        {
            var obj = t.SceneObject;
            if (t != rt && obj.GetComponent<RectMask2D>() is { IsActiveAndEnabled: true } && t is RectTransform maskRect && !UIRect.ContainsScreenPoint(maskRect, screen))
                return false;
            if (obj.GetComponent<CanvasGroup>() is { IsActiveAndEnabled: true } group)
            {
                if (!group.BlocksRaycasts) return false;
            }
            var components = obj.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is IRaycastFilter filter && (components[i] is not Behaviour b || b.IsActiveAndEnabled)
                    && !filter.IsRaycastLocationValid(screen, world))
                    return false;
            }
        }
        return true;
    }
}
