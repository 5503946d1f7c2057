using System.Runtime.CompilerServices;
using CatBoutique.Engine.Objects;
using Microsoft.Xna.Framework;

namespace CatBoutique.Engine.UI;

/// <summary>
/// Once per frame, walks a canvas from the root down: size fitters size their element, layout groups place
/// their children, and every element's local position is set from its anchors, pivot and anchored position.
/// An element moved through its local or world position (a flying coin) keeps that place: its anchored
/// position is worked back from it. Nothing is written when nothing changed.
/// </summary>
internal sealed class UILayoutPass
{
    private sealed class Placed
    {
        public Vector2 Local;
        public Vector2 Anchored;
        public bool Known;
    }

    private static readonly ConditionalWeakTable<RectTransform, Placed>.CreateValueCallback NewPlaced = static _ => new Placed();
    private readonly ConditionalWeakTable<RectTransform, Placed> m_placed = new();

    public void Run(Canvas canvas)
    {
        canvas.Place();
        var root = canvas.RectTransform;
        var size = canvas.Size;
        if (root.SizeDelta != size) root.SizeDelta = size;
        Visit(root, RectMath.LocalRect(size, root.Pivot));
    }

    private void Visit(RectTransform parent, UIRectangle parentRect)
    {
        if (parent.SceneObject.GetComponent<LayoutGroup>() is { IsActiveAndEnabled: true } group) group.Arrange(parentRect);
        var children = parent.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i] is not RectTransform child || !child.SceneObject.ActiveSelf) continue;
            child.SceneObject.GetComponent<ContentSizeFitter>()?.Apply(child);
            var size = RectMath.Size(parentRect, child.AnchorMin, child.AnchorMax, child.SizeDelta);
            Place(child, parentRect);
            Visit(child, RectMath.LocalRect(size, child.Pivot));
        }
    }

    private void Place(RectTransform child, UIRectangle parentRect)
    {
        var placed = m_placed.GetValue(child, NewPlaced);
        var local = child.LocalPosition;
        var at = new Vector2(local.X, local.Y);
        bool movedByPosition = placed.Known
            ? at != placed.Local && child.AnchoredPosition == placed.Anchored
            : at != Vector2.Zero && child.AnchoredPosition == Vector2.Zero;
        if (movedByPosition)
        {
            child.AnchoredPosition = RectMath.AnchoredFromLocal(parentRect, child.AnchorMin, child.AnchorMax, child.Pivot, at);
        }
        var wanted = RectMath.PivotPosition(parentRect, child.AnchorMin, child.AnchorMax, child.Pivot, child.AnchoredPosition);
        if (wanted != at) child.LocalPosition = new Vector3(wanted, local.Z);
        placed.Local = wanted;
        placed.Anchored = child.AnchoredPosition;
        placed.Known = true;
    }
}
