using CatBoutique.Engine.Objects;
using Microsoft.Xna.Framework;

namespace CatBoutique.Engine.UI;

/// <summary>
/// Rectangle queries on rect transforms, worked out from the anchor model on demand, so they are right even
/// between layout passes: the element's rectangle, its corners in canvas space and the screen, and the screen
/// to local conversion of pointer positions.
/// </summary>
public static class UIRect
{
    /// <summary>The element's rectangle in its own space (pivot at the origin, y up).</summary>
    public static UIRectangle Rect(RectTransform rt) => RectMath.LocalRect(Size(rt), rt.Pivot);

    /// <summary>Width and height of the element.</summary>
    public static Vector2 Size(RectTransform rt)
    {
        if (rt.SceneObject.GetComponent<Canvas>() is { IsDestroyed: false } canvas && canvas.IsRootCanvas) return canvas.Size;
        return RectMath.Size(ParentRect(rt), rt.AnchorMin, rt.AnchorMax, rt.SizeDelta);
    }

    /// <summary>The parent's rectangle in the parent's space, or an empty one at the origin for a root.</summary>
    public static UIRectangle ParentRect(RectTransform rt) =>
        rt.Parent is RectTransform parent ? Rect(parent) : default;

    /// <summary>Gives the element this width with its current anchors (like setting the size along one axis).</summary>
    public static void SetWidth(RectTransform rt, float width)
    {
        var delta = RectMath.SizeDeltaFor(ParentRect(rt), rt.AnchorMin, rt.AnchorMax, new Vector2(width, 0));
        rt.SizeDelta = new Vector2(delta.X, rt.SizeDelta.Y);
    }

    /// <summary>Gives the element this height with its current anchors.</summary>
    public static void SetHeight(RectTransform rt, float height)
    {
        var delta = RectMath.SizeDeltaFor(ParentRect(rt), rt.AnchorMin, rt.AnchorMax, new Vector2(0, height));
        rt.SizeDelta = new Vector2(rt.SizeDelta.X, delta.Y);
    }

    /// <summary>Matrix from the element's space to its root canvas's space.</summary>
    public static Matrix ToCanvas(RectTransform rt, Canvas canvas) => rt.LocalToWorldMatrix * canvas.Transform.WorldToLocalMatrix;

    /// <summary>The four corners in screen pixels: lower left, upper left, upper right, lower right.</summary>
    public static void ScreenCorners(RectTransform rt, Span<Vector2> corners)
    {
        var canvas = Canvas.Of(rt) ?? throw new InvalidOperationException($"'{rt.Name}' is not on a canvas.");
        var r = Rect(rt);
        var m = ToCanvas(rt, canvas);
        corners[0] = canvas.CanvasToScreen(Transform2(r.Min, m));
        corners[1] = canvas.CanvasToScreen(Transform2(new Vector2(r.Min.X, r.Max.Y), m));
        corners[2] = canvas.CanvasToScreen(Transform2(r.Max, m));
        corners[3] = canvas.CanvasToScreen(Transform2(new Vector2(r.Max.X, r.Min.Y), m));
    }

    /// <summary>
    /// The point in the element's own space under a screen pixel; false when the element is not on a canvas or
    /// is flattened so no point maps.
    /// </summary>
    public static bool ScreenToLocal(RectTransform rt, Vector2 screen, out Vector2 local)
    {
        local = default;
        var canvas = Canvas.Of(rt);
        if (canvas == null) return false;
        var m = ToCanvas(rt, canvas);
        if (MathF.Abs(m.Determinant()) < 1e-12f) return false;
        local = Transform2(canvas.ScreenToCanvas(screen), Matrix.Invert(m));
        return true;
    }

    /// <summary>Whether a screen pixel falls inside the element's rectangle.</summary>
    public static bool ContainsScreenPoint(RectTransform rt, Vector2 screen) =>
        ScreenToLocal(rt, screen, out var local) && Rect(rt).Contains(local);

    internal static Vector2 Transform2(Vector2 p, Matrix m)
    {
        var v = Vector3.Transform(new Vector3(p, 0), m);
        return new Vector2(v.X, v.Y);
    }
}
