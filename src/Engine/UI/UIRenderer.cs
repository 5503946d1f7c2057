using CatBoutique.Engine.Objects;
using Microsoft.Xna.Framework;

namespace CatBoutique.Engine.UI;

/// <summary>
/// Turns the canvases into the frame's draw list: canvases by sorting order, within a canvas parents before
/// children and earlier siblings before later ones, each graphic faded by its canvas groups and clipped by the
/// masks above it. Works headless too, so tests can see what would be drawn.
/// </summary>
public sealed class UIRenderer
{
    private readonly UISystem m_system;
    private readonly List<Graphic> m_graphics = [];

    /// <summary>Creates the renderer of a UI system.</summary>
    public UIRenderer(UISystem system) => m_system = system;

    /// <summary>The items built by the last <see cref="Build"/>.</summary>
    public UIDrawList List { get; } = new();

    /// <summary>Builds the draw list of every root canvas, or only of those drawn over the world.</summary>
    public UIDrawList Build(bool overWorldOnly = false)
    {
        List.Clear();
        var canvases = m_system.Canvases;
        for (int i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (overWorldOnly && canvas.DrawsWithWorld) continue;
            Add(canvas);
        }
        return List;
    }

    /// <summary>Builds the draw list of one canvas.</summary>
    public UIDrawList Build(Canvas canvas)
    {
        List.Clear();
        Add(canvas);
        return List;
    }

    private void Add(Canvas canvas)
    {
        if (!canvas.IsActiveAndEnabled || !canvas.IsRootCanvas) return;
        Walk(canvas, canvas.Transform, canvas.Transform.WorldToLocalMatrix, 1f, false, default);
    }

    private void Walk(Canvas canvas, Transform t, Matrix canvasInverse, float alpha, bool clipped, UIRectangle clip)
    {
        var obj = t.SceneObject;
        if (!obj.ActiveInHierarchy) return;
        if (obj.GetComponent<CanvasGroup>() is { IsActiveAndEnabled: true } group)
            alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
        if (alpha <= 0) return;

        if (t is RectTransform rt)
        {
            var toCanvas = rt.LocalToWorldMatrix * canvasInverse;
            var state = new UIDrawState(canvas, toCanvas, alpha, clipped, clip);
            m_graphics.Clear();
            obj.GetComponents(m_graphics);
            foreach (var g in m_graphics)
            {
                if (g.IsActiveAndEnabled) g.Draw(List, state);
            }
            if (obj.GetComponent<RectMask2D>() is { IsActiveAndEnabled: true })
            {
                var own = ScreenBounds(UIRect.Rect(rt), state);
                clip = clipped ? clip.Intersect(own) : own;
                clipped = true;
            }
        }
        var children = t.Children;
        for (int i = 0; i < children.Count; i++) Walk(canvas, children[i], canvasInverse, alpha, clipped, clip);
    }

    // The screen rectangle around a rectangle of the element (masks clip to axis-aligned screen rectangles).
    private static UIRectangle ScreenBounds(UIRectangle rect, in UIDrawState state)
    {
        var a = state.ToScreen(rect.Min);
        var b = state.ToScreen(rect.Max);
        var c = state.ToScreen(new Vector2(rect.Min.X, rect.Max.Y));
        var d = state.ToScreen(new Vector2(rect.Max.X, rect.Min.Y));
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new UIRectangle(min, max - min);
    }
}
